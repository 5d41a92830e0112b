using RescueHero.Engine;

namespace RescueHero.Game.Content.Openings;

/// <summary>The opening scenes of the jungle levels (and of city level 9's tower), by level index; null where a level has none of its own yet.</summary>
public static class JungleOpenings
{
    public static Func<World, SceneObject>? For(int levelCount) => null;
}
