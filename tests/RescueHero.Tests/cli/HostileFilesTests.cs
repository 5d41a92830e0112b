/*
 * Plants one damaged or hostile file, starts the real program on the directory, and checks its
 * exit code, its output and the files afterwards. The Cases table says how to plant the file, what
 * stderr must mention, how many lines it may have and which prefs must survive. One theory runs
 * the whole table, and a further test calls that theory's method for a single case and then looks
 * closer at the files. A second directory outside the data directory holds the victim file, whose
 * text must not change in any case.
 */
using System.Text;
using System.Text.Json;
using RescueHero.Game.Frontend.Settings;

namespace RescueHero.Tests.Cli;

/// <summary>
/// Damaged and hostile files in the data directory, each met by a real start of the game: it starts and runs,
/// keeps every key it can read, says what it found in one line, and writes nothing through a link.
/// </summary>
public sealed class HostileFilesTests : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(1);
    /// <summary>
    /// The two directories get random names, so test runs at the same time do not meet.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "rh-hostile-" + Guid.NewGuid().ToString("N"));
    private readonly string _outside = Path.Combine(Path.GetTempPath(), "rh-outside-" + Guid.NewGuid().ToString("N"));

    public HostileFilesTests()
    {
        Directory.CreateDirectory(_dir);
        Directory.CreateDirectory(_outside);
        File.WriteAllText(Victim, "precious");
    }

    public void Dispose()
    {
        // A recursive delete removes a symbolic link itself and does not go into its target, so
        // planted links do no harm here.
        foreach (var d in new[] { _dir, _outside })
            if (Directory.Exists(d)) Directory.Delete(d, true);
    }

    private string Victim => Path.Combine(_outside, "victim.txt");
    private string PrefsPath => Path.Combine(_dir, "prefs.json");
    private string SettingsPath => Path.Combine(_dir, GameSettings.FileName);

    /// <summary>What is planted, what stderr must say (null: nothing), and the prefs keys that must come through.</summary>
    private sealed record Case(Action<HostileFilesTests> Plant, string? Says, (string Key, int Value)[] Kept, bool AsNobody = false, int? DiskKb = null, int Lines = 1);

    /// <summary>
    /// Latin-1 turns a character up to U+00FF into the byte of the same value. So \xff becomes the
    /// single byte 0xFF, which cannot occur in valid UTF-8; an encoder for UTF-8 would have written
    /// two valid bytes instead.
    /// </summary>
    private static byte[] Bytes(string ascii) => Encoding.Latin1.GetBytes(ascii);

    /// <summary>
    /// The planting functions take the test instance because the table is static and the paths
    /// belong to the instance. Keys that stand before the damage must be kept: with NaN after Coins
    /// and LevelLock those two are required, while Mode behind it is not. Sizes are chosen to cross
    /// a limit: 2 &lt;&lt; 20 is 2 MiB of spaces against a limit of 1 MiB, and the 3000 character
    /// pad makes a file that a disk of 2 KB cannot take a copy of.
    /// </summary>
    private static readonly Dictionary<string, Case> Cases = new()
    {
        ["prefs: a key of invalid UTF-8"] = new(t => File.WriteAllBytes(t.PrefsPath, Bytes("{\"Coins\":1,\"\xff\":5}")), "not valid text", [("Coins", 1)]),
        ["prefs: a key escaping to a lone surrogate"] = new(t => File.WriteAllText(t.PrefsPath, "{\"Coins\":3,\"\\ud800\":5}"), "not valid text", [("Coins", 3)]),
        ["settings: a link of invalid UTF-8"] = new(t => File.WriteAllBytes(t.SettingsPath, Bytes("{\"musicVolume\":0.3,\"links\":{\"rate\":\"\xff\"}}")), "settings:", []),
        ["prefs: a named pipe"] = new(t => MakeFifo(t.PrefsPath), "not a regular file", []),
        ["settings: a named pipe"] = new(t => MakeFifo(t.SettingsPath), "not a regular file", []),
        ["prefs: a link to /dev/zero"] = new(t => File.CreateSymbolicLink(t.PrefsPath, "/dev/zero"), "is a link", []),
        ["prefs: a link to a file elsewhere"] = new(t => File.CreateSymbolicLink(t.PrefsPath, t.Victim), "is a link", []),
        ["settings: a link to a file elsewhere"] = new(t => File.CreateSymbolicLink(t.SettingsPath, t.Victim), "is a link", []),
        ["prefs: a link loop"] = new(t => File.CreateSymbolicLink(t.PrefsPath, t.PrefsPath), "is a link", []),
        ["prefs: a directory"] = new(t => Directory.CreateDirectory(t.PrefsPath), "is a directory", []),
        ["prefs: over 1 MiB"] = new(t => File.WriteAllText(t.PrefsPath, "{\"Coins\":5," + new string(' ', 2 << 20) + "}"), "larger than 1 MiB", []),
        ["prefs: unreadable"] = new(t => Unreadable(t.PrefsPath, "{\"Coins\":5000}"), "nothing is saved over it", [], AsNobody: true),
        ["prefs: a bare NaN"] = new(t => File.WriteAllText(t.PrefsPath, "{\"Coins\":1,\"LevelLock\":2,\"x\":NaN,\"Mode\":3}"), "damaged part way", [("Coins", 1), ("LevelLock", 2)]),
        ["prefs: nested 65 deep"] = new(t => File.WriteAllText(t.PrefsPath, "{\"Coins\":7,\"deep\":" + new string('[', 65) + new string(']', 65) + "}"), "damaged part way", [("Coins", 7)]),
        ["prefs: a truncated tail"] = new(t => File.WriteAllText(t.PrefsPath, "{\"Coins\":9,\"LevelLock\":3,\"Mo"), "damaged part way", [("Coins", 9), ("LevelLock", 3)]),
        ["prefs: two objects back to back"] = new(t => File.WriteAllText(t.PrefsPath, "{\"Coins\":4}{\"Coins\":5}"), "damaged part way", [("Coins", 4)]),
        ["prefs: a key with terminal escapes"] = new(t => File.WriteAllText(t.PrefsPath, "{\"Coins\":2,\"\\u001b]0;owned\\u0007\\u001b[31mred\":\"x\"}"), "skipped", [("Coins", 2)]),
        ["prefs: damaged on a full disk"] = new(t => File.WriteAllText(t.PrefsPath, "{\"Coins\":6,\"Pad\":\"" + new string('p', 3000) + "\",\"x\":NaN}"), "could not be copied aside", [("Coins", 6)], DiskKb: 2),
        ["analytics: a link to a file elsewhere"] = new(t => File.CreateSymbolicLink(Path.Combine(t._dir, "analytics.jsonl"), t.Victim), null, [], Lines: 0),
        ["prefs and settings: valid"] = new(t => File.WriteAllText(t.PrefsPath, "{\"Coins\":1800,\"LevelLock\":4}"), null, [("Coins", 1800), ("LevelLock", 4)], Lines: 0),
    };

    /// <summary>
    /// Rows carry the case name only; the test looks the Case up, since its delegate does not
    /// serialize.
    /// </summary>
    public static TheoryData<string> CaseNames => new(Cases.Keys);

    [Theory, MemberData(nameof(CaseNames))]
    public void The_game_starts_keeps_what_it_can_read_and_says_so_in_one_line(string name)
    {
        var c = Cases[name];
        c.Plant(this);
        // File modes do not hold root back, so under root the unreadable file would be read after
        // all. The program then runs as "nobody"; under an ordinary user the mode is enough by
        // itself.
        bool asNobody = c.AsNobody && Environment.UserName == "root";
        // Comes after planting, so that the planted file changes owner too.
        if (asNobody) GiveToNobody();
        // HOME points into the throwaway directory, which keeps the run away from the home of
        // whoever runs the tests.
        var environment = new Dictionary<string, string?> { ["HOME"] = _outside };

        using var run = new ProgramProcess(environment, c.DiskKb, asNobody, "--headless", "--max-seconds", "0.5", "--data-dir", _dir);
        var (code, stdout, stderr) = run.Wait(Patience);

        // Code 2 is the timeout, which means that the game started and ran its half second in
        // spite of the file.
        Assert.True(code == 2, $"{name}: exit {code}: {stderr}");
        Assert.StartsWith("result: timeout", stdout);
        var lines = stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.True(lines.Length == c.Lines, $"{name}: {lines.Length} lines: {stderr}");
        // A case with no expected lines has Says null, so lines[0] is not read when the array is
        // empty.
        if (c.Says is { } says) Assert.Contains(says, lines[0]);
        // Text from a damaged file may be quoted in the message, and its escape sequences must not
        // reach the terminal.
        Assert.DoesNotContain(stderr, ch => char.IsControl(ch) && ch != '\n');
        Assert.Equal("precious", File.ReadAllText(Victim));

        var stored = StoredPrefs();
        // A missing key reads as 0, and no expected value is 0, so a lost key fails here.
        foreach (var (key, value) in c.Kept) Assert.Equal(value, stored.GetValueOrDefault(key));
        // A copy that did not fit on the disk leaves nothing, not an empty file.
        if (c.DiskKb != null) Assert.Empty(Directory.GetFiles(_dir, "*.damaged-*"));
    }

    [Fact]
    public void An_unreadable_prefs_file_is_never_saved_over_and_a_damaged_settings_file_keeps_its_values()
    {
        // Called as a plain method on this same instance, so its files are still there for the
        // checks that follow.
        The_game_starts_keeps_what_it_can_read_and_says_so_in_one_line("prefs: unreadable");
        Assert.Equal("{\"Coins\":5000}", File.ReadAllText(PrefsPath));
        Assert.Empty(Directory.GetFiles(_dir, "prefs.json.damaged-*"));

        File.WriteAllBytes(SettingsPath, Bytes("{\"musicVolume\":0.3,\"links\":{\"rate\":\"\xff\"}}"));
        // Loaded in process this time, with a StringWriter taking the warnings. The volume must
        // survive although a link further on holds an invalid byte.
        var settings = GameSettings.InDirectory(_dir, new StringWriter());
        Assert.Equal(0.3f, settings.MusicVolume);
    }

    private Dictionary<string, int> StoredPrefs()
    {
        var values = new Dictionary<string, int>();
        // A link is not followed, since one to /dev/zero would never finish reading. A directory
        // in place of the file fails File.Exists and also gives an empty result.
        if (!File.Exists(PrefsPath) || new FileInfo(PrefsPath).LinkTarget != null) return values;
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllBytes(PrefsPath));
            // Entries that are not numbers are passed over, such as the padding text.
            foreach (var p in doc.RootElement.EnumerateObject())
                if (p.Value.ValueKind == JsonValueKind.Number) values[p.Name] = p.Value.GetInt32();
        }
        catch (JsonException)
        {
        }
        return values;
    }

    private static void MakeFifo(string path)
    {
        using var p = System.Diagnostics.Process.Start("mkfifo", [path])!;
        p.WaitForExit();
        // A failed mkfifo stops the test here; otherwise the game would simply meet a missing
        // file.
        Assert.Equal(0, p.ExitCode);
    }

    private static void Unreadable(string path, string text)
    {
        // The text has to be written before the mode is taken away.
        File.WriteAllText(path, text);
        File.SetUnixFileMode(path, UnixFileMode.None);
    }

    /// <summary>Hands the directory (and its files) to "nobody", so that file modes hold for the program.</summary>
    private void GiveToNobody()
    {
        // Both directories change hands, because the program gets one as its data directory and
        // the other as HOME. Changing the owner needs root, which the caller has checked.
        using var p = System.Diagnostics.Process.Start("chown", ["-R", $"{ProgramProcess.Nobody}:{ProgramProcess.Nobody}", _dir, _outside])!;
        p.WaitForExit();
        Assert.Equal(0, p.ExitCode);
    }
}
