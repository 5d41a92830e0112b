namespace RescueHero.Engine.Services;

/// <summary>Screen positions of a banner. The numbers are stored in scene content: Top is 0, TopLeft is 2.</summary>
public enum AdPosition
{
    Top = 0,
    Bottom = 1,
    TopLeft = 2,
    TopRight = 3,
    BottomLeft = 4,
    BottomRight = 5,
    Center = 6,
}
