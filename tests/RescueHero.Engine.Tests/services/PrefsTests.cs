/*
 * Checks Prefs, a store of named integers kept as one JSON object in the data directory. SetInt
 * saves at once, so tests write through one store and open another on the same directory to see
 * what reached the disk. Loading is forgiving: harmless hand edits are accepted, a bad value costs
 * its own key, and an unusable file is set aside under a damaged name. Problems go to the shared
 * log writer, where an empty log means the store had no complaint.
 */
using System.Text.Json;
using RescueHero.Engine.Services;

namespace RescueHero.Engine.Tests.Services;

public class PrefsTests : IDisposable
{
    private readonly TempDir _dir = new();
    private readonly StringWriter _log = new();

    public void Dispose() => _dir.Dispose();

    private string PrefsPath => _dir.File(Prefs.FileName);

    [Fact]
    public void Values_written_by_one_store_are_read_by_the_next()
    {
        var first = Prefs.InDirectory(_dir.Path, _log);
        first.SetInt("Coins", 1800);
        first.SetInt("LevelLock", 1);
        // Differs from the key above by case alone, and both must survive as separate entries.
        first.SetInt("levellock", 7);
        first.SetInt("Min", int.MinValue);
        first.SetInt("Max", int.MaxValue);
        first.SetInt("Coins", 3600);

        // Nothing was flushed or closed on the first store, so these reads depend on SetInt having
        // saved each value itself.
        var second = Prefs.InDirectory(_dir.Path, _log);

        Assert.Equal(3600, second.GetInt("Coins"));
        Assert.Equal(1, second.GetInt("LevelLock"));
        Assert.Equal(7, second.GetInt("levellock"));
        Assert.Equal(int.MinValue, second.GetInt("Min"));
        Assert.Equal(int.MaxValue, second.GetInt("Max"));
        Assert.Equal("", _log.ToString());
    }

    [Fact]
    public void The_file_is_one_json_object_of_integers()
    {
        var prefs = Prefs.InDirectory(_dir.Path, _log);
        prefs.SetInt("Coins", 1800);
        prefs.SetInt("LevelLock", 1);

        var stored = JsonSerializer.Deserialize<Dictionary<string, int>>(File.ReadAllText(PrefsPath));

        Assert.Equal(new Dictionary<string, int> { ["Coins"] = 1800, ["LevelLock"] = 1 }, stored);
        // The prefs file must be the sole file left, so a save may not leave a temporary file
        // behind.
        Assert.Equal([Prefs.FileName], Directory.GetFiles(_dir.Path).Select(Path.GetFileName));
    }

    [Fact]
    public void Absent_keys_read_as_zero_or_the_given_default()
    {
        var prefs = Prefs.InDirectory(_dir.Path, _log);
        prefs.SetInt("Written", 0);

        Assert.Equal(0, prefs.GetInt("Missing"));
        Assert.Equal(-5, prefs.GetInt("Missing", -5));
        // A stored zero is a real value and wins over the default of 9; the default serves absent
        // keys alone.
        Assert.Equal(0, prefs.GetInt("Written", 9));
        Assert.False(prefs.HasKey("Missing"));
        Assert.True(prefs.HasKey("Written"));
        Assert.False(prefs.HasKey("written"));
    }

    [Fact]
    public void The_data_directory_is_made_on_the_first_write()
    {
        var dataDir = Path.Combine(_dir.Path, "a", "b");
        var prefs = Prefs.InDirectory(dataDir, _log);
        // Opening a store only reads. The directory, with its missing parents, appears at the
        // first save.
        Assert.False(Directory.Exists(dataDir));

        prefs.SetInt("Consent", 1);

        Assert.Equal(1, Prefs.InDirectory(dataDir, _log).GetInt("Consent"));
    }

    /// <summary>
    /// Covers a cut-off object, an empty file, and binary junk, none of which parse, then null and
    /// a list, which are valid JSON but not objects.
    /// </summary>
    public static TheoryData<string> UnreadableFiles => new()
    {
        "{\"Coins\": 18",
        "",
        "null",
        "[1, 2]",
        "\u0000\u0001garbage",
    };

