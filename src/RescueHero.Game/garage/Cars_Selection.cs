using RescueHero.Engine;
using RescueHero.Game.Core;

namespace RescueHero.Game.Garage;

/// <summary>
/// The rescue-vehicle garage: pages through the ambulances, buys and selects them like the stunt garage,
/// and dresses the hero robot in the skin of the vehicle on show, bought or not. Vehicles 1..3 are bought
/// once; any vehicle beyond them comes free. Leaving the garage cancels a pending start of the game.
/// </summary>
public sealed class Cars_Selection : VehicleGarage
{
    public Material? bodyMat;
    public Material? headMat;
    public Texture[] bodyTextures = [];
    public Texture[] headTextures = [];

    protected override VehicleKind Kind => VehicleKind.RescueVehicle;

    protected override void OnBecameInactive() => CancelScheduledCalls();

    /// <summary>The robot's shared body and head materials take the skin of vehicle <see cref="VehicleGarage.c_no"/>.</summary>
    protected override void Shown()
    {
        RobotSkin.Dress(bodyMat!, bodyTextures[c_no]);
        RobotSkin.Dress(headMat!, headTextures[c_no]);
    }
}
