/*
 * Checks which enter, stay and exit events reach each side when colliders overlap. Each test
 * builds a small world through a PhysicsFixture, attaches recorders, advances it with Steps and
 * compares the text lines gathered in the fixture's Log. A line such as "Gate: enter Ball" names
 * the listener first and the other object last; recorders made with stays: false leave the stay
 * lines out. BuildMover supplies the moving object for the two pass-through tests, and
 * AssertOneVisit checks one listener's share of the log. A recorder has to be attached before the
 * steps whose events it should hear.
 */
using System.Numerics;
using System.Text.RegularExpressions;

namespace RescueHero.Engine.Tests;

public class TriggerEventTests
{
    /// <summary>
    /// Sets both the travel and the expected stay count: 60 steps of 0.1 m carry a mover 6 m, from
    /// x = -3 to x = 3, clear of the gate on both sides.
    /// </summary>
    private const float Speed = 0.1f; // per physics step

    /// <summary>Kinds of mover that travel +x from x = -3 through a gate at the origin.</summary>
    public static TheoryData<string, string, bool> Movers => new()
    {
        // mover kind, name of the mover's collider object, whether the gate is a trigger
        { "dynamic body", "Mover", true },
        { "kinematic body, MovePosition", "Mover", true },
        { "kinematic body, transform moved by code", "Mover", true },
        { "character controller", "Mover", true },
        { "trigger on the child of a kinematic body, solid gate", "Sensor", false },
        { "trigger on the child of a character, solid gate", "Sensor", false },
        { "solid child of a dynamic body", "Sensor", true },
    };

    /// <summary>
    /// Assembles the whole mover before it joins the world. The kind strings must match those in
    /// Movers exactly, and an unknown one throws. Each kind advances by Speed along +x per physics
    /// step, so one expected range of stays fits them all.
    /// </summary>
    private static SceneObject BuildMover(PhysicsFixture f, string kind)
    {
        var mover = new SceneObject("Mover");
        mover.Transform.LocalPosition = new Vector3(-3f, 0f, 0f);
        switch (kind)
        {
            case "dynamic body":
                mover.Add(new SphereCollider());
                // Velocity is per second, so dividing by the step length gives 0.1 m per step.
                // Without gravity the body keeps its height and goes straight through.
                mover.Add(new Rigidbody { UseGravity = false, Velocity = new Vector3(Speed / Time.FixedDeltaTime, 0f, 0f) });
                break;
            case "kinematic body, MovePosition":
                mover.Add(new SphereCollider());
                mover.Add(new Rigidbody { IsKinematic = true });
                mover.Add(new Driver { Step = d => d.GetComponent<Rigidbody>()!.MovePosition(d.Transform.Position + Vector3.UnitX * Speed) });
                break;
            case "kinematic body, transform moved by code":
                mover.Add(new SphereCollider());
                mover.Add(new Rigidbody { IsKinematic = true });
                // Writes the transform without telling the body, so this case passes only if
                // contacts are also found for a body moved that way.
                mover.Add(new Driver { Step = d => d.Transform.Translate(Vector3.UnitX * Speed, Space.World) });
                break;
            case "character controller":
                mover.Add(new CharacterController { Radius = 0.5f, Height = 1f });
                mover.Add(new Driver { Step = d => d.GetComponent<CharacterController>()!.Move(Vector3.UnitX * Speed) });
                break;
            case "trigger on the child of a kinematic body, solid gate":
                mover.Add(new Rigidbody { IsKinematic = true });
                // The root has a body but no collider, so the overlap comes from the child alone
                // and the gate logs the name Sensor.
                mover.AddChild(new SceneObject("Sensor")).Add(new SphereCollider { IsTrigger = true });
                mover.Add(new Driver { Step = d => d.Transform.Translate(Vector3.UnitX * Speed, Space.World) });
                break;
            case "trigger on the child of a character, solid gate":
                // The controller's own shape is lifted to y = 3, well above the gate's top at y =
                // 1, so only the child sensor at the root's height can meet the gate.
                mover.Add(new CharacterController { Radius = 0.2f, Height = 0.4f, Center = new Vector3(0f, 3f, 0f) });
                mover.AddChild(new SceneObject("Sensor")).Add(new SphereCollider { IsTrigger = true });
                mover.Add(new Driver { Step = d => d.GetComponent<CharacterController>()!.Move(Vector3.UnitX * Speed) });
                break;
            case "solid child of a dynamic body":
                mover.Add(new Rigidbody { UseGravity = false, Velocity = new Vector3(Speed / Time.FixedDeltaTime, 0f, 0f) });
                mover.AddChild(new SceneObject("Sensor")).Add(new SphereCollider());
                break;
            default: throw new ArgumentException(kind);
        }
        return f.World.Add(mover);
    }

