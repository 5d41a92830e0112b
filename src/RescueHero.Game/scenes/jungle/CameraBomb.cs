/*
 * Aims at targets[count] each frame, sliding forward only while forward is set and the target is
 * farther than Near. BombAttackScene shares this state: its fourth launch writes targets[1], and
 * its PlusCount raises count too, so the list order must match both.
 */
using RescueHero.Engine;
using RescueHero.Game.Scenes;

namespace RescueHero.Game.Scenes.Jungle;

/// <summary>The bomb camera: it watches the launchers, then flies after the last missile and turns to the blasts.</summary>
public sealed class CameraBomb : Behaviour
{
    public const float Speed = 7f, Near = 5f;

    public List<Transform> targets = new();
    public int count;
    public bool forward;

    protected override void OnStart()
    {
        count = 0;
        StartRoutine(Timetable.Run(
        [
            (13f, () => forward = true),
            (1f, () =>
            {
                // Keeping the world pose stops the view from jumping as the camera changes parent.
                if (SceneObject.Parent?.Parent is { } grand) SceneObject.SetParent(grand, keepWorldPose: true);
                count++;
            }),
        ]));
    }

    protected override void FrameStep()
    {
        var target = count < targets.Count ? targets[count] : null;
        // Once a missile is destroyed, the camera neither slides nor turns until count moves on.
        if (target is not null && target.SceneObject.IsDestroyed) target = null;
        if (forward && target is not null && CameraMoves.Distance(Transform, target) > Near)
            CameraMoves.Slide(Transform, CameraMoves.Forward, Speed, Time.DeltaTime);
        CameraMoves.Look(Transform, target);
    }

    protected override void OnBecameInactive() => StopAllRoutines();
}
