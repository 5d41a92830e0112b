using System.Numerics;

namespace RescueHero.Engine.Kits;

/// <summary>
/// Fires the current one of its <see cref="Weapons"/> from <see cref="Muzzle"/> (or its own object)
/// along the muzzle's forward axis, adding the launcher's own velocity so shots never lag behind a
/// fast vehicle. Shots are ordinary scene objects with a <see cref="Projectile"/>.
/// </summary>
public sealed class WeaponLauncher : Behaviour
{
    public List<Weapon> Weapons = new() { new Weapon() };
    public int CurrentWeapon;
    public Transform? Muzzle;

    [NonSerialized] private double _readyAt;
    [NonSerialized] private Vector3 _lastPosition;
    [NonSerialized] private Vector3 _velocity;
    [NonSerialized] private readonly List<Projectile> _fired = new();

    public Weapon? Current => CurrentWeapon >= 0 && CurrentWeapon < Weapons.Count ? Weapons[CurrentWeapon] : null;

    /// <summary>Shots of this launcher still flying.</summary>
    public IReadOnlyList<Projectile> Fired
    {
        get
        {
            _fired.RemoveAll(p => !p.Alive());
            return _fired;
        }
    }

    /// <summary>Fires the current weapon unless it is still cooling down; returns the shot, if any.</summary>
    public Projectile? LaunchWeapon()
    {
        if (World is not { } world || !IsActiveAndEnabled || Current is not { } weapon) return null;
        if (world.Time.ScaledTime < _readyAt) return null;
        _readyAt = world.Time.ScaledTime + weapon.Cooldown;

        var from = Muzzle.Alive() ? Muzzle! : Transform;
        var shot = weapon.Template is { } template ? world.Instantiate(template, from.Position, from.Rotation) : world.Add(DefaultShot(from));
        var projectile = shot.GetComponent<Projectile>() ?? shot.Add(new Projectile());
        projectile.Launch(from.Forward * weapon.ProjectileSpeed + _velocity, weapon.Lifetime, weapon.HitImpulse, SceneObject);
        _fired.Add(projectile);
        if (weapon.Sound.Length > 0) GetComponent<AudioSource>()?.PlayOneShot(weapon.Sound);
        return projectile;
    }

    /// <summary>Moves on to the next weapon, round to the first.</summary>
    public void NextWeapon()
    {
        if (Weapons.Count > 0) CurrentWeapon = (CurrentWeapon + 1) % Weapons.Count;
    }

    protected internal override void OnBecameActive()
    {
        _lastPosition = Transform.Position;
        _velocity = Vector3.Zero;
    }

    protected internal override void LateStep()
    {
        float dt = Time.DeltaTime;
        var position = Transform.Position;
        if (dt > 0f) _velocity = (position - _lastPosition) / dt;
        _lastPosition = position;
    }

    private static SceneObject DefaultShot(Transform from)
    {
        var shot = new SceneObject("Shot");
        shot.Transform.SetPositionAndRotation(from.Position, from.Rotation);
        shot.Transform.LocalScale = new Vector3(0.35f);
        shot.Add(new MeshRenderer { Mesh = Mesh.Sphere, Material = ShotMaterial, CastShadows = false });
        return shot;
    }

    private static readonly Material ShotMaterial = new("Shot", new Color(1f, 0.85f, 0.2f)) { EmissionColor = new Color(1f, 0.6f, 0.1f) };
}
