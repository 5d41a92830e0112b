using System.Globalization;

namespace RescueHero.Cli;

/// <summary>Parses the command line. A bad argument yields a one-line message naming it, and nothing else happens.</summary>
public static class CommandLine
{
    public const string Usage =
        "usage: rescuehero [--data-dir DIR] [--headless] [--autoplay [--player-pace]] [--mode 1|2|3 --level 0..9] [--vehicle N]\n" +
        "                  [--seed N] [--max-seconds S] [--screenshot FILE.png [--at S]] [--width W --height H] [--fullscreen]";

    public sealed record Result(Options? Options, string? Error, bool HelpAsked = false);

    public static Result Parse(IReadOnlyList<string> args)
    {
        var o = new Options();
        bool atGiven = false;
        for (int i = 0; i < args.Count; i++)
        {
            string a = args[i];
            string? Value()
            {
                if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal)) return null;
                return args[++i];
            }
            switch (a)
            {
                case "-h" or "--help": return new Result(null, null, HelpAsked: true);
                case "--headless": o = o with { Headless = true }; break;
                case "--autoplay": o = o with { Autoplay = true }; break;
                case "--player-pace": o = o with { PlayerPace = true }; break;
                case "--fullscreen": o = o with { Fullscreen = true }; break;
                case "--data-dir":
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
        if (o.Level is not null && o.Mode is null) return Fail("--level", "needs --mode");
        if (o.Vehicle is not null && o.Mode is null) return Fail("--vehicle", "needs --mode");
        if (o.PlayerPace && !o.Autoplay) return Fail("--player-pace", "needs --autoplay");
        if (atGiven && o.ScreenshotPath is null) return Fail("--at", "needs --screenshot");
        if (o.Headless && o.ScreenshotPath is not null) return Fail("--screenshot", "needs the window; drop --headless");
        if (o.Headless && (o.Width is not null || o.Height is not null || o.Fullscreen)) return Fail(o.Fullscreen ? "--fullscreen" : o.Width is not null ? "--width" : "--height", "needs the window; drop --headless");
        return new Result(o, null);
    }

    private static Result Fail(string arg, string why) => new(null, $"{arg} {why}");

    private static bool Int(string? text, int min, int max, out int value) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value) && value >= min && value <= max;

    private static bool Seconds(string? text, out double value) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && double.IsFinite(value);
}
