/*
 * Checks the two forms of Analytics: Recording keeps events in a list, while ToFile appends each
 * one as a JSON line to a file in the given directory. Most tests send the same four events
 * through ReportOneOfEach and then inspect the list, the file or the log. The failure cases
 * require that reporting never throws into the game and that repeated failures produce a single
 * log line.
 */
using System.Globalization;
using System.Text.Json;
using RescueHero.Engine.Services;

namespace RescueHero.Engine.Tests.Services;

public class AnalyticsTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so every test gets its own directory
    /// and Dispose removes it afterwards.
    /// </summary>
    private readonly TempDir _dir = new();

    public void Dispose() => _dir.Dispose();

    /// <summary>
    /// Three events carry a level and the last has none, which covers both shapes of a record.
    /// </summary>
    private static void ReportOneOfEach(Analytics analytics)
    {
        analytics.LevelStarted("Selected_Level_", "12");
        analytics.LevelFailed("Fail_JungleModeLevel_", "12");
        analytics.LevelCompleted("Success_CityModeLevel_", "3");
        analytics.DesignEvent("Pause");
    }

    [Fact]
    public void A_recording_keeps_the_events_in_order()
    {
        var analytics = Analytics.Recording();

        ReportOneOfEach(analytics);

        Assert.Equal(
        [
            new AnalyticsEvent(AnalyticsKind.LevelStarted, "Selected_Level_", "12"),
            new AnalyticsEvent(AnalyticsKind.LevelFailed, "Fail_JungleModeLevel_", "12"),
            new AnalyticsEvent(AnalyticsKind.LevelCompleted, "Success_CityModeLevel_", "3"),
            new AnalyticsEvent(AnalyticsKind.DesignEvent, "Pause", null),
        ], analytics.Events);
    }

    [Fact]
    public void A_link_planted_at_the_file_is_refused_with_one_line_and_its_target_left_untouched()
    {
        using var outside = new TempDir();
        var target = outside.File("victim.txt");
        File.WriteAllText(target, "precious");
        // Appending through the link would alter the file it points to, so the writer has to
        // notice the link itself.
        File.CreateSymbolicLink(_dir.File(AnalyticsFile.FileName), target);
        var log = new StringWriter();
        var analytics = Analytics.ToFile(_dir.Path, log);

        ReportOneOfEach(analytics);

        Assert.Equal("precious", File.ReadAllText(target));
        // Four events were refused but only the first is reported, which keeps a lasting failure
        // from flooding the log.
        Assert.Single(log.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }

    [Fact]
    public void The_file_is_made_owner_only()
    {
        ReportOneOfEach(Analytics.ToFile(_dir.Path, TextWriter.Null));
        // Exact equality, so any group or other permission bit fails the test, whatever the umask
        // allows.
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(_dir.File(AnalyticsFile.FileName)));
    }

    [Fact]
    public void The_file_gets_one_json_object_per_event()
    {
        // A second of slack on each side absorbs rounding of the written time.
        var before = DateTime.UtcNow.AddSeconds(-1);
        ReportOneOfEach(Analytics.ToFile(_dir.Path));
        // A second service on the same directory appends rather than replaces.
        Analytics.ToFile(_dir.Path).DesignEvent("Next");

        var lines = File.ReadAllLines(_dir.File(AnalyticsFile.FileName));
        var events = lines.Select(line => JsonDocument.Parse(line).RootElement).ToList();

        Assert.Equal(["level_started", "level_failed", "level_completed", "design_event", "design_event"],
            events.Select(e => e.GetProperty("kind").GetString()));
        Assert.Equal(["Selected_Level_", "Fail_JungleModeLevel_", "Success_CityModeLevel_", "Pause", "Next"],
            events.Select(e => e.GetProperty("name").GetString()));
        Assert.Equal(["12", "12", "3"], events.Take(3).Select(e => e.GetProperty("level").GetString()));
        // An event without a level omits the property altogether instead of writing null.
        Assert.All(events.Skip(3), e => Assert.False(e.TryGetProperty("level", out _)));
        Assert.All(events, e =>
        {
            var text = e.GetProperty("time").GetString()!;
            Assert.EndsWith("Z", text);
            // Without AdjustToUniversal, Parse would turn the Z time into local time and the
            // comparison with UTC bounds would be off by the zone's offset.
            var time = DateTime.Parse(text, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal);
            Assert.InRange(time, before, DateTime.UtcNow.AddSeconds(1));
        });
    }

    [Fact]
    public void Names_with_quotes_and_line_breaks_stay_on_one_line()
    {
        Analytics.ToFile(_dir.Path).DesignEvent("say \"hi\"\nagain");

        // ReadAllLines splits at raw line breaks, so a single line proves the break was escaped;
        // parsing it then proves nothing was lost.
        var line = Assert.Single(File.ReadAllLines(_dir.File(AnalyticsFile.FileName)));
        Assert.Equal("say \"hi\"\nagain", JsonDocument.Parse(line).RootElement.GetProperty("name").GetString());
    }

    [Fact]
    public void A_failed_write_is_reported_once_and_the_game_goes_on()
    {
        // A regular file in the directory's place makes each write fail, even for a user whom
        // permissions would not stop.
        var blocked = _dir.File("not-a-directory");
        File.WriteAllText(blocked, "");
        var log = new StringWriter();
        var analytics = Analytics.ToFile(blocked, log);

        ReportOneOfEach(analytics);

        Assert.Single(log.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }
}
