using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Text.RegularExpressions;
using RescueHero.Tests.Cli;

namespace RescueHero.Tests.Desktop;

public sealed class WindowSizeCapTests
{
    [DllImport("libX11.so.6")]
    private static extern IntPtr XOpenDisplay(string name);

    [DllImport("libX11.so.6")]
    private static extern int XResizeWindow(IntPtr display, IntPtr window, uint width, uint height);

    [DllImport("libX11.so.6")]
    private static extern int XFlush(IntPtr display);

    [DllImport("libX11.so.6")]
    private static extern int XCloseDisplay(IntPtr display);

    [WindowFact]
    public void A_window_stretched_far_beyond_the_cap_is_shrunk_back_and_its_memory_stays_bounded()
    {
        string dir = Path.Combine(Path.GetTempPath(), "rh-cap-" + Guid.NewGuid().ToString("N"));
        using var own = new OwnDisplay();
        try
        {
            using var run = new ProgramProcess(own.Environment, "--data-dir", dir, "--width", "320", "--height", "240", "--max-seconds", "120");
            Thread.Sleep(TimeSpan.FromSeconds(8));
            var window = WindowOf(own.Name, "RescueHero");

            var display = XOpenDisplay(own.Name);
            XResizeWindow(display, window, 16384, 16384);
            XFlush(display);
            XCloseDisplay(display);
            Thread.Sleep(TimeSpan.FromSeconds(4));

            var (width, height) = SizeOf(own.Name, window);
            Assert.True(width <= 7680 && height <= 4320, $"the window is {width} × {height}");
            long rssMb = ResidentMegabytes(run.Id);
            Assert.True(rssMb < 1500, $"the program holds {rssMb} MB");
            Assert.False(run.HasExited);
        }
        finally
        {
            if (Directory.Exists(dir)) Directory.Delete(dir, true);
        }
    }
    private static string XWinInfo(string display, params string[] args)
    {
        var psi = new ProcessStartInfo("xwininfo") { RedirectStandardOutput = true };
        psi.ArgumentList.Add("-display");
        psi.ArgumentList.Add(display);
        foreach (var a in args) psi.ArgumentList.Add(a);
        using var p = Process.Start(psi)!;
        var text = p.StandardOutput.ReadToEnd();
        p.WaitForExit();
        return text;
    }

    private static IntPtr WindowOf(string display, string title)
    {
        var m = Regex.Match(XWinInfo(display, "-root", "-tree"), $@"(0x[0-9a-f]+) ""{title}""");
        Assert.True(m.Success, "the game's window was not found");
        return (IntPtr)Convert.ToInt64(m.Groups[1].Value, 16);
    }

    private static (int Width, int Height) SizeOf(string display, IntPtr window)
    {
        var info = XWinInfo(display, "-id", "0x" + window.ToString("x"));
        int Read(string name) => int.Parse(Regex.Match(info, name + @":\s+(\d+)").Groups[1].Value);
        return (Read("Width"), Read("Height"));
    }

    private static long ResidentMegabytes(int pid)
    {
        var line = File.ReadLines($"/proc/{pid}/status").First(l => l.StartsWith("VmRSS:", StringComparison.Ordinal));
        return long.Parse(Regex.Match(line, @"\d+").Value) / 1024;
    }
}
