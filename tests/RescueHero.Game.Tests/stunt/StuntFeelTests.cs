using System.Numerics;
using RescueHero.Engine;
using RescueHero.Game.Content.Stunt;
using RescueHero.Game.Tests.Gameplay;

namespace RescueHero.Game.Tests.Stunt;

/// <summary>Stunt tracks driven as a person drives them: keys held, not a bot's fine control.</summary>
[Collection(GamePlayCollection.Name)]
public sealed class StuntFeelTests
{
    [Fact]
    public void After_the_final_gauntlets_first_jump_the_throttle_held_takes_the_next_bend_clear_of_the_barrier()
    {
        using var w = new StuntWorld(9);
        Assert.True(w.RunUntil(() => w.PlayerCar is { CanControl: true }, 10.0), "never in the car");
        var car = w.PlayerCar!;
        var line = w.Track.GetComponent<DrivingLine>()!;
        var points = Enumerable.Range(0, line.Count).Select(line.WorldPoint).ToArray();
        // The first jump is the first long step down between line points (from the kicker's lip to the landing);
        // the bend is the first run of points that turn after it, and the car is watched from the landing to the
        // straight after the bend.
        int First(int from, Func<int, bool> holds) => Enumerable.Range(from, points.Length - from).FirstOrDefault(holds, -1);
        int landed = First(1, i => Vector3.Distance(points[i - 1], points[i]) > 15f && points[i].Y < points[i - 1].Y - 1f);
        int bendStart = First(landed + 1, i => Turn(points, i) > 3f);
        int bendEnd = First(bendStart, i => Turn(points, i) < 1f);
        Assert.True(landed > 0 && bendStart > landed && bendEnd > bendStart, "no jump and bend found on the line");

        int at = 0, scrapes = 0;
        double stop = w.World.Time.RealTime + 30.0;
        while (at <= bendEnd + 1 && w.World.Time.RealTime < stop)
        {
            Drive(w.World, car, points, ref at, at > landed ? float.PositiveInfinity : line.Speeds[at]);
            w.Tick();
            if (at > landed && car.Scraping) scrapes++;
        }
        Assert.True(at > bendEnd + 1, $"the car stopped short of the bend's end (line point {at} of {bendEnd + 1})");
        Assert.Equal(0, scrapes);
        Assert.True(Aside(car.Transform.Position, points[at - 1], points[at]) < line.HalfWidths[at], "the car left the road");
        Assert.DoesNotContain(w.World.Log.DebugLines, l => l.StartsWith("Stunt Fail"));
        Assert.Empty(w.Errors);
    }

    /// <summary>How far <paramref name="p"/> lies to the side of the line from <paramref name="a"/> to <paramref name="b"/>, seen from above.</summary>
    private static float Aside(Vector3 p, Vector3 a, Vector3 b)
    {
        var ab = new Vector2(b.X - a.X, b.Z - a.Z);
        var ap = new Vector2(p.X - a.X, p.Z - a.Z);
        float t = Math.Clamp(Vector2.Dot(ap, ab) / MathF.Max(ab.LengthSquared(), 1e-6f), 0f, 1f);
        return Vector2.Distance(ap, ab * t);
    }

    /// <summary>Metres ahead along the line the driver looks.</summary>
    private const float LookAhead = 8f;

    public static TheoryData<string, float> BarrierHits => new()
    {
        // Onto the zig-zag bridges from the wide road, pressed into the slanted rail where they narrow.
        { "bridge", 25f },
        { "bridge", -35f },
        // Round a bend to the right, into its outer rail on the left, and square into it.
        { "bend", -60f },
        { "bend", -90f },
    };

