namespace RescueHero.Engine;

/// <summary>What a camera shows where no geometry is.</summary>
public enum CameraClear { Sky, SolidColor }
