using RescueHero.Cli;
using RescueHero.Game.Content;

namespace RescueHero;

public static class Program
{
    public static int Main(string[] args)
    {
        var parsed = CommandLine.Parse(args);
        if (parsed.HelpAsked)
        {
            Console.WriteLine(CommandLine.Help);
            return 0;
        }
        if (parsed.VersionAsked)
        {
            Console.WriteLine($"rescuehero {CommandLine.Version}");
            return 0;
        }
        if (parsed.Options is not { } options)
        {
            Console.Error.WriteLine($"rescuehero: {parsed.Error}");
            return RunVerdict.ExitBadArguments;
        }
        if (!options.Headless && Desktop.DisplayCheck.Problem() is { } noDisplay)
        {
            Console.Error.WriteLine($"rescuehero: {noDisplay}");
            return RunVerdict.ExitError;
        }
        using var stop = StopSignals.Install();
        try
        {
            var world = GameWorld.Create(options.ResolveDataDir(), options.Seed);
            // Clip lengths are known without a sound device, so headless runs end one-shot sounds like the window does.
            Desktop.Audio.DesktopAudio.RegisterClipLengths(world);
            SessionStart.Begin(world, options);
            return options.Headless
                ? HeadlessHost.Run(world, options, Console.Out, stop)
                : Desktop.WindowHost.Run(world, options, stop);
        }
        catch (Exception e)
        {
            Console.Error.WriteLine($"rescuehero: {e.Message}");
            Console.Error.WriteLine(e);
            return RunVerdict.ExitError;
        }
    }
}
