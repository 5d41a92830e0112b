using RescueHero.Engine;

namespace RescueHero.Game.Content.Models;

/// <summary>
/// The hero robot's skins, one per rescue vehicle, painted in the vehicle's colours: the body in the
/// vehicle's paint with a band of its stripe colour, the head in the paint with a helmet stripe.
/// </summary>
public static class RobotSkins
{
    private const int Size = 32;

    public static Texture Body(VehicleCatalog.Vehicle vehicle)
    {
        var t = new Texture(Size, Size, "RobotBody." + vehicle.Name) { Smooth = false };
        t.Paint((x, y) => y is >= 12 and < 20 ? vehicle.Stripe : vehicle.Body);
        return t;
    }

    public static Texture Head(VehicleCatalog.Vehicle vehicle)
    {
        var t = new Texture(Size, Size, "RobotHead." + vehicle.Name) { Smooth = false };
        t.Paint((x, y) => x is >= 12 and < 20 || y >= 26 ? vehicle.Stripe : vehicle.Body);
        return t;
    }

    public static Texture[] Bodies(VehicleCatalog.Vehicle[] list) => list.Select(Body).ToArray();

    public static Texture[] Heads(VehicleCatalog.Vehicle[] list) => list.Select(Head).ToArray();
}
