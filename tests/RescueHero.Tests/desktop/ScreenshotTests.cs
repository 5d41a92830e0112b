/*
 * Runs the real program on its own virtual display under a file size limit too small for a
 * picture, and checks that the failed write shows in the exit code and on stderr and leaves
 * nothing behind.
 */
using RescueHero.Tests.Cli;

namespace RescueHero.Tests.Desktop;

public sealed class ScreenshotTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "rh-shot-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // This class never creates the directory itself, so it may be absent if the program did
        // not get that far.
        if (Directory.Exists(_dir)) Directory.Delete(_dir, true);
    }

    [WindowFact]
    public void A_screenshot_that_does_not_fit_on_the_disk_is_reported_as_failed_and_leaves_no_file()
    {
        using var display = new OwnDisplay();
        string shot = Path.Combine(_dir, "shot.png");

        // The settings and progress files fit in 2 KB; a picture of the screen does not.
        using var run = new ProgramProcess(display.Environment, fileSizeLimitKb: 2,
            "--data-dir", _dir, "--width", "320", "--height", "240", "--screenshot", shot, "--at", "1");
        var (code, stdout, stderr) = run.Wait(TimeSpan.FromMinutes(2));

        Assert.True(code == 3, $"exit {code}: {stderr}");
        Assert.Contains("could not write the screenshot", stderr);
        Assert.DoesNotContain("screenshot:", stdout);
        // The trailing star also catches a leftover with a longer name, such as shot.png.tmp.
        Assert.Empty(Directory.GetFiles(_dir, "shot.png*"));
    }
}
