namespace RescueHero.Engine;

/// <summary>
/// A picture or a coloured shape filling its object's rectangle. A filled image shows the part
/// given by <see cref="FillAmount"/>, always kept in 0..1. An image flagged
/// <see cref="RaycastTarget"/> catches the pointer, so it blocks controls drawn below it.
/// </summary>
public class Image : Behaviour
{
    private float _fillAmount = 1f;

    /// <summary>What to draw; null draws a plain rectangle in <see cref="Color"/>.</summary>
    public Sprite? Sprite;
    /// <summary>Tint of the sprite (the fill colour of shapes), alpha included.</summary>
    public Color Color = Color.White;
    public FillMethod FillMethod = FillMethod.None;
    public FillOrigin FillOrigin = FillOrigin.Default;
    /// <summary>Radial fills sweep clockwise on screen from their origin, else anticlockwise.</summary>
    public bool FillClockwise = true;
    /// <summary>Fit the sprite inside the rectangle keeping its proportions.</summary>
    public bool PreserveAspect;
    /// <summary>Rounded corners in canvas units; 0 for square ones.</summary>
    public float CornerRadius;
    public bool RaycastTarget;

    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>
    /// The part of <paramref name="rect"/> shown by a horizontal or vertical fill (the whole
    /// rectangle for other fill methods; radial fills use <see cref="RadialSweep"/>).
    /// </summary>
    public UiRectangle FilledPart(UiRectangle rect)
    {
        float f = _fillAmount;
        return (FillMethod, FillOrigin) switch
        {
            (FillMethod.Horizontal, FillOrigin.Right) => rect with { X = rect.X + rect.Width * (1f - f), Width = rect.Width * f },
            (FillMethod.Horizontal, _) => rect with { Width = rect.Width * f },
            (FillMethod.Vertical, FillOrigin.Top) => rect with { Height = rect.Height * f },
            (FillMethod.Vertical, _) => rect with { Y = rect.Y + rect.Height * (1f - f), Height = rect.Height * f },
            _ => rect,
        };
    }

    /// <summary>
    /// The pie of a radial fill: start angle and signed sweep in degrees, measured in canvas
    /// orientation (0 points right, 90 points down, so positive sweeps run clockwise on screen).
    /// </summary>
    public (float StartDegrees, float SweepDegrees) RadialSweep()
    {
        float start = FillOrigin switch
        {
            FillOrigin.Right => 0f,
            FillOrigin.Bottom => 90f,
            FillOrigin.Left => 180f,
            _ => 270f,
        };
        float sweep = 360f * _fillAmount;
        return (start, FillClockwise ? sweep : -sweep);
    }
}
