/*
 * Checks the mission countdown and what ends it, on city level 3 with a limit each test picks.
 * Started skips the opening, overwrites the level record's limit and clicks Confirm, and the tests
 * then run frames and read the Timer object, its label and the recorded analytics. Time running
 * out and a volume tagged as water both lead to the failure panel, while relaxed difficulty turns
 * the countdown into a count upwards. One test leaves the opening alone to show that the clock
 * waits for play.
 */
using System.Numerics;
using RescueHero.Engine;
using RescueHero.Engine.Services;
using RescueHero.Game.Core;
using RescueHero.Game.Frontend.Settings;
using RescueHero.Game.Outcome;

namespace RescueHero.Game.Tests.Gameplay;

[Collection(GamePlayCollection.Name)]
public sealed class MissionClockTests
{
    /// <summary>City level 3 (on foot) with the given limit, its opening skipped and play started through the instruction panel's confirm control.</summary>
    private static GamePlayWorld Started(float limit, Difficulty difficulty = Difficulty.Classic)
    {
        // The difficulty is set while the clock is still idle, before Confirm begins play, as the
        // limit is.
        var g = GamePlayWorld.Level(Progress.City, 3);
        GameSettings.Of(g.World).SetDifficulty(difficulty);
        // The opening is skipped, as a player in a hurry does.
        g.Click(g.Manager.skipbutton!);
        g.RunUntil(() => g.Shown("InstructionPannel"), 3.0, "the instruction");
        // Set after the scene started: the clock reads its limit only when play begins.
        g.Record.Timer = limit;
        g.Click("Confirm");
        return g;
    }

    private static TimerScript Clock(GamePlayWorld g) => g.Find("Timer").GetComponent<TimerScript>()!;

    [Fact]
    public void The_clock_counts_scaled_seconds_from_the_limit_and_hiding_the_controls_does_not_stop_it()
    {
        using var g = Started(100f);
        Assert.True(g.Manager.TimeCount);
        float start = Clock(g).timeCount;
        // The Confirm click runs two frames, one for the press and one for the release, so up to
        // 1/30 s may already be gone.
        Assert.InRange(start, 99.9f, 100f);
        g.Manager.PlayerCanvas!.SetActive(false);
        g.World.Time.Scale = 2f;
        g.Run(1.0);
        // One real second at scale 2 takes two seconds off the clock: 99.97 becomes 97.97, which
        // the label shows as 98.
        Assert.Equal(start - 2f, Clock(g).timeCount, 2);
        Assert.Equal("98", g.Find("Time").GetComponent<Label>()!.Text);
    }

    [Fact]
    public void Running_out_fails_the_mission_once_and_shows_zero()
    {
        using var g = Started(2f);
        g.Run(3.0);
        // The run goes on for a second after the 2 s limit, so a failure repeated on later frames
        // would show up here as a second event.
        Assert.Single(g.Events(AnalyticsKind.LevelFailed));
        Assert.True(g.Outcome.Fail_Pannel!.ActiveSelf);
        Assert.False(g.Manager.TimeCount);
        Assert.Equal("0", g.Find("Time").GetComponent<Label>()!.Text);
        // Time runs out in the water as well as on the road: the panel names no cause.
        Assert.Equal(["Mission failed", "The patient could not be saved"], g.Outcome.Fail_Pannel.GetComponentsInChildren<Label>().Select(l => l.Text).Take(2));
        Assert.Equal(RunOutcome.Failed, g.World.Outcome);
    }

