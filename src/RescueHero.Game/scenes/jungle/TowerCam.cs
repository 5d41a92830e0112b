using RescueHero.Engine;
using RescueHero.Game.Scenes;

namespace RescueHero.Game.Scenes.Jungle;

/// <summary>The tower scene's camera: it closes in on the worker, circles right for a while, always watching him.</summary>
public sealed class TowerCam : Behaviour
{
    /// <summary>The sideways window: 5.7 s from 2.2 s.</summary>
    public static readonly StepChain Chain = new(
        (nameof(TrueRight), 2.2f),
        (nameof(FalseRight), 5.7f));

    public const float CloseSpeed = 8f, SideSpeed = 5f, Near = 5f;

    public Transform? target;
    public bool right;

    protected override void OnStart() => Chain.Begin(this);

    public void TrueRight()
    {
        right = true;
        Chain.Continue(this);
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
        SceneSteps.Stop(this);
    }
}
