/*
 * Covers the stunt clock and what becomes of its reading. Two tests play a StuntWorld and watch
 * the clock start, run and end up as a stored best; the others work on StuntRecords alone, with a
 * prefs file in a temporary directory or with made-up marks. The marks are in seconds while stored
 * times are whole milliseconds, hence the factors of 1000.
 */
using RescueHero.Engine;
using RescueHero.Engine.Services;
using RescueHero.Game.Outcome;
using RescueHero.Game.Stunt;
using RescueHero.Game.Tests.Gameplay;

namespace RescueHero.Game.Tests.Stunt;

/// <summary>The stunt clock, best times and medals.</summary>
[Collection(GamePlayCollection.Name)]
public sealed class StuntRunTests
{
    [Fact]
    public void The_stunt_clock_starts_when_the_robot_becomes_the_car_not_during_the_dive_in()
    {
        using var w = new StuntWorld(0);
        var timer = w.World.FindObjectOfType<TimerScript>()!;
        w.Run(3.0);
        Assert.False(w.Stunt.ClockRunning);
        float untouched = timer.timeCount;

        w.Stunt.StartGame();
        w.Tick();
        Assert.False(w.Stunt.ClockRunning); // on foot, walking to the car
        w.Stunt.TransformIntoCar();
        w.Run(2.0);

        Assert.True(w.Stunt.ClockRunning);
        Assert.Equal(2.0, w.Stunt.RunSeconds, 1);
        // The timer counts down from the level's allowance while RunSeconds counts up, so two
        // seconds of driving leave time[0] - 2.
        Assert.Equal(w.Stunt.time[0] - 2f, timer.timeCount, 1);
        Assert.NotEqual(untouched, timer.timeCount);
    }

    [Fact]
    public void A_finished_run_is_kept_as_the_best_time_and_earns_its_medal()
    {
        using var w = new StuntWorld(2);
        w.Run(1.0); // an in-car level: the clock runs from the start
        Assert.True(w.Stunt.ClockRunning);
        var marks = StuntMarks.Of(2);
        // One second has already run, so the finish comes at gold - 2 + 1, a second inside the
        // gold mark; the range below allows 0.2 s either way.
        w.Run(marks.Gold - 2f);

        w.Stunt.FinishRun();

        int ms = w.Stunt.LastRunMs;
        Assert.InRange(ms, (marks.Gold - 1.2f) * 1000, (marks.Gold - 0.8f) * 1000);
        Assert.True(w.Stunt.NewBest);
        Assert.Equal(ms, w.World.Prefs.GetInt("StuntBest2"));
        Assert.Equal(StuntMedal.Gold, StuntRecords.Medal(w.World.Prefs, 2));
    }

    [Fact]
    public void Best_times_are_read_back_from_the_prefs_file_and_a_damaged_one_counts_as_none()
    {
        var dir = Directory.CreateTempSubdirectory("stunt-best").FullName;
        try
        {
            var prefs = Prefs.InDirectory(dir);
            var marks = StuntMarks.Of(4);
            Assert.True(StuntRecords.Offer(prefs, 4, (int)(marks.Silver * 1000) - 10));
            Assert.False(StuntRecords.Offer(prefs, 4, (int)(marks.Silver * 1000) + 500)); // slower: kept as it was
            // Written straight to the prefs, past Offer, because these are values no run would
            // have stored: one negative, one absurdly large.
            prefs.SetInt("StuntBest5", -40);
            prefs.SetInt("StuntBest6", int.MaxValue);

            // A second Prefs on the same directory has to read the file, so the checks below show
            // what was really written and not what the first object remembers.
            var again = Prefs.InDirectory(dir);

            Assert.Equal((int)(marks.Silver * 1000) - 10, StuntRecords.BestMs(again, 4));
            Assert.Equal(StuntMedal.Silver, StuntRecords.Medal(again, 4));
            Assert.Equal(0, StuntRecords.BestMs(again, 5));
            Assert.Equal(0, StuntRecords.BestMs(again, 6));
            Assert.Equal(StuntMedal.None, StuntRecords.Medal(again, 6));
            Assert.True(StuntRecords.Offer(again, 5, 30_000)); // a damaged value is beaten by any real run
        }
        finally { Directory.Delete(dir, recursive: true); }
    }

    /// <summary>
    /// For marks of 50, 32 and 24 s. A time equal to a mark still earns its medal, 10 ms over it
    /// drops to the next one, and zero means no run at all, not a very fast one.
    /// </summary>
    public static TheoryData<float, StuntMedal> MedalCases => new()
    {
        { 0f, StuntMedal.None },
        { 23.9f, StuntMedal.Gold },
        { 24f, StuntMedal.Gold },
        { 24.01f, StuntMedal.Silver },
        { 32f, StuntMedal.Silver },
        { 49.9f, StuntMedal.Bronze },
        { 50.5f, StuntMedal.None },
    };

    /// <summary>
    /// The seconds are rounded to milliseconds because a plain cast would cut a product that falls
    /// just under a whole number, and so shift a case sitting right at a mark.
    /// </summary>
    [Theory, MemberData(nameof(MedalCases))]
    public void Medals_follow_the_tracks_marks(float seconds, StuntMedal medal) =>
        Assert.Equal(medal, StuntRecords.MedalFor((int)MathF.Round(seconds * 1000f), new StuntMarks(50f, 32f, 24f)));
}
