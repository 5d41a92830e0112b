/*
 * Starts the real program on its own X display, stretches its window from outside through Xlib and
 * checks that the program brings it back under the size cap. The resize comes over a second
 * connection to the same display, as another X client would send it. After a pause the test reads
 * the window's geometry and the process's resident memory, and checks that the program is still
 * running.
 */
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
            var window = own.WindowOf("RescueHero", OwnDisplay.WindowPatience);
            Thread.Sleep(TimeSpan.FromSeconds(3)); // drawing

            var display = XOpenDisplay(own.Name);
            // At four bytes a pixel, one buffer of this size would take 1 GiB, against about 127
            // MiB at 7680 × 4320.
            XResizeWindow(display, (IntPtr)window, 16384, 16384);
            // Xlib queues requests on the client's side, and the flush sends this one to the
            // server.
            XFlush(display);
            XCloseDisplay(display);
            Thread.Sleep(TimeSpan.FromSeconds(4));

            var (_, _, width, height) = own.Geometry(window);
            Assert.True(width <= 7680 && height <= 4320, $"the window is {width} × {height}");
            long rssMb = ResidentMegabytes(run.Id);
            Assert.True(rssMb < 1500, $"the program holds {rssMb} MB");
            Assert.False(run.HasExited);
        }
        finally
        {
            // The process is declared inside the try block, so it is disposed before its data
            // directory is deleted.
            if (Directory.Exists(dir)) Directory.Delete(dir, true);
        }
    }
    /// <summary>
    /// Linux gives VmRSS in kB, so dividing by 1024 yields whole megabytes, rounded down: 1,535,999
    /// kB reads as 1499.
    /// </summary>
    private static long ResidentMegabytes(int pid)
    {
        var line = File.ReadLines($"/proc/{pid}/status").First(l => l.StartsWith("VmRSS:", StringComparison.Ordinal));
        return long.Parse(Regex.Match(line, @"\d+").Value) / 1024;
    }
}
