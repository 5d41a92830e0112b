using RescueHero.Engine;

namespace RescueHero.Game.Content.Openings;

/// <summary>The opening scenes of the city levels, by level index; null where a level has none of its own yet.</summary>
public static class CityOpenings
{
    public static Func<World, SceneObject>? For(int levelCount) => null;
}
