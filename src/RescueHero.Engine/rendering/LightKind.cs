namespace RescueHero.Engine;

/// <summary>A directional light shines along its object's forward axis from infinitely far; a point light from its position.</summary>
public enum LightKind { Directional, Point }
