/*
 * Paints small pictures out of circles, boxes, rings, lines and polygons, with the pen turning
 * unit coordinates into window pixels and tinting the colours. The methods keep no state, so an
 * icon depends only on the pen it is given. Within a method the order of calls matters: later
 * shapes cover earlier ones, which is how borders, holes and hidden joints are made. Many numbers
 * are paired so that neighbouring shapes meet or overlap, so moving one shape usually means moving
 * its partner too.
 */
namespace RescueHero.Desktop.Ui;

/// <summary>The icons, each a few shapes on the −1..1 square of an <see cref="IconPen"/>.</summary>
internal static class IconDrawings
{
    /// <summary>
    /// Kept as plain bytes because the tint is known only to the pen: each use passes them through
    /// its C method.
    /// </summary>
    private static readonly (byte R, byte G, byte B) Gold = (255, 196, 40), Red = (226, 48, 48),
        Green = (60, 190, 80), Steel = (200, 208, 218), Dark = (50, 56, 66), Orange = (255, 128, 24);

    public static void Lock(IconPen p)
    {
        // The sweep from 180 to 360 is the upper half of the ring. The legs below are 0.18 wide at
        // ±0.41, so they span 0.32 to 0.5, the same as the ring's two radii.
        p.Ring(0, -0.25f, 0.32f, 0.5f, 180, 360, p.C(Steel.R, Steel.G, Steel.B));
        p.Box(-0.41f, -0.12f, 0.18f, 0.3f, p.C(Steel.R, Steel.G, Steel.B));
        p.Box(0.41f, -0.12f, 0.18f, 0.3f, p.C(Steel.R, Steel.G, Steel.B));
        // Drawn after the shackle so that it hides the lower ends of the legs, and before the
        // keyhole.
        p.Box(0, 0.32f, 1.3f, 1f, p.C(Gold.R, Gold.G, Gold.B), 0.25f);
        p.Circle(0, 0.24f, 0.14f, p.C(Dark.R, Dark.G, Dark.B));
        p.Box(0, 0.44f, 0.1f, 0.26f, p.C(Dark.R, Dark.G, Dark.B));
    }

    public static void Star(IconPen p)
    {
        // The larger dark star goes first; the gold one at 0.82 leaves its rim showing as a
        // border.
        p.Star(1f, p.C(150, 90, 0), filled: true);
        p.Star(0.82f, p.C(Gold.R, Gold.G, Gold.B), filled: true);
    }

    public static void StarEmpty(IconPen p) => p.Star(0.9f, p.C(Gold.R, Gold.G, Gold.B, 230), filled: false);

    public static void Coin(IconPen p)
    {
        p.Circle(0, 0, 0.95f, p.C(200, 140, 10));
        p.Circle(0, 0, 0.78f, p.C(Gold.R, Gold.G, Gold.B));
        p.Ring(0, 0, 0.62f, 0.68f, 0, 360, p.C(230, 170, 20));
        p.Star(0.45f, p.C(200, 140, 10), filled: true);
    }

    public static void Play(IconPen p) => p.Triangle(-0.55f, -0.8f, -0.55f, 0.8f, 0.8f, 0, p.White);

    public static void Back(IconPen p)
    {
        // Runs from the top through the right to the bottom; 450 is 90 plus a full turn, so the
        // angle keeps rising. The band's middle radius is 0.5, which puts its upper end at y
        // -0.45, level with the box and the arrow tip.
        p.Ring(0.05f, 0.05f, 0.38f, 0.62f, 270, 450, p.White);
        p.Box(-0.05f, -0.45f, 0.2f, 0.24f, p.White);
        p.Triangle(-0.1f, -0.85f, -0.1f, -0.05f, -0.7f, -0.45f, p.White);
    }

    public static void Pause(IconPen p)
    {
        p.Box(-0.33f, 0, 0.34f, 1.5f, p.White, 0.4f);
        p.Box(0.33f, 0, 0.34f, 1.5f, p.White, 0.4f);
    }

