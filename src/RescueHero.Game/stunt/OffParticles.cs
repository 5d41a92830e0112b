using RescueHero.Engine;

namespace RescueHero.Game.Stunt;

/// <summary>Effects of a track that play until the player is in the car: shown when the track starts, hidden by <see cref="OffThem"/>.</summary>
public sealed class OffParticles : Behaviour
{
    public List<SceneObject> particles = new();

    protected override void OnStart()
    {
        foreach (var p in particles) p.SetActive(true);
    }

    public void OffThem()
    {
        foreach (var p in particles) p.SetActive(false);
    }
}
