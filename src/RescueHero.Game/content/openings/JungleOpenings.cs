using RescueHero.Engine;

namespace RescueHero.Game.Content.Openings;

/// <summary>The opening scenes of the jungle levels (and of city level 9's tower), by level index; null where a level has none of its own.</summary>
public static class JungleOpenings
{
    public static Func<World, SceneObject>? For(int levelCount) => levelCount switch
    {
        9 => TowerShockOpening.Build,
        10 => DogAccidentOpening.Build,
        11 => CrocoAccidentOpening.Build,
        12 => BearAccidentOpening.Build,
        13 => DogAttackOpening.Build,
        14 => TigerLionFightOpening.Build,
        15 => SheepStuckOpening.Build,
        16 => TigerHuntOpening.Build,
        17 => AnimalShootOpening.Build,
        18 => ElephantAttackOpening.Build,
        19 => BombAttackOpening.Build,
        _ => null,
    };

    /// <summary>What stays on the map once the mission runs (the tiger by the way to levels 14 and 16), built into the record's <c>GamePlayObject</c>.</summary>
    public static void AddToMission(int levelCount, SceneObject gamePlayObject)
    {
        if (levelCount is 14 or 16) TigerEscapeSpot.Build(gamePlayObject);
    }
}
