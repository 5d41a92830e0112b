namespace RescueHero.Engine;

/// <summary>
/// What every sound of a world shares: the global pause (nothing plays or advances while it is set),
/// the master volume, the length of each clip by name, and the sources currently active, which the
/// window walks to play them. Clips are made by name by the window; it registers their lengths here,
/// as headless runs and tests do, so a source that does not loop ends when its clip does.
/// </summary>
public sealed class AudioListenerState
{
    private readonly Dictionary<string, float> _clipLengths = new();
    private readonly List<AudioSource> _sources = new();
    private float _volume = 1f;

    public bool Pause { get; set; }
    public float Volume { get => _volume; set => _volume = Math.Clamp(value, 0f, 1f); }

    /// <summary>Sources on active objects, in the order they became active.</summary>
    public IReadOnlyList<AudioSource> Sources => _sources;

    public void RegisterClip(string name, float lengthSeconds) => _clipLengths[name] = Math.Max(0f, lengthSeconds);

    /// <summary>The clip's length in seconds; false for a clip no one registered, which then plays until stopped.</summary>
    public bool TryGetClipLength(string name, out float lengthSeconds) => _clipLengths.TryGetValue(name, out lengthSeconds);

    internal void Attach(AudioSource source)
    {
        if (!_sources.Contains(source)) _sources.Add(source);
    }

    internal void Detach(AudioSource source) => _sources.Remove(source);
}
