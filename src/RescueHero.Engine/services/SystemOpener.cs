using System.ComponentModel;
using System.Diagnostics;

namespace RescueHero.Engine.Services;

/// <summary>Hands a checked web address to the desktop's own opener, as one argument and never through a shell.</summary>
public static class SystemOpener
{
    public static void Open(string address, TextWriter log)
    {
        var start = new ProcessStartInfo(OpenerProgram()) { UseShellExecute = false };
        start.ArgumentList.Add(address);
        try
        {
            using var process = Process.Start(start);
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException)
        {
            ReportOnce.WriteLine(log, $"platform: cannot start {start.FileName} to open a web page ({e.Message})");
        }
    }

    private static string OpenerProgram()
    {
        if (OperatingSystem.IsWindows()) return "explorer";
        if (OperatingSystem.IsMacOS()) return "open";
        return "xdg-open";
    }
}
