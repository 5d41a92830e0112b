/*
 * Exercises GameSettings against real files: what a start reads, what each change writes, and what
 * happens to values or files that cannot be used. Most tests follow one path: put a file in place
 * or start without one, open the settings with InDirectory, change something, then open the same
 * directory again as the next run would. Each test has its own temporary directory and a
 * StringWriter as log, so an empty log means nothing was reported. The second class does the same
 * for key bindings and desktop options, and checks the window sizes against a monitor.
 */
using RescueHero.Engine;
using RescueHero.Game.Frontend.Settings;

namespace RescueHero.Game.Tests.Frontend;

public sealed class SettingsTests : IDisposable
{
    /// <summary>
    /// The GUID keeps tests that run at the same time out of each other's files; xUnit makes a new
    /// instance, and so a new directory, for each test case.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "rescuehero-settings-" + Guid.NewGuid().ToString("N"));
    private readonly StringWriter _log = new();

    public SettingsTests() => Directory.CreateDirectory(_dir);

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    private string FilePath => Path.Combine(_dir, GameSettings.FileName);

    [Fact]
    public void A_first_start_writes_the_defaults_so_the_addresses_can_be_found()
    {
        var settings = GameSettings.InDirectory(_dir, _log);

        Assert.True(File.Exists(FilePath));
        Assert.Equal(GameSettings.DefaultMusicVolume, settings.MusicVolume);
        Assert.True(settings.AdvertisingEnabled);
        Assert.Contains("\"privacyPolicy\": \"https://example.org/rescuehero/privacy\"", File.ReadAllText(FilePath));
        // A missing file is a normal first start and must not be reported as a problem.
        Assert.Equal("", _log.ToString());
    }

    [Fact]
    public void Every_change_is_written_at_once_and_read_back_by_the_next_run()
    {
        var settings = GameSettings.InDirectory(_dir, _log);
        int changes = 0;
        settings.Changed += () => changes++;

        settings.SetMusicVolume(0.25f);
        settings.SetEffectsVolume(0.5f);
        settings.SetFullscreen(true);
        settings.SetAdvertisingEnabled(false);
        // Reads the default before changing it, so the relaxed value found later must come from
        // the setter.
        Assert.Equal(Difficulty.Classic, settings.Difficulty);
        settings.SetDifficulty(Difficulty.Relaxed);

        // Five setters were called, and each raises Changed once.
        Assert.Equal(5, changes);
        Assert.Contains("\"difficulty\": \"relaxed\"", File.ReadAllText(FilePath));
        var again = GameSettings.InDirectory(_dir, _log);
        Assert.Equal((0.25f, 0.5f, true, false, Difficulty.Relaxed), (again.MusicVolume, again.EffectsVolume, again.Fullscreen, again.AdvertisingEnabled, again.Difficulty));
        // No temporary file may remain beside the settings once a save has finished.
        Assert.False(File.Exists(FilePath + ".tmp"));
    }

    [Fact]
    public void Volumes_are_kept_between_silent_and_full()
    {
        var settings = GameSettings.InMemory();
        settings.SetMusicVolume(3f);
        // NaN compares false with every number, so an ordinary clamp would let it through; it has
        // to end up as silence.
        settings.SetEffectsVolume(float.NaN);
        Assert.Equal((1f, 0f), (settings.MusicVolume, settings.EffectsVolume));

        // The same limits hold for values read from a file: -2 becomes 0 and 7 becomes 1.
        File.WriteAllText(FilePath, """{"musicVolume": -2, "effectsVolume": 7}""");
        var stored = GameSettings.InDirectory(_dir, _log);
        Assert.Equal((0f, 1f), (stored.MusicVolume, stored.EffectsVolume));
    }

    [Fact]
    public void Addresses_come_from_the_file_and_fields_of_the_wrong_kind_keep_their_defaults()
    {
        // Mixes good and bad fields: a string for a boolean, a number for an address, and a number
        // inside the list of promotions.
        File.WriteAllText(FilePath, """
            {"fullscreen": "yes", "links": {"rate": "https://store.test/game", "moreGames": 12,
             "promotions": ["https://promo.test/a", 5, "https://promo.test/b"]}}
            """);

        var settings = GameSettings.InDirectory(_dir, _log);

        Assert.False(settings.Fullscreen);
        Assert.Equal("https://store.test/game", settings.Links.Rate);
        Assert.Equal(WebLinks.DefaultMoreGames, settings.Links.MoreGames);
        // Only the entry of the wrong kind is dropped; the addresses around it stay, in their
        // order.
        Assert.Equal(["https://promo.test/a", "https://promo.test/b"], settings.Links.Promotions);
    }

