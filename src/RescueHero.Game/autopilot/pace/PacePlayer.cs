using System.Numerics;

namespace RescueHero.Game.Bot.Pace;

/// <summary>
/// A first-time player, as a bot: it sees only a <see cref="PlayerView"/>, makes up its mind at most every
/// 0.25 s (one time in ten a period late), reads for 1.2 s whenever a new instruction or button shows before it
/// acts on it, and answers with keys held for whole periods (W/A/S/D, E, F, Esc) or a click on a shown button.
/// Its aim is off by up to ±8° each time it chooses a heading. It follows the minimap's route dots, then the
/// target icon and the arrow, presses the action key for whatever button comes up, holds it for the hold buttons,
/// and backs off when the throttle gets it nowhere.
/// </summary>
public sealed class PacePlayer
{
    public const float DecisionSeconds = 0.25f, ReadingSeconds = 1.2f, HeadingError = 8f;
    public const int LateOneIn = 10;
    /// <summary>How far ahead along the route it looks (metres): in the vehicle this and more with speed, on foot this.</summary>
    public const float VehicleLookAhead = 6f, RobotLookAhead = 5f;
    /// <summary>On foot, nearer the target than this it makes straight for it.</summary>
    public const float NearTargetMetres = 30f;
    /// <summary>In the vehicle, nearer the target than this it follows the guide's line in.</summary>
    public const float NearTargetDriving = 70f;
    public const float CruiseSpeed = 14f, CornerSpeed = 6f;
    /// <summary>Throttle held this long with the speed under <see cref="StuckSpeed"/> is a stuck moment.</summary>
    public const float StuckSeconds = 2f, StuckSpeed = 1f;
    public const string HoldPrefix = "Hold";
    private const string ActionBinding = "Action";

    private readonly Random _random;
    private PaceChoice _choice = PaceChoice.Nothing;
    private double _nextDecision = double.NegativeInfinity, _readUntil = double.NegativeInfinity;
    private string _instruction = "";
    private readonly HashSet<string> _seenButtons = new(), _pressed = new();
    private string? _holding;
    private double _throttleSince = double.NaN, _backUntil, _sideUntil;
    private float _side = 1f;
    private bool _stuckCounted;
    private float _lastBearing = float.NaN, _lastWalk = float.NaN;
    private double _carefulUntil, _aimedAt;
    private bool _stepBack;
    /// <summary>On foot with nothing to head for this long, it steps off the spot and back.</summary>
    private const double LostSeconds = 1.5;
    /// <summary>How long it closes in on a spot in short steps after running past it.</summary>
    private const double CarefulSeconds = 4.0;
    private double _respawnedAt = double.NegativeInfinity;
    /// <summary>Braking the bot plans with on a stunt track, a little under what the car can do.</summary>
    private const float PlannedBraking = 9f;
    private const double RespawnStuckSeconds = 3.5, RespawnPause = 2.0;
    /// <summary>Seconds without the road in sight before the car counts as off it.</summary>
    private const double RoadLostSeconds = 2.5;
    /// <summary>The pace before the first speed board is read, as from the start deck.</summary>
    private const float StartPace = 14f;
    /// <summary>How far over the pace (m/s) the car may run before the brake is touched.</summary>
    private const float BrakeMargin = 3f;
    /// <summary>Braking a player allows for when a slower board comes in sight: early, as a key brakes in steps.</summary>
    private const float BoardBraking = 5f;
    /// <summary>Within this many metres of a slower board the throttle is not pressed past its number.</summary>
    private const float CloseBoard = 40f;
    /// <summary>The speed boards read so far (by the dash beside them), and what they showed.</summary>
    private readonly SortedDictionary<int, int> _boards = new();
    private double _roadLostSince = double.NaN;
    /// <summary>Degrees off the line at which the steering key is held every period; less is tapped.</summary>
    private const float FullSteerBearing = 16f;
    private float _steerOwed;
    /// <summary>
    /// Once the car meets a loop's wall the throttle is held with the wheel left alone until the road ahead lies
    /// level again, for at most this long: a player commits to a loop rather than steer by the few metres of
    /// road the picture shows up there.
    /// </summary>
    private const double LoopCommitSeconds = 3.0;
    /// <summary>How near the foot of a loop's wall (metres, and more with speed) the wheel is straightened and the throttle held.</summary>
    private const float LoopCommitMetres = 4f;
    private double _loopUntil = double.NegativeInfinity;
    private const PaceKeys MoveKeysMask = PaceKeys.W | PaceKeys.A | PaceKeys.S | PaceKeys.D;

