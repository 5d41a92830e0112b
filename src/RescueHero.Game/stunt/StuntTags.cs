/*
 * Names the tags in one place; they are matched as text, so a changed value must also change in
 * the scene data that carries it.
 */
namespace RescueHero.Game.Stunt;

/// <summary>The tags the stunt tracks' volumes and objects carry.</summary>
public static class StuntTags
{
    public const string StartStunt = "start_stunt";
    public const string DrivingCar = "DrivingCar";
    public const string DrivingCar2 = "DrivingCar2";
    public const string DrivingCar3 = "DrivingCar3";
    public const string Destiny = "Destiny";
    public const string HeroStunt = "HeroStunt";
    public const string RespawnPosition = "RespawnPosition";
    public const string Player = "Player";
}