    [Theory]
    [MemberData(nameof(Movers))]
    public void A_mover_passing_through_a_volume_enters_once_stays_and_exits_once(string kind, string moverCollider, bool gateIsTrigger)
    {
        var f = new PhysicsFixture();
        var gate = f.Box("Gate", Vector3.Zero, new Vector3(2f), trigger: gateIsTrigger);
        f.Record(gate);
        var mover = BuildMover(f, kind);
        f.Record(mover); // the mover's root hears, also when its collider sits on a child

        f.Steps(60);

        // The gate logs the object that holds the collider, which may be Sensor, while the mover's
        // recorder sits on the root and logs as Mover.
        AssertOneVisit(f.Log, "Gate", moverCollider, out int gateStays);
        AssertOneVisit(f.Log, "Mover", "Gate", out int moverStays);
        // Both sides must hear the same number of stays, so an event sent to only one of them
        // fails here even when each log looks right alone.
        Assert.Equal(gateStays, moverStays);
        // The gate spans x = -1 to 1, and a mover of radius 0.5 touches it from about -1.5 to 1.5:
        // 3 / 0.1 gives 30 stays, with 5 to spare either way.
        Assert.InRange(gateStays, 25, 35); // about 3 m of overlap at 0.1 m per step
    }

    /// <summary>
    /// Picks out one listener's lines in order, joins them with commas and matches the whole
    /// string, so a second enter, a missing stay or an event naming another object fails. The stay
    /// count goes back to the caller for comparison.
    /// </summary>
    private static void AssertOneVisit(List<string> log, string self, string other, out int stays)
    {
        // The colon in the prefix keeps "Gate" from also matching "Gate0". The cut skips the name
        // plus the colon and space: for "Gate: enter Mover" it starts at 4 + 2 = 6 and leaves
        // "enter Mover".
        var mine = log.Where(l => l.StartsWith(self + ":", StringComparison.Ordinal)).Select(l => l[(self.Length + 2)..]).ToList();
        string joined = string.Join(",", mine);
        string o = Regex.Escape(other);
        Assert.Matches($"^enter {o}(,stay {o})+,exit {o}$", joined);
        stays = mine.Count(l => l.StartsWith("stay", StringComparison.Ordinal));
    }

    [Fact]
    public void A_mover_through_a_row_of_volumes_visits_each_once()
    {
        // Each contact that ends leaves its record to the next one; none may inherit the last one's state.
        var f = new PhysicsFixture();
        // The gates stand at x = 0, 4 and 8, each 2 wide, so a mover of radius 0.5 leaves one at
        // about 1.5 before it reaches the next at about 2.5, and the visits don't overlap.
        for (int i = 0; i < 3; i++) f.Record(f.Box("Gate" + i, new Vector3(i * 4f, 0f, 0f), new Vector3(2f), trigger: true));
        var mover = BuildMover(f, "dynamic body");
        f.Record(mover);

        // 150 steps of 0.1 m take the mover from x = -3 to x = 12, past the last gate, so the
        // third exit is in the log too.
        f.Steps(150);

        for (int i = 0; i < 3; i++) AssertOneVisit(f.Log, "Gate" + i, "Mover", out _);
        var moverLog = f.Log.Where(l => l.StartsWith("Mover:", StringComparison.Ordinal) && !l.Contains("stay")).ToList();
        Assert.Equal(["Mover: enter Gate0", "Mover: exit Gate0", "Mover: enter Gate1", "Mover: exit Gate1", "Mover: enter Gate2", "Mover: exit Gate2"], moverLog);
    }

    /// <summary>
    /// The ball starts inside the gate and a single step is run, so the exact list proves that the
    /// first stay comes in the same step as the enter, not one step later.
    /// </summary>
    [Fact]
    public void The_first_step_of_an_overlap_sends_enter_then_stay()
    {
        var f = new PhysicsFixture();
        f.Record(f.Box("Gate", Vector3.Zero, new Vector3(2f), trigger: true));
        var ball = f.Ball("Ball", Vector3.Zero, gravity: false);
        f.Steps(1);
        Assert.Equal(["Gate: enter Ball", "Gate: stay Ball"], f.Log);
    }

