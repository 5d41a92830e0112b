/*
 * Runs a city mission level through the same steps as a headless start: GameWorld.Create on a
 * fresh directory, SessionStart.Begin with the options, then HeadlessHost.Run. One test leaves the
 * level alone until the seconds are used up. The other gets past the opening by hand, lets the
 * level's clock run out and compares the classic and relaxed difficulties by exit code, result
 * line and analytics file.
 */
using RescueHero.Cli;
using RescueHero.Engine;
using RescueHero.Game.Content;
using RescueHero.Game.Content.Levels;
using RescueHero.Game.Mission;

namespace RescueHero.Tests.Cli;

/// <summary>Headless runs of a mission level, as the command line opens them.</summary>
public sealed class MissionRunTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "rh-mission-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_dir)) Directory.Delete(_dir, true);
    }

    [Fact]
    public void A_level_nobody_plays_runs_out_of_max_seconds_without_an_error()
    {
        var world = GameWorld.Create(_dir, seed: 1);
        var errors = new StringWriter();
        // Set before the session begins, so errors from opening the level are caught as well as
        // those from the run.
        world.Log.ErrorWriter = errors;
        var options = new Options { Headless = true, Mode = 1, Level = 3, MaxSeconds = 5 };
        SessionStart.Begin(world, options);
        var output = new StringWriter();

        int code = HeadlessHost.Run(world, options, output);

        Assert.Equal(RunVerdict.ExitTimeout, code);
        // 5 seconds × 60 frames are 300 frames, so the run was not cut short.
        Assert.StartsWith("result: timeout mode=1 level=3 sim=5.000 frames=300 ", output.ToString());
        Assert.Equal("", errors.ToString());
    }

    [Theory]
    [InlineData("classic")]
    [InlineData("relaxed")]
    public void A_clock_that_runs_out_fails_the_classic_run_and_not_the_relaxed_one_and_the_result_line_says_which(string difficulty)
    {
        Directory.CreateDirectory(_dir);
        // With $$ only doubled braces insert a value, so relaxed gives {"difficulty":"relaxed"}.
        // The file is written before the world is created, so it is there whenever the settings
        // are read.
        File.WriteAllText(Path.Combine(_dir, "settings.json"), $$"""{"difficulty":"{{difficulty}}"}""");
        var world = GameWorld.Create(_dir, seed: 1);
        // Well past the level's limit.
        var options = new Options { Headless = true, Mode = 1, Level = 3, MaxSeconds = MissionLevels.All[3].Timer + 60 };
        SessionStart.Begin(world, options);
        var manager = world.Controllers.Get<GameManager>()!;
        // The opening is skipped, as the skip control does; the instruction panel comes at once.
        world.Tick(HeadlessHost.FrameSeconds);
        manager.skip();
        // Waits at most 600 frames, ten simulated seconds, for the panel to become active.
        for (int i = 0; i < 600 && !manager.InstructionPannel!.ActiveSelf; i++) world.Tick(HeadlessHost.FrameSeconds);
        var confirm = manager.InstructionPannel!.FindChild("Card")!.FindChild("Confirm")!;
        var at = UiLayout.RectOf(confirm)!.Value.Center;
        world.Input.SetPointer(true, at);
        // The press needs a tick of its own: released at once, it would be overwritten before the
        // world saw it. The release is first seen in the opening frame of Run.
        world.Tick(HeadlessHost.FrameSeconds);
        world.Input.SetPointer(false, at);
        var output = new StringWriter();

        int code = HeadlessHost.Run(world, options, output);

        // The line break is cut off so that the difficulty can be matched at the very end.
        string line = output.ToString().TrimEnd();
        Assert.EndsWith($" difficulty={difficulty}", line);
        if (difficulty == "classic")
        {
            Assert.Equal(RunVerdict.ExitFailed, code);
            Assert.StartsWith("result: failed mode=1 level=3 ", line);
            var analytics = File.ReadAllLines(Path.Combine(_dir, "analytics.jsonl"));
            // Both parts must be in the same analytics line, so the failure event itself carries
            // the difficulty.
            Assert.Contains(analytics, l => l.Contains("Fail_CityModeLevel_") && l.Contains("\"difficulty\":\"classic\""));
        }
        else
        {
            // The clock counted the whole run up and failed nothing.
            Assert.Equal(RunVerdict.ExitTimeout, code);
            Assert.StartsWith("result: timeout mode=1 level=3 ", line);
            Assert.Equal(RunOutcome.None, world.Outcome);
            // The file may be missing altogether; && then skips the read, and the check passes.
            Assert.False(File.Exists(Path.Combine(_dir, "analytics.jsonl")) && File.ReadAllText(Path.Combine(_dir, "analytics.jsonl")).Contains("Fail_"));
        }
    }
}
