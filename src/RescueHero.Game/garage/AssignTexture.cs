using RescueHero.Engine;
using RescueHero.Game.Core;

namespace RescueHero.Game.Garage;

/// <summary>
/// In the game-play scene of city and jungle mode: dresses the robot in the skin of the selected rescue
/// vehicle, its cape too when it wears one. Stunt mode leaves the skin to the level.
/// </summary>
public sealed class AssignTexture : Behaviour
{
    public bool cape;
    public Material? bodyMat;
    public Material? capeMat;
    public Texture[] bodyTextures = [];
    public Texture[] capeTextures = [];

    protected override void OnStart()
    {
        var prefs = World!.Prefs;
        if (GameModes.Stored(prefs)?.Vehicles == VehicleKind.StuntCar) return;
        int vehicle = Progress.Read(prefs, PrefsKeys.CurrentVehicle, bodyTextures.Length);
        if (cape) RobotSkin.Dress(capeMat!, capeTextures[vehicle], Material.EmissionMap);
        RobotSkin.Dress(bodyMat!, bodyTextures[vehicle]);
    }
}
