using RescueHero.Engine.Services;
using RescueHero.Game.Core;

namespace RescueHero.Game.Tests.Core;

/// <summary>
/// Progress that changes several keys must survive a kill at any moment of its file writes: a fresh start
/// afterwards finds all of the change or none of it. Each operation is run once to list its kill points (every
/// step of every write it makes), then again for each point, stopped there.
/// </summary>
public sealed class ProgressKillTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("rescuehero-kill-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    private sealed class Killed : Exception;

    public static TheoryData<string> Operations => new() { "buy a rescue vehicle", "buy a stunt car", "complete a level" };

    private static readonly string[] WatchedKeys = [PrefsKeys.Coins, PrefsKeys.LevelLock, "Car2", "StuntCar5"];

    private static void Seed(Prefs prefs)
    {
        prefs.SetInt(PrefsKeys.Mode, Progress.City);
        prefs.SetInt(PrefsKeys.Coins, 5000);
        prefs.SetInt(PrefsKeys.LevelLock, 3);
    }

    private static void Run(string operation, Prefs prefs)
    {
        switch (operation)
        {
            case "buy a rescue vehicle": Assert.True(Progress.TryPurchase(prefs, VehicleKind.RescueVehicle, 2, 3000)); break;
            case "buy a stunt car": Assert.True(Progress.TryPurchase(prefs, VehicleKind.StuntCar, 5, 4000)); break;
            case "complete a level": Progress.CompleteLevel(prefs, levelCount: 3, stuntLevel: 0); break;
        }
    }

    private static int[] Watched(Prefs prefs) => WatchedKeys.Select(key => prefs.GetInt(key)).ToArray();

    [Theory]
    [MemberData(nameof(Operations))]
    public void A_kill_at_any_point_leaves_all_of_the_change_or_none_of_it(string operation)
    {
        var (before, after, points) = Record(operation);
        Assert.NotEqual(before, after);

        for (var point = 0; point < points.Count; point++)
        {
            var dir = Path.Combine(_dir, $"kill-{point}");
            var prefs = Prefs.InDirectory(dir, TextWriter.Null);
            Seed(prefs);
            var seen = 0;
            var killAt = point;
            prefs.WriteProbe = _ => { if (seen++ == killAt) throw new Killed(); };

            Assert.Throws<Killed>(() => Run(operation, prefs));

            var found = Watched(Prefs.InDirectory(dir, TextWriter.Null));
            var expected = points[point] == StoreFile.Step.Replaced ? after : before;
            Assert.True(expected.SequenceEqual(found),
                $"{operation}, killed at {points[point]} (point {point}): found [{string.Join(", ", found)}]");
        }
    }

    /// <summary>The watched values before and after a clean run, and the write steps the run goes through.</summary>
    private (int[] Before, int[] After, List<StoreFile.Step> Points) Record(string operation)
    {
        var prefs = Prefs.InDirectory(Path.Combine(_dir, "clean"), TextWriter.Null);
        Seed(prefs);
        var before = Watched(prefs);
        var points = new List<StoreFile.Step>();
        prefs.WriteProbe = points.Add;
        Run(operation, prefs);
        return (before, Watched(prefs), points);
    }
}