    public static void Settings(IconPen p)
    {
        // Each bar passes through the centre and makes two teeth, so four bars 45 degrees apart
        // give eight. They reach 0.9, past the 0.7 disc drawn over them.
        for (int i = 0; i < 4; i++) p.Box(0, 0, 0.38f, 1.8f, p.White, 0f, i * 45f);
        p.Circle(0, 0, 0.7f, p.White);
        p.Circle(0, 0, 0.28f, p.C(Dark.R, Dark.G, Dark.B));
    }

    public static void Car(IconPen p)
    {
        p.Polygon(p.C(Red.R, Red.G, Red.B), -0.45f, -0.1f, -0.3f, -0.55f, 0.35f, -0.55f, 0.55f, -0.1f);
        p.Box(0, 0.12f, 1.8f, 0.5f, p.C(Red.R, Red.G, Red.B), 0.4f);
        // The window comes after the body, whose top edge at -0.13 would otherwise cover its lower
        // edge at -0.12.
        p.Polygon(p.C(170, 220, 255), -0.33f, -0.12f, -0.22f, -0.45f, 0.28f, -0.45f, 0.42f, -0.12f);
        p.Circle(-0.5f, 0.42f, 0.24f, p.C(Dark.R, Dark.G, Dark.B));
        p.Circle(0.5f, 0.42f, 0.24f, p.C(Dark.R, Dark.G, Dark.B));
    }

    public static void Heart(IconPen p)
    {
        var c = p.C(Red.R, Red.G, Red.B);
        p.Circle(-0.4f, -0.3f, 0.45f, c);
        p.Circle(0.4f, -0.3f, 0.45f, c);
        // The upper corners lie on the circles' outer edges: at y -0.18 a circle reaches 0.4 +
        // √(0.45² - 0.12²), about 0.83, so the outline has no step.
        p.Polygon(c, -0.83f, -0.18f, 0.83f, -0.18f, 0f, 0.85f);
    }

    public static void Fire(IconPen p)
    {
        p.Circle(0, 0.35f, 0.55f, p.C(Orange.R, Orange.G, Orange.B));
        // The base sits where the circle is equally wide: 0.15 above its centre, √(0.55² - 0.15²)
        // is about 0.53.
        p.Triangle(-0.53f, 0.2f, 0.53f, 0.2f, 0.1f, -0.95f, p.C(Orange.R, Orange.G, Orange.B));
        p.Circle(0, 0.5f, 0.3f, p.C(255, 220, 60));
        p.Triangle(-0.28f, 0.42f, 0.28f, 0.42f, 0.05f, -0.25f, p.C(255, 220, 60));
    }

    public static void Hand(IconPen p)
    {
        var skin = p.C(255, 214, 170);
        p.Box(0.05f, 0.38f, 1.05f, 0.95f, skin, 0.5f);
        // Fingers 0.22 wide at steps of 0.27 leave gaps of 0.05; the middle two stand 0.1 higher.
        for (int i = 0; i < 4; i++) p.Box(-0.35f + i * 0.27f, -0.3f - (i is 1 or 2 ? 0.1f : 0f), 0.22f, 0.95f, skin, 1f);
        p.Box(-0.6f, 0.2f, 0.22f, 0.65f, skin, 1f, -35f);
    }

    public static void Phone(IconPen p)
    {
        var c = p.C(Green.R, Green.G, Green.B);
        // A quarter ring from the bottom to the left of its centre; the two boxes cover its cut
        // ends, near (0.35, 0.38) and (-0.38, -0.35).
        p.Ring(0.35f, -0.35f, 0.55f, 0.9f, 90, 180, c);
        p.Box(0.42f, 0.45f, 0.5f, 0.42f, c, 0.6f);
        p.Box(-0.45f, -0.42f, 0.42f, 0.5f, c, 0.6f);
    }