    [Theory, MemberData(nameof(BarrierHits))]
    public void A_car_driven_into_a_barrier_of_the_bridges_track_with_the_throttle_held_stays_on_the_track(string where, float into)
    {
        using var w = new StuntWorld(2);
        Assert.True(w.RunUntil(() => w.PlayerCar is { CanControl: true }, 10.0), "never in the car");
        var car = w.PlayerCar!;
        var line = w.Track.GetComponent<DrivingLine>()!;
        var points = Enumerable.Range(0, line.Count).Select(line.WorldPoint).ToArray();
        // The first narrowing onto a bridge, or the middle of the first bend that turns right.
        int at = where == "bridge"
            ? Enumerable.Range(1, line.Count - 1).First(i => line.HalfWidths[i] < line.HalfWidths[i - 1])
            : Enumerable.Range(1, line.Count - 2).Where(i => TurnSigned(points, i) > 3f).Skip(2).First();
        var along = Vector3.Normalize(points[at + 1] - points[at - 1]);
        float yaw = MathF.Atan2(along.X, along.Z) * Rotations.Rad2Deg + into;
        var start = points[at] - along * 8f + Vector3.UnitY * 0.6f;
        var facing = Rotations.FromEuler(0f, yaw, 0f);
        car.Transform.SetPositionAndRotation(start, facing);
        car.Body!.Velocity = Vector3.Transform(Vector3.UnitZ, facing) * 12f;
        car.Body.AngularVelocity = Vector3.Zero;

        w.World.Input.SetKey(Key.W, true);
        float lowest = start.Y;
        for (int i = 0; i < 3.0 / StuntWorld.Frame; i++)
        {
            w.Tick();
            lowest = MathF.Min(lowest, car.Transform.Position.Y);
        }

        Assert.True(lowest > start.Y - 1.5f, $"the car dropped {start.Y - lowest:0.0} m: over the barrier");
        Assert.DoesNotContain(w.World.Log.DebugLines, l => l.StartsWith("Stunt Fail"));
        Assert.True(car.Transform.Up.Y > 0.5f, "the car rolled over the barrier");
        Assert.Empty(w.Errors);
    }

    /// <summary>Degrees the line turns at point <paramref name="i"/>, seen from above, positive to the right.</summary>
    private static float TurnSigned(Vector3[] p, int i)
    {
        var a = p[i] - p[i - 1];
        var b = p[i + 1] - p[i];
        return Rotations.Wrap180((MathF.Atan2(b.X, b.Z) - MathF.Atan2(a.X, a.Z)) * Rotations.Rad2Deg);
    }

    /// <summary>Degrees the line turns at point <paramref name="i"/>, seen from above.</summary>
    private static float Turn(Vector3[] p, int i)
    {
        if (i < 1 || i + 1 >= p.Length) return 0f;
        var a = p[i] - p[i - 1];
        var b = p[i + 1] - p[i];
        float ya = MathF.Atan2(a.X, a.Z), yb = MathF.Atan2(b.X, b.Z);
        return MathF.Abs(Rotations.Wrap180((yb - ya) * Rotations.Rad2Deg));
    }

    /// <summary>
    /// The throttle held while the car is under <paramref name="pace"/> (the boards' pace up to the jump, then all
    /// the way), and the steering keys pressed whenever the road ahead lies more than a couple of degrees to one
    /// side: how a person drives along a track with a keyboard.
    /// </summary>
    private static void Drive(World world, Engine.Kits.CarController car, Vector3[] points, ref int at, float pace)
    {
        var position = car.Transform.Position;
        while (at + 1 < points.Length && Vector3.Dot(position - points[at], points[at + 1] - points[at]) > 0f) at++;
        int next = Math.Min(at + 1, points.Length - 1);
        while (next + 1 < points.Length && Vector3.Distance(points[next], position) < LookAhead) next++;
        var ahead = points[next];
        var local = car.Transform.InverseTransformDirection(ahead - position);
        float bearing = MathF.Atan2(local.X, MathF.Max(0.1f, local.Z)) * Rotations.Rad2Deg;
        world.Input.SetKey(Key.W, car.ForwardSpeed < pace);
        world.Input.SetKey(Key.D, bearing > 2f);
        world.Input.SetKey(Key.A, bearing < -2f);
    }
}
