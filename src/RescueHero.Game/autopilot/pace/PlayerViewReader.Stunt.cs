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

    /// <summary>A dash further than this from the car is not the one it is on.</summary>
    private const float NearDash = 15f;
    /// <summary>Dashes in a row that may be out of the picture before the line is lost.</summary>
    private const int HiddenDashes = 3;

    private RoadMarks? _marks;
    private Vector3[] _dashes = [], _boards = [];
    private bool[] _seen = [];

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
        if (controls == ShownControls.Vehicle) view = Road(view, world, stunt, own!.Transform);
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

    /// <summary>
    /// The painted line and the speed boards as the screen shows them: only those in the picture and within
    /// sight. The line is followed as the eye follows it, from the dash nearest the car along the dashes that
    /// show, in the car's own frame; a dash or two hidden (under the car, behind a crest) does not end it.
    /// </summary>
    private PlayerView Road(PlayerView view, World world, StuntGameManager stunt, Transform car)
    {
        var marks = stunt.lvl?.GetComponent<RoadMarks>();
        if (marks is null || world.CurrentCamera is not { } camera) return view;
        if (marks != _marks)
        {
            _marks = marks;
            _dashes = marks.Dashes.Select(marks.Transform.TransformPoint).ToArray();
            _boards = marks.Boards.Select(marks.Transform.TransformPoint).ToArray();
            _seen = new bool[_dashes.Length];
        }
        var eye = camera.Transform.Position;
        bool Shown(Vector3 p) => Vector3.DistanceSquared(p, eye) < RoadSight * RoadSight
            && CameraProjection.ToCanvas(camera, p) is { } c && Canvas.Bounds.Contains(c);
        var at = car.Position;
        int nearest = -1;
        float nearestD = NearDash * NearDash;
        for (int i = 0; i < _dashes.Length; i++)
        {
            _seen[i] = Shown(_dashes[i]);
            float d = Vector3.DistanceSquared(_dashes[i], at);
            if (_seen[i] && d < nearestD) (nearest, nearestD) = (i, d);
        }
        var road = new List<RoadPoint>();
        var boards = new List<SpeedBoard>();
        if (nearest < 0) return view with { OnTrack = true };
        int first = nearest > 0 && _seen[nearest - 1] ? nearest - 1 : nearest, hidden = 0, last = first;
        for (int i = first; i < _dashes.Length && hidden <= HiddenDashes; i++)
        {
            if (!_seen[i]) { hidden++; continue; }
            hidden = 0;
            last = i;
            // As the driver sees it: right, up and ahead of the car as it sits (up a loop's wall too).
            road.Add(new RoadPoint(car.InverseTransformDirection(_dashes[i] - at), marks.HalfWidths[i], i));
        }
        for (int b = 0; b < _boards.Length; b++)
            if (marks.BoardDashes[b] >= first && marks.BoardDashes[b] <= last + HiddenDashes && Shown(_boards[b]))
                boards.Add(new SpeedBoard(marks.BoardDashes[b], marks.BoardKmh[b]));
        return view with { OnTrack = true, RoadAhead = road, SpeedBoards = boards };
    }
}
