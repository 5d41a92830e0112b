using RescueHero.Engine;
using RescueHero.Game.Scenes;

namespace RescueHero.Game.Scenes.Jungle;

/// <summary>The tracking camera of the poachers' scene: it closes in on the animal, turns to the gun, then rushes to the fallen animal.</summary>
public sealed class AnimalShootCamera : Behaviour
{
    /// <summary>Close in, hold on the gunman, rush to the animal until 13.9 s.</summary>
    public static readonly StepChain Moves = new(
        (nameof(ForwardFalse), 5.7f),
        (nameof(ForwardTrue), 3.1f),
        (nameof(AgainFalse), 5.1f));

    public List<Transform> targets = new();
    public bool forward;
    public int count;
    public float speed;

    protected override void OnStart()
    {
        count = 0;
        speed = 4f;
        forward = true;
        Moves.Begin(this);
    }

    public void ForwardFalse()
    {
        forward = false;
        count++;
        Moves.Continue(this);
    }

    public void ForwardTrue()
    {
        forward = true;
        count++;
        speed += 15.565f;
        if (SceneObject.ChildCount > 0) SceneObject.GetChild(0).SetActive(true);
        Moves.Continue(this);
    }

    public void AgainFalse()
    {
        forward = false;
        if (SceneObject.ChildCount > 0) SceneObject.GetChild(0).SetActive(false);
    }

    protected override void FrameStep()
    {
        if (forward) CameraMoves.Slide(Transform, CameraMoves.Forward, speed, Time.DeltaTime);
        if (count < targets.Count) CameraMoves.Look(Transform, targets[count]);
    }

    protected override void OnBecameInactive()
    {
        SceneSteps.Stop(this);
    }
}
