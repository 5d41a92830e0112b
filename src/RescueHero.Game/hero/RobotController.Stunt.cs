using RescueHero.Engine;
using RescueHero.Game.Mission;
using RescueHero.Game.Stunt;

namespace RescueHero.Game.Hero;

// The robot on foot in stunt mode: a jump-off point or one of the offered cars turns it into the car.
public sealed partial class RobotController
{
    public const float JumpOffDelay = 1.8f, BoardingDelay = 0.4f;
    public const string StuntJumpState = "StuntJump";

    /// <summary>The stunt tags of the robot's trigger handling, after its mission tags.</summary>
    partial void StuntTriggerEnter(Collider other)
    {
        var volume = other.SceneObject;
        if (volume.CompareTag(StuntTags.StartStunt))
        {
            var anim = GetComponent<Animator>() ?? SceneObject.GetComponentInChildren<Animator>();
            anim!.SetLayerWeight(0, 1f);
            anim.Play(StuntJumpState, 0);
            StuntGameManager.instance.ScheduleCall(nameof(StuntGameManager.TransformIntoCar), JumpOffDelay);
            return;
        }
        if (!volume.CompareTag(StuntTags.DrivingCar) && !volume.CompareTag(StuntTags.DrivingCar2) && !volume.CompareTag(StuntTags.DrivingCar3)) return;
        var stunt = StuntGameManager.instance;
        if (volume.CompareTag(StuntTags.DrivingCar2)) stunt.mainCar = stunt.drivingCar2;
        else if (volume.CompareTag(StuntTags.DrivingCar3)) stunt.mainCar = stunt.drivingCar3;
        GameManager.instance.fadingPanel!.SetActive(true);
        volume.SetActive(false);
        stunt.ScheduleCall(nameof(StuntGameManager.TransformIntoCar), BoardingDelay);
    }
}
