/*
 * Hands the player from robot to car and swaps the two control sets. TransformIntoCar acts on
 * mainCar, so the car must be chosen before it runs. Checkpoints later move respawnPosition, which
 * both RespawnVehicle and the recovery pose read.
 */
using RescueHero.Engine;
using RescueHero.Engine.Kits;

namespace RescueHero.Game.Stunt;

// The robot becoming the car, the two control sets and the buttons shown with either.
public sealed partial class StuntGameManager
{
    public void TransformIntoCar()
    {
        lvl?.GetComponent<OffParticles>()?.OffThem();
        blockCollider!.SetActive(false);
        pickCarText!.SetActive(false);
        var controller = mainCar!.GetComponent<CarController>()!;
        World!.Cars.RegisterPlayerVehicle(controller, canControl: true);
        // A flipped or stuck stunt car goes back to the last checkpoint passed.
        controller.RecoveryPose = _ => respawnPosition is { } at ? (at.Position, at.Rotation) : null;
        // A car from the offered pair stands at its own spot, which replaces the level's start;
        // the player's own car matches neither and keeps it. The recovery pose reads the field
        // when called, so it sees this change.
        if (mainCar == drivingCar2) respawnPosition = car2Pos;
        else if (mainCar == drivingCar3) respawnPosition = car3Pos;
        robot!.SetActive(false);
        mainCar.SetActive(true);
        OnCarControlles();
        // Keeps the first start time, so a repeated call does not restart the run.
        StartClock();
    }

    public void OnRoboControlles()
    {
        SetAll(roboControlles, true);
        SetAll(carControlles, false);
        ShowControlles();
    }

    public void OnCarControlles()
    {
        SetAll(carControlles, true);
        SetAll(roboControlles, false);
        ShowControlles();
        // The first entry must carry the chase camera, and mainCar must already be set.
        carControlles[0].GetComponent<CarChaseCamera>()!.SetTarget(mainCar);
    }

    public void HideControlles()
    {
        SetAll(otherBts, false);
        SetAll(roboControlles, false);
        SetAll(carControlles, false);
    }

    public void ShowControlles() => SetAll(otherBts, true);

    public void ReverseCamera() => mainCar!.GetComponent<CarController>()!.ReturnCamera = true;

    public void RespawnVehicle()
    {
        var body = mainCar!.GetComponent<Rigidbody>()!;
        // Kinematic while the pose is written, so forces do not drive the body during the move.
        body.IsKinematic = true;
        mainCar.Transform.Position = respawnPosition!.Position;
        mainCar.Transform.Rotation = respawnPosition.Rotation;
        body.IsKinematic = false;
    }

    public void ShuffleSound()
    {
        sounds[soundCounter].SetActive(false);
        soundCounter++;
        // With three sounds, index 2 steps to 3 and wraps to 0.
        if (soundCounter >= sounds.Count) soundCounter = 0;
        sounds[soundCounter].SetActive(true);
    }

    private static void SetAll(List<SceneObject> objects, bool active)
    {
        foreach (var o in objects) o.SetActive(active);
    }
}