    public PacePlayer(int seed) => _random = new Random(seed);

    /// <summary>Times the throttle was held for <see cref="StuckSeconds"/> without getting anywhere.</summary>
    public int StuckEvents { get; private set; }
    /// <summary>Decisions taken, and how many of them came a period late.</summary>
    public int Decisions { get; private set; }
    public int LateDecisions { get; private set; }
    /// <summary>The choice being held now.</summary>
    public PaceChoice Current => _choice;

    /// <summary>Called every frame with what the screen shows; the choice changes only when a decision comes due.</summary>
    public PaceChoice Look(PlayerView view, double now)
    {
        if (now < _nextDecision) return _choice;
        double period = DecisionSeconds;
        // One decision in ten comes a period late: the old keys stay down meanwhile.
        if (_random.Next(LateOneIn) == 0 && _nextDecision > double.NegativeInfinity)
        {
            _nextDecision = now + period;
            LateDecisions++;
            return _choice;
        }
        _nextDecision = now + period;
        Decisions++;
        Count(view, now, period);
        _choice = Decide(view, now);
        return _choice;
    }

    private void Count(PlayerView view, double now, double period)
    {
        bool pushing = view.Controls switch
        {
            ShownControls.Vehicle => _choice.Holds(PaceKeys.W),
            ShownControls.Robot => (_choice.Keys & MoveKeysMask) != 0,
            _ => false,
        };
        if (pushing && MathF.Abs(view.Speed) < StuckSpeed)
        {
            if (double.IsNaN(_throttleSince)) _throttleSince = now - period;
            if (!_stuckCounted && now - _throttleSince >= StuckSeconds) (StuckEvents, _stuckCounted) = (StuckEvents + 1, true);
        }
        else (_throttleSince, _stuckCounted) = (double.NaN, false);
    }

    private PaceChoice Decide(PlayerView view, double now)
    {
        if (view.OutcomeShown) return PaceChoice.Nothing;
        Notice(view, now);
        // A click lets go after one period.
        if (_choice.Click is not null) return PaceChoice.Nothing;
        // A hold button stays held until it goes or the step is done.
        if (_holding is { } held)
        {
            if (!view.WellDoneCard && view.Buttons.Any(b => b.Label == held)) return new PaceChoice(PaceKeys.E);
            _holding = null;
        }
        if (now < _readUntil) return PaceChoice.Nothing;
        if (view.InstructionCard)
            return view.Buttons.FirstOrDefault(b => b.Modal) is { } go ? new PaceChoice(PaceKeys.None, go.Centre) : PaceChoice.Nothing;
        if (view.WellDoneCard) return PaceChoice.Nothing;
        if (view.Buttons.FirstOrDefault(b => !b.Modal && b.Binding == ActionBinding && !_pressed.Contains(b.Label)) is { } action)
        {
            _pressed.Add(action.Label);
            if (action.Label.StartsWith(HoldPrefix, StringComparison.Ordinal)) _holding = action.Label;
            return new PaceChoice(PaceKeys.E);
        }
        return view.Controls switch
        {
            ShownControls.Vehicle when view.OnTrack => DriveRoad(view, now),
            ShownControls.Vehicle => Drive(view, now),
            ShownControls.Robot when view.GoalBearing is { } goal => new PaceChoice(view.GoalDistance < 0.3f ? PaceKeys.None : MoveKeys(goal + Error())),
            ShownControls.Robot => Walk(view, now),
            _ => PaceChoice.Nothing,
        };
    }

