/*
 * Builds the twenty scripts once, when the type is first used, and hands out the same instance for
 * a level each time.
 */
namespace RescueHero.Game.Mission.Steps;

/// <summary>Every level's rescue script by level index (0..9 city, 10..19 jungle).</summary>
public static class StepScripts
{
    /// <summary>
    /// An exception in any one builder makes the whole type unusable, not just that level.
    /// </summary>
    private static readonly StepScript[] ByLevel = Enumerable.Range(0, 20).Select(Build).ToArray();

    /// <summary>
    /// An index outside 0..19 throws.
    /// </summary>
    public static StepScript For(int levelCount) => ByLevel[levelCount];

    private static StepScript Build(int level) => level switch
    {
        0 => OneOffScripts.TrappedDriver(),
        1 => OneOffScripts.HeartAttack(),
        2 => OneOffScripts.PetrolStation(),
        3 or 6 => StandardScript.ForOnFootLevel(level),
        5 => OneOffScripts.BurningCar(),
        9 => OneOffScripts.Tower(),
        15 or 17 => OneOffScripts.Carry(level),
        _ => StandardScript.ForVehicleLevel(level),
    };
}
