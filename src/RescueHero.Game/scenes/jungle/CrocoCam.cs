using System.Collections;
using RescueHero.Engine;

namespace RescueHero.Game.Scenes.Jungle;

/// <summary>The crocodile scene's camera: backs away, holds, closes in again, always on the crocodile.</summary>
public sealed class CrocoCam : Behaviour
{
    public const float Speed = 2f;

    public Transform? target;
    public bool back;
    public bool forward;

    protected override void OnStart() => StartRoutine(Moves());

    private IEnumerator Moves()
    {
        yield return Wait.Seconds(7f);
        back = true;
        yield return Wait.Seconds(3.2f);
        back = false;
        yield return Wait.Seconds(3.5f);
        forward = true;
        yield return Wait.Seconds(4.2f);
        forward = false;
    }

    protected override void FrameStep()
    {
        if (back) CameraMoves.Slide(Transform, CameraMoves.Back, Speed, Time.DeltaTime);
        else if (forward) CameraMoves.Slide(Transform, CameraMoves.Forward, Speed, Time.DeltaTime);
        CameraMoves.Look(Transform, target);
    }
}
