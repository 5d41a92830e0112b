namespace RescueHero.Desktop.Ui;

/// <summary>The icons the minimap adds to the UI's set: the robot, the hospital and the ramp and jump arrows.</summary>
internal static class MapIconDrawings
{
    private static readonly (byte R, byte G, byte B) Dark = (50, 56, 66), Glow = (150, 230, 255), Red = (226, 48, 48);

    public static void Robot(IconPen p)
    {
        var body = p.White;
        p.Line(0, -0.62f, 0, -0.85f, 0.1f, body);
        p.Circle(0, -0.88f, 0.12f, body);
        p.Box(0, -0.35f, 0.95f, 0.6f, body, 0.45f);
        p.Box(0, -0.35f, 0.72f, 0.24f, p.C(Dark.R, Dark.G, Dark.B), 0.8f);
        p.Circle(-0.18f, -0.35f, 0.07f, p.C(Glow.R, Glow.G, Glow.B));
        p.Circle(0.18f, -0.35f, 0.07f, p.C(Glow.R, Glow.G, Glow.B));
        p.Box(0, 0.38f, 0.8f, 0.72f, body, 0.35f);
        p.Line(-0.55f, 0.15f, -0.7f, 0.55f, 0.18f, body);
        p.Line(0.55f, 0.15f, 0.7f, 0.55f, 0.18f, body);
        p.Box(-0.22f, 0.85f, 0.22f, 0.3f, body, 0.4f);
        p.Box(0.22f, 0.85f, 0.22f, 0.3f, body, 0.4f);
    }

    /// <summary>A white sign with a cross; the tint colours the cross, the sign stays white.</summary>
    public static void Hospital(IconPen p)
    {
        p.Box(0, 0, 1.8f, 1.8f, p.Paper(120, 130, 140), 0.3f);
        p.Box(0, 0, 1.6f, 1.6f, p.Paper(255, 255, 255), 0.3f);
        p.Box(0, 0, 1.15f, 0.38f, p.C(Red.R, Red.G, Red.B));
        p.Box(0, 0, 0.38f, 1.15f, p.C(Red.R, Red.G, Red.B));
    }

    public static void ArrowUp(IconPen p)
    {
        p.Triangle(0, -0.9f, -0.75f, -0.1f, 0.75f, -0.1f, p.White);
        p.Box(0, 0.38f, 0.5f, 1f, p.White);
    }

    /// <summary>Two chevrons stacked upwards: a jump.</summary>
    public static void Jump(IconPen p)
    {
        p.Line(-0.6f, -0.05f, 0, -0.65f, 0.28f, p.White);
        p.Line(0, -0.65f, 0.6f, -0.05f, 0.28f, p.White);
        p.Line(-0.6f, 0.6f, 0, 0f, 0.28f, p.White);
        p.Line(0, 0f, 0.6f, 0.6f, 0.28f, p.White);
    }
}