    /// <summary>A new instruction, or a button not shown before, is read before anything is done about it.</summary>
    private void Notice(PlayerView view, double now)
    {
        if (view.Instruction != _instruction)
        {
            _instruction = view.Instruction;
            if (_instruction.Length > 0) _readUntil = Math.Max(_readUntil, now + ReadingSeconds);
        }
        _pressed.RemoveWhere(label => view.Buttons.All(b => b.Label != label));
        var labels = view.Buttons.Where(b => b.Binding == ActionBinding || b.Modal).Select(b => b.Label).ToHashSet();
        foreach (var label in labels)
            if (_seenButtons.Add(label)) _readUntil = Math.Max(_readUntil, now + ReadingSeconds);
        _seenButtons.IntersectWith(labels);
    }

    private PaceChoice Drive(PlayerView view, double now)
    {
        float lookAhead = VehicleLookAhead + 0.3f * MathF.Abs(view.Speed);
        // The way's dots lie on the road it is laid along; the route line is the guide's, found again at each stray.
        // Near the target the guide's line leads into the site or the bay.
        bool far = view.TargetMetres is not { } metres || metres > NearTargetDriving;
        var onWay = far && view.MapWayPoints.Count > 0 && view.MapRange > 0f ? Along(view.MapWayPoints, view.MapRange, lookAhead) : null;
        if ((onWay ?? Aim(view, lookAhead)) is not { } aim) return PaceChoice.Nothing;
        float bearing = aim.Bearing + Error();
        float speed = view.Speed;
        var keys = PaceKeys.None;
        PaceKeys Away(float b) => b > 0f ? PaceKeys.A : PaceKeys.D;
        PaceKeys Towards(float b) => MathF.Abs(b) < 3f ? PaceKeys.None : b > 0f ? PaceKeys.D : PaceKeys.A;

        // Stuck against something: back off with the wheels turned the other way.
        if (StuckFor(now) >= StuckSeconds && now >= _backUntil) _backUntil = now + 1.5;
        if (now < _backUntil) return new PaceChoice(PaceKeys.S | Away(bearing == 0f ? 1f : bearing));
        // The way lies behind: reverse round until it lies ahead.
        if (MathF.Abs(bearing) > 100f && aim.Distance > 4f)
            return new PaceChoice(Away(bearing) | (speed > 1f ? PaceKeys.None : PaceKeys.S));

        float limit = CruiseSpeed;
        // Brake in time for a bend ahead: the nearer, the slower.
        if (MathF.Abs(aim.TurnAhead) > 30f) limit = MathF.Min(CruiseSpeed, CornerSpeed + MathF.Max(0f, aim.TurnDistance - 6f) * 0.3f);
        if (MathF.Abs(bearing) > 25f) limit = MathF.Min(limit, CornerSpeed);
        if (speed < limit - 0.5f) keys |= PaceKeys.W;
        else if (speed > limit + 2f) keys |= PaceKeys.S;
        // Steering for where the bearing is going, not only where it is, keeps the vehicle from weaving.
        float swing = float.IsNaN(_lastBearing) ? 0f : Rotations(bearing - _lastBearing);
        _lastBearing = bearing;
        return new PaceChoice(keys | Towards(bearing + 0.5f * swing));
    }