    public static void Check(IconPen p)
    {
        var c = p.C(Green.R, Green.G, Green.B);
        // Both strokes share the point (-0.2, 0.55), where the line's round ends close the corner.
        p.Line(-0.7f, 0.05f, -0.2f, 0.55f, 0.3f, c);
        p.Line(-0.2f, 0.55f, 0.75f, -0.55f, 0.3f, c);
    }

    public static void Cross(IconPen p)
    {
        var c = p.C(Red.R, Red.G, Red.B);
        p.Line(-0.6f, -0.6f, 0.6f, 0.6f, 0.3f, c);
        p.Line(-0.6f, 0.6f, 0.6f, -0.6f, 0.3f, c);
    }

    public static void ArrowLeft(IconPen p)
    {
        p.Triangle(-0.85f, 0, -0.1f, -0.75f, -0.1f, 0.75f, p.White);
        p.Box(0.35f, 0, 0.95f, 0.5f, p.White);
    }

    public static void ArrowRight(IconPen p)
    {
        p.Triangle(0.85f, 0, 0.1f, -0.75f, 0.1f, 0.75f, p.White);
        p.Box(-0.35f, 0, 0.95f, 0.5f, p.White);
    }

    public static void Wrench(IconPen p)
    {
        var c = p.C(Steel.R, Steel.G, Steel.B);
        p.Line(-0.55f, 0.55f, 0.25f, -0.25f, 0.3f, c);
        // The two arcs leave 225 to 315 degrees open, a jaw facing straight up. The handle ends
        // about 0.28 from the ring's centre, inside the band between 0.17 and 0.4.
        p.Ring(0.45f, -0.45f, 0.17f, 0.4f, 0, 225, c);
        p.Ring(0.45f, -0.45f, 0.17f, 0.4f, 315, 360, c);
    }

    public static void Stretcher(IconPen p)
    {
        var frame = p.C(Steel.R, Steel.G, Steel.B);
        p.Box(0, -0.15f, 1.8f, 0.28f, p.White, 0.5f);
        p.Box(-0.75f, -0.35f, 0.35f, 0.2f, p.White, 0.8f);
        p.Line(-0.55f, 0, -0.55f, 0.5f, 0.12f, frame);
        p.Line(0.55f, 0, 0.55f, 0.5f, 0.12f, frame);
        p.Circle(-0.55f, 0.62f, 0.14f, p.C(Dark.R, Dark.G, Dark.B));
        p.Circle(0.55f, 0.62f, 0.14f, p.C(Dark.R, Dark.G, Dark.B));
        p.Box(0.25f, -0.52f, 0.34f, 0.1f, p.C(Red.R, Red.G, Red.B));
        p.Box(0.25f, -0.52f, 0.1f, 0.34f, p.C(Red.R, Red.G, Red.B));
    }

    public static void Extinguisher(IconPen p)
    {
        var red = p.C(Red.R, Red.G, Red.B);
        p.Box(0.1f, 0.25f, 0.75f, 1.35f, red, 0.45f);
        p.Box(0.1f, -0.55f, 0.3f, 0.3f, p.C(Dark.R, Dark.G, Dark.B));
        p.Line(-0.05f, -0.72f, -0.6f, -0.6f, 0.12f, p.C(Dark.R, Dark.G, Dark.B));
        p.Line(-0.6f, -0.6f, -0.7f, 0.3f, 0.12f, p.C(Dark.R, Dark.G, Dark.B));
        // As wide as the cylinder, so the label reaches both its sides.
        p.Box(0.1f, 0.2f, 0.75f, 0.2f, p.White);
    }

