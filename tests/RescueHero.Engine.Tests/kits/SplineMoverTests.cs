/*
 * Checks that a SplineMover carries its object along straight or curved paths at a steady speed
 * and fires each waypoint's calls in order, through loops, pauses and stops. The Mover helper
 * gives waypoint i a call to Hit(i) on the shared CallLog, so a test can compare the journal with
 * an expected string such as "0 1 2". The log's OnCall hook runs inside that call, which lets a
 * test read the position or stop the mover in the middle of a frame. Expected places follow from
 * speed times seconds.
 */
using System.Numerics;
using RescueHero.Engine.Kits;

namespace RescueHero.Engine.Tests.Kits;

public class SplineMoverTests
{
    private readonly KitWorld _kit = new();
    private readonly CallLog _log = new();

    public SplineMoverTests() => _kit.Add(new SceneObject("log").With(_log));

    /// <summary>A mover along the points, each waypoint i calling Hit(i) on the log.</summary>
    private SplineMover Mover(float speed, LoopType loop, PathType type, params Vector3[] points)
    {
        var mover = new SplineMover { Speed = speed, LoopType = loop, PathType = type, Points = points.ToList() };
        for (int i = 0; i < points.Length; i++) mover.Events.Add(new List<MethodCall> { new(_log, nameof(CallLog.Hit), i) });
        _kit.Add(new SceneObject("mover").With(mover));
        return mover;
    }

    /// <summary>
    /// Points along +X from the origin: Line(4) gives x 0, 2, 4 and 6.
    /// </summary>
    private static Vector3[] Line(int count, float spacing = 2f) =>
        Enumerable.Range(0, count).Select(i => new Vector3(i * spacing, 0f, 0f)).ToArray();

    [Fact]
    public void Travels_at_its_speed_along_straight_lines_and_faces_the_way_it_goes()
    {
        var mover = Mover(5f, LoopType.None, PathType.Linear, new(0, 0, 0), new(0, 0, 10), new(10, 0, 10));

        mover.StartMove();
        _kit.Run(1f);
        KitWorld.Near(new Vector3(0, 0, 5), mover.Transform.Position);
        KitWorld.Near(Vector3.UnitZ, mover.Transform.Forward);

        // Three seconds make 15 units: 10 up the first leg and 5 along the second, which is (5, 0,
        // 10).
        _kit.Run(2f);
        KitWorld.Near(new Vector3(5, 0, 10), mover.Transform.Position);
        KitWorld.Near(Vector3.UnitX, mover.Transform.Forward);
    }

    [Fact]
    public void A_curved_path_passes_through_every_waypoint_at_a_steady_speed()
    {
        var points = new Vector3[] { new(0, 0, 0), new(8, 0, 4), new(4, 0, 12), new(-6, 2, 8), new(-10, 0, 0) };
        var mover = Mover(6f, LoopType.None, PathType.CatmullRom, points);
        var passed = new List<Vector3>();
        // Records where the object stands at the moment of the call, so an event fired before the
        // object is placed on its waypoint fails below. It is set before StartMove so that
        // waypoint 0 is caught too.
        _log.OnCall = () => passed.Add(mover.Transform.Position);

        mover.StartMove();
        var last = mover.Transform.Position;
        int frames = 0;
        float travelled = 0f;
        // The cap of 2000 frames, 40 seconds, keeps a mover that does not finish from hanging the
        // test.
        while (mover.IsMoving && frames < 2000)
        {
            _kit.Tick();
            frames++;
            float step = Vector3.Distance(last, mover.Transform.Position);
            last = mover.Transform.Position;
            // A full step is 6 * 0.02 = 0.12 units of path. The straight distance measured here is
            // a little shorter on a bend, so the lower margin is wider. The final frame is left
            // out because the path can end part-way through it.
            if (mover.IsMoving) Assert.InRange(step, 6f * KitWorld.Frame * 0.95f, 6f * KitWorld.Frame * 1.01f);
            travelled += step;
        }

        Assert.Equal(points.Length, passed.Count);
        for (int i = 0; i < points.Length; i++) KitWorld.Near(points[i], passed[i]);
        Assert.InRange(travelled / (frames * KitWorld.Frame), 5.7f, 6.01f);
    }

