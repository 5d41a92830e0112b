using RescueHero.Game.Core;

namespace RescueHero.Game.Garage;

/// <summary>
/// The stunt-car garage: pages through the cars one at a time, buys the one on show with coins, and
/// selects an owned one, entering the game 5 s later. Car 0 is free; cars 1..11 are bought once. Every
/// step is reported to analytics.
/// </summary>
public sealed class Hero_vehicleSelection : VehicleGarage
{
    protected override VehicleKind Kind => VehicleKind.StuntCar;

    protected override void OnStart()
    {
        base.OnStart();
        Note("Vehicle_Opened");
    }

    protected override void Note(string designEvent) => World!.Analytics.DesignEvent(designEvent);
}
