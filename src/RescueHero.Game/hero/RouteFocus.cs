using RescueHero.Engine;
using RescueHero.Engine.Kits;
using RescueHero.Game.Mission.Guidance;

namespace RescueHero.Game.Hero;

/// <summary>
/// On the robot's camera: while the robot walks to the next spot of the mission (a working point, the patient, the
/// vehicle), that spot is the camera's focus, so it stays in view as the robot walks up to it.
/// </summary>
public sealed class RouteFocus : Behaviour
{
    protected override void FrameStep()
    {
        if (GetComponent<OrbitCamera>() is not { } orbit) return;
        orbit.Focus = RouteGuide.instance is { Kind: not GuideTarget.None, Target: { } target, Mover: { } mover } && mover == orbit.Target
            ? target : null;
    }
}
