/*
 * Runs the program to its end on a virtual display and judges it by its exit code, its output and
 * the file it leaves. Each test has a fresh data directory under the temp path, deleted afterwards
 * whether or not the test passes.
 */
namespace RescueHero.Tests.Desktop;

/// <summary>The real program in a real (virtual) window: it draws, saves what it drew, and stops when told.</summary>
public class WindowSmokeTests
{
    /// <summary>
    /// A limit on the whole process run, far above the few seconds asked for, so that a slow
    /// software renderer does not fail the test.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    [WindowFact]
    public void A_screenshot_run_saves_the_frame_at_the_size_asked_and_it_is_not_blank()
    {
        string dir = Path.Combine(Path.GetTempPath(), "rh-window-" + Guid.NewGuid().ToString("N"));
        try
        {
            string shot = Path.Combine(dir, "shots", "shot.png"); // the directory does not exist yet
            var run = VirtualDisplay.RunProgram(Patience, "--data-dir", dir, "--screenshot", shot, "--at", "2", "--width", "640", "--height", "360");

            // A failure here shows the program's error output, which a bare comparison of exit
            // codes would hide.
            Assert.True(run.Code == 0, $"exit {run.Code}: {run.Err}");
            Assert.Contains("screenshot: ", run.Out);
            var png = PngImage.Read(shot);
            Assert.Equal((640, 360), (png.Width, png.Height));
            // A frame cleared to one colour would have the right size too, so the count of colours
            // is what shows that something was drawn.
            Assert.True(png.DistinctColours >= 16, $"only {png.DistinctColours} colours: the frame is blank");
        }
        finally
        {
            if (Directory.Exists(dir)) Directory.Delete(dir, true);
        }
    }

    [WindowFact]
    public void Max_seconds_ends_a_window_run_with_the_headless_result_line()
    {
        string dir = Path.Combine(Path.GetTempPath(), "rh-window-" + Guid.NewGuid().ToString("N"));
        try
        {
            var run = VirtualDisplay.RunProgram(Patience, "--data-dir", dir, "--max-seconds", "0.5", "--width", "320", "--height", "240");
            // Running out of time exits with 2, unlike the 0 of a finished screenshot run.
            Assert.True(run.Code == 2, $"exit {run.Code}: {run.Err}");
            // The simulated time may pass the limit by part of a frame, so 0.500 to 0.599 is
            // accepted. Frame count and wall time depend on the machine and are matched only by
            // their form.
            Assert.Matches(@"result: timeout mode=0 level=0 sim=0\.5\d\d frames=\d+ wall=\d+\.\d{3}", run.Out);
        }
        finally
        {
            if (Directory.Exists(dir)) Directory.Delete(dir, true);
        }
    }
}
