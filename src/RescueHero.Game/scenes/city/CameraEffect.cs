/*
 * Moves a camera along its own forward axis while a routine flips the forward flag and steps the
 * target index, both read on each frame step.
 */
using System.Collections;
using RescueHero.Engine;

namespace RescueHero.Game.Scenes.City;

/// <summary>A camera that drives forward and turns from target to target on a timetable.</summary>
public sealed class CameraEffect : Behaviour
{
    public const float Speed = 3.5f;

    public Transform[] targets = [];
    public bool forward;
    public int count;

    protected override void OnStart()
    {
        count = 0;
        forward = true;
        StartRoutine(nameof(Timings));
    }

    public IEnumerator Timings() => Timetable.Run(Rows);

    /// <summary>
    /// Waits add up, so the target index changes at 4.3, 8.1, 15.3 and 20.3 scaled seconds; it ends
    /// at 4, so targets needs five entries.
    /// </summary>
    private Timetable.Row[] Rows =>
    [
        (4.3f, () => { forward = false; count++; }),
        (3.8f, () => { forward = true; count++; }),
        (4.2f, () => forward = false),
        (3f, () => count++),
        (5f, () => count++),
    ];

    protected override void FrameStep()
    {
        if (forward) Transform.Position += Transform.Forward * (Speed * Time.DeltaTime);
        Transform.LookAt(targets[count].Position);
    }
}
