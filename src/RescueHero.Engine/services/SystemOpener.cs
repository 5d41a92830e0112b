using System.ComponentModel;
using System.Diagnostics;

namespace RescueHero.Engine.Services;

/// <summary>
/// Hands a checked web address to the desktop's own opener, as one argument and never through a shell.
/// <paramref name="failed"/> hears when the opener cannot start or gives up (it exits with an error when
/// no browser is set up); that news comes on the thread that watches the opener.
/// </summary>
public static class SystemOpener
{
    public static void Open(string address, TextWriter log, Action? failed = null)
    {
        var start = new ProcessStartInfo(OpenerProgram()) { UseShellExecute = false };
        start.ArgumentList.Add(address);
        try
        {
            var process = new Process { StartInfo = start, EnableRaisingEvents = true };
            process.Exited += (_, _) =>
            {
                // Windows' explorer answers 1 even when the page opened.
                if (process.ExitCode != 0 && !OperatingSystem.IsWindows()) failed?.Invoke();
                process.Dispose();
            };
            process.Start();
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException)
        {
            ReportOnce.WriteLine(log, $"platform: cannot start {start.FileName} to open a web page ({e.Message})");
            failed?.Invoke();
        }
    }

    private static string OpenerProgram()
    {
        if (OperatingSystem.IsWindows()) return "explorer";
        if (OperatingSystem.IsMacOS()) return "open";
        return "xdg-open";
    }
}
