using RescueHero.Engine;

namespace RescueHero.Game.Content.Audio;

/// <summary>
/// Every sound the game names on its audio sources, with its length and whether it loops. The length is
/// the game's: a one-shot ends after it, with or without a window; how each clip sounds is the window's.
/// </summary>
public static class GameClips
{
    public sealed record Clip(string Name, float Seconds, bool Loops);

    public const string Siren = "siren", Phone = "phone", Engine = "engine", Skid = "skid", Indicator = "indicator";
    public const string Fire = "fire", Spray = "spray", Lock = "lock", Crash = "crash", Gunshot = "gunshot";
    public const string Explosion = "explosion", Coins = "coins", Click = "click";
    public const string MenuMusic = "music.menu", MissionMusic = "music.mission", StuntMusic = "music.stunt";
    public const string JungleMusic = "music.jungle", ChaseMusic = "music.chase", HeroMusic = "music.hero";
    public const string StepRoad = "step.road", StepGrass = "step.grass", StepMetal = "step.metal";
    public const string Splash = "splash", ImpactLight = "impact.light", ImpactHeavy = "impact.heavy";
    public const string CityAmbience = "ambience.city", JungleAmbience = "ambience.jungle", Wind = "wind";
    /// <summary>A clock's tick for the last seconds of a timer, one tick a clip.</summary>
    public const string TimerTick = "timer.tick";

    /// <summary>The songs the game-play scene's song list cycles through: its shuffle picks among them.</summary>
    public static readonly IReadOnlyList<string> MissionSongs = [MissionMusic, ChaseMusic, JungleMusic, HeroMusic];

    /// <summary>Each animal's call, by the animal's name in lower case ("voice.dog").</summary>
    public static string Voice(string animal) => "voice." + animal.ToLowerInvariant();

    public static readonly IReadOnlyList<string> Animals = ["dog", "crocodile", "bear", "tiger", "lion", "gazelle", "deer", "elephant", "sheep", "gorilla"];

    // Lengths are chosen so looping tones close on whole cycles (the siren's base 780 Hz, the engine's 55 Hz,
    // the skid's 1150 Hz), the indicator loop is one blink at 1.5 per second and music loops close on a bar
    // line: each song runs over a minute in bars of 4 beats before it repeats.
    public static readonly IReadOnlyList<Clip> All =
    [
        new(Siren, 2f, true),
        new(Phone, 3f, true),
        new(Engine, 1f, true),
        new(Skid, 2f, true),
        new(Indicator, 2f / 3f, true),
        new(Fire, 3f, true),
        new(Spray, 2f, true),
        new(Lock, 0.3f, false),
        new(Crash, 1.4f, false),
        new(Gunshot, 0.7f, false),
        new(Explosion, 2.2f, false),
        new(Coins, 0.7f, false),
        new(Click, 0.08f, false),
        new(MenuMusic, MusicSeconds(112, 32), true),
        new(MissionMusic, MusicSeconds(128, 36), true),
        new(StuntMusic, MusicSeconds(150, 40), true),
        new(JungleMusic, MusicSeconds(100, 28), true),
        new(ChaseMusic, MusicSeconds(156, 40), true),
        new(HeroMusic, MusicSeconds(120, 32), true),
        new(StepRoad, 0.18f, false),
        new(StepGrass, 0.2f, false),
        new(StepMetal, 0.25f, false),
        new(Splash, 1.2f, false),
        new(ImpactLight, 0.35f, false),
        new(ImpactHeavy, 0.8f, false),
        new(CityAmbience, 8f, true),
        new(JungleAmbience, 8f, true),
        new(Wind, 4f, true),
        new(TimerTick, 0.12f, false),
        .. Animals.Select(a => new Clip(Voice(a), a is "elephant" or "lion" or "tiger" or "bear" ? 1.4f : 0.8f, false)),
    ];

    public static IEnumerable<string> Names => All.Select(c => c.Name);

    public static Clip Get(string name) => All.First(c => c.Name == name);

    private static float MusicSeconds(int beatsPerMinute, int bars) => bars * 4 * 60f / beatsPerMinute;
}
