/*
 * Runs the program as a child process and judges it by its exit code, stdout and stderr. Both
 * tests start it through ProgramProcess with a data directory of their own, because xUnit makes a
 * new instance, and so a new _dir, for every test case. The signal test watches that directory to
 * learn when the run is under way; the display test takes the display variables away and reads the
 * refusal.
 */
namespace RescueHero.Tests.Cli;

/// <summary>How a run ends when it is interrupted, and how the program refuses to open a window without a display.</summary>
public sealed class StopAndDisplayTests : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(1);
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "rh-stop-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// The directory may be missing if a run ended before creating it, and Directory.Delete throws
    /// on a missing path.
    /// </summary>
    public void Dispose()
    {
        if (Directory.Exists(_dir)) Directory.Delete(_dir, true);
    }

    [Theory]
    [InlineData(15)] // SIGTERM
    [InlineData(2)]  // SIGINT, as Ctrl+C sends
    public void A_stop_signal_ends_a_headless_run_as_a_quit_with_its_result_line(int signal)
    {
        using var run = new ProgramProcess(new Dictionary<string, string?>(), "--headless", "--data-dir", _dir);
        // The run is under way once the boot scene has written its first key.
        var prefs = Path.Combine(_dir, "prefs.json");
        for (var waited = 0; !File.Exists(prefs) && waited < 600; waited++) Thread.Sleep(100);
        Assert.False(run.HasExited);

        run.Signal(signal);
        var (code, stdout, stderr) = run.Wait(Patience);

        Assert.True(code == 0, $"exit {code}: {stderr}");
        Assert.Matches(@"^result: quit mode=0 level=0 sim=\d+\.\d{3} frames=\d+ wall=\d+\.\d{3} difficulty=classic\r?\n$", stdout);
    }

    public static TheoryData<string, string?> MissingDisplays => new()
    {
        { "no DISPLAY", null },
        { "a display nobody serves", ":987" },
    };

    [Theory]
    [MemberData(nameof(MissingDisplays))]
    public void Without_a_display_the_window_is_refused_with_one_line_and_exit_3(string why, string? display)
    {
        // A null value removes the variable the child would otherwise inherit, so a Wayland
        // session on the developer's machine cannot supply a window instead.
        using var run = new ProgramProcess(new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = null },
            "--data-dir", _dir, "--max-seconds", "1");
        var (code, stdout, stderr) = run.Wait(Patience);

        Assert.True(code == 3, $"{why}: exit {code}: {stderr}");
        var line = Assert.Single(stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains("no display", line);
        Assert.Contains("--headless", line);
        Assert.Equal("", stdout);
    }
}
