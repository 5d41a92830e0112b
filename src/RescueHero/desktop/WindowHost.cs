using RescueHero.Cli;
using RescueHero.Engine;

namespace RescueHero.Desktop;

/// <summary>The desktop window host; the Raylib renderer lands here.</summary>
public static class WindowHost
{
    public static int Run(World world, Options options)
    {
        Console.Error.WriteLine("rescuehero: the window is not available in this build; use --headless");
        return RunVerdict.ExitError;
    }
}
