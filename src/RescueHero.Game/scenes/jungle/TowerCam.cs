using RescueHero.Engine;

namespace RescueHero.Game.Scenes.Jungle;

/// <summary>The tower scene's camera: it closes in on the worker, circles right for a while, always watching him.</summary>
public sealed class TowerCam : Behaviour
{
    public const float CloseSpeed = 8f, SideSpeed = 5f, Near = 5f;

    public Transform? target;
    public bool right;

    protected override void OnStart() => ScheduleCall(nameof(TrueRight), 2.2f);

    public void TrueRight()
    {
        right = true;
        ScheduleCall(nameof(FalseRight), 5.7f);
    }

    public void FalseRight() => right = false;

    protected override void FrameStep()
    {
        float dt = Time.DeltaTime;
        if (CameraMoves.Distance(Transform, target) > Near) CameraMoves.Slide(Transform, CameraMoves.Forward, CloseSpeed, dt);
        else if (right) CameraMoves.Slide(Transform, CameraMoves.Right, SideSpeed, dt);
        CameraMoves.Look(Transform, target);
    }

    protected override void OnBecameInactive()
    {
        StopAllRoutines();
        CancelScheduledCalls();
    }
}
