using System.Numerics;
using RescueHero.Engine;
using RescueHero.Game.Scenes;

namespace RescueHero.Game.Scenes.Jungle;

/// <summary>The sheep stuck on the ledge: it scrambles forward, tips off the edge, drops and runs; then the panel.</summary>
public sealed class SheepStuck : Behaviour
{
    /// <summary>From <see cref="StartDoing"/>: the climb 2 s later, half a second of it, the panel 2 s after the drop.</summary>
    public static readonly StepChain Chain = new(
        (nameof(ForwardTrue), 2f),
        (nameof(ForwardFalse), 0.5f),
        (nameof(OnPanel), 2f));

    public const float ClimbSpeed = 1.5f, Drop = 0.8f;

    public Transform? sheep;
    public bool forward;

    protected override void FrameStep()
    {
        if (forward && sheep is not null) CameraMoves.Slide(sheep, CameraMoves.Forward, ClimbSpeed, Time.DeltaTime);
    }

    public void StartDoing() => Chain.Begin(this);

    public void ForwardTrue()
    {
        forward = true;
        Chain.Continue(this);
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
        Chain.Continue(this);
    }

    public void OnPanel() => SceneSteps.ShowInstruction(this, setText: false);

    protected override void OnBecameInactive()
    {
        SceneSteps.Stop(this);
    }
}