    /// <summary>
    /// None of the three overlapping boxes has a Rigidbody. The wall pairs a solid with a volume
    /// and the other gate pairs two volumes, and neither pairing may produce an event.
    /// </summary>
    [Fact]
    public void Static_geometry_and_a_static_volume_never_meet()
    {
        var f = new PhysicsFixture();
        f.Record(f.Box("Gate", Vector3.Zero, new Vector3(2f), trigger: true));
        f.Record(f.Box("Wall", Vector3.Zero, new Vector3(1f)));
        f.Record(f.Box("Other gate", Vector3.Zero, new Vector3(1f), trigger: true));
        f.Steps(5);
        Assert.Empty(f.Log);
    }

    [Fact]
    public void Two_volumes_meet_when_one_rides_on_a_body()
    {
        var f = new PhysicsFixture();
        f.Record(f.Box("Gate", Vector3.Zero, new Vector3(2f), trigger: true));
        var car = new SceneObject("Car").With(new Rigidbody { IsKinematic = true });
        car.Add(new BoxCollider { IsTrigger = true });
        f.Record(f.World.Add(car));
        f.Steps(1);
        // Sorted before comparing, so the test requires that both sides hear the enter but not
        // which of them hears it first.
        Assert.Equal(["Car: enter Gate", "Gate: enter Car"], f.Log.Where(l => l.Contains("enter")).Order());
    }

    /// <summary>
    /// The tag is changed while the event is still being handled. The physics contact is unaffected
    /// and the car enters again on the way back, but the handler then sees a different tag and
    /// returns early: two enters, one pickup.
    /// </summary>
    [Fact]
    public void A_volume_retagged_in_the_enter_that_uses_it_fires_once()
    {
        var f = new PhysicsFixture();
        var pick = f.Box("Pick", Vector3.Zero, new Vector3(2f), trigger: true);
        pick.Tag = "PickCollider";
        int pickups = 0;
        var car = f.Ball("Car", new Vector3(-3f, 0f, 0f), gravity: false);
        // The handler runs in addition to the recorder's logging, which is why both enters can
        // still be counted in the log below.
        f.Record(car).OnEnter = (_, other) =>
        {
            if (!other.CompareTag("PickCollider")) return;
            other.SceneObject.Tag = SceneObject.Untagged;
            pickups++;
        };
        var body = car.GetComponent<Rigidbody>()!;

        body.Velocity = new Vector3(5f, 0f, 0f);
        // The car must be fully outside before it turns round, otherwise the way back would
        // continue the first contact and log no second enter.
        f.Steps(60); // through and out
        body.Velocity = new Vector3(-5f, 0f, 0f);
        f.Steps(60); // and back through

        Assert.Equal(2, f.Count("Car: enter Pick"));
        Assert.Equal(1, pickups);
    }

    /// <summary>
    /// Runs the same scene with immediate and with deferred destruction. In both, the volume gets
    /// no exit of its own while the car still does, so a mover is not left believing it is inside
    /// something that is gone.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_volume_destroyed_inside_its_enter_hears_nothing_more_and_the_mover_hears_it_end(bool immediately)
    {
        var f = new PhysicsFixture();
        var pick = f.Box("Pick", Vector3.Zero, new Vector3(2f), trigger: true);
        var first = f.Record(pick, stays: false);
        first.OnEnter = (self, _) =>
        {
            if (immediately) self.World!.DestroyImmediate(self.SceneObject);
            else self.World!.Destroy(self.SceneObject);
        };
        var secondLog = new List<string>();
        // Added after the first recorder and given its own list, so it shows what a later
        // behaviour on the same object hears once the first one has destroyed that object.
        pick.Add(new Recorder { Log = secondLog });
        f.Record(f.Ball("Car", Vector3.Zero, gravity: false), stays: false);

        f.Steps(5);

        Assert.True(pick.IsDestroyed);
        // Destroyed at once, the volume's other behaviour hears nothing; destroyed at the end of the
        // frame, the volume lives out that physics step like any other object.
        Assert.Equal(immediately ? [] : ["Pick: enter Car", "Pick: stay Car"], secondLog);
        // The car's enter is expected even with immediate destruction: the volume's handler runs
        // first, and the car still gets a matching enter and exit.
        Assert.Equal(["Pick: enter Car", "Car: enter Pick", "Car: exit Pick"], f.Log);
        Assert.Empty(f.World.Log.Errors);
    }

