using System.Numerics;
using RescueHero.Engine;
using RescueHero.Engine.Kits;
using RescueHero.Game.Content.Levels;

namespace RescueHero.Game.Hero;

/// <summary>
/// On the rescue vehicle: a flipped or stuck van goes back onto the nearest road, facing along it the
/// way it was pointing, and R (Respawn) does the same at once while the player drives.
/// </summary>
public sealed class VehicleRecovery : Behaviour
{
    [NonSerialized] private CarController? _car;

    protected override void OnStart()
    {
        _car = GetComponent<CarController>();
        if (_car is not null) _car.RecoveryPose = OntoRoad;
    }

    protected override void FrameStep()
    {
        if (_car is not { CanControl: true } car || World!.Cars.PlayerVehicle != car) return;
        if (World.Input.WasActionPressed(InputBindings.Respawn)) car.RequestRecovery();
    }

    /// <summary>The road point nearest the car, on the ground there, facing along the road.</summary>
    public static (Vector3 Position, Quaternion Rotation)? OntoRoad(CarController car)
    {
        var at = car.Transform.Position;
        var here = new Vector2(at.X, at.Z);
        var road = RoadRoutes.Nearest(here);
        var f = car.Transform.Forward;
        var pointing = new Vector2(f.X, f.Z);
        pointing = pointing.LengthSquared() > 1e-4f ? Vector2.Normalize(pointing) : Vector2.UnitY;
        var along = RoadRoutes.Nearest(road + pointing * 4f) - road;
        if (along.LengthSquared() < 0.25f) along = pointing;
        along = Vector2.Normalize(along);
        var top = new Vector3(road.X, at.Y + 20f, road.Y);
        float y = car.World!.Physics.Raycast(top, -Vector3.UnitY, 60f, out var hit, ignore: car.SceneObject) ? hit.Point.Y : at.Y;
        return (new Vector3(road.X, y + 0.3f, road.Y), Rotations.LookRotation(new Vector3(along.X, 0f, along.Y), Vector3.UnitY));
    }
}
