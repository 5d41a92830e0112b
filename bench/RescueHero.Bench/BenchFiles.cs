namespace RescueHero.Bench;

/// <summary>
/// Where a bench run writes: one fresh folder of its own under the system's temporary folder, made on
/// first use and named once on stderr, so two runs at once never touch each other's pictures or data.
/// </summary>
internal static class BenchFiles
{
    private static readonly Lazy<string> Root = new(() =>
    {
        string dir = Directory.CreateTempSubdirectory("rescuehero-bench-").FullName;
        Console.Error.WriteLine($"bench: files go under {dir}");
        return dir;
    });

    /// <summary>The run's own folder.</summary>
    public static string Dir => Root.Value;

    /// <summary>A file in the run's folder.</summary>
    public static string File(string name) => Path.Combine(Dir, name);

    /// <summary>A new empty folder in the run's folder, for a game's data directory.</summary>
    public static string NewFolder(string name) => Directory.CreateDirectory(Path.Combine(Dir, name)).FullName;
}
