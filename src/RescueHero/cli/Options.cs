namespace RescueHero.Cli;

/// <summary>What the command line asked for.</summary>
public sealed record Options
{
    public string? DataDir { get; init; }
    public bool Headless { get; init; }
    public bool Autoplay { get; init; }
    /// <summary>The bot plays as a first-time player would, from what the screen shows.</summary>
    public bool PlayerPace { get; init; }
    public int? Mode { get; init; }
    /// <summary>
    /// Set only together with Mode; the parser refuses it alone.
    /// </summary>
    public int? Level { get; init; }
    public int? Vehicle { get; init; }
    public int Seed { get; init; }
    public double? MaxSeconds { get; init; }
    public string? ScreenshotPath { get; init; }
    public double ScreenshotAt { get; init; } = 1.0;
    public int? Width { get; init; }
    public int? Height { get; init; }
    public bool Fullscreen { get; init; }

    /// <summary>The data directory asked for, else $XDG_DATA_HOME/rescuehero, else ~/.local/share/rescuehero.</summary>
    public string ResolveDataDir()
    {
        // A relative directory is resolved against the current one.
        if (!string.IsNullOrEmpty(DataDir)) return Path.GetFullPath(DataDir);
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        // A relative XDG_DATA_HOME is ignored and the home directory is used instead.
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, "rescuehero");
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.Combine(home, ".local", "share", "rescuehero");
    }
}