    [Fact]
    public void Below_twenty_seconds_the_clock_turns_red_and_pulses_and_ticks_once_a_second_for_the_last_ten()
    {
        using var g = Started(24f);
        var clock = Clock(g);
        var label = g.Find("Time").GetComponent<Label>()!;
        var source = g.Find("Timer").GetComponent<AudioSource>()!;
        var gold = label.Color;
        // A sound may stay in the list for several frames. Collecting ids in a set counts it once,
        // and reading after each frame keeps a short one from being missed.
        var ticks = new HashSet<long>();
        void Watch(double seconds)
        {
            for (int i = 0; i < (int)(seconds * 60); i++)
            {
                g.Tick(1);
                foreach (var shot in source.OneShots) ticks.Add(shot.Id);
            }
        }

        // From 24 s, three seconds leave 21, still above the warning; two more leave 19, below
        // twenty but not yet in the ticking range.
        Watch(3.0);
        Assert.False(clock.Warning);
        Assert.Equal(gold, label.Color);
        Assert.Empty(ticks);

        Watch(2.0);
        Assert.True(clock.Warning);
        Assert.Equal(TimerScript.WarningColor, label.Color);
        Assert.True(g.Find("Timer").GetComponent<ScalePulse>()!.Enabled);
        Assert.Empty(ticks);

        // From 10 s left to the end: one tick as each of the ten last seconds begins.
        Watch(20.0);
        Assert.Equal(10, ticks.Count);
        Assert.True(g.Outcome.Fail_Pannel!.ActiveSelf);
    }

    [Fact]
    public void The_relaxed_clock_counts_up_past_the_limit_and_never_fails_or_warns()
    {
        using var g = Started(2f, Difficulty.Relaxed);
        g.Run(5.0);
        var clock = Clock(g);
        Assert.True(clock.Relaxed);
        // The 2 s limit is long past, so a value near 5 shows that the count starts at zero and
        // ignores the limit.
        Assert.InRange(clock.timeCount, 4.9f, 5.1f);
        Assert.Equal("5", g.Find("Time").GetComponent<Label>()!.Text);
        Assert.False(clock.Warning);
        Assert.Empty(g.Events(AnalyticsKind.LevelFailed));
        Assert.True(g.Manager.TimeCount);
        Assert.Equal(RunOutcome.None, g.World.Outcome);
    }

    [Fact]
    public void The_clock_stands_still_before_play_begins()
    {
        using var g = GamePlayWorld.Level(Progress.City, 0);
        // The opening is neither skipped nor confirmed here, so five seconds of frames pass
        // without play having begun.
        g.Run(5.0);
        Assert.Equal(0f, Clock(g).timeCount);
        Assert.Empty(g.Events(AnalyticsKind.LevelFailed));
    }

    [Fact]
    public void Water_entered_twice_within_half_a_second_fails_twice()
    {
        using var g = Started(100f);
        var robot = g.Manager.Player!;
        var at = robot.Transform.Position;
        var water = new SceneObject("Harbour") { Tag = FailCheck.WaterTag };
        water.Add(new BoxCollider { IsTrigger = true, Size = new Vector3(6f, 2f, 6f) });
        // The water starts 30 m away and gets two frames there, so that moving the robot into it
        // counts as an entry.
        water.Transform.Position = at + new Vector3(30f, 0f, 0f);
        g.World.Add(water);
        g.Tick(2);

        robot.Transform.Position = water.Transform.Position;
        g.Tick(2);
        // Entering stops the clock at once, but the failure is reported only after a delay:
        // nothing yet after two frames, both by the end of the 0.6 s run below.
        Assert.False(g.Manager.TimeCount);
        Assert.Empty(g.Events(AnalyticsKind.LevelFailed));
        // Stepping out for two frames makes the second move a new entry. Both entries fall within
        // six frames, 0.1 s, so the second comes while the first failure is still pending.
        robot.Transform.Position = at;
        g.Tick(2);
        robot.Transform.Position = water.Transform.Position;
        g.Tick(2);
        g.Run(0.6);
        Assert.Equal(2, g.Events(AnalyticsKind.LevelFailed).Count());
        Assert.True(g.Outcome.Fail_Pannel!.ActiveSelf);
    }

    [Fact]
    public void Other_volumes_leave_the_mission_alone()
    {
        using var g = Started(100f);
        var robot = g.Manager.Player!;
        var pond = new SceneObject("Pond") { Tag = "Untagged" };
        pond.Add(new BoxCollider { IsTrigger = true, Size = new Vector3(6f, 2f, 6f) });
        // The same trigger box as the harbour's, placed right on the robot; only the tag differs.
        // One second is longer than the delay before a water failure.
        pond.Transform.Position = robot.Transform.Position;
        g.World.Add(pond);
        g.Run(1.0);
        Assert.True(g.Manager.TimeCount);
        Assert.Empty(g.Events(AnalyticsKind.LevelFailed));
    }
}
