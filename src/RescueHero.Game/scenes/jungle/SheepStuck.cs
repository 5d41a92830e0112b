using System.Numerics;
using RescueHero.Engine;

namespace RescueHero.Game.Scenes.Jungle;

/// <summary>The sheep stuck on the ledge: it scrambles forward, tips off the edge, drops and runs; then the panel.</summary>
public sealed class SheepStuck : Behaviour
{
    public const float ClimbSpeed = 1.5f, Drop = 0.8f;

    public Transform? sheep;
    public bool forward;

    protected override void FrameStep()
    {
        if (forward && sheep is not null) CameraMoves.Slide(sheep, CameraMoves.Forward, ClimbSpeed, Time.DeltaTime);
    }

    public void StartDoing() => ScheduleCall(nameof(ForwardTrue), 2f);

    public void ForwardTrue()
    {
        forward = true;
        ScheduleCall(nameof(ForwardFalse), 0.5f);
    }

    public void ForwardFalse()
    {
        forward = false;
        if (sheep is not null)
        {
            var q = sheep.LocalRotation;
            sheep.LocalEulerAngles = new(q.X, 0f, q.Z);
            sheep.Position -= new Vector3(0f, Drop, 0f);
            sheep.SceneObject.GetComponent<SheepThings>()?.PlayRun();
        }
        ScheduleCall(nameof(OnPanel), 2f);
    }

    public void OnPanel() => HandOver.Panel();

    protected override void OnBecameInactive()
    {
        StopAllRoutines();
        CancelScheduledCalls();
    }
}
