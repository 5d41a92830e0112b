namespace RescueHero.Engine;

/// <summary>How an image shows only part of itself for a fill amount below 1 (progress bars, timers).</summary>
public enum FillMethod { None, Horizontal, Vertical, Radial360 }

/// <summary>
/// Where the fill starts. <see cref="Default"/> is the left edge for horizontal, the bottom for
/// vertical and the top for radial fills.
/// </summary>
public enum FillOrigin { Default, Left, Right, Bottom, Top }
