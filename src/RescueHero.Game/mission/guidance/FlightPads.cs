using RescueHero.Engine;
using RescueHero.Engine.Kits;

namespace RescueHero.Game.Mission.Guidance;

/// <summary>
/// The robot's climb and descend pads show only while it flies: on foot they would stand over the ground
/// ahead, where the patient often lies, and do nothing.
/// </summary>
public sealed class FlightPads : Behaviour
{
    public ThirdPersonController? Walker;
    public List<SceneObject> Pads = new();

    protected override void LateStep()
    {
        bool flying = Walker is { IsFlying: true };
        foreach (var pad in Pads)
            if (pad.ActiveSelf != flying) pad.SetActive(flying);
    }
}
