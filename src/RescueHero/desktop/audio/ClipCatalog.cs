using RescueHero.Engine;
using RescueHero.Game.Content.Audio;

namespace RescueHero.Desktop.Audio;

/// <summary>
/// How every sound the game names (<see cref="GameClips"/>) is made. The game fixes each clip's name, length
/// and loop; a headless run knows when a clip ends without making it.
/// </summary>
internal static class ClipCatalog
{
    private sealed record Entry(string Name, float Seconds, bool Loops, Func<float[], float[]> Make);

    private static readonly Dictionary<string, Func<float[], float[]>> Recipes = new()
    {
        [GameClips.Siren] = EffectClips.Siren,
        [GameClips.Phone] = EffectClips.Phone,
        [GameClips.Engine] = EffectClips.Engine,
        [GameClips.Skid] = EffectClips.Skid,
        [GameClips.Indicator] = EffectClips.Indicator,
        [GameClips.Fire] = EffectClips.Fire,
        [GameClips.Spray] = EffectClips.Spray,
        [GameClips.Lock] = EffectClips.Lock,
        [GameClips.Crash] = EffectClips.Crash,
        [GameClips.Gunshot] = EffectClips.Gunshot,
        [GameClips.Explosion] = EffectClips.Explosion,
        [GameClips.Coins] = EffectClips.Coins,
        [GameClips.Click] = EffectClips.Click,
        [GameClips.MenuMusic] = MusicClips.Menu,
        [GameClips.MissionMusic] = MusicClips.Mission,
        [GameClips.StuntMusic] = MusicClips.Stunt,
    };

    private static readonly Entry[] Entries =
        GameClips.All.Select(c => new Entry(c.Name, c.Seconds, c.Loops, Recipes[c.Name])).ToArray();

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
