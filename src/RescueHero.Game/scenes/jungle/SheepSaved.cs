/*
 * Sends the sheep's agent to the first destination's current position every frame, and does
 * nothing when the agent or the list is missing its entry.
 */
using RescueHero.Engine;
using RescueHero.Engine.Kits;

namespace RescueHero.Game.Scenes.Jungle;

/// <summary>A rescued sheep walking back to the flock.</summary>
public sealed class SheepSaved : Behaviour
{
    public List<Transform> destinations = new();
    public NavAgent? nm;
    public int count;

    protected override void OnStart() => nm = GetComponent<NavAgent>();

    protected override void FrameStep()
    {
        if (nm is not null && destinations.Count > 0) nm.SetDestination(destinations[0].Position);
    }
}
