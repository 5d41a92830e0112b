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
        first.SetInt("levellock", 7);
        first.SetInt("Min", int.MinValue);
        first.SetInt("Max", int.MaxValue);
        first.SetInt("Coins", 3600);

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
        Assert.Equal([Prefs.FileName], Directory.GetFiles(_dir.Path).Select(Path.GetFileName));
    }

    [Fact]
    public void Absent_keys_read_as_zero_or_the_given_default()
    {
        var prefs = Prefs.InDirectory(_dir.Path, _log);
        prefs.SetInt("Written", 0);

        Assert.Equal(0, prefs.GetInt("Missing"));
        Assert.Equal(-5, prefs.GetInt("Missing", -5));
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
        Assert.False(Directory.Exists(dataDir));

        prefs.SetInt("Consent", 1);

        Assert.Equal(1, Prefs.InDirectory(dataDir, _log).GetInt("Consent"));
    }

    public static TheoryData<string> DamagedFiles => new()
    {
        "{\"Coins\": 18",
        "",
        "null",
        "[1, 2]",
        "{\"Coins\": 1.5}",
        "{\"Coins\": \"1800\"}",
        "{\"Coins\": 99999999999}",
        "{\"Coins\": {\"nested\": 1}}",
        "\u0000\u0001garbage",
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_file_is_set_aside_and_the_store_starts_from_defaults(string content)
    {
        File.WriteAllText(PrefsPath, content);

        var prefs = Prefs.InDirectory(_dir.Path, _log);

        Assert.Equal(0, prefs.GetInt("Coins"));
        Assert.False(File.Exists(PrefsPath));
        var aside = Assert.Single(Directory.GetFiles(_dir.Path, Prefs.FileName + ".damaged-*"));
        Assert.Matches(@"\.damaged-\d{8}T\d{6}Z$", aside);
        Assert.Equal(content, File.ReadAllText(aside));
        Assert.Single(_log.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));

        prefs.SetInt("LevelLock", 2);
        Assert.Equal(new Dictionary<string, int> { ["LevelLock"] = 2 },
            JsonSerializer.Deserialize<Dictionary<string, int>>(File.ReadAllText(PrefsPath)));
    }

    [Fact]
    public void Two_damaged_files_in_a_row_are_both_kept()
    {
        File.WriteAllText(PrefsPath, "first");
        Prefs.InDirectory(_dir.Path, _log);
        File.WriteAllText(PrefsPath, "second");
        Prefs.InDirectory(_dir.Path, _log);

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

        Assert.Equal(3600, prefs.GetInt("Coins"));
        var line = Assert.Single(_log.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains("prefs", line);
    }

    [Fact]
    public void A_write_that_failed_is_saved_by_the_next_one()
    {
        // A directory squatting on the temporary file's name makes the write fail until it is removed.
        var squatter = _dir.File(Prefs.FileName + ".tmp");
        Directory.CreateDirectory(squatter);
        var prefs = Prefs.InDirectory(_dir.Path, _log);
        prefs.SetInt("Coins", 1800);
        Directory.Delete(squatter);

        prefs.SetInt("LevelLock", 1);

        var reread = Prefs.InDirectory(_dir.Path, _log);
        Assert.Equal(1800, reread.GetInt("Coins"));
        Assert.Equal(1, reread.GetInt("LevelLock"));
    }

    [Fact]
    public void An_in_memory_store_writes_no_file()
    {
        var prefs = Prefs.InMemory();
        prefs.SetInt("Coins", 5);

        Assert.Equal(5, prefs.GetInt("Coins"));
        Assert.Null(prefs.FilePath);
    }
}
