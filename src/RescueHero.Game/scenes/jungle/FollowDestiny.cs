using RescueHero.Engine;
using RescueHero.Engine.Kits;

namespace RescueHero.Game.Scenes.Jungle;

/// <summary>Walks after a moving point (a villager following the elephant's path at a distance).</summary>
public sealed class FollowDestiny : Behaviour
{
    public Transform? destiny;
    public NavAgent? nm;

    protected override void OnStart() => nm = GetComponent<NavAgent>();

    protected override void FrameStep()
    {
        if (nm is not null && destiny is not null) nm.SetDestination(destiny.Position);
    }
}
