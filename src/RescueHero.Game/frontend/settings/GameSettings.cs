using RescueHero.Engine;
using RescueHero.Engine.Services;

namespace RescueHero.Game.Frontend.Settings;

/// <summary>
/// The player's settings: music and effects volume, fullscreen, advertising on or off, and the web
/// addresses the game opens. With a data directory every change is written to <c>settings.json</c> at
/// once (replacing the file atomically) and announced by <see cref="Changed"/>; the window reads the
/// volumes and fullscreen flag every frame, so a change shows at once.
/// </summary>
public sealed partial class GameSettings
{
    public const string FileName = "settings.json";
    public const float DefaultMusicVolume = 0.8f;
    public const float DefaultEffectsVolume = 1f;

    private readonly string? _dataDir;
    private readonly TextWriter? _log;
    private bool _saveFailureReported;

    private GameSettings(string? dataDir, TextWriter? log)
    {
        _dataDir = dataDir;
        _log = log;
    }

    public float MusicVolume { get; private set; } = DefaultMusicVolume;
    public float EffectsVolume { get; private set; } = DefaultEffectsVolume;
    public bool Fullscreen { get; private set; }
    public bool AdvertisingEnabled { get; private set; } = true;
    /// <summary>The ghost of the best run rides along on the stunt tracks.</summary>
    public bool GhostEnabled { get; private set; } = true;
    public WebLinks Links { get; private set; } = new();
    /// <summary>Classic (the default) or relaxed: whether the mission clock can fail a level.</summary>
    public Difficulty Difficulty { get; private set; }

    /// <summary>
    /// Set when <c>settings.json</c> is there but could not be read: changes apply for this run only, so the
    /// file is never overwritten. Says why, for the settings panel.
    /// </summary>
    public string? NotSaved { get; private set; }

    /// <summary>Raised after every change, once the file is written.</summary>
    public event Action? Changed;

    public string? FilePath => _dataDir == null ? null : Path.Combine(_dataDir, FileName);

    /// <summary>Defaults kept in memory only (tests, headless runs without a data directory).</summary>
    public static GameSettings InMemory() => new(null, null);

    /// <summary>
    /// The settings of <c>settings.json</c> in <paramref name="dataDir"/>. A missing file is written with the
    /// defaults, so the addresses can be found and edited. A setting of the wrong kind keeps its default and is
    /// reported on <paramref name="log"/> (stderr by default), every other one is kept; a file that is not a JSON
    /// object is moved aside and the defaults are used.
    /// </summary>
    public static GameSettings InDirectory(string dataDir, TextWriter? log = null)
    {
        var settings = new GameSettings(dataDir, log ?? Console.Error);
        var (stored, found) = SettingsFile.Load(settings.FilePath!, settings._log!);
        if (stored != null) settings.Take(stored);
        if (found == StoreFile.Found.Unreadable) settings.NotSaved = $"Not saving: {FileName} cannot be read";
        // A missing file is written so it can be found; the readable part of a damaged one is written back.
        else if (found is StoreFile.Found.Nothing or StoreFile.Found.Salvaged) settings.Save();
        return settings;
    }

    /// <summary>The settings of a world; a world that was given none gets in-memory defaults.</summary>
    public static GameSettings Of(World world) => world.Controllers.GetOrAdd(() =>
    {
        var settings = InMemory();
        world.Input.Bindings = settings.Bindings;
        return settings;
    });

    /// <summary>Makes these the settings every screen of <paramref name="world"/> reads, and their keys the world's.</summary>
    public void AttachTo(World world)
    {
        world.Controllers.Set(this);
        world.Input.Bindings = Bindings;
    }

    public void SetMusicVolume(float volume) => Change(() => MusicVolume = Volume(volume));

    public void SetEffectsVolume(float volume) => Change(() => EffectsVolume = Volume(volume));

    public void SetFullscreen(bool fullscreen) => Change(() => Fullscreen = fullscreen);

    public void SetAdvertisingEnabled(bool enabled) => Change(() => AdvertisingEnabled = enabled);

    public void SetGhostEnabled(bool enabled) => Change(() => GhostEnabled = enabled);

    public void SetDifficulty(Difficulty difficulty) => Change(() => Difficulty = difficulty);

    public void SetLinks(WebLinks links)
    {
        ArgumentNullException.ThrowIfNull(links);
        Change(() => Links = links);
    }

    internal static float Volume(float value) => float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);

    internal SettingsFile.Values Snapshot() => new(MusicVolume, EffectsVolume, Fullscreen, AdvertisingEnabled, Links, Desktop, Difficulty) { StuntGhost = GhostEnabled };

    private void Take(SettingsFile.Values v)
    {
        MusicVolume = Volume(v.MusicVolume);
        EffectsVolume = Volume(v.EffectsVolume);
        Fullscreen = v.Fullscreen;
        AdvertisingEnabled = v.Advertising;
        GhostEnabled = v.StuntGhost;
        Links = v.Links;
        Difficulty = v.Difficulty;
        TakeDesktop(v.Desktop);
    }

    private void Change(Action apply)
    {
        apply();
        Save();
        Changed?.Invoke();
    }

    private void Save()
    {
        if (SavingHeld() || _dataDir == null || NotSaved != null) return;
        try
        {
            SettingsFile.Save(_dataDir, Snapshot());
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The change still applies for this run; the next change tries the whole file again.
            if (_saveFailureReported) return;
            _saveFailureReported = true;
            if (_log != null) ReportOnce.WriteLine(_log, $"settings: cannot save {FilePath}; changes are kept for this run only ({e.Message})");
        }
    }
}