    public static void Cutter(IconPen p)
    {
        var steel = p.C(Steel.R, Steel.G, Steel.B);
        // The blades cross: each tip leans 0.2 to one side while its base is shifted slightly to
        // the other. The pivot then covers the crossing.
        p.Polygon(steel, -0.12f, 0.05f, 0.08f, 0.05f, 0.2f, -0.95f);
        p.Polygon(steel, -0.08f, 0.05f, 0.12f, 0.05f, -0.2f, -0.95f);
        p.Circle(0, 0.05f, 0.14f, p.C(Dark.R, Dark.G, Dark.B));
        p.Line(-0.05f, 0.15f, -0.45f, 0.85f, 0.22f, p.C(Orange.R, Orange.G, Orange.B));
        p.Line(0.05f, 0.15f, 0.45f, 0.85f, 0.22f, p.C(Orange.R, Orange.G, Orange.B));
    }

    public static void Fly(IconPen p)
    {
        var c = p.White;
        p.Box(0, 0, 0.28f, 1.7f, c, 1f);
        p.Polygon(c, -0.95f, 0.15f, 0f, -0.35f, 0.95f, 0.15f, 0f, 0.05f);
        p.Polygon(c, -0.4f, 0.8f, 0f, 0.55f, 0.4f, 0.8f, 0f, 0.72f);
    }

    public static void Map(IconPen p)
    {
        // Neighbouring panels share their edges at x -0.3 and 0.3, and their slopes alternate, so
        // the sheet looks folded.
        p.Polygon(p.C(120, 200, 120), -0.9f, -0.6f, -0.3f, -0.8f, -0.3f, 0.6f, -0.9f, 0.8f);
        p.Polygon(p.C(170, 230, 160), -0.3f, -0.8f, 0.3f, -0.6f, 0.3f, 0.8f, -0.3f, 0.6f);
        p.Polygon(p.C(120, 200, 120), 0.3f, -0.6f, 0.9f, -0.8f, 0.9f, 0.6f, 0.3f, 0.8f);
        p.Circle(0.05f, -0.15f, 0.25f, p.C(Red.R, Red.G, Red.B));
        // The pin's point starts 0.1 below the circle's centre, where the circle is about 0.23
        // wide to each side, close to the 0.22 used here.
        p.Triangle(-0.17f, -0.05f, 0.27f, -0.05f, 0.05f, 0.35f, p.C(Red.R, Red.G, Red.B));
        p.Circle(0.05f, -0.15f, 0.1f, p.White);
    }

    public static void Home(IconPen p)
    {
        p.Triangle(-0.95f, -0.05f, 0.95f, -0.05f, 0f, -0.9f, p.White);
        p.Box(0, 0.45f, 1.25f, 0.95f, p.White);
        // Its bottom edge, 0.6 + 0.325, matches the wall's 0.45 + 0.475, both 0.925.
        p.Box(0, 0.6f, 0.36f, 0.65f, p.C(Dark.R, Dark.G, Dark.B));
    }

    public static void Restart(IconPen p)
    {
        // Sweeps 290 degrees and leaves a gap at the upper left to top; the arrowhead below covers
        // the end at -60, near (0.32, -0.5).
        p.Ring(0, 0.05f, 0.5f, 0.78f, -60, 230, p.White);
        p.Triangle(0.2f, -0.95f, 0.2f, -0.25f, 0.75f, -0.6f, p.White);
    }

    public static void SoundOn(IconPen p)
    {
        Speaker(p);
        // Angles from -50 to 50 centre the sound waves on 0, which points right, away from the
        // speaker.
        p.Ring(0.1f, 0, 0.35f, 0.48f, -50, 50, p.White);
        p.Ring(0.1f, 0, 0.62f, 0.75f, -50, 50, p.White);
    }

    public static void SoundOff(IconPen p)
    {
        Speaker(p);
        p.Line(0.35f, -0.35f, 0.9f, 0.35f, 0.16f, p.C(Red.R, Red.G, Red.B));
        p.Line(0.35f, 0.35f, 0.9f, -0.35f, 0.16f, p.C(Red.R, Red.G, Red.B));
    }

