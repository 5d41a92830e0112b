using System.Diagnostics;
using System.Text.RegularExpressions;

namespace RescueHero.Tests.Desktop;

/// <summary>A virtual X server of the test's own, so the test can stop it, stretch the game's window, or limit only the game.</summary>
internal sealed class OwnDisplay : IDisposable
{
    private static readonly TimeSpan StartPatience = TimeSpan.FromSeconds(30);
    private readonly Process _server;

    public OwnDisplay()
    {
        WindowTools.Require();
        // The server takes a free display number itself and says which: no other test, nor another run of
        // the tests on the same machine, can take the same number or tidy away this one's files meanwhile.
        var server = Process.Start(new ProcessStartInfo("Xvfb", ["-displayfd", "1", "-screen", "0", "800x600x24", "-nolisten", "tcp"])
            { RedirectStandardError = true, RedirectStandardOutput = true })!;
        // Its warnings are read and dropped, so a full pipe never stalls the server.
        server.ErrorDataReceived += (_, _) => { };
        server.BeginErrorReadLine();
        var said = server.StandardOutput.ReadLineAsync();
        if (!said.Wait(StartPatience) || !int.TryParse(said.Result?.Trim(), out var number))
        {
            if (!server.HasExited) server.Kill();
            server.Dispose();
            throw new InvalidOperationException("Xvfb did not start");
        }
        Name = $":{number}";
        _server = server;
    }

    /// <summary>The DISPLAY value, for example ":70".</summary>
    public string Name { get; } = "";

    /// <summary>What the game's process needs to draw on this display with Mesa's software renderer.</summary>
    public Dictionary<string, string?> Environment => new() { ["DISPLAY"] = Name, ["LIBGL_ALWAYS_SOFTWARE"] = "1" };

    /// <summary>
    /// How long a game's window may take to appear: a loaded machine (tests and builds beside us) can
    /// take most of a minute to start the runtime and build the first scene.
    /// </summary>
    public static readonly TimeSpan WindowPatience = TimeSpan.FromSeconds(90);

    /// <summary>Whether a window of that title is on the display now.</summary>
    public bool HasWindow(string title) =>
        Regex.IsMatch(XWinInfo("-root", "-tree"), $@"0x[0-9a-f]+ ""{Regex.Escape(title)}""");

    /// <summary>The window of that title, waiting up to <paramref name="patience"/> for it to appear.</summary>
    public ulong WindowOf(string title, TimeSpan patience)
    {
        var until = DateTime.UtcNow + patience;
        while (true)
        {
            var m = Regex.Match(XWinInfo("-root", "-tree"), $@"(0x[0-9a-f]+) ""{Regex.Escape(title)}""");
            if (m.Success) return Convert.ToUInt64(m.Groups[1].Value, 16);
            if (DateTime.UtcNow > until) throw new TimeoutException($"no window \"{title}\" appeared");
            Thread.Sleep(200);
        }
    }

    /// <summary>Where the window's inside sits on the screen, and its size.</summary>
    public (int X, int Y, int Width, int Height) Geometry(ulong window)
    {
        var info = XWinInfo("-id", "0x" + window.ToString("x"));
        int Read(string name) => int.Parse(Regex.Match(info, name + @":\s+(-?\d+)").Groups[1].Value);
        return (Read("Absolute upper-left X"), Read("Absolute upper-left Y"), Read("Width"), Read("Height"));
    }

    private string XWinInfo(params string[] args)
    {
        var psi = new ProcessStartInfo("xwininfo") { RedirectStandardOutput = true, RedirectStandardError = true };
        psi.ArgumentList.Add("-display");
        psi.ArgumentList.Add(Name);
        foreach (var a in args) psi.ArgumentList.Add(a);
        using var p = Process.Start(psi)!;
        var text = p.StandardOutput.ReadToEnd();
        p.WaitForExit();
        return text;
    }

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