    private PaceChoice Walk(PlayerView view, double now)
    {
        // On foot the dots of the way laid out for it lead round the buildings the straight route line crosses,
        // until the target is near.
        bool far = view.TargetMetres is not { } metres || metres > NearTargetMetres;
        var aim = far && view.MapWayPoints.Count > 0 && view.MapRange > 0f && Along(view.MapWayPoints, view.MapRange, RobotLookAhead) is { } onWay
            ? onWay : Aim(view, RobotLookAhead);
        if (aim is null)
        {
            // Nothing to head for and nothing to press: standing on the spot without its button, a person steps
            // off and back on.
            if (now - _aimedAt < LostSeconds || (_choice.Keys & MoveKeysMask) != 0) return PaceChoice.Nothing;
            _stepBack = !_stepBack;
            return new PaceChoice(_stepBack ? PaceKeys.S : PaceKeys.W);
        }
        _aimedAt = now;
        // The keys move the robot relative to the view, so the aim turns by the robot's own heading.
        float bearing = Rotations(aim.Value.Bearing + view.Heading + Error());
        // Something in the way (the vehicle, a kerb post): step aside for a moment.
        if (StuckFor(now) >= 0.8 && now >= _sideUntil) (_sideUntil, _side) = (now + 1.2, -_side);
        if (now < _sideUntil) bearing = Rotations(bearing + 70f * _side);
        // The way swung round behind: the spot was just run past. Close in on it in short steps, as a person
        // slows down at the place they make for.
        if (!float.IsNaN(_lastWalk) && MathF.Abs(Rotations(bearing - _lastWalk)) > 100f) _carefulUntil = now + CarefulSeconds;
        _lastWalk = bearing;
        if (now < _carefulUntil && (_choice.Keys & MoveKeysMask) != 0) return PaceChoice.Nothing;
        return new PaceChoice(MoveKeys(bearing));
    }

