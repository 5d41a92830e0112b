using RescueHero.Engine;

namespace RescueHero.Desktop.Audio;

/// <summary>
/// Every sound the game can name, with its length fixed up front so a headless run knows when a
/// clip ends without making it. Scene content names these clips on its audio sources.
/// </summary>
internal static class ClipCatalog
{
    private sealed record Entry(string Name, float Seconds, bool Loops, Func<float[], float[]> Make);

    // Lengths are chosen so looping tones close on whole cycles (the siren's base 780 Hz, the
    // engine's 55 Hz, the skid's 1150 Hz), the indicator loop is one blink at 1.5 per second and
    // music loops close on a bar line.
    private static readonly Entry[] Entries =
    [
        new("siren", 2f, true, EffectClips.Siren),
        new("phone", 3f, true, EffectClips.Phone),
        new("engine", 1f, true, EffectClips.Engine),
        new("skid", 2f, true, EffectClips.Skid),
        new("indicator", 2f / 3f, true, EffectClips.Indicator),
        new("fire", 3f, true, EffectClips.Fire),
        new("spray", 2f, true, EffectClips.Spray),
        new("lock", 0.3f, false, EffectClips.Lock),
        new("crash", 1.4f, false, EffectClips.Crash),
        new("gunshot", 0.7f, false, EffectClips.Gunshot),
        new("explosion", 2.2f, false, EffectClips.Explosion),
        new("coins", 0.7f, false, EffectClips.Coins),
        new("click", 0.08f, false, EffectClips.Click),
        new("music.menu", MusicClips.MenuSeconds, true, MusicClips.Menu),
        new("music.mission", MusicClips.MissionSeconds, true, MusicClips.Mission),
        new("music.stunt", MusicClips.StuntSeconds, true, MusicClips.Stunt),
    ];

    public static IEnumerable<string> Names => Entries.Select(e => e.Name);

    /// <summary>Length in seconds of every clip, exactly as long as the made clip.</summary>
    public static IReadOnlyDictionary<string, float> Lengths { get; } =
        Entries.ToDictionary(e => e.Name, e => Synth.Frames(e.Seconds) / (float)Synth.SampleRate);

    /// <summary>Tells the engine how long each clip is, so sources that do not loop stop at its end (headless too).</summary>
    public static void RegisterLengths(AudioListenerState listener)
    {
        foreach (var (name, seconds) in Lengths) listener.RegisterClip(name, seconds);
    }

    /// <summary>Makes every clip, in parallel (each clip is independent, so the result never varies).</summary>
    public static List<SynthClip> MakeAll() => Entries.AsParallel().AsOrdered().Select(Make).ToList();

    public static SynthClip Make(string name) => Make(Entries.First(e => e.Name == name));

    private static SynthClip Make(Entry e)
    {
        var buffer = e.Make(Synth.Buffer(e.Seconds));
        return new SynthClip(e.Name, Synth.ToPcm16(buffer), e.Loops);
    }
}
