using System.Numerics;

namespace RescueHero.Engine.Kits;

/// <summary>
/// A line the minimap draws under its icons: a street or a route, as world points (height ignored), a
/// tint and a width in world units (never thinner than a hairline on screen). Scene code fills
/// <see cref="Points"/> and may change it every frame; the map projects it in its late step.
/// </summary>
public sealed class MapPath
{
    public List<Vector3> Points { get; } = new();
    public Color Color = Color.White;
    public float Width = 4f;
    /// <summary>Drawn with round dots of this spacing (world units) instead of a solid line, when above 0.</summary>
    public float Dotted;

    /// <summary>The points in map units as of the last refresh (centre 0, ±1 at the edge, y up), not clipped.</summary>
    public List<Vector2> OnMap { get; } = new();
}