    /// <summary>
    /// A stunt track: steer for a point a little ahead on the road's painted middle line, keep to the pace the last
    /// speed board passed showed (braking in time for a slower board in sight), and respawn when the car has left
    /// the road, lost sight of it, or stands still. Small corrections are taps: a period on, a period off.
    /// </summary>
    private PaceChoice DriveRoad(PlayerView view, double now)
    {
        var road = view.RoadAhead;
        if (now < _loopUntil)
        {
            if (!Level(road)) return new PaceChoice(PaceKeys.W);
            _loopUntil = double.NegativeInfinity;
        }
        bool canRespawn = now - _respawnedAt > RespawnPause;
        if (road.Count == 0)
        {
            // Nothing of the road in the picture: in the air over a gap, or fallen off it.
            if (double.IsNaN(_roadLostSince)) _roadLostSince = now;
            if (now - _roadLostSince >= RoadLostSeconds && canRespawn) return Respawn(now);
            return new PaceChoice(_choice.Keys & PaceKeys.W);
        }
        _roadLostSince = double.NaN;
        foreach (var board in view.SpeedBoards) _boards[board.Order] = board.Kmh;
        var flat = road.Select(r => new Vector2(r.At.X, r.At.Z)).ToList();
        // Where the car is on the road: the nearest point of its middle line, between two of its dashes.
        int near = 0;
        float aside = flat[0].Length(), t = 0f;
        for (int i = 0; i + 1 < flat.Count; i++)
        {
            var ab = flat[i + 1] - flat[i];
            float u = ab.LengthSquared() > 1e-6f ? Math.Clamp(Vector2.Dot(-flat[i], ab) / ab.LengthSquared(), 0f, 1f) : 0f;
            float d = (flat[i] + ab * u).Length();
            if (d < aside) (near, aside, t) = (i, d, u);
        }
        var here = road[near];
        // Short of the first dash in sight (on a kicker's lip, in the air over a gap): only how far it is to the
        // side of the line counts.
        bool before = near == 0 && t == 0f && flat.Count > 1 && Vector2.Dot(-flat[0], flat[1] - flat[0]) < 0f;
        if (before) aside = MathF.Abs(Cross(Vector2.Normalize(flat[1] - flat[0]), -flat[0]));
        float below = near + 1 < road.Count ? float.Lerp(here.At.Y, road[near + 1].At.Y, t) : here.At.Y;
        bool off = aside > here.HalfWidth + 3f || (!before && aside < here.HalfWidth && below > 3f) || StuckFor(now) >= RespawnStuckSeconds;
        if (off && canRespawn) return Respawn(now);
        float speed = view.Speed;
        // The dashes run towards the car, not away (the boards show their backs): it is going the wrong way, and
        // is put back at the last checkpoint facing along the road.
        if (near + 1 < flat.Count && canRespawn && !before)
        {
            var run = flat[near + 1] - flat[near];
            if (run.Y < -0.7f * run.Length()) return Respawn(now);
        }
        // The line a little ahead of where the car passes nearest, further the faster it goes, measured along the
        // road as it climbs too (up a loop's wall).
        float lookAhead = 8f + 0.5f * MathF.Abs(speed);
        // A wall ahead (a loop rising from the road) is met the way its road runs at its foot; close to it the
        // wheel is left straight, the throttle held, and the road carries the car round.
        int wall = near;
        while (wall + 1 < road.Count && !Steep(road[wall].At, road[wall + 1].At)) wall++;
        float toWall = wall + 1 < road.Count ? RunTo(road, near, wall) - t * Vector3.Distance(road[near].At, road[near + 1].At) : float.PositiveInfinity;
        if (toWall < LoopCommitMetres + 0.3f * MathF.Abs(speed))
        {
            _loopUntil = now + LoopCommitSeconds;
            return new PaceChoice(PaceKeys.W);
        }
        var reach = road;
        if (wall + 1 < road.Count)
        {
            var run = road[wall].At - road[wall - 1].At;
            run = new Vector3(run.X, 0f, run.Z);
            reach = road.Take(wall + 1).Append(road[wall] with { At = road[wall].At + Vector3.Normalize(run) * lookAhead }).ToList();
        }
        var aim = AlongRoad(reach, near, t, lookAhead);
        float bearing = Bearing(aim);
        var (wanted, throttleTo) = Pace(road, near);
        // Steering for where the bearing is going, not only where it is, keeps the car from weaving; the heading
        // it then steers for is off by its error.
        float swing = float.IsNaN(_lastBearing) ? 0f : bearing - _lastBearing;
        _lastBearing = bearing;
        float leading = bearing + swing + Error();
        // Steering is tapped: the further off the line points, the more periods in a row the key is held, a share
        // carried over from period to period (half a bearing's worth of steer holds the key every other period).
        float share = Math.Clamp(leading / FullSteerBearing, -1f, 1f);
        // Over a crest the road ahead drops out of sight: with only a few metres of it to go by, the wheel is held straight.
        if (RunTo(road, near, road.Count - 1) < ShortSight) share = 0f;
        _steerOwed = Math.Clamp(_steerOwed + share, -1.5f, 1.5f);
        var keys = PaceKeys.None;
        if (_steerOwed >= 0.5f) (keys, _steerOwed) = (PaceKeys.D, _steerOwed - 1f);
        else if (_steerOwed <= -0.5f) (keys, _steerOwed) = (PaceKeys.A, _steerOwed + 1f);
        if (speed < throttleTo - 0.5f) keys |= PaceKeys.W;
        // Never braked for: a kicker under the wheels or a loop's wall in sight ahead, where only speed carries the car.
        else if (speed > wanted + BrakeMargin && !OnKicker(road, near, t) && float.IsPositiveInfinity(toWall)) keys |= PaceKeys.S;
        return new PaceChoice(keys);
    }

    /// <summary>Dashes further apart than this along the line have a jump's gap between them.</summary>
    private const float GapDashes = 12f;
    /// <summary>Metres of road in sight ahead below which the bend of it is not steered for.</summary>
    private const float ShortSight = 10f;
    /// <summary>Within this of a jump's lip the car is on its kicker: braking there only drops it into the gap.</summary>
    private const float KickerMetres = 12f;

