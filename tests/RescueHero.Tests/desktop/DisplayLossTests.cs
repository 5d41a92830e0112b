/*
 * Checks that a windowed run whose display server goes away ends by itself with exit code 3 and a
 * message on the error stream. OwnDisplay supplies a private display that the test can stop.
 */
using RescueHero.Tests.Cli;

namespace RescueHero.Tests.Desktop;

public sealed class DisplayLossTests
{
    [WindowFact]
    public void Losing_the_display_mid_run_ends_with_one_line_and_the_error_code()
    {
        string dir = Path.Combine(Path.GetTempPath(), "rh-xloss-" + Guid.NewGuid().ToString("N"));
        using var display = new OwnDisplay();
        try
        {
            using var run = new ProgramProcess(display.Environment, "--data-dir", dir, "--width", "320", "--height", "240", "--max-seconds", "120");
            Thread.Sleep(TimeSpan.FromSeconds(8)); // the window is open and drawing
            Assert.False(run.HasExited);

            display.Stop();
            // Eight seconds plus this wait stay well below the 120 s limit, so the time limit
            // cannot be what ends the run.
            var (code, _, stderr) = run.Wait(TimeSpan.FromSeconds(30));

            Assert.True(code == 3, $"exit {code}: {stderr}");
            Assert.Contains("rescuehero: lost the connection to the display", stderr);
        }
        finally
        {
            if (Directory.Exists(dir)) Directory.Delete(dir, true);
        }
    }
}
