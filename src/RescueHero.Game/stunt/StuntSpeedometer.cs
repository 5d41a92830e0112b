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
        if (readout is null || World!.Cars.PlayerVehicle is not { } car) return;
        int kmh = (int)MathF.Round(MathF.Abs(car.ForwardSpeed) * 3.6f);
        if (kmh == _shown) return;
        _shown = kmh;
        readout.Text = kmh.ToString(System.Globalization.CultureInfo.InvariantCulture) + Unit;
    }
}
