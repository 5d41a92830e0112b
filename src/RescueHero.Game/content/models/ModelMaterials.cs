/*
 * Holds one shared instance of each common model material, made through Parts when the class is
 * initialised. Parts that name the same field use the same Material object, so changing its colour
 * at run time would recolour them all; a vehicle's own paint is made separately in
 * RescueVehicleModel.
 */
using RescueHero.Engine;

namespace RescueHero.Game.Content.Models;

/// <summary>The materials every model shares: tyres, hubs, glass, trim and the lamps.</summary>
public static class ModelMaterials
{
    public static readonly Material Tyre = Parts.Paint("Tyre", Color.FromBytes(38, 40, 46));
    public static readonly Material Hub = Parts.Paint("Hub", Color.FromBytes(200, 206, 214));
    public static readonly Material Trim = Parts.Paint("Trim", Color.FromBytes(55, 60, 70));
    public static readonly Material Glass = Parts.Paint("Glass", Color.FromBytes(40, 70, 110));
    public static readonly Material CrossRed = Parts.Paint("CrossRed", Color.FromBytes(220, 30, 40));
    public static readonly Material Plate = Parts.Paint("Plate", Color.FromBytes(250, 250, 250));
    /// <summary>
    /// Glow also sets the emission colour to the base colour and enables the emission keyword,
    /// which Paint does not.
    /// </summary>
    public static readonly Material LampRed = Parts.Glow("LampRed", Color.FromBytes(255, 40, 40));
    public static readonly Material LampBlue = Parts.Glow("LampBlue", Color.FromBytes(40, 120, 255));
    public static readonly Material LampAmber = Parts.Glow("LampAmber", Color.FromBytes(255, 160, 30));
    public static readonly Material HeadLamp = Parts.Glow("HeadLamp", Color.FromBytes(255, 244, 200));
    public static readonly Material Visor = Parts.Glow("Visor", Color.FromBytes(60, 230, 255));
}
