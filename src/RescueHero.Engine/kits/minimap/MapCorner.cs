namespace RescueHero.Engine.Kits;

/// <summary>The corner of the screen the minimap sits in.</summary>
public enum MapCorner { TopLeft, TopRight, BottomLeft, BottomRight }
