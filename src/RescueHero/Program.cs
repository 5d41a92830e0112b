/*
 * Turns the command line into one run of the game, and the way that run ends into the process exit
 * code. Main answers help, version and bad arguments before it touches the data directory, then
 * claims that directory and only under its lock starts the log and calls Play. Play builds the
 * world, applies the options to it and hands it to the headless or the window host, whose return
 * value becomes the exit code.
 */
using RescueHero.Cli;
using RescueHero.Engine.Services;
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
        var dataDir = options.ResolveDataDir();
        var claim = DataDirClaim.Take(dataDir, named: options.DataDir is not null);
        if (claim.Lock is not { } dataLock)
        {
            Console.Error.WriteLine($"rescuehero: {ReportOnce.Printable(claim.Problem!)}");
            if (claim.InUse && !options.Headless)
            {
                using var stopNotice = StopSignals.Install();
                Desktop.InUseNotice.Show(dataDir, stopNotice);
            }
            return claim.ExitCode;
        }
        // Disposal runs in reverse order, so the log is closed before the lock on its directory is
        // released.
        using (dataLock)
        using (var log = RunLog.Start(dataDir, Console.Error, DateTime.UtcNow))
        {
            Console.SetError(log);
            // An exception that escapes on another thread never passes through the Guard call
            // below, so it is reported here. A thrown object that is no Exception is wrapped in
            // one from its text.
            AppDomain.CurrentDomain.UnhandledException += (_, e) =>
                CrashReport.Write(dataDir, log, e.ExceptionObject as Exception ?? new Exception(e.ExceptionObject?.ToString()), DateTime.UtcNow);
            return CrashReport.Guard(dataDir, log, RunVerdict.ExitError, () => Play(options, dataDir));
        }
    }

    private static int Play(Options options, string dataDir)
    {
        if (!options.Headless && Desktop.DisplayCheck.Problem() is { } noDisplay)
        {
            Console.Error.WriteLine($"rescuehero: {noDisplay}");
            return RunVerdict.ExitError;
        }
        using var stop = StopSignals.Install();
        var world = GameWorld.Create(dataDir, options.Seed);
        // Clip lengths are known without a sound device, so headless runs end one-shot sounds like the window does.
        Desktop.Audio.DesktopAudio.RegisterClipLengths(world);
        SessionStart.Begin(world, options);
        return options.Headless
            ? HeadlessHost.Run(world, options, Console.Out, stop)
            : Desktop.WindowHost.Run(world, options, stop);
    }
}
