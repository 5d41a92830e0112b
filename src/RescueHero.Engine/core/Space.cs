namespace RescueHero.Engine;

/// <summary>Whether a move or turn is measured along an object's own axes or the world's.</summary>
public enum Space { Self, World }
