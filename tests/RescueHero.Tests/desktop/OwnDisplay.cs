using System.Diagnostics;

namespace RescueHero.Tests.Desktop;

/// <summary>A virtual X server of the test's own, so the test can stop it, stretch the game's window, or limit only the game.</summary>
internal sealed class OwnDisplay : IDisposable
{
    private static readonly object Gate = new();
    private readonly Process _server;

    public OwnDisplay()
    {
        // One at a time, and a number another server holds (or takes first) is skipped.
        lock (Gate)
        {
            foreach (var number in Enumerable.Range(40, 30))
            {
                if (File.Exists($"/tmp/.X11-unix/X{number}") || File.Exists($"/tmp/.X{number}-lock")) continue;
                var server = Process.Start(new ProcessStartInfo("Xvfb", [$":{number}", "-screen", "0", "800x600x24", "-nolisten", "tcp"])
                    { RedirectStandardError = true, RedirectStandardOutput = true })!;
                for (var waited = 0; !File.Exists($"/tmp/.X11-unix/X{number}") && !server.HasExited && waited < 100; waited++) Thread.Sleep(100);
                if (server.HasExited)
                {
                    server.Dispose();
                    continue;
                }
                Name = $":{number}";
                _server = server;
                return;
            }
        }
        throw new InvalidOperationException("no free display number for Xvfb");
    }

    /// <summary>The DISPLAY value, for example ":70".</summary>
    public string Name { get; } = "";

    /// <summary>What the game's process needs to draw on this display with Mesa's software renderer.</summary>
    public Dictionary<string, string?> Environment => new() { ["DISPLAY"] = Name, ["LIBGL_ALWAYS_SOFTWARE"] = "1" };

    public void Stop()
    {
        if (_server.HasExited) return;
        _server.Kill();
        _server.WaitForExit();
    }

    public void Dispose()
    {
        Stop();
        _server.Dispose();
    }
}
