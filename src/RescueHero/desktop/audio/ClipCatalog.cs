using RescueHero.Engine;
using RescueHero.Game.Content.Audio;

namespace RescueHero.Desktop.Audio;

/// <summary>
/// How every sound the game names (<see cref="GameClips"/>) is made. The game fixes each clip's name, length
/// and loop; a headless run knows when a clip ends without making it. Each clip is brought to the loudness
/// of its kind, so sounds of a kind sit together in the mix and nothing clips.
/// </summary>
internal static class ClipCatalog
{
    /// <summary>Kinds of sound, each with the loudness (dBFS, see <see cref="Loudness"/>) its clips are made at.</summary>
    public enum Kind { Music, Alarm, Machine, Signal, Impact, Step, Voice, Ambience }

    public static float TargetDb(Kind kind) => kind switch
    {
        Kind.Music => -17f,
        Kind.Alarm => -16f,
        Kind.Machine => -18f,
        Kind.Signal => -17f,
        Kind.Impact => -15f,
        Kind.Step => -19f,
        Kind.Voice => -17f,
        _ => -21f,
    };

    private sealed record Entry(string Name, float Seconds, bool Loops, Func<float[], float[]> Make, Kind Kind);

    private static readonly Dictionary<string, (Func<float[], float[]> Make, Kind Kind)> Recipes = BuildRecipes();

    private static Dictionary<string, (Func<float[], float[]>, Kind)> BuildRecipes()
    {
        var r = new Dictionary<string, (Func<float[], float[]>, Kind)>
        {
            [GameClips.Siren] = (EffectClips.Siren, Kind.Alarm),
            [GameClips.Phone] = (EffectClips.Phone, Kind.Alarm),
            [GameClips.Engine] = (EffectClips.Engine, Kind.Machine),
            [GameClips.Skid] = (EffectClips.Skid, Kind.Machine),
            [GameClips.Indicator] = (EffectClips.Indicator, Kind.Signal),
            [GameClips.Fire] = (EffectClips.Fire, Kind.Machine),
            [GameClips.Spray] = (EffectClips.Spray, Kind.Machine),
            [GameClips.Lock] = (EffectClips.Lock, Kind.Signal),
            [GameClips.Crash] = (EffectClips.Crash, Kind.Impact),
            [GameClips.Gunshot] = (EffectClips.Gunshot, Kind.Impact),
            [GameClips.Explosion] = (EffectClips.Explosion, Kind.Impact),
            [GameClips.Coins] = (EffectClips.Coins, Kind.Signal),
            [GameClips.Click] = (EffectClips.Click, Kind.Signal),
            [GameClips.StepRoad] = (SoundscapeClips.StepRoad, Kind.Step),
            [GameClips.StepGrass] = (SoundscapeClips.StepGrass, Kind.Step),
            [GameClips.StepMetal] = (SoundscapeClips.StepMetal, Kind.Step),
            [GameClips.Splash] = (SoundscapeClips.Splash, Kind.Impact),
            [GameClips.ImpactLight] = (SoundscapeClips.ImpactLight, Kind.Impact),
            [GameClips.ImpactHeavy] = (SoundscapeClips.ImpactHeavy, Kind.Impact),
            [GameClips.CityAmbience] = (SoundscapeClips.CityAmbience, Kind.Ambience),
            [GameClips.JungleAmbience] = (SoundscapeClips.JungleAmbience, Kind.Ambience),
            [GameClips.Wind] = (SoundscapeClips.Wind, Kind.Ambience),
            [GameClips.TimerTick] = (SoundscapeClips.TimerTick, Kind.Signal),
        };
        foreach (var song in MusicClips.Names) r[song] = (MusicClips.Recipe(song), Kind.Music);
        foreach (var animal in GameClips.Animals) r[GameClips.Voice(animal)] = (AnimalVoices.For(animal), Kind.Voice);
        return r;
    }

    private static readonly Entry[] Entries =
        GameClips.All.Select(c => new Entry(c.Name, c.Seconds, c.Loops, Recipes[c.Name].Make, Recipes[c.Name].Kind)).ToArray();

    public static IEnumerable<string> Names => Entries.Select(e => e.Name);

    public static Kind KindOf(string name) => Entries.First(e => e.Name == name).Kind;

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
        Loudness.Fit(buffer, TargetDb(e.Kind));
        return new SynthClip(e.Name, Synth.ToPcm16(buffer), e.Loops);
    }
}
