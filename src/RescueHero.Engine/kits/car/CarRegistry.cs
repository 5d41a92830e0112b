namespace RescueHero.Engine.Kits;

/// <summary>
/// Which car the player drives (one per world, <c>world.Cars</c>). Registering a car makes it
/// the player's vehicle with control on or off; the car it replaces is parked (control off).
/// Chase cameras without a target of their own follow the player's vehicle.
/// </summary>
public sealed class CarRegistry
{
    private CarController? _player;

    public CarController? PlayerVehicle => _player.Alive() ? _player : null;

    public void RegisterPlayerVehicle(CarController car, bool canControl = true)
    {
        if (PlayerVehicle is { } previous && previous != car) previous.CanControl = false;
        _player = car;
        car.CanControl = canControl;
    }

    /// <summary>Turns the player vehicle's control on or off; nothing without one.</summary>
    public void SetPlayerControl(bool canControl)
    {
        if (PlayerVehicle is { } car) car.CanControl = canControl;
    }

    /// <summary>Forgets the player's vehicle; the car itself keeps its control flag.</summary>
    public void DeregisterPlayerVehicle() => _player = null;
}
