using System.Runtime.InteropServices;
using RescueHero.Cli;

namespace RescueHero.Desktop;

/// <summary>
/// When the X server goes away mid-run, the X library ends the process with exit code 1, which reads as a
/// failed level. This takes over that moment: one line on stderr and the error exit code. Progress is written
/// as it changes, so nothing is left to save.
/// </summary>
internal static unsafe class DisplayLoss
{
    public const string Message = "lost the connection to the display";

    public static void Install()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            Xlib.XSetIOErrorHandler(&OnConnectionLost);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
        }
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(System.Runtime.CompilerServices.CallConvCdecl) })]
    private static int OnConnectionLost(IntPtr display)
    {
        // The X library exits if this returns, so it never does.
        try
        {
            Console.Error.WriteLine($"rescuehero: {Message}");
        }
        finally
        {
            Environment.Exit(RunVerdict.ExitError);
        }
        return 0;
    }
}
