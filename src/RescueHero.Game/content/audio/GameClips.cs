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

    // Lengths are chosen so looping tones close on whole cycles (the siren's base 780 Hz, the engine's 55 Hz,
    // the skid's 1150 Hz), the indicator loop is one blink at 1.5 per second and music loops close on a bar
    // line: 8 bars of 4 beats at 120, 140 and 150 beats a minute.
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
        new(MenuMusic, MusicSeconds(120), true),
        new(MissionMusic, MusicSeconds(140), true),
        new(StuntMusic, MusicSeconds(150), true),
    ];

    public static IEnumerable<string> Names => All.Select(c => c.Name);

    public static Clip Get(string name) => All.First(c => c.Name == name);

    private static float MusicSeconds(int beatsPerMinute) => 8 * 4 * 60f / beatsPerMinute;
}