    public static void Music(IconPen p)
    {
        p.Circle(-0.45f, 0.55f, 0.28f, p.White);
        p.Circle(0.5f, 0.4f, 0.28f, p.White);
        p.Box(-0.22f, -0.1f, 0.14f, 1.3f, p.White);
        p.Box(0.73f, -0.25f, 0.14f, 1.3f, p.White);
        // The beam runs from -0.29 to 0.8, the outer edges of the two stems, and slopes up by 0.2
        // like their tops.
        p.Polygon(p.White, -0.29f, -0.75f, 0.8f, -0.95f, 0.8f, -0.65f, -0.29f, -0.45f);
    }

    public static void Siren(IconPen p)
    {
        p.Box(0, 0.7f, 1.5f, 0.3f, p.C(Dark.R, Dark.G, Dark.B), 0.3f);
        // An inner radius of 0 makes the ring a solid half disc. The box after it is as wide as
        // the disc, 1.2, and gives the dome straight sides.
        p.Ring(0, 0.55f, 0f, 0.6f, 180, 360, p.C(Red.R, Red.G, Red.B));
        p.Box(0, 0.4f, 1.2f, 0.3f, p.C(Red.R, Red.G, Red.B));
        p.Circle(-0.18f, 0.2f, 0.13f, p.C(255, 190, 190));
        // For i = 0 the ray stands upright from y -0.65 to -0.9; the side rays start lower, at
        // -0.45, and lean outwards from ±0.75 to ±0.95.
        for (int i = -1; i <= 1; i++) p.Line(i * 0.75f, -0.45f - (i == 0 ? 0.2f : 0f), i * 0.95f, -0.75f - (i == 0 ? 0.15f : 0f), 0.1f, p.C(Gold.R, Gold.G, Gold.B));
    }

    public static void Camera(IconPen p)
    {
        p.Box(0, 0.1f, 1.7f, 1.1f, p.White, 0.3f);
        p.Box(-0.35f, -0.5f, 0.5f, 0.25f, p.White, 0.3f);
        p.Circle(0, 0.12f, 0.4f, p.C(Dark.R, Dark.G, Dark.B));
        p.Circle(0, 0.12f, 0.25f, p.C(120, 170, 230));
    }

    public static void Timer(IconPen p)
    {
        p.Box(0, -0.85f, 0.4f, 0.18f, p.White);
        p.Ring(0, 0.1f, 0.62f, 0.8f, 0, 360, p.White);
        // Both hands start at the dial's centre, (0, 0.1), so they must move with the ring.
        p.Line(0, 0.1f, 0, -0.35f, 0.12f, p.White);
        p.Line(0, 0.1f, 0.3f, 0.25f, 0.12f, p.White);
    }

    public static void Door(IconPen p)
    {
        p.Box(0, 0.05f, 1.1f, 1.8f, p.C(150, 95, 50), 0.08f);
        p.Box(0, 0.05f, 0.85f, 1.55f, p.C(190, 125, 70), 0.06f);
        p.Circle(0.25f, 0.1f, 0.09f, p.C(Gold.R, Gold.G, Gold.B));
    }

    public static void Shuffle(IconPen p)
    {
        p.Line(-0.85f, 0.5f, 0.35f, -0.5f, 0.16f, p.White);
        p.Line(-0.85f, -0.5f, 0.35f, 0.5f, 0.16f, p.White);
        // The arrowheads start at 0.3, a little before the lines end at 0.35, so no gap shows.
        p.Triangle(0.3f, -0.8f, 0.3f, -0.2f, 0.9f, -0.5f, p.White);
        p.Triangle(0.3f, 0.2f, 0.3f, 0.8f, 0.9f, 0.5f, p.White);
    }

    /// <summary>
    /// The loudspeaker common to the sound-on and sound-off icons. Its shapes stay left of x 0.05,
    /// leaving the right side for the waves or the cross.
    /// </summary>
    private static void Speaker(IconPen p)
    {
        p.Box(-0.6f, 0, 0.35f, 0.55f, p.White);
        p.Polygon(p.White, -0.45f, -0.27f, 0.05f, -0.75f, 0.05f, 0.75f, -0.45f, 0.27f);
    }
}
