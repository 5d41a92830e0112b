/*
 * Turns the robot's contact with tagged trigger volumes into mission progress. Entering a volume
 * runs the mission check and then the stunt check, while staying in one pins the robot to a
 * working point, attaches a cutter or offers the button. A working point or a carried drop hands
 * over to the game manager's `working()`, and a drop-off ends in `CallLevelComplete`, at once or
 * after a delay.
 */
using RescueHero.Engine;
using RescueHero.Engine.Kits;
using RescueHero.Game.Mission;
using RescueHero.Game.Outcome;

namespace RescueHero.Game.Hero;

// The robot's mission triggers: working points start their task, the drop-off ends the on-foot levels,
// a cutter is picked up, and the multi-point volume offers its button.
public sealed partial class RobotController
{
    public const string CutterTag = "Cutter";

    /// <summary>On the carry levels the level completes this long after the drop.</summary>
    public const float CarryCompletionDelay = 3.5f;

    /// <summary>The control-set child whose press binding the carry's drop cuts.</summary>
    public const int CarryButtonIndex = 3;

    protected override void OnTriggerStay(Collider other)
    {
        var volume = other.SceneObject;
        if (volume.CompareTag(GameManager.WorkingColliderTag))
        {
            // Repeated for as long as the overlap lasts, so the robot is held at the working
            // point's pose, not just moved there once.
            Transform.Position = volume.Transform.Position;
            Transform.Rotation = volume.Transform.Rotation;
        }
        if (volume.CompareTag(CutterTag)) volume.SetParent(SceneObject, keepWorldPose: true);
        if (volume.CompareTag(GameManager.VlcColliderTag)) GameManager.instance.VlcButton?.SetActive(true);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        MissionTriggerEnter(other);
        StuntTriggerEnter(other);
    }

    partial void StuntTriggerEnter(Collider other);

    private void MissionTriggerEnter(Collider other)
    {
        var volume = other.SceneObject;
        var gm = GameManager.instance;
        // The `once` flag lives on the volume, so re-entering a point already used does not start
        // its task again.
        if (volume.CompareTag(GameManager.WorkingColliderTag) && volume.GetComponent<WorkingCheck>() is { once: false } check)
        {
            check.once = true;
            if (volume.ChildCount > 0) volume.GetChild(0).SetActive(false);
            // The toggle runs only while flying, so it can only end flight, never start it.
            if (GetComponent<ThirdPersonController>() is { IsFlying: true } walker) walker.ToggleFlyMode();
            gm.PlayerCanvas?.SetActive(false);
            if (gm.MovementJoystick is { } joystick) joystick.StateBindingEnabled = false;
            gm.working();
        }
        else if (volume.CompareTag(GameManager.DropColliderTag))
        {
            Destroy(volume);
            if (gm.Row.IsCarried)
            {
                if (gm.MovementJoystick is { } joystick) joystick.StateBindingEnabled = false;
                // More than 3 children means index 3 exists, so `GetChild` stays in range.
                if (gm.PlayerCanvas is { ChildCount: > CarryButtonIndex } canvas &&
                    canvas.GetChild(CarryButtonIndex).GetComponent<TouchButton>() is { } button)
                    button.PressBindingEnabled = false;
                // `patient` needs an entry at the index `LevelCount` on carry levels.
                patient[gm.LevelCount].SetActive(false);
                gm.working();
                // Scheduled by method name, so `CallLevelComplete` runs 3.5 s after the drop.
                ScheduleCall(nameof(CallLevelComplete), CarryCompletionDelay);
            }
            else CallLevelComplete();
        }
    }

    public void CallLevelComplete() => Gameplay_Vurovu.instance.GameCompleted();
}
