using System.Numerics;
using RescueHero.Engine;

namespace RescueHero.Game.Garage;

/// <summary>
/// Circles the garage camera around the vehicle on show: every frame it looks at the target and slides
/// sideways, which keeps it at about the same distance. A negative speed circles the other way.
/// </summary>
public sealed class SelectionCam : Behaviour
{
    public Transform? target;
    public float speed;

    protected override void FrameStep()
    {
        Transform.LookAt(target!);
        Transform.Translate(Vector3.UnitX * (speed * Time.FrameDeltaTime), Space.Self);
    }
}
