/*
 * Pins what CommandLine.Parse accepts and refuses, and keeps the help text in step with the
 * parser. Parse hands back either Options or an Error, and the tests call it in process without
 * starting the game. Command lines are written as one string and split at spaces, so a sample
 * value cannot hold a space.
 */
using RescueHero.Cli;

namespace RescueHero.Tests.Cli;

public class CommandLineTests
{
    /// <summary>
    /// Pairs a command line with the argument its error must name. Some rows are wrong in the
    /// value, some lack a value, and some fail only through their combination: --at 2 is refused
    /// when it stands alone, yet passes beside --screenshot.
    /// </summary>
    public static TheoryData<string, string> BadArguments => new()
    {
        { "--mode 4 --level 0", "--mode" },
        { "--mode 1 --level 10", "--level" },
        { "--level 3", "--level" },
        { "--seed abc", "--seed" },
        { "--max-seconds -1", "--max-seconds" },
        { "--max-seconds", "--max-seconds" },
        { "--screenshot shot.jpg", "--screenshot" },
        { "--at 2", "--at" },
        { "--width 10 --height 10", "--width" },
        { "--headless --screenshot a.png", "--screenshot" },
        { "--data-dir", "--data-dir" },
        { "--frobnicate", "--frobnicate" },
        { "--vehicle 2", "--vehicle" },
        { "--player-pace --mode 1", "--player-pace" },
    };

    [Theory, MemberData(nameof(BadArguments))]
    public void Bad_arguments_get_a_message_naming_the_argument(string line, string named)
    {
        var r = CommandLine.Parse(line.Split(' '));
        Assert.Null(r.Options);
        Assert.Contains(named, r.Error);
        // The message must fit on a single line of stderr.
        Assert.DoesNotContain('\n', r.Error!);
    }

    [Fact]
    public void A_full_command_line_is_read()
    {
        // The seed of -5 shows that a value may begin with a dash without being taken for a flag.
        var r = CommandLine.Parse("--data-dir d --headless --autoplay --player-pace --mode 2 --level 7 --vehicle 1 --seed -5 --max-seconds 90.5".Split(' '));
        var o = r.Options!;
        Assert.Equal(("d", true, true, true, 2, 7, 1, -5, 90.5), (o.DataDir, o.Headless, o.Autoplay, o.PlayerPace, o.Mode, o.Level, o.Vehicle, o.Seed, o.MaxSeconds));

        // A second line is needed because --screenshot is refused together with --headless.
        var w = CommandLine.Parse("--screenshot out/a.png --at 3 --width 800 --height 600 --fullscreen".Split(' ')).Options!;
        Assert.Equal(("out/a.png", 3.0, 800, 600, true), (w.ScreenshotPath, w.ScreenshotAt, w.Width, w.Height, w.Fullscreen));
    }

    [Fact]
    public void The_data_dir_defaults_under_xdg_data_home()
    {
        var o = new Options();
        // With no DataDir set the path depends on the environment, so only its last part and its
        // being absolute are checked.
        string dir = o.ResolveDataDir();
        Assert.EndsWith("rescuehero", dir);
        Assert.True(Path.IsPathRooted(dir));
    }

    [Fact]
    public void Help_describes_every_flag_the_parser_takes_and_version_is_asked_for()
    {
        string help = CommandLine.Help;
        foreach (var (flag, value, does) in CommandLine.Flags)
        {
            Assert.Contains(flag, help);
            Assert.False(string.IsNullOrWhiteSpace(does));
            // A flag described is a flag taken (with a value where it needs one).
            foreach (var name in flag.Split(", "))
            {
                // The sample is picked by the placeholder that the help shows for the value; 800
                // and 600 are used for sizes because very small ones are refused.
                var sample = value switch { "" => [name], "1|2|3" => [name, "1"], "0..9" or "N" or "S" => [name, "1"],
                    "W" => [name, "800"], "H" => [name, "600"], "FILE.png" => [name, "a.png"], _ => new[] { name, "x" } };
                // Only the word "unknown" counts as failure here. A flag that needs a companion,
                // such as --at, may still be refused for that reason.
                Assert.DoesNotContain("unknown", CommandLine.Parse(sample).Error ?? "");
            }
        }
        Assert.True(CommandLine.Parse(["--version"]).VersionAsked);
        Assert.Matches(@"^\d+\.\d+\.\d+$", CommandLine.Version);
    }
}
