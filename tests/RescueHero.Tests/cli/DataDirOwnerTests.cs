/*
 * Starts the real program in child processes and judges it by exit code, stdout, stderr and the
 * files it leaves. The codes seen here are 64 for a directory that cannot serve, 3 for one already
 * in use, 2 for a run that used up its seconds and 0 for a game ended by a signal. Tests that need
 * an owner start a first game and wait for its prefs.json before they start the second. The
 * directory is named in a field but not created there, so a test that plants files creates it
 * first or lets a running game do so.
 */
namespace RescueHero.Tests.Cli;

/// <summary>The data directory is checked before anything starts, and one game at a time owns it.</summary>
public sealed class DataDirOwnerTests : IDisposable
{
    /// <summary>
    /// Handed to Wait for a single process, so a test with several processes can take longer than
    /// this in all.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(1);
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "rh-owner-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// The directory may be missing, since a refused run need not have created it.
    /// </summary>
    public void Dispose()
    {
        if (Directory.Exists(_dir)) Directory.Delete(_dir, true);
    }

    /// <summary>
    /// Maps a description to a function that gets the test's own directory and returns the path to
    /// pass as --data-dir. Only the "a file" entry puts something on disk. The 300 character name
    /// is beyond the 255 bytes that common Linux file systems allow for one name.
    /// </summary>
    private static readonly Dictionary<string, Func<string, string>> BadDirectories = new()
    {
        ["a file"] = dir =>
        {
            Directory.CreateDirectory(dir);
            var file = Path.Combine(dir, "plain.txt");
            File.WriteAllText(file, "x");
            return file;
        },
        ["/dev/null"] = _ => "/dev/null",
        ["a name of 300 characters"] = dir => Path.Combine(dir, new string('n', 300)),
        ["a path under /proc"] = _ => "/proc/rescuehero-test/data",
        ["a directory nobody may write"] = _ => "/proc/self",
    };

    /// <summary>
    /// The rows carry only the description, and the test looks the function up again, because a
    /// delegate does not serialize as theory data.
    /// </summary>
    public static TheoryData<string> BadDirectoryNames => new(BadDirectories.Keys);

