/*
 * A timed routine sets two flags that choose the slide, and each frame slides before aiming, so
 * the aim is taken from the new position.
 */
using RescueHero.Engine;
using RescueHero.Game.Scenes;

namespace RescueHero.Game.Scenes.Jungle;

/// <summary>The crocodile scene's camera: backs away, holds, closes in again, always on the crocodile.</summary>
public sealed class CrocoCam : Behaviour
{
    public const float Speed = 2f;

    public Transform? target;
    public bool back;
    public bool forward;

    /// <summary>
    /// Each delay counts from the previous step: back from 7 to 10.2 s, still until 13.7 s, forward
    /// until 17.9 s.
    /// </summary>
    protected override void OnStart() => StartRoutine(Timetable.Run(
    [
        (7f, () => back = true),
        (3.2f, () => back = false),
        (3.5f, () => forward = true),
        (4.2f, () => forward = false),
    ]));

    protected override void FrameStep()
    {
        if (back) CameraMoves.Slide(Transform, CameraMoves.Back, Speed, Time.DeltaTime);
        else if (forward) CameraMoves.Slide(Transform, CameraMoves.Forward, Speed, Time.DeltaTime);
        CameraMoves.Look(Transform, target);
    }
}
