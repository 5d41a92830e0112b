using System.Globalization;
using RescueHero.Engine;
using RescueHero.Game.Core;
using RescueHero.Game.Frontend.Settings;

namespace RescueHero.Cli;

/// <summary>How a run ended, its closing "result:" line and its exit code.</summary>
public static class RunVerdict
{
    public enum Kind { Completed, Failed, Timeout, Quit }

    public const int ExitCompleted = 0, ExitFailed = 1, ExitTimeout = 2, ExitError = 3, ExitBadArguments = 64;

    public static Kind Of(World world, bool outOfTime) => world.Outcome switch
    {
        RunOutcome.Completed => Kind.Completed,
        RunOutcome.Failed => Kind.Failed,
        _ => world.Platform.QuitRequested ? Kind.Quit : outOfTime ? Kind.Timeout : Kind.Quit,
    };

    public static int ExitCode(Kind kind) => kind switch
    {
        Kind.Completed or Kind.Quit => ExitCompleted,
        Kind.Failed => ExitFailed,
        _ => ExitTimeout,
    };

    /// <param name="simSeconds">Simulated seconds when frames were not all 1/60 s (the window's real frame times).</param>
    public static string Line(World world, Kind kind, long frames, double wallSeconds, double? simSeconds = null)
    {
        // Read as the game reads them, so a hand-edited file reports the mode and level that were played.
        var mode = GameModes.Stored(world.Prefs);
        int level = mode is null ? 0 : Progress.Read(world.Prefs, mode.CurrentLevelKey);
        var inv = CultureInfo.InvariantCulture;
        return string.Format(inv, "result: {0} mode={1} level={2} sim={3:0.000} frames={4} wall={5:0.000} difficulty={6}",
            kind.ToString().ToLowerInvariant(), mode?.Number ?? Progress.NoMode, level, simSeconds ?? frames / 60.0, frames, wallSeconds,
            GameSettings.Of(world).Difficulty.Word());
    }
}
