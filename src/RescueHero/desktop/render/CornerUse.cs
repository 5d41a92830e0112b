namespace RescueHero.Desktop.Render;

/// <summary>What a draw's program reads of a mesh's corners, so a copy with fewer corners may serve.</summary>
internal enum CornerUse
{
    /// <summary>Everything a corner carries.</summary>
    All,
    /// <summary>Positions, and the normal and colour of each triangle's provoking corner: flat shading with no texture.</summary>
    FlatUntextured,
    /// <summary>Positions alone: drawing depth.</summary>
    PositionsOnly,
}
