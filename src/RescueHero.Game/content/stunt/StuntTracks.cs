using RescueHero.Engine;
using RescueHero.Game.Content.Levels;

namespace RescueHero.Game.Content.Stunt;

/// <summary>The stunt rows' tracks (<see cref="StuntLevels"/>), registered as the resources "Level0".."Level9".</summary>
public static class StuntTracks
{
    /// <summary>The tracks of the stunt rows, by level.</summary>
    public static IReadOnlyList<StuntTrack> All { get; } = StuntLevels.All.Select(l => l.Track).ToArray();

    /// <summary>Registers "Level0".."Level9"; each is built the first time it is loaded.</summary>
    public static void Register(World world)
    {
        foreach (var track in All) world.Resources.Register(StuntLevels.ResourceName(track.Level), () => TrackBuilder.Build(track));
    }
}
