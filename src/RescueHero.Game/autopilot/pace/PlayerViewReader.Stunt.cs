using System.Numerics;
using RescueHero.Engine;
using RescueHero.Engine.Kits;
using RescueHero.Game.Content.Stunt;
using RescueHero.Game.Outcome;
using RescueHero.Game.Stunt;

namespace RescueHero.Game.Bot.Pace;

public sealed partial class PlayerViewReader
{
    /// <summary>How much of the road ahead a player takes in, in metres.</summary>
    private const float RoadSight = 140f;

    private DrivingLine? _line;
    private int _onLine;

    /// <summary>A stunt level: the robot's or the car's controls, the road ahead of the car, where to walk on foot.</summary>
    private PlayerView Stunt(World world, StuntGameManager stunt)
    {
        var outcome = Gameplay_Vurovu.instance;
        var controls = stunt.robot is { ActiveInHierarchy: true } && stunt.roboControlles.Count > 0 && stunt.roboControlles[0].ActiveSelf ? ShownControls.Robot
            : stunt.carControlles.Count > 0 && stunt.carControlles[0].ActiveSelf && world.Cars.PlayerVehicle is not null ? ShownControls.Vehicle
            : ShownControls.None;
        var own = controls switch
        {
            ShownControls.Robot => stunt.robot,
            ShownControls.Vehicle => world.Cars.PlayerVehicle!.SceneObject,
            _ => null,
        };
        var camera = world.CurrentCamera;
        float viewYaw = camera is null ? 0f : MapProjection.Yaw(camera.Transform.Rotation);
        var view = new PlayerView
        {
            OutcomeShown = outcome is not null && (outcome.Complete_Pannel is { ActiveInHierarchy: true } || outcome.Fail_Pannel is { ActiveInHierarchy: true }),
            Buttons = Buttons(),
            Controls = controls,
            Clock = Clock(world),
            Speed = Speed(own, world.Time.RealTime),
            Heading = own is null ? 0f : Rotations.Wrap180(MapProjection.Yaw(own.Transform.Rotation) - viewYaw),
        };
        if (controls == ShownControls.Robot && StuntGoal(world, stunt) is { } goal)
        {
            var to = goal - own!.Transform.Position;
            view = view with
            {
                GoalBearing = Rotations.Wrap180(MathF.Atan2(to.X, to.Z) * Rotations.Rad2Deg - viewYaw),
                GoalDistance = new Vector2(to.X, to.Z).Length(),
            };
        }
        if (controls == ShownControls.Vehicle) view = view with { RoadAhead = Road(stunt, own!.Transform) };
        return view;
    }

    /// <summary>What a player on foot makes for: an offered car, else the start pad once it is open.</summary>
    private static Vector3? StuntGoal(World world, StuntGameManager stunt)
    {
        if (stunt.IsCallScheduled(nameof(StuntGameManager.TransformIntoCar))) return null;
        foreach (var tag in new[] { StuntTags.DrivingCar2, StuntTags.DrivingCar3, StuntTags.DrivingCar })
            if (world.FindWithTag(tag) is { ActiveInHierarchy: true } volume) return volume.Transform.Position;
        if (stunt.blockCollider is { ActiveInHierarchy: true }) return null;
        return world.FindWithTag(StuntTags.StartStunt) is { ActiveInHierarchy: true } pad ? pad.Transform.Position : null;
    }

    /// <summary>The road from where the car is on it, as far as a player looks ahead, in the car's own frame.</summary>
    private List<RoadPoint> Road(StuntGameManager stunt, Transform car)
    {
        var road = new List<RoadPoint>();
        var line = stunt.lvl?.GetComponent<DrivingLine>();
        if (line is null || line.Count == 0) return road;
        if (line != _line) (_line, _onLine) = (line, 0);
        // Where the car is along the road: the nearest point a little behind to well ahead of the last one.
        var at = car.Position;
        int best = _onLine;
        float bestD = float.MaxValue;
        for (int i = Math.Max(0, _onLine - 40); i < Math.Min(line.Count, _onLine + 60); i++)
        {
            float d = Vector3.DistanceSquared(line.WorldPoint(i), at);
            if (d < bestD) (best, bestD) = (i, d);
        }
        _onLine = best;
        float yaw = MapProjection.Yaw(car.Rotation) * Rotations.Deg2Rad;
        float sin = MathF.Sin(yaw), cos = MathF.Cos(yaw);
        float run = 0f;
        var prev = at;
        for (int i = Math.Max(0, best - 1); i < line.Count && run < RoadSight; i++)
        {
            var p = line.WorldPoint(i);
            run += Vector3.Distance(prev, p);
            prev = p;
            var d = p - at;
            road.Add(new RoadPoint(new Vector3(d.X * cos - d.Z * sin, d.Y, d.X * sin + d.Z * cos), line.Speeds[i], line.HalfWidths[i]));
        }
        return road;
    }
}
