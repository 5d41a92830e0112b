/*
 * Reads the arguments from left to right into Options, or into a Result that asks for help or the
 * version or carries one error line. Each flag that takes a value pulls it through a local
 * function that advances the loop index, checks it, and replaces the Options with a changed copy.
 * Rules between two flags wait until the loop is done, so flags may come in any order. The parser
 * does not consult the Flags table: a new flag needs a case to be accepted and a row to be listed
 * in the help.
 */
using System.Globalization;

namespace RescueHero.Cli;

/// <summary>Parses the command line. A bad argument yields a one-line message naming it, and nothing else happens.</summary>
public static class CommandLine
{
    /// <summary>
    /// Written by hand rather than built from Flags, so a changed range has to be edited here, in
    /// the table and in Parse.
    /// </summary>
    public const string Usage =
        "usage: rescuehero [--data-dir DIR] [--headless] [--autoplay [--player-pace]] [--mode 1|2|3 --level 0..9] [--vehicle N]\n" +
        "                  [--seed N] [--max-seconds S] [--screenshot FILE.png [--at S]] [--width W --height H] [--fullscreen]";

    /// <summary>Every flag the parser takes, with what it needs and what it does: the source of --help.</summary>
    public static readonly (string Flag, string Value, string Does)[] Flags =
    [
        ("--data-dir", "DIR", "keep progress, settings, logs and screenshots in DIR (default $XDG_DATA_HOME/rescuehero, else ~/.local/share/rescuehero)"),
        ("--mode", "1|2|3", "start straight in a level of city (1), jungle (2) or stunt (3) mode; stores the choice like the level list"),
        ("--level", "0..9", "the level of --mode to start (default 0)"),
        ("--vehicle", "N", "the vehicle of --mode to drive, by its garage number from 0"),
        ("--autoplay", "", "let the bot play: the whole game, or the level of --mode and --level"),
        ("--headless", "", "run without a window (fixed frames of 1/60 s) and end with a result line"),
        ("--seed", "N", "seed of the game's random numbers, for runs that repeat exactly (default 0)"),
        ("--max-seconds", "S", "stop after S seconds of game time (exit code 2)"),
        ("--screenshot", "FILE.png", "save one frame to FILE.png and exit (frames of 1/60 s, so the picture repeats)"),
        ("--at", "S", "the game time of that --screenshot frame (default 1)"),
        ("--width", "W", "window width in pixels, 320..7680 (default: the settings' window size)"),
        ("--height", "H", "window height in pixels, 240..4320"),
        ("--fullscreen", "", "start in fullscreen (F11 toggles it in the game)"),
        ("--version", "", "print the version and exit"),
        ("-h, --help", "", "print this help and exit"),
    ];

    /// <summary>What --help prints: the usage line, every flag with its description, the exit codes.</summary>
    public static string Help
    {
        get
        {
            var text = new System.Text.StringBuilder();
            text.AppendLine(Usage);
            text.AppendLine("A 3D rescue game: drive, fly and walk to accidents and save the injured.");
            text.AppendLine();
            text.AppendLine("options:");
            // The longest flag with its value sets the column: "--screenshot FILE.png" has 21
            // characters, so every description starts after 2 + 21 + 2 = 25.
            int width = Flags.Max(f => Name(f).Length);
            foreach (var f in Flags) text.AppendLine($"  {Name(f).PadRight(width)}  {f.Does}");
            text.AppendLine();
            text.AppendLine("exit codes: 0 completed or ended as asked, 1 level failed, 2 --max-seconds reached, 3 error, 64 bad arguments");
            // The last line break is trimmed because Main prints the text with WriteLine, which
            // adds one.
            return text.ToString().TrimEnd();

            static string Name((string Flag, string Value, string Does) f) => f.Value.Length == 0 ? f.Flag : $"{f.Flag} {f.Value}";
        }
    }

    /// <summary>The game's version, set once for the whole build (Directory.Build.props).</summary>
    public static string Version
    {
        get
        {
            // The informational version comes first, then the assembly's own, then "0" when
            // neither exists. Text without a plus sign stays whole, since Split then returns it as
            // the only element.
            var assembly = typeof(CommandLine).Assembly;
            string? informational = System.Reflection.CustomAttributeExtensions
                .GetCustomAttribute<System.Reflection.AssemblyInformationalVersionAttribute>(assembly)?.InformationalVersion;
            // The SDK appends the commit ("+abc123") to the informational version; the player wants the number.
            return (informational ?? assembly.GetName().Version?.ToString() ?? "0").Split('+')[0];
        }
    }

    /// <summary>
    /// Parse fills exactly one of the four. Options is null for help and version as well as for an
    /// error, so a caller must test both flags before it reads null Options as a bad argument.
    /// </summary>
    public sealed record Result(Options? Options, string? Error, bool HelpAsked = false, bool VersionAsked = false);

