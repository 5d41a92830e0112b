using RescueHero.Engine;
using RescueHero.Game.Scenes;

namespace RescueHero.Game.Scenes.Jungle;

/// <summary>The dog scene's camera: rides with the dog, drifts left for a second, then stays behind, watching it.</summary>
public sealed class DogCam : Behaviour
{
    public Transform? target;
    public bool left;

    protected override void OnStart() => StartRoutine(Timetable.Run(
    [
        (1.8f, () => left = true),
        (1f, () => { left = false; SceneStage.Release(SceneObject); }),
    ]));

    protected override void FrameStep()
    {
        if (left) CameraMoves.Slide(Transform, CameraMoves.Left, 1f, Time.DeltaTime);
        CameraMoves.Look(Transform, target);
    }

    protected override void OnBecameInactive() => StopAllRoutines();
}
