using RescueHero.Engine;

namespace RescueHero.Game.Content.Ui;

/// <summary>The front end's colours: bright rescue red, sunny yellow, sky blue and leaf green on deep navy cards.</summary>
public static class UiPalette
{
    public static readonly Color Red = Color.FromBytes(229, 57, 53);
    public static readonly Color Yellow = Color.FromBytes(255, 196, 40);
    public static readonly Color Blue = Color.FromBytes(30, 136, 229);
    public static readonly Color SkyBlue = Color.FromBytes(66, 165, 245);
    public static readonly Color Green = Color.FromBytes(67, 160, 71);
    /// <summary>Deep enough that white captions and icons on it stay readable.</summary>
    public static readonly Color Orange = Color.FromBytes(230, 81, 0);
    public static readonly Color Purple = Color.FromBytes(126, 87, 194);
    public static readonly Color Teal = Color.FromBytes(0, 150, 136);

    /// <summary>The screens' background behind cards when no 3D view is shown.</summary>
    public static readonly Color ScreenBlue = Color.FromBytes(21, 101, 192);
    public static readonly Color Navy = Color.FromBytes(20, 33, 61);
    public static readonly Color Card = Color.FromBytes(24, 40, 72, 235);
    public static readonly Color CardLight = Color.FromBytes(250, 251, 255);
    public static readonly Color Shade = Color.FromBytes(8, 14, 30, 170);

    public static readonly Color Text = Color.White;
    public static readonly Color TextDark = Color.FromBytes(30, 38, 56);
    public static readonly Color TextSoft = Color.FromBytes(200, 214, 240);
    public static readonly Color Gold = Color.FromBytes(255, 213, 79);

    /// <summary>As dark as the navy cards: the coloured icons are drawn to stand out on it.</summary>
    public static bool IsDark(Color c) => 0.2126f * c.R + 0.7152f * c.G + 0.0722f * c.B < 0.2f;
}
