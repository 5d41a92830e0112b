using System.Diagnostics;
using RescueHero.Tests.Cli;

namespace RescueHero.Tests.Desktop;

public sealed class DisplayLossTests
{
    [WindowFact]
    public void Losing_the_display_mid_run_ends_with_one_line_and_the_error_code()
    {
        string dir = Path.Combine(Path.GetTempPath(), "rh-xloss-" + Guid.NewGuid().ToString("N"));
        int number = Enumerable.Range(70, 30).First(n => !File.Exists($"/tmp/.X11-unix/X{n}") && !File.Exists($"/tmp/.X{n}-lock"));
        using var server = Process.Start(new ProcessStartInfo("Xvfb", [$":{number}", "-screen", "0", "800x600x24", "-nolisten", "tcp"])
            { RedirectStandardError = true, RedirectStandardOutput = true })!;
        try
        {
            for (var waited = 0; !File.Exists($"/tmp/.X11-unix/X{number}") && waited < 100; waited++) Thread.Sleep(100);
            using var run = new ProgramProcess(new Dictionary<string, string?> { ["DISPLAY"] = $":{number}", ["LIBGL_ALWAYS_SOFTWARE"] = "1" },
                "--data-dir", dir, "--width", "320", "--height", "240", "--max-seconds", "120");
            Thread.Sleep(TimeSpan.FromSeconds(8)); // the window is open and drawing
            Assert.False(run.HasExited);

            server.Kill();
            var (code, _, stderr) = run.Wait(TimeSpan.FromSeconds(30));

            Assert.True(code == 3, $"exit {code}: {stderr}");
            Assert.Contains("rescuehero: lost the connection to the display", stderr);
        }
        finally
        {
            if (!server.HasExited) server.Kill();
            if (Directory.Exists(dir)) Directory.Delete(dir, true);
        }
    }
}
