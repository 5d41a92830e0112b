namespace RescueHero.Engine;

/// <summary>Linear fog thickens from a start to an end distance; exponential fog by a density.</summary>
public enum FogMode { Linear, Exponential }