    [Theory, MemberData(nameof(BadDirectoryNames))]
    public void A_data_dir_that_cannot_serve_is_refused_with_one_line_and_exit_64(string why)
    {
        var dataDir = BadDirectories[why](_dir);
        using var run = new ProgramProcess(new Dictionary<string, string?>(), "--headless", "--max-seconds", "0.1", "--data-dir", dataDir);
        var (code, stdout, stderr) = run.Wait(Patience);

        Assert.True(code == 64, $"{why}: exit {code}: {stderr}");
        var line = Assert.Single(stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("rescuehero: data directory ", line);
        // The long name alone has 300 characters, so this also proves that the message does not
        // print such a path in full.
        Assert.True(line.Length < 300, line);
        Assert.Equal("", stdout);
    }

    [Fact]
    public void A_second_game_on_the_same_directory_is_refused_and_touches_nothing_and_sighup_ends_the_first_with_its_result()
    {
        using var first = new ProgramProcess(new Dictionary<string, string?>(), "--headless", "--data-dir", _dir);
        var prefs = Path.Combine(_dir, "prefs.json");
        // The appearance of prefs.json is the sign that the first game has got as far as using the
        // directory. The wait is at most 600 × 100 ms, one minute.
        for (var waited = 0; !File.Exists(prefs) && waited < 600; waited++) Thread.Sleep(100);
        Assert.False(first.HasExited);
        // As if the first game were writing its store right now.
        var writing = Path.Combine(_dir, "prefs.json.0123456789AB.tmp");
        // The name has the form that a lock holder clears at its start, as the last test shows. A
        // second game that tidied up before it had the lock would delete this file and be caught
        // below.
        File.WriteAllText(writing, "{\"Coins\":");
        // Taken after the planted file is written, so that file is part of the comparison.
        var before = Snapshot();

        using var second = new ProgramProcess(new Dictionary<string, string?>(), "--headless", "--max-seconds", "1", "--data-dir", _dir);
        var (code, stdout, stderr) = second.Wait(Patience);

        Assert.True(code == 3, $"exit {code}: {stderr}");
        var line = Assert.Single(stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains("in use by another RescueHero", line);
        Assert.Equal("", stdout);
        Assert.Equal(before, Snapshot());
        Assert.True(File.Exists(writing));

        // The first game was given no --max-seconds, so it runs until this signal.
        first.Signal(1); // SIGHUP, as a closed terminal sends
        var (firstCode, firstOut, firstErr) = first.Wait(Patience);
        Assert.True(firstCode == 0, $"exit {firstCode}: {firstErr}");
        Assert.Matches(@"^result: quit mode=0 level=0 ", firstOut);
    }

    [Desktop.WindowFact]
    public void With_a_display_the_second_game_also_says_so_in_a_small_window()
    {
        // Declared before the games, so it is disposed after them and the display outlives their
        // windows.
        using var display = new Desktop.OwnDisplay();
        using var first = new ProgramProcess(new Dictionary<string, string?>(), "--headless", "--data-dir", _dir);
        var prefs = Path.Combine(_dir, "prefs.json");
        for (var waited = 0; !File.Exists(prefs) && waited < 600; waited++) Thread.Sleep(100);

        // Under load, opening the display for the notice's window now and then fails though the display answered
        // a moment before (in the game's own check or inside raylib); the game then ends at once with its one line
        // written and the error code, and the notice is tried again, a few times, a moment apart.
        const int Tries = 3;
        // Started without --headless, since the notice needs a window. It is not under a using yet
        // because the loop may replace it; until the loop ends, the catch block disposes it.
        var second = new ProgramProcess(display.Environment, "--data-dir", _dir);
        try
        {
            for (int attempt = 1; !NoticeShown(display, second); attempt++)
            {
                var (failedCode, _, failedErr) = second.Wait(Patience);
                // Another try is allowed only after exit code 3, and only while attempt is below
                // 3, so the game is started three times at most.
                Assert.True(failedCode == 3 && attempt < Tries, $"the notice never showed (try {attempt}): exit {failedCode}: {failedErr}");
                second.Dispose();
                Thread.Sleep(TimeSpan.FromSeconds(1));
                second = new ProgramProcess(display.Environment, "--data-dir", _dir);
            }
        }
        catch
        {
            second.Dispose();
            throw;
        }
        using var shown = second;
        // SIGTERM closes the notice, and the exit code must still be the one for a directory in
        // use.
        shown.Signal(15);
        var (code, stdout, stderr) = shown.Wait(Patience);

        Assert.True(code == 3, $"exit {code}: {stderr}");
        Assert.Contains("in use by another RescueHero", Assert.Single(stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries)));
        Assert.Equal("", stdout);
    }

    /// <summary>Whether the in-use notice appeared before the game that shows it ended.</summary>
    private static bool NoticeShown(Desktop.OwnDisplay display, ProgramProcess game)
    {
        var until = DateTime.UtcNow + Desktop.OwnDisplay.WindowPatience;
        while (DateTime.UtcNow < until)
        {
            if (display.HasWindow(RescueHero.Desktop.InUseNotice.Title)) return true;
            // The window may have come up between the check above and the exit, so one last look
            // decides.
            if (game.HasExited) return display.HasWindow(RescueHero.Desktop.InUseNotice.Title);
            Thread.Sleep(200);
        }
        return false;
    }

    [Fact]
    public void The_lock_holder_clears_the_temporary_files_a_killed_run_left()
    {
        Directory.CreateDirectory(_dir);
        var stale = Path.Combine(_dir, "settings.json.0123456789AB.tmp");
        File.WriteAllText(stale, "{");
        using var run = new ProgramProcess(new Dictionary<string, string?>(), "--headless", "--max-seconds", "0.1", "--data-dir", _dir);
        var (code, _, stderr) = run.Wait(Patience);
        // Code 2 shows that the run got the directory and played out its time, so the clearing
        // happened in an ordinary run.
        Assert.True(code == 2, $"exit {code}: {stderr}");
        Assert.False(File.Exists(stale));
    }

    /// <summary>Every file of the directory with its bytes (the held lock file: its length) and last write.</summary>
    private SortedDictionary<string, string> Snapshot()
    {
        // Ordinal order makes two snapshots list the same names in the same order, whatever the
        // culture.
        var files = new SortedDictionary<string, string>(StringComparer.Ordinal);
        foreach (var f in Directory.GetFiles(_dir))
        {
            var content = Path.GetFileName(f) == Engine.Services.DataDirLock.FileName
                ? new FileInfo(f).Length.ToString()
                : Convert.ToBase64String(File.ReadAllBytes(f));
            // The write time is included so that a file rewritten with the same bytes still counts
            // as touched.
            files[Path.GetFileName(f)] = content + "@" + File.GetLastWriteTimeUtc(f).Ticks;
        }
        return files;
    }
}
