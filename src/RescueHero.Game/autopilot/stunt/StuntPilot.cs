using System.Numerics;
using RescueHero.Engine;
using RescueHero.Engine.Kits;
using RescueHero.Game.Content.Stunt;
using RescueHero.Game.Stunt;

namespace RescueHero.Game.Bot;

/// <summary>
/// The bot's hands in a stunt level, through a player's inputs: on foot it walks the robot with the
/// stick to an offered car (the first extra one) or to the jump-off pad, in the car it drives the
/// track's driving line with the stick, and when the car leaves the road it presses the respawn
/// key. It reads only what the scene shows: which controls are up, which volumes are there.
/// </summary>
public sealed class StuntPilot : Behaviour
{
    [NonSerialized] private LineFollower? _follower;
    [NonSerialized] private SceneObject? _track;
    [NonSerialized] private bool _respawnHeld;
    [NonSerialized] private double _respawnedAt = -10;

    protected override void FrameStep()
    {
        var world = World!;
        var input = world.Input;
        if (_respawnHeld)
        {
            input.SetKey(Key.R, false);
            _respawnHeld = false;
        }
        var stunt = Controller<StuntGameManager>.Instance;
        if (!stunt.Alive() || !stunt!.IsActiveAndEnabled || stunt.lvl is null || world.Time.Scale == 0f)
        {
            input.SetGamepadStick(Vector2.Zero);
            return;
        }
        if (stunt.robot is { ActiveInHierarchy: true } robot && stunt.roboControlles.Count > 0 && stunt.roboControlles[0].ActiveSelf)
            Walk(world, stunt, robot);
        else if (stunt.carControlles.Count > 0 && stunt.carControlles[0].ActiveSelf && world.Cars.PlayerVehicle is { } car)
            Drive(world, stunt, car);
        else input.SetGamepadStick(Vector2.Zero);
    }

    private void Walk(World world, StuntGameManager stunt, SceneObject robot)
    {
        var target = WalkTarget(world, stunt);
        var input = world.Input;
        if (target is null)
        {
            input.SetGamepadStick(Vector2.Zero);
            return;
        }
        var to = target.Value - robot.Transform.Position;
        to.Y = 0f;
        if (to.Length() < 0.3f)
        {
            input.SetGamepadStick(Vector2.Zero);
            return;
        }
        var cam = robot.GetComponent<ThirdPersonController>()?.CameraTransform ?? robot.Transform;
        var forward = Flat(cam.Forward);
        var right = Flat(cam.Right);
        var dir = Vector3.Normalize(to);
        input.SetGamepadStick(new Vector2(Vector3.Dot(dir, right), Vector3.Dot(dir, forward)));
    }

    /// <summary>An offered extra car first (its volume round it), else the jump-off pad if open; none while boarding.</summary>
    private static Vector3? WalkTarget(World world, StuntGameManager stunt)
    {
        if (stunt.IsCallScheduled(nameof(StuntGameManager.TransformIntoCar))) return null;
        foreach (var tag in new[] { StuntTags.DrivingCar2, StuntTags.DrivingCar3, StuntTags.DrivingCar })
            if (world.FindWithTag(tag) is { ActiveInHierarchy: true } volume) return volume.Transform.Position;
        if (stunt.blockCollider is { ActiveInHierarchy: true }) return null;
        return world.FindWithTag(StuntTags.StartStunt) is { ActiveInHierarchy: true } pad ? pad.Transform.Position : null;
    }

    private void Drive(World world, StuntGameManager stunt, CarController car)
    {
        var input = world.Input;
        if (_track != stunt.lvl || _follower is null)
        {
            _track = stunt.lvl;
            var line = stunt.lvl!.GetComponent<DrivingLine>();
            if (line is null)
            {
                input.SetGamepadStick(Vector2.Zero);
                return;
            }
            _follower = new LineFollower(line);
            _follower.Resume(car.Transform.Position);
        }
        var velocity = car.Body?.Velocity ?? Vector3.Zero;
        double now = world.Time.RealTime;
        if (now - _respawnedAt > 1.5 && _follower.OffTheRoad(car.Transform.Position, velocity))
        {
            input.SetKey(Key.R, true);
            _respawnHeld = true;
            _respawnedAt = now;
            input.SetGamepadStick(Vector2.Zero);
            return;
        }
        if (now - _respawnedAt < 0.2) _follower.Resume(car.Transform.Position);
        var (steer, throttle) = _follower.Drive(car.Transform, velocity, Time.FrameDeltaTime);
        // The stick is one push: steering and throttle share its reach.
        var push = new Vector2(steer, throttle);
        input.SetGamepadStick(push.Length() > 1f ? Vector2.Normalize(push) : push);
    }

    private static Vector3 Flat(Vector3 v)
    {
        v.Y = 0f;
        return v.LengthSquared() > 1e-6f ? Vector3.Normalize(v) : Vector3.UnitZ;
    }
}
