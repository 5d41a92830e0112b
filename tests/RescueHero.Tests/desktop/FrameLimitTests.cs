using System.Text.RegularExpressions;

namespace RescueHero.Tests.Desktop;

public class FrameLimitTests
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(3);

    /// <summary>
    /// Two seconds of the menu in a small window (cheap to draw) at the player's limit: the frames counted
    /// never exceed the limit. A machine busy with other tests may draw fewer, so below it only a loose bound
    /// holds (well above the next lower limit's share). Under Xvfb there is no vsync: its fallback keeps 60.
    /// </summary>
    [WindowFact]
    public void The_window_draws_at_the_frame_limit_of_the_settings()
    {
        foreach (var (setting, rate) in new[] { ("30", 30), ("60", 60), ("vsync", 60) })
        {
            string dir = Directory.CreateTempSubdirectory("rh-limit-").FullName;
            try
            {
                File.WriteAllText(Path.Combine(dir, "settings.json"), $$"""{"frameLimit": "{{setting}}"}""");
                var run = VirtualDisplay.RunProgram(Patience, "--data-dir", dir, "--max-seconds", "2", "--width", "320", "--height", "240");
                Assert.True(run.Code == 2, $"exit {run.Code}: {run.Err}");
                var m = Regex.Match(run.Out, @"sim=(\d+\.\d+) frames=(\d+)");
                double seconds = double.Parse(m.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture);
                int frames = int.Parse(m.Groups[2].Value);
                Assert.InRange(frames, (int)(rate * seconds * 0.4), (int)(rate * seconds * 1.05) + 2);
            }
            finally { Directory.Delete(dir, true); }
        }
    }
}