    /// <summary>
    /// The first argument that settles the outcome ends the parse: "--help --bogus" gives the help,
    /// "--bogus --help" the error. When a flag is repeated, the last value wins.
    /// </summary>
    public static Result Parse(IReadOnlyList<string> args)
    {
        var o = new Options();
        // Kept apart from the time itself, so that --at without --screenshot is refused even when
        // it names the default of 1.
        bool atGiven = false;
        for (int i = 0; i < args.Count; i++)
        {
            string a = args[i];
            // Moves i past the value, so the loop does not read it as a flag. At the end of the
            // list, or before something starting with "--", it returns null and leaves i alone. A
            // single dash passes, which lets "--seed -5" work.
            string? Value()
            {
                if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal)) return null;
                return args[++i];
            }
            switch (a)
            {
                case "-h" or "--help": return new Result(null, null, HelpAsked: true);
                case "--version": return new Result(null, null, VersionAsked: true);
                case "--headless": o = o with { Headless = true }; break;
                case "--autoplay": o = o with { Autoplay = true }; break;
                case "--player-pace": o = o with { PlayerPace = true }; break;
                case "--fullscreen": o = o with { Fullscreen = true }; break;
                case "--data-dir":
                    // An empty argument fails like a missing one.
                    if (Value() is not { Length: > 0 } dir) return Fail(a, "needs a directory");
                    o = o with { DataDir = dir };
                    break;
                case "--mode":
                    if (!Int(Value(), 1, 3, out int mode)) return Fail(a, "must be 1 (city), 2 (jungle) or 3 (stunt)");
                    o = o with { Mode = mode };
                    break;
                case "--level":
                    if (!Int(Value(), 0, 9, out int level)) return Fail(a, "must be a level from 0 to 9");
                    o = o with { Level = level };
                    break;
                case "--vehicle":
                    if (!Int(Value(), 0, 99, out int vehicle)) return Fail(a, "must be a vehicle number from 0");
                    o = o with { Vehicle = vehicle };
                    break;
                case "--seed":
                    // The whole int range is allowed, so this refuses only what is no 32-bit
                    // integer, such as 1.5 or 3000000000.
                    if (!Int(Value(), int.MinValue, int.MaxValue, out int seed)) return Fail(a, "must be a whole number");
                    o = o with { Seed = seed };
                    break;
                case "--max-seconds":
                    if (!Seconds(Value(), out double max) || max <= 0) return Fail(a, "must be a positive number of seconds");
                    o = o with { MaxSeconds = max };
                    break;
                case "--screenshot":
                    if (Value() is not { Length: > 0 } png || !png.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
                        return Fail(a, "needs a file name ending in .png");
                    o = o with { ScreenshotPath = png };
                    break;
                case "--at":
                    if (!Seconds(Value(), out double at) || at < 0) return Fail(a, "must be a number of seconds from 0");
                    o = o with { ScreenshotAt = at };
                    atGiven = true;
                    break;
                case "--width":
                    if (!Int(Value(), 320, 7680, out int w)) return Fail(a, "must be a width from 320 to 7680");
                    o = o with { Width = w };
                    break;
                case "--height":
                    if (!Int(Value(), 240, 4320, out int h)) return Fail(a, "must be a height from 240 to 4320");
                    o = o with { Height = h };
                    break;
                default:
                    return new Result(null, $"unknown argument '{a}'");
            }
        }
        // The first broken rule is the one reported: "--level 2 --vehicle 1" without a mode names
        // only --level.
        if (o.Level is not null && o.Mode is null) return Fail("--level", "needs --mode");
        if (o.Vehicle is not null && o.Mode is null) return Fail("--vehicle", "needs --mode");
        if (o.PlayerPace && !o.Autoplay) return Fail("--player-pace", "needs --autoplay");
        if (atGiven && o.ScreenshotPath is null) return Fail("--at", "needs --screenshot");
        if (o.Headless && o.ScreenshotPath is not null) return Fail("--screenshot", "needs the window; drop --headless");
        // One flag is blamed even if several clash, in the order fullscreen, width, height.
        if (o.Headless && (o.Width is not null || o.Height is not null || o.Fullscreen)) return Fail(o.Fullscreen ? "--fullscreen" : o.Width is not null ? "--width" : "--height", "needs the window; drop --headless");
        return new Result(o, null);
    }

    /// <summary>
    /// The reason follows the flag directly, as in "--level needs --mode", so each one is worded to
    /// continue that sentence.
    /// </summary>
    private static Result Fail(string arg, string why) => new(null, $"{arg} {why}");

    /// <summary>
    /// Null, spaces, decimals and group separators fail the parse, so a missing value gets the same
    /// message as a bad one. Both bounds are inclusive. After a range failure the out value still
    /// holds the number read, so use it only when the result is true.
    /// </summary>
    private static bool Int(string? text, int min, int max, out int value) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value) && value >= min && value <= max;

    /// <summary>
    /// Exponents are accepted, so "1e2" is 100, and the decimal mark is a point in every locale.
    /// NaN and infinity parse as doubles and are stopped by IsFinite; without it NaN would slip
    /// past the callers' checks, because NaN &lt;= 0 and NaN &lt; 0 are both false.
    /// </summary>
    private static bool Seconds(string? text, out double value) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && double.IsFinite(value);
}