    public static TheoryData<string> Switches => new() { "deactivate the mover", "deactivate the volume", "destroy the mover", "disable the mover's collider" };

    [Theory]
    [MemberData(nameof(Switches))]
    public void Switching_one_side_off_inside_a_volume_ends_the_contact_for_the_other(string how)
    {
        var f = new PhysicsFixture();
        var gate = f.Box("Gate", Vector3.Zero, new Vector3(2f), trigger: true);
        f.Record(gate, stays: false);
        var ball = f.Ball("Ball", Vector3.Zero, gravity: false);
        f.Record(ball, stays: false);
        f.Steps(3);
        Assert.Equal(["Gate: enter Ball", "Ball: enter Gate"], f.Log);
        // Clears the enters checked above, so the final comparison holds only what the switch-off
        // causes.
        f.Log.Clear();

        // The default arm handles the collider case, so a new name in Switches needs its own arm
        // here as well as an expected result below.
        switch (how)
        {
            case "deactivate the mover": ball.SetActive(false); break;
            case "deactivate the volume": gate.SetActive(false); break;
            case "destroy the mover": f.World.Destroy(ball); break;
            default: ball.GetComponent<SphereCollider>()!.Enabled = false; break;
        }
        f.Steps(10);

        // A side that was deactivated or destroyed hears nothing itself; only the side still
        // active gets the exit.
        string[] expected = how switch
        {
            "deactivate the volume" => ["Ball: exit Gate"],
            // the mover's behaviours stay running when only its collider is switched off
            "disable the mover's collider" => ["Gate: exit Ball", "Ball: exit Gate"],
            _ => ["Gate: exit Ball"],
        };
        Assert.Equal(expected, f.Log);
    }

    /// <summary>
    /// The ball has no gravity and stays at the gate's centre throughout, so the exit and the
    /// second enter can come only from switching it off and on.
    /// </summary>
    [Fact]
    public void A_mover_reactivated_inside_a_volume_enters_again()
    {
        var f = new PhysicsFixture();
        f.Record(f.Box("Gate", Vector3.Zero, new Vector3(2f), trigger: true), stays: false);
        var ball = f.Ball("Ball", Vector3.Zero, gravity: false);
        f.Steps(2);
        ball.SetActive(false);
        f.Steps(5);
        ball.SetActive(true);
        f.Steps(5);
        Assert.Equal(["Gate: enter Ball", "Gate: exit Ball", "Gate: enter Ball"], f.Log);
    }

    [Fact]
    public void A_body_added_and_destroyed_at_run_time_starts_and_ends_its_contacts()
    {
        var f = new PhysicsFixture();
        f.Record(f.Box("Gate", Vector3.Zero, new Vector3(2f), trigger: true), stays: false);
        var crate = f.Box("Crate", Vector3.Zero, new Vector3(0.5f)); // static: no contact yet
        f.Steps(3);
        Assert.Empty(f.Log);

        // Gaining a body stops the crate from counting as static, so the overlap that was ignored
        // for three steps now starts a contact. Gravity is off to keep it in the gate.
        var body = crate.AddComponent<Rigidbody>();
        body.UseGravity = false;
        f.Steps(2);
        // Only the body is destroyed. The crate and its collider stay in place, yet the contact
        // must end because both sides are static again.
        f.World.DestroyImmediate(body);
        f.Steps(2);

        Assert.Equal(["Gate: enter Crate", "Gate: exit Crate"], f.Log);
    }

    /// <summary>
    /// The gate's handler throws on enter. The ball's own enter must still arrive, and the
    /// exception has to end up in the world's error log rather than escape from Steps.
    /// </summary>
    [Fact]
    public void A_callback_that_throws_is_logged_and_the_others_still_hear()
    {
        var f = new PhysicsFixture();
        var gate = f.Box("Gate", Vector3.Zero, new Vector3(2f), trigger: true);
        f.Record(gate, stays: false).OnEnter = (_, _) => throw new InvalidOperationException("boom");
        f.Record(f.Ball("Ball", Vector3.Zero, gravity: false), stays: false);
        f.Steps(1);
        Assert.Contains("Ball: enter Gate", f.Log);
        Assert.Contains(f.World.Log.Errors, e => e.Contains("boom"));
    }
}
