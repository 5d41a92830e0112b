using RescueHero.Engine;

namespace RescueHero.Game.Mission;

/// <summary>
/// The glowing ring of a working point, its first child. The robot's entry hides it; from then on the
/// point's volume no longer holds the robot, so after its task the robot can walk on to a drop-off or a
/// multi-point task that leaves this point standing.
/// </summary>
public sealed class WorkingRing : Behaviour
{
    protected override void OnBecameInactive()
    {
        if (SceneObject.Parent?.GetComponent<Collider>() is { } volume) volume.Enabled = false;
    }
}