    /// <summary>
    /// The first row cannot be parsed. The second is valid JSON, but its root is an array where an
    /// object is needed, and it is treated as equally damaged.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("[1, 2]")]
    public void A_damaged_file_is_set_aside_reported_and_replaced_by_the_defaults(string content)
    {
        File.WriteAllText(FilePath, content);

        var settings = GameSettings.InDirectory(_dir, _log);

        Assert.Equal(GameSettings.DefaultEffectsVolume, settings.EffectsVolume);
        Assert.Contains("is damaged", _log.ToString());
        var aside = Assert.Single(Directory.GetFiles(_dir, GameSettings.FileName + ".damaged-*"));
        // The player's text must survive unchanged in the copy set aside, so that it can still be
        // repaired by hand.
        Assert.Equal(content, File.ReadAllText(aside));
        Assert.True(File.Exists(FilePath));
    }

    [Fact]
    public void A_directory_that_cannot_be_written_keeps_the_change_for_the_run_and_reports_once()
    {
        var settings = GameSettings.InDirectory(_dir, _log);
        // The first start has just written the defaults, so the file must go before a directory
        // can take its name.
        File.Delete(FilePath);
        Directory.CreateDirectory(FilePath); // the file cannot be replaced

        settings.SetMusicVolume(0.1f);
        settings.SetMusicVolume(0.2f);

        Assert.Equal(0.2f, settings.MusicVolume);
        // Both saves fail, yet only the first is logged; otherwise moving a volume slider could
        // flood the log.
        Assert.Single(_log.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }

    /// <summary>
    /// The last column tells whether a report is expected. The first three rows are only loose
    /// syntax and are read silently; the other three hold one unusable value, which is reported
    /// while the rest is kept.
    /// </summary>
    [Theory]
    [InlineData("a byte-order mark", "\uFEFF{\"musicVolume\": 0.25, \"fullscreen\": true}", false)]
    [InlineData("a comment", "{\"musicVolume\": 0.25, /* quieter */ \"fullscreen\": true}", false)]
    [InlineData("a trailing comma", "{\"musicVolume\": 0.25, \"fullscreen\": true,}", false)]
    [InlineData("a value of the wrong kind", "{\"musicVolume\": 0.25, \"effectsVolume\": \"loud\", \"fullscreen\": true}", true)]
    [InlineData("links that are not an object", "{\"musicVolume\": 0.25, \"links\": 3, \"fullscreen\": true}", true)]
    [InlineData("a difficulty of no known name", "{\"musicVolume\": 0.25, \"difficulty\": \"nightmare\", \"fullscreen\": true}", true)]
    public void A_hand_edited_file_keeps_every_valid_setting(string edit, string content, bool reported)
    {
        File.WriteAllText(FilePath, content);

        var settings = GameSettings.InDirectory(_dir, _log);

        // In the rows with a bad value, musicVolume stands before it and fullscreen after it, so
        // reading has to continue past the fault.
        Assert.True((0.25f, true) == (settings.MusicVolume, settings.Fullscreen), edit);
        Assert.Equal(GameSettings.DefaultEffectsVolume, settings.EffectsVolume);
        Assert.Equal(reported, _log.ToString() != "");
        // A partly usable file is copied aside, not moved: the next assertion still finds it in
        // place.
        Assert.Equal(reported ? 1 : 0, Directory.GetFiles(_dir, GameSettings.FileName + ".damaged-*").Length);
        // Compares bytes because reading as text would swallow the byte-order mark, which is the
        // three bytes EF BB BF in the first row.
        Assert.Equal(System.Text.Encoding.UTF8.GetBytes(content), File.ReadAllBytes(FilePath)); // kept as it is until the next change

        // The first change rewrites the file, and must carry along the valid values that were read
        // from the edited one.
        settings.SetAdvertisingEnabled(false);
        var again = GameSettings.InDirectory(_dir, new StringWriter());
        Assert.Equal((0.25f, true, false), (again.MusicVolume, again.Fullscreen, again.AdvertisingEnabled));
    }

    [Fact]
    public void A_link_planted_at_the_old_temporary_name_is_left_alone()
    {
        // Lies outside _dir, which Dispose removes, so the finally block has to delete it.
        var outside = Directory.CreateTempSubdirectory("rescuehero-outside-").FullName;
        try
        {
            var target = Path.Combine(outside, "victim.txt");
            File.WriteAllText(target, "precious");
            var link = FilePath + ".tmp";
            // On Windows, creating a symbolic link needs developer mode or raised rights; without
            // them the test fails here.
            File.CreateSymbolicLink(link, target);

            GameSettings.InDirectory(_dir, _log).SetMusicVolume(0.3f);

            // A save that wrote to the fixed .tmp name would follow the link and overwrite this
            // file. The next two checks show that the link itself is still there and that the save
            // nevertheless succeeded.
            Assert.Equal("precious", File.ReadAllText(target));
            Assert.Equal(target, new FileInfo(link).LinkTarget);
            Assert.Equal(0.3f, GameSettings.InDirectory(_dir, _log).MusicVolume);
        }
        finally
        {
            Directory.Delete(outside, recursive: true);
        }
    }

    [Fact]
    public void Each_world_reads_its_own_settings()
    {
        var a = new World();
        var b = new World();
        var mine = GameSettings.InMemory();
        mine.AttachTo(a);

        Assert.Same(mine, GameSettings.Of(a));
        // World b had nothing attached, so it gets settings of its own, and asking again must
        // return the same object or changes would be lost between callers.
        Assert.NotSame(mine, GameSettings.Of(b));
        Assert.Same(GameSettings.Of(b), GameSettings.Of(b));
    }
}

/// <summary>
/// Covers key bindings and desktop options with the same pattern of change, reopen and compare. The
/// tampered-file cases also check that one bad field costs only that field.
/// </summary>
public sealed class DesktopSettingsTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "rescuehero-desktop-settings-" + Guid.NewGuid().ToString("N"));
    private readonly StringWriter _log = new();

    public DesktopSettingsTests() => Directory.CreateDirectory(_dir);

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    private string FilePath => Path.Combine(_dir, GameSettings.FileName);

    [Fact]
    public void A_new_key_is_saved_read_back_and_a_clash_is_refused_with_the_reason()
    {
        var settings = GameSettings.InDirectory(_dir, _log);
        var world = new World(1);
        // Attaching makes the world's input follow these settings; the assertion on world.Input
        // below depends on it.
        settings.AttachTo(world);

        Assert.True(settings.Rebind(InputBindings.Fly, Key.G).Done);
        Assert.Equal([Key.G], world.Input.Bindings.KeysOf(InputBindings.Fly));
        var clash = settings.Rebind(InputBindings.Fly, Key.E);
        // Compared by value, so the wording of the reason, which names the key and the action that
        // holds it, is part of what is tested.
        Assert.Equal(RebindOutcome.Refused("E is already used for Action"), clash);
        Assert.False(settings.Rebind(InputBindings.Fly, Key.F12).Done);
        // Keys of other groups may be shared: Enter confirms on the menus and can fly in play.
        Assert.True(settings.Rebind(InputBindings.Fly, Key.Enter).Done);

        var again = GameSettings.InDirectory(_dir, _log);
        // Enter alone is left: a successful rebind replaces the earlier key G, and the two refused
        // attempts left no trace.
        Assert.Equal([Key.Enter], again.Bindings.KeysOf(InputBindings.Fly));
        again.ResetBindings();
        // Opened afresh, so the reset must have been written to the file and not just applied in
        // memory.
        Assert.Equal([Key.F], GameSettings.InDirectory(_dir, _log).Bindings.KeysOf(InputBindings.Fly));
        Assert.Equal("", _log.ToString());
    }

    [Fact]
    public void The_desktop_settings_are_kept_between_runs()
    {
        var settings = GameSettings.InDirectory(_dir, _log);
        Assert.Equal(new DesktopSettings().PauseWhenUnfocused, settings.Desktop.PauseWhenUnfocused);
        settings.SetGraphics(GraphicsQuality.Low);
        settings.SetWindowSize((1600, 900));
        settings.SetUiScale(1.5f);
        settings.SetPauseWhenUnfocused(false);
        settings.SetFrameLimit(FrameLimit.Fps30);

        var again = GameSettings.InDirectory(_dir, _log).Desktop;
        Assert.Equal((GraphicsQuality.Low, (1600, 900), 1.5f, false, FrameLimit.Fps30),
            (again.Graphics, again.WindowSize, again.UiScale, again.PauseWhenUnfocused, again.FrameLimit));
    }

    /// <summary>
    /// A size is offered when both its sides fit, equality included: 1366x768 still takes 1024x768,
    /// while 1280x720 does not because 768 exceeds 720. Where nothing fits, as on 800x600, the
    /// smallest is offered anyway; a monitor of 0x0 limits nothing.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, "1280x720")]
    [InlineData(1366, 768, "1024x768 1280x720")]
    [InlineData(1920, 1200, "1024x768 1280x720 1600x900 1920x1080")]
    [InlineData(800, 600, "1024x768")]
    [InlineData(0, 0, "1024x768 1280x720 1600x900 1920x1080")]
    public void The_window_sizes_offered_fit_the_monitor(int width, int height, string offered)
    {
        var settings = GameSettings.InDirectory(_dir, _log);
        settings.Monitor = (width, height);
        Assert.Equal(offered, string.Join(' ', settings.OfferedWindowSizes.Select(DesktopSettings.SizeText)));
    }

    /// <summary>
    /// The wanted size is 1920x1080 in every row. On 1600x1000 it falls to 1600x900, and with a
    /// monitor of 0x0 it is kept.
    /// </summary>
    [Theory]
    [InlineData(1024, 768, "1024x768")]
    [InlineData(1280, 720, "1280x720")]
    [InlineData(1600, 1000, "1600x900")]
    [InlineData(3840, 2160, "1920x1080")]
    [InlineData(0, 0, "1920x1080")]
    public void A_window_size_too_big_for_the_monitor_opens_at_the_largest_that_fits(int width, int height, string opened) =>
        Assert.Equal(opened, DesktopSettings.SizeText(DesktopSettings.FitOnMonitor((1920, 1080), (width, height))));

    /// <summary>
    /// The second item is raw JSON pasted into the file, so its quotes matter: 3 is a number and
    /// "1.5" a string. The row that gives Fly the key E is well formed but clashes with Action.
    /// </summary>
    public static TheoryData<string, string> Tampered => new()
    {
        { "graphics", "\"ultra\"" },
        { "windowSize", "\"99999x5\"" },
        { "uiScale", "3" },
        { "uiScale", "\"175%\"" },
        { "uiScale", "\"1.5\"" },
        { "pauseWhenUnfocused", "\"yes\"" },
        { "frameLimit", "\"75\"" },
        { "keys", "{\"Fly\": [\"NoSuchKey\"]}" },
        { "keys", "{\"Teleport\": [\"T\"]}" },
        { "keys", "{\"Fly\": [\"E\"]}" },
        { "keys", "[1, 2]" },
    };

    [Theory]
    [MemberData(nameof(Tampered))]
    public void A_tampered_or_unknown_value_falls_back_to_its_default_with_one_line(string field, string json)
    {
        // Doubled braces stand for single ones in the interpolated string. The valid musicVolume
        // shows that the bad field does not spoil its neighbour.
        File.WriteAllText(FilePath, $"{{\"musicVolume\": 0.3, \"{field}\": {json}}}");
        var settings = GameSettings.InDirectory(_dir, _log);

        // Keys is copied from the result, so this line compares only the other options; the
        // bindings are checked through Fly on the next line.
        Assert.Equal(new DesktopSettings() with { Keys = settings.Desktop.Keys }, settings.Desktop);
        Assert.Equal(InputBindings.CreateDefault().KeysOf(InputBindings.Fly), settings.Bindings.KeysOf(InputBindings.Fly));
        Assert.Equal(0.3f, settings.MusicVolume);
        var lines = _log.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Single(lines);
        Assert.StartsWith("settings: ", lines[0]);
    }
}