    /// <summary>The road in sight ends at a gap a few metres ahead: the car is on the kicker.</summary>
    private static bool OnKicker(IReadOnlyList<RoadPoint> road, int near, float t)
    {
        float run = -t * (near + 1 < road.Count ? Vector3.Distance(road[near].At, road[near + 1].At) : 0f);
        for (int i = near; i + 1 < road.Count && run < KickerMetres; i++)
        {
            float step = Vector3.Distance(road[i].At, road[i + 1].At);
            if (step > GapDashes) return true;
            run += step;
        }
        return false;
    }

    /// <summary>Metres along the seen line from the dash nearest the car to dash <paramref name="to"/>.</summary>
    private static float RunTo(IReadOnlyList<RoadPoint> road, int from, int to)
    {
        float run = 0f;
        for (int i = from; i < to; i++) run += Vector3.Distance(road[i].At, road[i + 1].At);
        return run;
    }

    /// <summary>The road under the car and a few dashes on lies level with it: off a loop's wall, back on the flat.</summary>
    private static bool Level(IReadOnlyList<RoadPoint> road)
    {
        if (road.Count < 4 || MathF.Abs(road[0].At.Y) > 1.5f) return false;
        for (int i = 0; i < 3; i++)
        {
            var d = road[i + 1].At - road[i].At;
            if (MathF.Abs(d.Y) > 0.25f * new Vector2(d.X, d.Z).Length()) return false;
        }
        return true;
    }

    /// <summary>The line between two dashes climbs or drops more than it runs: a loop's wall.</summary>
    private static bool Steep(Vector3 a, Vector3 b)
    {
        var d = b - a;
        return MathF.Abs(d.Y) > new Vector2(d.X, d.Z).Length();
    }

