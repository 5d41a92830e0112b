namespace RescueHero.Engine;

/// <summary>A text label drawn in its object's rectangle. <see cref="FontSize"/> is in canvas units.</summary>
public sealed class Label : Behaviour
{
    public string Text = "";
    public float FontSize = 36f;
    public Color Color = Color.White;
    public TextAlignment Alignment = TextAlignment.MiddleCenter;
    public bool Bold;
    /// <summary>A dark outline around the glyphs, for text over the 3D view.</summary>
    public bool Outline;
    public bool Shadow;
    /// <summary>Break lines at the rectangle's width; otherwise one line per line of text.</summary>
    public bool Wrap = true;
}