    [Theory]
    [MemberData(nameof(UnreadableFiles))]
    public void A_file_that_is_not_a_json_object_is_set_aside_and_the_store_starts_from_defaults(string content)
    {
        File.WriteAllText(PrefsPath, content);

        var prefs = Prefs.InDirectory(_dir.Path, _log);

        Assert.Equal(0, prefs.GetInt("Coins"));
        // The file is moved, not copied, so the next save starts on a free name and the damaged
        // text survives under the other one.
        Assert.False(File.Exists(PrefsPath));
        var aside = Assert.Single(Directory.GetFiles(_dir.Path, Prefs.FileName + ".damaged-*"));
        // The suffix is a UTC stamp to the second, such as 20270104T020000Z, with nothing after
        // it.
        Assert.Matches(@"\.damaged-\d{8}T\d{6}Z$", aside);
        Assert.Equal(content, File.ReadAllText(aside));
        Assert.Single(_log.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));

        prefs.SetInt("LevelLock", 2);
        Assert.Equal(new Dictionary<string, int> { ["LevelLock"] = 2 },
            JsonSerializer.Deserialize<Dictionary<string, int>>(File.ReadAllText(PrefsPath)));
    }

    /// <summary>Each file holds the valid keys Coins 1800 and LevelLock 3 beside the damage; Bad is what the damage leaves of its key (null: dropped).</summary>
    public static TheoryData<string, string, int?> PartlyDamagedFiles => new()
    {
        { "2^31", """{"Coins": 1800, "Bad": 2147483648, "LevelLock": 3}""", int.MaxValue },
        { "2^63", """{"Coins": 1800, "Bad": 9223372036854775808, "LevelLock": 3}""", int.MaxValue },
        { "-2^63", """{"Coins": 1800, "Bad": -9223372036854775808, "LevelLock": 3}""", int.MinValue },
        { "1e300", """{"Coins": 1800, "Bad": 1e300, "LevelLock": 3}""", int.MaxValue },
        { "beyond a double", """{"Coins": 1800, "Bad": 1e999, "LevelLock": 3}""", int.MaxValue },
        { "a fraction", """{"Coins": 1800, "Bad": 1.5, "LevelLock": 3}""", null },
        { "text", """{"Coins": 1800, "Bad": "1800", "LevelLock": 3}""", null },
        { "true", """{"Coins": 1800, "Bad": true, "LevelLock": 3}""", null },
        { "null", """{"Coins": 1800, "Bad": null, "LevelLock": 3}""", null },
        { "an object", """{"Coins": 1800, "Bad": {"nested": 1}, "LevelLock": 3}""", null },
        { "a list", """{"Coins": 1800, "Bad": [1], "LevelLock": 3}""", null },
    };

    /// <summary>
    /// Numbers outside the int range are clamped to the nearest end, so 2147483648, one past the
    /// maximum, reads as int.MaxValue. Fractions and values of other types have no such nearest
    /// meaning, so their key is dropped.
    /// </summary>
    [Theory]
    [MemberData(nameof(PartlyDamagedFiles))]
    public void One_bad_value_costs_only_its_own_key_and_the_file_as_found_is_kept_once(string damage, string content, int? bad)
    {
        File.WriteAllText(PrefsPath, content);

        var prefs = Prefs.InDirectory(_dir.Path, _log);

        // Compared as a pair so that the case's description can serve as the failure message.
        Assert.True((1800, 3) == (prefs.GetInt("Coins"), prefs.GetInt("LevelLock")), damage);
        Assert.Equal(bad.HasValue, prefs.HasKey("Bad"));
        if (bad is { } clamped) Assert.Equal(clamped, prefs.GetInt("Bad"));
        // One line in the log, and it must name the key so that a reader can find the damage.
        Assert.Contains("\"Bad\"", Assert.Single(_log.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries)));
        var aside = Assert.Single(Directory.GetFiles(_dir.Path, Prefs.FileName + ".damaged-*"));
        // The copy holds the text as found, including the value that was clamped or dropped.
        Assert.Equal(content, File.ReadAllText(aside));

        // A second start before anything was saved keeps no second copy; the next save writes a clean file.
        Prefs.InDirectory(_dir.Path, _log);
        // Loading leaves the damaged file in place until a save, so a second start meets the same
        // damage and must recognise that it already has a copy.
        Assert.Single(Directory.GetFiles(_dir.Path, Prefs.FileName + ".damaged-*"));
        prefs.SetInt("Consent", 1);
        var clean = JsonSerializer.Deserialize<Dictionary<string, int>>(File.ReadAllText(PrefsPath))!;
        // Coins, LevelLock and the new Consent make three; a clamped Bad is saved as a fourth, a
        // dropped one is gone for good.
        Assert.Equal(bad.HasValue ? 4 : 3, clean.Count);
        var log = new StringWriter();
        Prefs.InDirectory(_dir.Path, log);
        // A fresh writer is used because the shared one already holds the earlier complaints.
        Assert.Equal("", log.ToString());
    }

    /// <summary>
    /// Exponents and a zero fraction still denote whole numbers: 1.8e3 is 1800 and 3.0 is 3, unlike
    /// the 1.5 that is dropped elsewhere.
    /// </summary>
    [Theory]
    [InlineData("a byte-order mark", "\uFEFF{\"Coins\": 1800, \"LevelLock\": 3}")]
    [InlineData("a comment", "{\"Coins\": 1800, // hand-edited\n \"LevelLock\": 3 /* and here */}")]
    [InlineData("a trailing comma", "{\"Coins\": 1800, \"LevelLock\": 3,}")]
    [InlineData("whole numbers written as 2.0 or 1e3", "{\"Coins\": 1.8e3, \"LevelLock\": 3.0}")]
    public void Hand_edited_files_are_read_whole_without_a_complaint(string edit, string content)
    {
        File.WriteAllText(PrefsPath, content);

        var prefs = Prefs.InDirectory(_dir.Path, _log);

        Assert.True((1800, 3) == (prefs.GetInt("Coins"), prefs.GetInt("LevelLock")), edit);
        Assert.Equal("", _log.ToString());
        Assert.Empty(Directory.GetFiles(_dir.Path, Prefs.FileName + ".damaged-*"));
    }

    [Fact]
    public void Two_damaged_files_in_a_row_are_both_kept()
    {
        File.WriteAllText(PrefsPath, "first");
        Prefs.InDirectory(_dir.Path, _log);
        File.WriteAllText(PrefsPath, "second");
        Prefs.InDirectory(_dir.Path, _log);

        // Both files are likely set aside within the same second, so the stamp alone cannot keep
        // their names apart. Sorting the contents makes the check independent of directory order.
        var kept = Directory.GetFiles(_dir.Path, Prefs.FileName + ".damaged-*").Select(File.ReadAllText).Order();
        Assert.Equal(["first", "second"], kept);
    }

    [Fact]
    public void A_failed_write_keeps_the_value_and_is_reported_once()
    {
        // A regular file where the data directory should be: every write fails, whoever runs the tests.
        var blocked = _dir.File("not-a-directory");
        File.WriteAllText(blocked, "");
        var prefs = Prefs.InDirectory(blocked, _log);

        prefs.SetInt("Coins", 1800);
        prefs.SetInt("Coins", 3600);

        // The value lives on in memory, so play continues with the latest amount even though
        // neither save succeeded.
        Assert.Equal(3600, prefs.GetInt("Coins"));
        var line = Assert.Single(_log.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains("prefs", line);
    }

    [Fact]
    public void A_write_that_failed_is_saved_by_the_next_one()
    {
        // A directory squatting on the file's name makes the write fail until it is removed.
        var prefs = Prefs.InDirectory(_dir.Path, _log);
        Directory.CreateDirectory(PrefsPath);
        prefs.SetInt("Coins", 1800);
        Directory.Delete(PrefsPath);

        // Each save writes the whole store, so this one also carries the Coins value that missed
        // the disk earlier.
        prefs.SetInt("LevelLock", 1);

        var reread = Prefs.InDirectory(_dir.Path, _log);
        Assert.Equal(1800, reread.GetInt("Coins"));
        Assert.Equal(1, reread.GetInt("LevelLock"));
        // The failed attempt must not leave a partial or temporary file behind either.
        Assert.Equal([Prefs.FileName], Directory.GetFiles(_dir.Path).Select(Path.GetFileName));
    }

    [Fact]
    public void An_in_memory_store_writes_no_file()
    {
        var prefs = Prefs.InMemory();
        prefs.SetInt("Coins", 5);

        Assert.Equal(5, prefs.GetInt("Coins"));
        // A null path is how a caller can tell that this store has no file.
        Assert.Null(prefs.FilePath);
    }
}