    /// <summary>
    /// Loop travels from waypoint 3 back to 0 and fires it again; PingPong turns round at an end
    /// without firing that end twice.
    /// </summary>
    public static TheoryData<LoopType, string> LoopOrders => new()
    {
        { LoopType.None, "0 1 2 3" },
        { LoopType.Loop, "0 1 2 3 0 1 2 3 0" },
        { LoopType.PingPong, "0 1 2 3 2 1 0 1 2" },
    };

    [Theory]
    [MemberData(nameof(LoopOrders))]
    public void Waypoint_events_fire_once_each_in_the_order_the_path_reaches_them(LoopType loop, string expected)
    {
        var mover = Mover(4f, loop, PathType.Linear, Line(4));
        int wanted = expected.Split(' ').Length;
        // The looping types do not end by themselves, so the handler stops them at the ninth call,
        // while None must finish unaided. The longest run, Loop, needs 24 units, or 6 of the 20
        // seconds.
        _log.OnCall = () => { if (_log.Calls.Count == wanted && loop != LoopType.None) mover.Stop(); };

        mover.StartMove();
        _kit.Run(20f);

        Assert.Equal(expected, string.Join(' ', _log.Calls));
        Assert.False(mover.IsStarted);
    }

    [Fact]
    public void Several_waypoints_passed_in_one_frame_all_fire_in_order()
    {
        // A frame at this speed is worth 20 units, far more than the 2.5 units of path, so one
        // tick must fire all six waypoints and end on the last.
        var mover = Mover(1000f, LoopType.None, PathType.Linear, Line(6, 0.5f));

        mover.StartMove();
        _kit.Tick();

        Assert.Equal("0 1 2 3 4 5", string.Join(' ', _log.Calls));
        KitWorld.Near(new Vector3(2.5f, 0, 0), mover.Transform.Position);
    }

    [Fact]
    public void After_stop_no_event_fires_and_the_object_stays_put()
    {
        var mover = Mover(4f, LoopType.Loop, PathType.Linear, Line(4));
        mover.StartMove();
        _kit.Run(0.6f); // past waypoint 1 at 0.5 s
        mover.Stop();
        var where = mover.Transform.Position;

        // A mover still running would go 20 units in this time, more than a whole lap of 12, and
        // add calls to the journal.
        _kit.Run(5f);

        Assert.Equal("0 1", string.Join(' ', _log.Calls));
        Assert.Equal(where, mover.Transform.Position);
        Assert.False(mover.IsMoving);
    }

    [Fact]
    public void A_handler_that_stops_the_mover_ends_the_frame_there()
    {
        var mover = Mover(1000f, LoopType.None, PathType.Linear, Line(6, 0.5f));
        // The third call is waypoint 2 at x 1. The rest of the 20-unit step must be dropped there,
        // or the object would end at x 2.5.
        _log.OnCall = () => { if (_log.Calls.Count == 3) mover.Stop(); };

        mover.StartMove();
        _kit.Run(1f);

        Assert.Equal("0 1 2", string.Join(' ', _log.Calls));
        KitWorld.Near(new Vector3(1f, 0, 0), mover.Transform.Position);
    }

    [Fact]
    public void Pause_holds_until_resumed_and_resume_carries_on_from_there()
    {
        var mover = Mover(2f, LoopType.None, PathType.Linear, Line(2, 10f));
        mover.StartMove();
        _kit.Run(1f);

        mover.Pause();
        _kit.Run(3f);
        KitWorld.Near(new Vector3(2, 0, 0), mover.Transform.Position);
        Assert.True(mover.IsPaused);

        mover.Resume();
        _kit.Run(1f);
        KitWorld.Near(new Vector3(4, 0, 0), mover.Transform.Position);
    }

