using RescueHero.Engine;
using RescueHero.Game.Core;

namespace RescueHero.Game.Content;

/// <summary>The garages' vehicles: names, prices in coins and paint. Vehicle 0 of each list is free.</summary>
public static class VehicleCatalog
{
    public sealed record Vehicle(string Name, int Price, Color Body, Color Stripe);

    /// <summary>The rescue vehicles of city and jungle mode; each comes with its own robot skin.</summary>
    public static readonly Vehicle[] Rescue =
    [
        new("Medic One", 0, Color.FromBytes(245, 247, 250), Color.FromBytes(229, 57, 53)),
        new("Rapid Responder", 3600, Color.FromBytes(255, 214, 0), Color.FromBytes(30, 136, 229)),
        new("Jungle Ranger", 7200, Color.FromBytes(104, 159, 56), Color.FromBytes(255, 193, 7)),
        new("Night Owl", 12600, Color.FromBytes(38, 50, 120), Color.FromBytes(0, 229, 255)),
    ];

    /// <summary>The cars of stunt mode.</summary>
    public static readonly Vehicle[] Stunt =
    [
        new("Sprint", 0, Color.FromBytes(229, 57, 53), Color.White),
        new("Bolt", 1800, Color.FromBytes(255, 193, 7), Color.FromBytes(33, 33, 33)),
        new("Reef", 2700, Color.FromBytes(0, 172, 193), Color.White),
        new("Viper", 3600, Color.FromBytes(67, 160, 71), Color.FromBytes(255, 235, 59)),
        new("Blaze", 4500, Color.FromBytes(251, 140, 0), Color.FromBytes(33, 33, 33)),
        new("Grape", 5400, Color.FromBytes(126, 87, 194), Color.White),
        new("Frost", 6300, Color.FromBytes(236, 239, 241), Color.FromBytes(30, 136, 229)),
        new("Shadow", 7200, Color.FromBytes(55, 71, 79), Color.FromBytes(255, 87, 34)),
        new("Flamingo", 8100, Color.FromBytes(240, 98, 146), Color.White),
        new("Comet", 9900, Color.FromBytes(30, 136, 229), Color.FromBytes(255, 213, 79)),
        new("Lime", 11700, Color.FromBytes(174, 234, 0), Color.FromBytes(38, 50, 56)),
        new("Goldrush", 15000, Color.FromBytes(255, 179, 0), Color.FromBytes(120, 60, 0)),
    ];

    /// <summary>The garage list of a kind of vehicle.</summary>
    public static Vehicle[] Of(VehicleKind kind) => kind == VehicleKind.StuntCar ? Stunt : Rescue;

    public static int[] Prices(Vehicle[] list) => list.Select(v => v.Price).ToArray();
}
