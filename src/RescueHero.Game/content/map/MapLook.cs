using RescueHero.Engine;
using RescueHero.Game.Content.Models;

namespace RescueHero.Game.Content.Map;

/// <summary>
/// The few materials the whole map shares. Most pieces wear <see cref="Paint"/> and get their colour
/// from the vertices, so a street of lamps, cars and benches costs one draw per patch of ground.
/// </summary>
internal static class MapLook
{
    public static readonly Material Paint = new("MapPaint", Color.White);
    public static readonly Material Lamp = Parts.Glow("MapLamp", Color.FromBytes(255, 236, 170));
    public static readonly Material SignalRed = Parts.Glow("MapSignalRed", Color.FromBytes(255, 50, 40));
    public static readonly Material SignalGreen = Parts.Glow("MapSignalGreen", Color.FromBytes(60, 255, 120));

    /// <summary>Flats: small windows on a plain wall, tinted by the building's colour; one tile is 12 × 14 units.</summary>
    public static readonly Material Flats = NightWindows(new("MapFlats")
    {
        MainTexture = ProceduralTextures.BuildingWindows(4, 4, Color.White, Color.FromBytes(70, 90, 120), Color.FromBytes(255, 236, 180), seed: 11, litShare: 0.2f),
    },
    // The same windows (same seed), more of them lit after dark: those lit by day stay lit.
    ProceduralTextures.BuildingWindows(4, 4, Color.Black, Color.Black, Color.White, seed: 11, litShare: 0.45f));

    /// <summary>Offices: wide glass bands; one tile is 12 × 14 units.</summary>
    public static readonly Material Offices = NightWindows(new("MapOffices")
    {
        MainTexture = Bands(),
    }, LitPanes());

    /// <summary>Street lamps light the ground under their heads, this far round.</summary>
    public const float LampReach = 7.5f;
    public static readonly Color LampLight = Color.FromBytes(255, 214, 150);

    private static Material NightWindows(Material m, Texture lit)
    {
        m.SetTexture(Material.NightGlowMap, lit);
        return m;
    }

    public static readonly Material Road = new("MapRoad")
    {
        MainTexture = ProceduralTextures.RoadMarkings(128, Color.FromBytes(74, 76, 82), Color.FromBytes(240, 240, 232), seed: 3),
    };

    public static readonly Material Pavement = Tiled("MapPavement", ProceduralTextures.Checker(32, 4, Color.FromBytes(146, 144, 140), Color.FromBytes(134, 132, 128)));
    public static readonly Material Grass = Tiled("MapGrass", ProceduralTextures.Noise(64, 5, Color.FromBytes(70, 112, 50), Color.FromBytes(54, 92, 40), 8));
    public static readonly Material Dirt = Tiled("MapDirt", ProceduralTextures.Noise(64, 9, Color.FromBytes(168, 132, 92), Color.FromBytes(140, 106, 72), 6));
    public static readonly Material WaterSurface = Tiled("MapWater", ProceduralTextures.Noise(64, 13, Color.FromBytes(44, 102, 146), Color.FromBytes(32, 84, 126), 10));
    public static readonly Material Field = Tiled("MapField", ProceduralTextures.Stripes(32, 4, Color.FromBytes(118, 150, 60), Color.FromBytes(150, 118, 72)));

    /// <summary>Where the road texture is plain asphalt: junctions and car parks read this one texel.</summary>
    public static readonly System.Numerics.Vector2 Asphalt = new(0.3f, 0.3f);

    private static Material Tiled(string name, Texture texture) => new(name) { MainTexture = texture };

    /// <summary>Which panes of the office bands are lit at night: about a third, office by office.</summary>
    private static Texture LitPanes()
    {
        var t = new Texture(48, 64, "office lights") { Smooth = false };
        t.Paint((x, y) =>
        {
            int iy = y % 16;
            if (iy < 5 || x % 12 == 0) return Color.Black;
            uint h = (uint)(x / 12 * 73856093 ^ y / 16 * 19349663) * 2654435761u;
            return (h >> 24) < 90 ? Color.White : Color.Black;
        });
        return t;
    }

    private static Texture Bands()
    {
        var t = new Texture(48, 64, "office bands") { Smooth = false };
        var wall = Color.White;
        var glass = Color.FromBytes(84, 120, 150);
        var bright = Color.FromBytes(150, 190, 215);
        t.Paint((x, y) =>
        {
            int iy = y % 16;
            if (iy < 5) return wall;                       // the floor slab between bands
            if (x % 12 == 0) return Color.FromBytes(200, 205, 210); // mullion
            return iy > 12 && x % 12 < 6 ? bright : glass;  // a sky reflection at the top of each pane
        });
        return t;
    }
}

/// <summary>Heights of the flat layers of the map, apart enough not to flicker from a street camera.</summary>
internal static class MapHeights
{
    public const float Pavement = 0.03f;
    public const float Road = 0.06f;
    public const float Marking = 0.09f;
    public const float Water = 0.075f;
    public const float Outskirts = -0.12f;
}
