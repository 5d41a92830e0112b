namespace RescueHero.Engine.Kits;

/// <summary>One weapon of a <see cref="WeaponLauncher"/>: what it fires and how often.</summary>
[Serializable]
public sealed class Weapon
{
    public string Name = "Cannon";
    /// <summary>Object copied for each shot (it gets a <see cref="Projectile"/> if it has none); null fires a small glowing ball.</summary>
    public SceneObject? Template;
    public float ProjectileSpeed = 80f;
    public float Lifetime = 2.5f;
    /// <summary>Least scaled seconds between two shots.</summary>
    public float Cooldown = 0.2f;
    /// <summary>Push given to a rigid body that is hit.</summary>
    public float HitImpulse = 400f;
    public string Sound = "gunshot";
}
