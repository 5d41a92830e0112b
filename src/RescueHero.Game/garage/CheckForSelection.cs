using RescueHero.Engine;
using RescueHero.Game.Core;

namespace RescueHero.Game.Garage;

/// <summary>Shows the stunt-car garage in stunt mode and the rescue-vehicle garage in every other mode.</summary>
public sealed class CheckForSelection : Behaviour
{
    public SceneObject[] ambulanceThings = [];
    public SceneObject[] carsThings = [];

    protected override void OnStart()
    {
        bool stunt = GameModes.Stored(World!.Prefs)?.Vehicles == VehicleKind.StuntCar;
        foreach (var thing in stunt ? ambulanceThings : carsThings) thing.SetActive(false);
        foreach (var thing in stunt ? carsThings : ambulanceThings) thing.SetActive(true);
    }
}
