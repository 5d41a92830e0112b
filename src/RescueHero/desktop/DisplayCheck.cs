using System.Runtime.InteropServices;

namespace RescueHero.Desktop;

/// <summary>
/// Asks the X server for a connection before the window opens: raylib crashes with a segmentation fault
/// when there is no display, so the program must learn it first and say so.
/// </summary>
internal static partial class DisplayCheck
{
    public const string HeadlessHint = "run with --headless to play without a window";
    private const int Attempts = 3;
    private static readonly TimeSpan RetryPause = TimeSpan.FromMilliseconds(150);

    /// <summary>Why no window can open, or null when the display answers.</summary>
    public static string? Problem()
    {
        if (!OperatingSystem.IsLinux()) return null;
        var name = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(name)) return $"no display: DISPLAY is not set; {HeadlessHint}";
        try
        {
            // A busy display now and then turns a connection away that it takes a moment later: ask a few times.
            for (int attempt = 1; ; attempt++)
            {
                var display = Xlib.XOpenDisplay(IntPtr.Zero);
                if (display != IntPtr.Zero)
                {
                    Xlib.XCloseDisplay(display);
                    return null;
                }
                if (attempt == Attempts) return $"no display: the display {name} does not answer; {HeadlessHint}";
                Thread.Sleep(RetryPause);
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return $"no display: the X client library (libX11) is not installed; {HeadlessHint}";
        }
    }
}

/// <summary>The few calls of the X client library the program makes itself; raylib opens the window.</summary>
internal static partial class Xlib
{
    private const string Library = "libX11.so.6";

    [LibraryImport(Library)]
    internal static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport(Library)]
    internal static partial int XCloseDisplay(IntPtr display);

    [LibraryImport(Library)]
    internal static unsafe partial IntPtr XSetIOErrorHandler(delegate* unmanaged[Cdecl]<IntPtr, int> handler);
}
