using RescueHero.Game.Content.Audio;
using static RescueHero.Desktop.Audio.SongComposer;

namespace RescueHero.Desktop.Audio;

/// <summary>
/// The songs: a bright menu tune, the city mission's driving theme, a calm jungle song, a stunt rock
/// riff, and a chase and a heroic theme for the game-play song list. Each runs over a minute through
/// its sections before it repeats; its bars come from the catalogue's length.
/// </summary>
internal static class MusicClips
{
    private static readonly Dictionary<string, (float Bpm, int Root, bool Minor, Feel Feel, uint Seed)> Choices = new()
    {
        [GameClips.MenuMusic] = (112f, 60, false, Feel.Bright, 0x3E1u),     // C major
        [GameClips.MissionMusic] = (128f, 57, true, Feel.Driving, 0x3E2u),  // A minor
        [GameClips.StuntMusic] = (150f, 52, true, Feel.Rock, 0x3E3u),       // E minor
        [GameClips.JungleMusic] = (100f, 62, false, Feel.Calm, 0x3E4u),     // D major
        [GameClips.ChaseMusic] = (156f, 50, true, Feel.Driving, 0x3E5u),    // D minor
        [GameClips.HeroMusic] = (120f, 55, false, Feel.Rock, 0x3E6u),       // G major
    };

    public static IEnumerable<string> Names => Choices.Keys;

    public static ChipSong Song(string name)
    {
        var (bpm, root, minor, feel, seed) = Choices[name];
        int bars = (int)MathF.Round(GameClips.Get(name).Seconds * bpm / 240f);
        return Compose(new Plan(name, bpm, bars, root, minor, feel, seed));
    }

    public static Func<float[], float[]> Recipe(string name) => b => Song(name).Render(b);
}
