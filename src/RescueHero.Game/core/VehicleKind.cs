namespace RescueHero.Game.Core;

/// <summary>The two vehicle lists of the garages.</summary>
public enum VehicleKind
{
    /// <summary>Ambulance variants of city and jungle mode ("CurrentVehicle", "Car1" .. "Car3").</summary>
    RescueVehicle,

    /// <summary>Cars of stunt mode ("CurrentStuntCar", "StuntCar1" .. "StuntCar11").</summary>
    StuntCar,
}
