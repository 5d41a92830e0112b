namespace RescueHero.Game.Mission.Steps;

/// <summary>Every level's rescue script by level index (0..9 city, 10..19 jungle).</summary>
public static class StepScripts
{
    private static readonly StepScript[] ByLevel = Enumerable.Range(0, 20).Select(Build).ToArray();

    public static StepScript For(int levelCount) => ByLevel[levelCount];

    private static StepScript Build(int level) => level switch
    {
        0 => SpecialScripts.TrappedDriver(),
        1 => SpecialScripts.HeartAttack(),
        2 => SpecialScripts.PetrolStation(),
        3 or 6 => StandardScript.ForOnFootLevel(level),
        5 => SpecialScripts.BurningCar(),
        9 => SpecialScripts.Tower(),
        15 or 17 => SpecialScripts.Carry(level),
        _ => StandardScript.ForVehicleLevel(level),
    };
}
