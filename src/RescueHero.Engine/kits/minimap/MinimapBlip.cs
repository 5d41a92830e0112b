using System.Numerics;

namespace RescueHero.Engine.Kits;

/// <summary>
/// One icon as the minimap shows it this frame. <see cref="Position"/> is in map units: (0, 0) is
/// the centre, ±1 the edge, x to the right and y UP on the map. <see cref="Rotation"/> turns the
/// icon clockwise on screen, in degrees. <see cref="OnEdge"/>: the item lies beyond the map's range
/// and is pinned to the edge in its direction.
/// </summary>
public readonly record struct MinimapBlip(MapItem Item, Vector2 Position, float Rotation, bool OnEdge)
{
    public string IconName => Item.IconName;
    public Color Color => Item.Color;
    public float Size => Item.Size;
}
