using System.Numerics;
using RescueHero.Engine;
using RescueHero.Engine.Kits;

namespace RescueHero.Game.Stunt;

/// <summary>
/// The car's speed in km/h on the stunt HUD, the unit the speed boards beside the road are in, so a driver can
/// match the pace a board asks for. Written only when the whole number changes.
/// </summary>
public sealed class StuntSpeedometer : Behaviour
{
    public const string Unit = " km/h";

    public Label? readout;
    private int _shown = -1;

    protected override void FrameStep()
    {
        if (readout is null || World!.Cars.PlayerVehicle is not { } car || car.Body is not { } body) return;
        bool onRoad = car.Wheels.Any(w => w.IsGrounded);
        int kmh = (int)MathF.Round(RoadSpeed(body.Velocity, car.Transform.Forward, onRoad) * 3.6f);
        if (kmh == _shown) return;
        _shown = kmh;
        readout.Text = kmh.ToString(System.Globalization.CultureInfo.InvariantCulture) + Unit;
    }

    /// <summary>
    /// Metres per second a driver reads as the car's pace: along the nose while wheels are on the road (so a loop's
    /// wall or a climb reads the pace it is taken at), and over the ground while in the air, where the fall adds
    /// nothing the boards could ask for.
    /// </summary>
    public static float RoadSpeed(Vector3 velocity, Vector3 forward, bool onRoad) =>
        onRoad ? MathF.Abs(Vector3.Dot(velocity, forward)) : new Vector2(velocity.X, velocity.Z).Length();
}
