/*
 * Checks RunLog, which copies a run's messages to the screen and to a log file of its own, and
 * CrashReport.Guard, which runs an action and turns an exception into an exit code. Both write
 * into the data directory with owner-only permissions. Guard treats a program fault and a machine
 * failure differently: the first leaves a report file, the second just a line on screen.
 */
using RescueHero.Engine.Services;

namespace RescueHero.Engine.Tests.Services;

/// <summary>The run's log and the crash report in the data directory.</summary>
public sealed class RunFilesTests : IDisposable
{
    private readonly TempDir _dir = new();
    /// <summary>
    /// Stands for a place beyond the data directory that a planted link can point to.
    /// </summary>
    private readonly TempDir _outside = new();

    public void Dispose()
    {
        _dir.Dispose();
        _outside.Dispose();
    }

    [Fact]
    public void Each_run_logs_its_stderr_lines_owner_only_and_the_last_five_logs_are_kept()
    {
        // A fixed start, with runs one minute apart, gives logs whose names sort in run order
        // without waiting.
        var start = new DateTime(2027, 1, 4, 2, 0, 0, DateTimeKind.Utc);
        // Someone else's file at a log's name is not ours to remove.
        var planted = Path.Combine(_dir.Path, "run-00000000T000000Z-1.log");
        // Its all-zero stamp sorts before every real log, so a clean-up that removes the oldest
        // names first would meet it first.
        File.CreateSymbolicLink(planted, _outside.File("victim.txt"));
        for (int run = 0; run < 8; run++)
        {
            var screen = new StringWriter();
            // Disposed at the end of each pass, so a log is closed before the next run starts and
            // tidies up.
            using var log = RunLog.Start(_dir.Path, screen, start.AddMinutes(run));
            log.WriteLine($"problem {run}");
            Assert.Equal($"problem {run}\n", screen.ToString().ReplaceLineEndings("\n"));
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(log.FilePath!));
        }

        // The planted link matches the pattern too and has to be left out, or it would count as
        // one of the kept logs.
        var logs = Directory.GetFiles(_dir.Path, "run-*.log").Where(f => f != planted).Order().ToList();
        Assert.Equal(RunLog.Kept, logs.Count);
        Assert.Equal("problem 7\n", File.ReadAllText(logs[^1]));
        // Eight runs numbered 0 to 7 with five kept leaves 3 to 7, so the oldest survivor is run
        // 3.
        Assert.Equal("problem 3\n", File.ReadAllText(logs[0]));
        // LinkTarget is read from the link itself, so this holds even though the target was never
        // created.
        Assert.NotNull(new FileInfo(planted).LinkTarget);
    }

    [Fact]
    public void An_unhandled_exception_leaves_a_crash_report_and_one_line_saying_where()
    {
        var screen = new StringWriter();
        // The 3 is the exit code Guard should return on failure. The line break in the message
        // tests that the screen line stays a single line.
        int code = CrashReport.Guard(_dir.Path, screen, 3, () => throw new InvalidOperationException("planted\nfault"));

        Assert.Equal(3, code);
        var report = Assert.Single(Directory.GetFiles(_dir.Path, "crash-*.txt"));
        var line = Assert.Single(screen.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Equal($"rescuehero: crashed (InvalidOperationException: planted fault); the report is at {report}", line.TrimEnd('\r'));
        var text = File.ReadAllText(report);
        Assert.Contains("InvalidOperationException: planted", text);
        // The name of the enclosing method appears in the lambda's stack frame, so finding it
        // shows that the report includes the stack trace.
        Assert.Contains(nameof(An_unhandled_exception_leaves_a_crash_report_and_one_line_saying_where), text);
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(report));
    }

    [Fact]
    public void A_failure_of_the_machine_is_one_line_without_a_report()
    {
        var screen = new StringWriter();
        // An IOException such as a full disk is not a fault in the program, so its message is
        // shown without a type name or stack, with the same exit code.
        Assert.Equal(3, CrashReport.Guard(_dir.Path, screen, 3, () => throw new IOException("No space left on device")));
        Assert.Equal("rescuehero: No space left on device", screen.ToString().Trim());
        Assert.Empty(Directory.GetFiles(_dir.Path, "crash-*"));
    }
}
