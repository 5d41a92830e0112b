/*
 * Checks how a headless run ends and what its result line and exit code say. Most tests build a
 * bare World, set its prefs and call HeadlessHost.Run in process with a StringWriter for the
 * output. The last two start the built program through RunProgram, which shows that the codes and
 * the text reach the shell. Time is counted in simulated frames of 1/60 second, so frame counts
 * can be matched exactly while the wall time is matched only by its form.
 */
using System.Diagnostics;
using RescueHero.Cli;
using RescueHero.Engine;

namespace RescueHero.Tests.Cli;

public class HeadlessRunTests
{
    /// <summary>
    /// Ends the run from inside the world by setting its Outcome once After seconds have passed, in
    /// place of a real level.
    /// </summary>
    private sealed class Finisher : Behaviour
    {
        public RunOutcome At = RunOutcome.Completed;
        public float After = 1f;
        protected override void FrameStep()
        {
            if (World!.Time.RealTime >= After) World.Outcome = At;
        }
    }

    [Theory]
    [InlineData(RunOutcome.Completed, 0, "completed")]
    [InlineData(RunOutcome.Failed, 1, "failed")]
    public void A_level_that_ends_stops_the_run_with_its_verdict(RunOutcome outcome, int exit, string word)
    {
        var world = new World(3);
        world.Prefs.SetInt("Mode", 2);
        // For mode 2 the level comes from CurrentLevel2, and the result line must show the 4
        // stored here.
        world.Prefs.SetInt("CurrentLevel2", 4);
        world.Add(new SceneObject("f").With(new Finisher { At = outcome, After = 1f }));
        var output = new StringWriter();

        // Ten seconds would be 600 frames, so an end near frame 60 can only come from the
        // Finisher.
        int code = HeadlessHost.Run(world, new Options { Headless = true, MaxSeconds = 10 }, output);

        Assert.Equal(exit, code);
        // The last digits of sim and frames are left open, because rounding in the summed time can
        // move the end by a frame.
        Assert.Matches($@"^result: {word} mode=2 level=4 sim=1\.0\d\d frames=6\d wall=\d+\.\d{{3}} difficulty=classic\r?\n$", output.ToString());
    }

    [Theory]
    [InlineData(7, 3, 1, 3)]    // a mode no table row has is read as city
    [InlineData(3, 42, 3, 9)]   // a level past the last is the last
    [InlineData(2, -4, 2, 0)]
    public void The_result_line_reports_a_hand_edited_mode_and_level_as_the_game_read_them(int storedMode, int storedLevel, int mode, int level)
    {
        var world = new World(3);
        world.Prefs.SetInt("Mode", storedMode);
        // The same level goes under all three keys, so the case holds whichever key the mode
        // reads.
        foreach (var key in new[] { "CurrentLevel", "CurrentLevel2", "CurrentLevel3" }) world.Prefs.SetInt(key, storedLevel);
        var output = new StringWriter();
        HeadlessHost.Run(world, new Options { Headless = true, MaxSeconds = 0.1 }, output);
        Assert.StartsWith($"result: timeout mode={mode} level={level} ", output.ToString());
    }

    [Fact]
    public void Max_seconds_counts_simulated_frames_and_times_out()
    {
        var world = new World(3);
        var output = new StringWriter();
        int code = HeadlessHost.Run(world, new Options { Headless = true, MaxSeconds = 2.5 }, output);
        Assert.Equal(2, code);
        // 2.5 seconds × 60 frames are 150 frames. Nothing is stored in the prefs, and mode and
        // level are then reported as 0.
        Assert.Contains("result: timeout mode=0 level=0 sim=2.500 frames=150 ", output.ToString());
    }

    /// <summary>
    /// The program is expected beside the test assembly.
    /// </summary>
    private static string ProgramDll => Path.Combine(AppContext.BaseDirectory, "RescueHero.dll");

    private static (int Code, string Out, string Err) RunProgram(params string[] args)
    {
        var psi = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        psi.ArgumentList.Add(ProgramDll);
        foreach (var a in args) psi.ArgumentList.Add(a);
        using var p = Process.Start(psi)!;
        string stdout = p.StandardOutput.ReadToEnd();
        string stderr = p.StandardError.ReadToEnd();
        p.WaitForExit();
        return (p.ExitCode, stdout, stderr);
    }

    [Fact]
    public void The_program_runs_headless_and_bad_arguments_write_nothing()
    {
        string dir = Path.Combine(Path.GetTempPath(), "rh-cli-" + Guid.NewGuid().ToString("N"));
        try
        {
            // The bad call must come first: the directory check below proves something only while
            // no good run has created it.
            var bad = RunProgram("--data-dir", dir, "--headless", "--mode", "9");
            Assert.Equal(64, bad.Code);
            Assert.Contains("--mode", bad.Err);
            Assert.False(Directory.Exists(dir));

            var run = RunProgram("--data-dir", dir, "--headless", "--max-seconds", "1", "--seed", "7");
            Assert.Equal(2, run.Code);
            // Other lines may come before the result on stdout, so only the last one is matched.
            Assert.StartsWith("result: timeout mode=", run.Out.Trim().Split('\n').Last());
            Assert.Contains("frames=60 ", run.Out);
        }
        finally
        {
            if (Directory.Exists(dir)) Directory.Delete(dir, true);
        }
    }

    [Fact]
    public void Help_and_version_print_to_stdout_and_exit_0()
    {
        var help = RunProgram("--help");
        // Comparing code and stderr as a pair makes a failure show both.
        Assert.Equal((0, ""), (help.Code, help.Err));
        Assert.Contains("--max-seconds S", help.Out);
        var version = RunProgram("--version");
        Assert.Equal((0, ""), (version.Code, version.Err));
        Assert.Matches(@"^rescuehero \d+\.\d+\.\d+\n$", version.Out);
    }
}