    [Fact]
    public void A_timed_pause_resumes_by_itself_after_its_scaled_seconds()
    {
        var mover = Mover(2f, LoopType.None, PathType.Linear, Line(2, 10f));
        mover.StartMove();
        _kit.World.Time.Scale = 2f;

        mover.Pause(1f);
        _kit.Run(0.4f); // 0.8 scaled seconds
        Assert.True(mover.IsPaused);
        // In all 0.6 seconds of frames at scale 2 make 1.2 scaled seconds, past the pause of 1.
        _kit.Run(0.2f);
        Assert.True(mover.IsMoving);
    }

    [Fact]
    public void Resume_without_a_pause_and_pause_before_start_change_nothing()
    {
        var mover = Mover(2f, LoopType.None, PathType.Linear, Line(2, 10f));
        // Neither call may start the mover or leave a pause behind: once started, it covers its
        // full 2 units in one second.
        mover.Pause();
        mover.Resume();
        _kit.Run(1f);
        Assert.False(mover.IsStarted);
        Assert.Empty(_log.Calls);

        mover.StartMove();
        mover.Resume();
        _kit.Run(1f);
        KitWorld.Near(new Vector3(2, 0, 0), mover.Transform.Position);
    }

    [Fact]
    public void Loop_type_set_to_none_mid_way_ends_the_path_at_its_last_waypoint()
    {
        var mover = Mover(4f, LoopType.Loop, PathType.Linear, Line(3));
        mover.StartMove();
        _kit.Run(0.75f); // between waypoints 1 and 2

        // The mover is 3 units along, between x 2 and x 4. If it still looped, it would head back
        // and fire 0 again.
        mover.SetLoopType(LoopType.None);
        _kit.Run(5f);

        Assert.Equal("0 1 2", string.Join(' ', _log.Calls));
        KitWorld.Near(new Vector3(4, 0, 0), mover.Transform.Position);
    }

    [Fact]
    public void Start_on_activation_starts_it_when_enabled_and_waypoint_transforms_are_followed()
    {
        var a = _kit.Add(new SceneObject("a"));
        var b = _kit.Add(new SceneObject("b"));
        b.Transform.Position = new Vector3(0, 0, 4);
        // The object joins the world with its mover disabled, so StartOnActivation has to wait
        // until Enabled is set.
        var mover = new SplineMover { Speed = 2f, PathType = PathType.Linear, StartOnActivation = true, Enabled = false, Waypoints = { a.Transform, b.Transform } };
        _kit.Add(new SceneObject("car").With(mover));
        _kit.Run(1f);
        Assert.False(mover.IsStarted);

        mover.Enabled = true;
        _kit.Run(1f);
        b.Transform.Position = new Vector3(0, 0, 2); // moved under it: it arrives at the new place

        _kit.Run(1f);
        KitWorld.Near(new Vector3(0, 0, 2), mover.Transform.Position);
        Assert.False(mover.IsStarted);
    }

    [Fact]
    public void Copies_call_the_copies_of_their_event_targets()
    {
        var template = new SceneObject("actor");
        var log = template.Add(new CallLog());
        var mover = template.Add(new SplineMover { Speed = 100f, PathType = PathType.Linear, Points = Line(2).ToList() });
        // These calls name the template's own log. Instantiate must redirect them to the copy's
        // log, or the texts would land in the template.
        mover.Events.Add(new List<MethodCall> { new(log, nameof(CallLog.Note), "start") });
        mover.Events.Add(new List<MethodCall> { new(log, nameof(CallLog.Note), "end") });

        var copy = _kit.World.Instantiate(template);
        copy.GetComponent<SplineMover>()!.StartMove();
        _kit.Tick();

        Assert.Equal(new[] { "start", "end" }, copy.GetComponent<CallLog>()!.Calls);
        Assert.Empty(log.Calls);
    }
}