    /// <summary>Where on the seen line, as right and ahead of the car, lies the point this far on from where the car passes nearest.</summary>
    private static Vector2 AlongRoad(IReadOnlyList<RoadPoint> road, int near, float t, float distance)
    {
        var from = near + 1 < road.Count ? Vector3.Lerp(road[near].At, road[near + 1].At, t) : road[near].At;
        for (int i = near + 1; i < road.Count; i++)
        {
            float d = Vector3.Distance(from, road[i].At);
            if (d >= distance)
            {
                var p = from + (road[i].At - from) * (distance / d);
                return new Vector2(p.X, p.Z);
            }
            distance -= d;
            from = road[i].At;
        }
        return new Vector2(from.X, from.Z);
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    /// <summary>
    /// The pace to drive at: the last board passed, or slower for a slower board in sight, braked for in time
    /// (<c>Brake</c>); and the most to speed up to (<c>Throttle</c>): not past a slower board close ahead, so the car
    /// never gathers speed only to brake for it at the board, on a kicker's lip.
    /// </summary>
    private (float Brake, float Throttle) Pace(IReadOnlyList<RoadPoint> road, int near)
    {
        int at = road[near].Order;
        float wanted = StartPace;
        foreach (var (order, kmh) in _boards)
            if (order <= at) wanted = kmh / 3.6f;
            else break;
        float throttle = wanted, run = 0f;
        int next = near;
        foreach (var (order, kmh) in _boards)
        {
            if (order <= at) continue;
            for (; next + 1 < road.Count && road[next + 1].Order <= order; next++) run += Vector3.Distance(road[next].At, road[next + 1].At);
            if (next + 1 >= road.Count && road[next].Order < order) break;
            float v = kmh / 3.6f;
            wanted = MathF.Min(wanted, MathF.Sqrt(v * v + 2f * BoardBraking * run));
            if (run < CloseBoard) throttle = MathF.Min(throttle, v);
        }
        return (wanted, MathF.Min(wanted, throttle));
    }

    private PaceChoice Respawn(double now)
    {
        _respawnedAt = now;
        _roadLostSince = double.NaN;
        return new PaceChoice(PaceKeys.R);
    }

    /// <summary>The keys of the eight ways nearest a bearing from the view's forward.</summary>
    public static PaceKeys MoveKeys(float bearing)
    {
        int sector = (int)MathF.Round(Rotations(bearing) / 45f);
        return (((sector % 8) + 8) % 8) switch
        {
            0 => PaceKeys.W,
            1 => PaceKeys.W | PaceKeys.D,
            2 => PaceKeys.D,
            3 => PaceKeys.S | PaceKeys.D,
            4 => PaceKeys.S,
            5 => PaceKeys.S | PaceKeys.A,
            6 => PaceKeys.A,
            _ => PaceKeys.W | PaceKeys.A,
        };
    }

    private double StuckFor(double now) => double.IsNaN(_throttleSince) ? 0 : now - _throttleSince;

    private float Error() => (float)(_random.NextDouble() * 2.0 - 1.0) * HeadingError;

    /// <summary>
    /// Where to head, from the own heading: a point a little ahead along the minimap's route line from where it
    /// passes nearest, then the target's icon once the route is behind, else the arrow.
    /// </summary>
    private static (float Bearing, float Distance, float TurnAhead, float TurnDistance)? Aim(PlayerView view, float lookAhead)
    {
        float range = view.MapRange;
        var route = view.MapRoute;
        float? arrow = view.ArrowBearing is { } a ? Rotations(a - view.Heading) : null;
        if (route.Count > 0 && range > 0f && Along(route, range, lookAhead) is { } ahead) return ahead;
        if (view.MapTarget is { } target && range > 0f)
            return (Bearing(target), view.TargetMetres ?? target.Length() * range, 0f, float.PositiveInfinity);
        return arrow is { } only ? (only, float.PositiveInfinity, 0f, float.PositiveInfinity) : null;
    }

    /// <summary>The point <paramref name="lookAhead"/> metres on along the route from its nearest point, with the next bend; none past its end.</summary>
    private static (float Bearing, float Distance, float TurnAhead, float TurnDistance)? Along(IReadOnlyList<Vector2> route, float range, float lookAhead)
    {
        var points = route.Select(p => p * range).ToList();
        if (points.Count == 1)
            return points[0].Length() > lookAhead ? (Bearing(points[0]), points[0].Length(), 0f, float.PositiveInfinity) : null;
        int seg = 0;
        float bestT = 0f, best = float.MaxValue;
        for (int i = 0; i + 1 < points.Count; i++)
        {
            var ab = points[i + 1] - points[i];
            float t = ab.LengthSquared() > 1e-6f ? Math.Clamp(Vector2.Dot(-points[i], ab) / ab.LengthSquared(), 0f, 1f) : 0f;
            float d = (points[i] + ab * t).Length();
            if (d <= best) (seg, bestT, best) = (i, t, d);
        }
        var at = Vector2.Lerp(points[seg], points[seg + 1], bestT);
        float left = lookAhead;
        for (int i = seg; i + 1 < points.Count; i++)
        {
            var from = i == seg ? at : points[i];
            float length = Vector2.Distance(from, points[i + 1]);
            if (length >= left)
            {
                var p = from + (points[i + 1] - from) * (left / length);
                // The bend at the end of this stretch, and how far off it is.
                float turn = i + 2 < points.Count ? Angle(points[i + 1] - points[i], points[i + 2] - points[i + 1]) : 0f;
                return (Bearing(p), p.Length(), turn, points[i + 1].Length());
            }
            left -= length;
        }
        return null;
    }

    /// <summary>Bearing of a map point from the own heading (map up).</summary>
    private static float Bearing(Vector2 p) => MathF.Atan2(p.X, p.Y) * (180f / MathF.PI);

    private static float Angle(Vector2 from, Vector2 to) => Rotations(Bearing(to) - Bearing(from));

    private static float Rotations(float degrees)
    {
        degrees %= 360f;
        return degrees > 180f ? degrees - 360f : degrees < -180f ? degrees + 360f : degrees;
    }
}
