using RescueHero.Engine;

namespace RescueHero.Game.Content.Openings;

/// <summary>The opening scenes of the city levels, by level index; null where a level has none of its own yet.</summary>
public static class CityOpenings
{
    public static Func<World, SceneObject>? For(int levelCount) => levelCount switch
    {
        0 => CutScene4Opening.Build,
        1 => CutScene5Opening.Build,
        2 => CutScene1Opening.Build,
        3 => CutSceneJoggingOpening.Build,
        4 => CutScene3Opening.Build,
        5 => ShootingOpening.Build,
        6 => ManThingsOpening.Build,
        7 => CutScene6Opening.Build,
        8 => CutScene2Opening.Build,
        _ => null,
    };
}
