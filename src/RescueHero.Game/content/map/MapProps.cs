using System.Numerics;
using RescueHero.Engine;

namespace RescueHero.Game.Content.Map;

/// <summary>
/// The small things of the map, drawn into a canvas: street lamps, benches, traffic lights, signs,
/// parked cars, trees, rocks, huts and fences. Positions are ground points; yaw 0 faces +Z.
/// </summary>
internal static class MapProps
{
    public static readonly Color Steel = Color.FromBytes(70, 74, 82);
    public static readonly Color Wood = Color.FromBytes(140, 98, 60);
    public static readonly Color DarkWood = Color.FromBytes(100, 70, 44);
    public static readonly Color Stone = Color.FromBytes(150, 148, 140);
    private static readonly Color BumperGrey = Color.FromBytes(48, 50, 56);
    private static readonly Color HeadLampColour = Color.FromBytes(250, 244, 210);
    private static readonly Color TailLampColour = Color.FromBytes(200, 30, 30);

    /// <summary>A street lamp whose arm reaches towards <paramref name="yaw"/> over the road.</summary>
    public static void Lamp(MapCanvas c, Vector2 at, float yaw)
    {
        var p = Ground(at);
        var reach = Forward(yaw);
        c.Box(MapLook.Paint, p + new Vector3(0f, 3f, 0f), new Vector3(0.22f, 6f, 0.22f), Steel);
        c.Box(MapLook.Paint, p + new Vector3(0f, 5.9f, 0f) + reach * 0.8f, new Vector3(0.16f, 0.16f, 1.8f), Steel, yaw);
        c.Box(MapLook.Lamp, p + new Vector3(0f, 5.75f, 0f) + reach * 1.6f, new Vector3(0.5f, 0.18f, 0.8f), Color.White, yaw, shadows: false);
        c.NightLight(p + reach * 1.6f + new Vector3(0f, MapHeights.Marking, 0f), MapLook.LampLight, MapLook.LampReach);
        c.Collider(p + new Vector3(0f, 2f, 0f), new Vector3(0.3f, 4f, 0.3f));
    }

    public static void Bench(MapCanvas c, Vector2 at, float yaw)
    {
        var p = Ground(at);
        // The yaw is the way a sitter looks, so the backrest goes on the opposite side of the
        // seat.
        var back = -Forward(yaw) * 0.25f;
        c.Box(MapLook.Paint, p + new Vector3(0f, 0.45f, 0f), new Vector3(1.8f, 0.1f, 0.5f), Wood, yaw);
        c.Box(MapLook.Paint, p + new Vector3(0f, 0.8f, 0f) + back, new Vector3(1.8f, 0.45f, 0.08f), Wood, yaw);
        var side = Right(yaw) * 0.75f;
        c.Box(MapLook.Paint, p + new Vector3(0f, 0.22f, 0f) + side, new Vector3(0.08f, 0.44f, 0.45f), Steel, yaw, shadows: false);
        c.Box(MapLook.Paint, p + new Vector3(0f, 0.22f, 0f) - side, new Vector3(0.08f, 0.44f, 0.45f), Steel, yaw, shadows: false);
    }

    /// <summary>A signal on a pole whose lamps face <paramref name="yaw"/>: red over green.</summary>
    public static void TrafficLight(MapCanvas c, Vector2 at, float yaw)
    {
        var p = Ground(at);
        // The housing is 0.3 deep, so its front lies 0.15 from the centre; at 0.2 the lamps stand
        // clear of it instead of being buried inside.
        var face = Forward(yaw) * 0.2f;
        c.Box(MapLook.Paint, p + new Vector3(0f, 2f, 0f), new Vector3(0.18f, 4f, 0.18f), Steel);
        c.Box(MapLook.Paint, p + new Vector3(0f, 4.3f, 0f), new Vector3(0.45f, 1.3f, 0.3f), Color.FromBytes(40, 42, 46), yaw);
        c.Box(MapLook.SignalRed, p + new Vector3(0f, 4.7f, 0f) + face, new Vector3(0.28f, 0.28f, 0.05f), Color.White, yaw, shadows: false);
        c.Box(MapLook.SignalGreen, p + new Vector3(0f, 3.95f, 0f) + face, new Vector3(0.28f, 0.28f, 0.05f), Color.White, yaw, shadows: false);
        c.Collider(p + new Vector3(0f, 2f, 0f), new Vector3(0.3f, 4f, 0.3f));
    }

    /// <summary>A road sign: a plate of <paramref name="colour"/> with a white band, on a pole.</summary>
    public static void Sign(MapCanvas c, Vector2 at, float yaw, Color colour)
    {
        var p = Ground(at);
        c.Box(MapLook.Paint, p + new Vector3(0f, 1.2f, 0f), new Vector3(0.1f, 2.4f, 0.1f), Steel);
        c.Box(MapLook.Paint, p + new Vector3(0f, 2.5f, 0f) + Forward(yaw) * 0.06f, new Vector3(0.8f, 0.8f, 0.05f), colour, yaw);
        // The plate's front is at 0.06 + 0.025 = 0.085 and the band's at 0.09 + 0.01 = 0.10, so
        // the band stays visible. Keep that order when changing either thickness.
        c.Box(MapLook.Paint, p + new Vector3(0f, 2.5f, 0f) + Forward(yaw) * 0.09f, new Vector3(0.6f, 0.14f, 0.02f), Color.White, yaw, shadows: false);
    }

    /// <summary>A parked car: body, cabin, bumpers, head and tail lamps and wheels, solid.</summary>
    public static void ParkedCar(MapCanvas c, Vector2 at, float yaw, Color paint)
    {
        var p = Ground(at);
        c.Box(MapLook.Paint, p + new Vector3(0f, 0.75f, 0f), new Vector3(1.9f, 0.7f, 4.2f), paint, yaw);
        c.Box(MapLook.Paint, p + new Vector3(0f, 1.4f, 0f) - Forward(yaw) * 0.3f, new Vector3(1.7f, 0.62f, 2.2f), Color.FromBytes(52, 70, 96), yaw);
        c.Box(MapLook.Paint, p + new Vector3(0f, 1.73f, 0f) - Forward(yaw) * 0.3f, new Vector3(1.72f, 0.06f, 2.1f), paint, yaw, shadows: false);
        foreach (float s in new[] { -1f, 1f })
            foreach (float f in new[] { -1.35f, 1.35f })
                c.Box(MapLook.Paint, p + new Vector3(0f, 0.36f, 0f) + Right(yaw) * (0.9f * s) + Forward(yaw) * f,
                    new Vector3(0.3f, 0.72f, 0.72f), Color.FromBytes(34, 34, 38), yaw, shadows: false);
        foreach (float f in new[] { -1f, 1f })
        {
            c.Box(MapLook.Paint, p + new Vector3(0f, 0.5f, 0f) + Forward(yaw) * (2.15f * f), new Vector3(1.96f, 0.22f, 0.16f), BumperGrey, yaw, shadows: false);
            foreach (float s in new[] { -1f, 1f })
                c.Box(MapLook.Paint, p + new Vector3(0f, 0.86f, 0f) + Right(yaw) * (0.62f * s) + Forward(yaw) * (2.11f * f),
                    new Vector3(0.36f, 0.14f, 0.04f), f > 0 ? HeadLampColour : TailLampColour, yaw, shadows: false);
        }
        c.Collider(p + new Vector3(0f, 0.9f, 0f), new Vector3(1.9f, 1.8f, 4.2f), yaw);
    }

    public enum TreeKind { Round, Conifer, Palm }

    /// <summary>A tree of <paramref name="height"/>; its trunk is solid, and following cameras keep out of its leaves.</summary>
    public static void Tree(MapCanvas c, Vector2 at, float height, TreeKind kind, float shade = 1f, float yaw = 0f)
    {
        var mesh = kind switch { TreeKind.Conifer => MapMeshes.Conifer, TreeKind.Palm => MapMeshes.Palm, _ => MapMeshes.RoundTree };
        var place = Matrix4x4.CreateScale(height) * Matrix4x4.CreateRotationY(yaw * Rotations.Deg2Rad) * Matrix4x4.CreateTranslation(Ground(at));
        c.Mesh(MapLook.Paint, mesh, place, new Color(shade, shade, shade));
        c.PropCollider(Ground(at) + new Vector3(0f, 1.5f, 0f), new Vector3(0.6f, 3f, 0.6f));
        var (centre, size) = CrownBox(kind);
        c.ViewBox(Ground(at) + Vector3.Transform(centre, Rotations.FromEuler(0f, yaw, 0f)) * height, size * height, yaw);
    }

    /// <summary>
    /// The box round a tree's leaves in units of its height (the mesh's crown, a little inside its widest reach, where
    /// the leaves are thin): nothing bumps into leaves, but a camera inside them sees only green.
    /// </summary>
    public static (Vector3 Centre, Vector3 Size) CrownBox(TreeKind kind) => kind switch
    {
        TreeKind.Conifer => (new Vector3(0f, 0.56f, 0f), new Vector3(0.36f, 0.8f, 0.36f)),
        TreeKind.Palm => (new Vector3(0.06f, 0.84f, 0f), new Vector3(0.8f, 0.26f, 0.8f)),
        _ => (new Vector3(0.04f, 0.66f, 0.02f), new Vector3(0.52f, 0.58f, 0.52f)),
    };

    /// <summary>A rock of about <paramref name="size"/>; big ones stop vehicles.</summary>
    public static void Rock(MapCanvas c, Vector2 at, Vector3 size, float yaw, float shade = 1f)
    {
        var tint = new Color(0.66f * shade, 0.62f * shade, 0.56f * shade);
        c.Shape(MapLook.Paint, MapMeshes.Rock, Ground(at) + new Vector3(0f, size.Y * 0.3f, 0f), size, tint, new Vector3(0f, yaw, 0f));
        if (size.Y > 0.8f) c.PropCollider(Ground(at) + new Vector3(0f, size.Y * 0.4f, 0f), size * 0.75f, yaw);
    }

    /// <summary>A round-ish village hut of <paramref name="width"/>: mud walls, a thatched roof and a door facing <paramref name="yaw"/>.</summary>
    public static void Hut(MapCanvas c, Vector2 at, float width, float yaw, Color walls)
    {
        var p = Ground(at);
        float wallHeight = 2.6f;
        c.Shape(MapLook.Paint, MapMeshes.Prism, p + new Vector3(0f, wallHeight * 0.5f, 0f), new Vector3(width, wallHeight, width), walls, new Vector3(0f, yaw, 0f));
        c.Shape(MapLook.Paint, MapMeshes.Pyramid, p + new Vector3(0f, wallHeight + 1.1f, 0f), new Vector3(width * 1.35f, 2.2f, width * 1.35f), Color.FromBytes(196, 160, 88), new Vector3(0f, yaw + 22.5f, 0f));
        c.Box(MapLook.Paint, p + new Vector3(0f, 0.9f, 0f) + Forward(yaw) * (width * 0.45f), new Vector3(0.9f, 1.8f, 0.12f), Color.FromBytes(70, 48, 30), yaw, shadows: false);
        c.PropCollider(p + new Vector3(0f, wallHeight * 0.5f, 0f), new Vector3(width * 0.85f, wallHeight, width * 0.85f), yaw);
        // The thatch over the walls: the lower, broad part of the roof, which a camera rising over the hut would enter.
        c.ViewBox(p + new Vector3(0f, wallHeight + 0.55f, 0f), new Vector3(width * 1.1f, 1.1f, width * 1.1f), yaw + 22.5f);
    }

    /// <summary>A market stall: a table of goods under a cloth awning on four posts, open towards <paramref name="yaw"/>.</summary>
    public static void Stall(MapCanvas c, Vector2 at, float yaw, Color cloth)
    {
        var p = Ground(at);
        var ahead = Forward(yaw);
        var side = Right(yaw);
        foreach (float s in new[] { -1f, 1f })
            foreach (float f in new[] { -1f, 1f })
                c.Box(MapLook.Paint, p + side * (1.4f * s) + ahead * (0.9f * f) + new Vector3(0f, 1.1f, 0f), new Vector3(0.12f, 2.2f, 0.12f), DarkWood, yaw, shadows: false);
        c.Shape(MapLook.Paint, Mesh.Box, p + new Vector3(0f, 2.3f, 0f), new Vector3(3.2f, 0.08f, 2.4f), cloth, new Vector3(-12f, yaw, 0f));
        c.Box(MapLook.Paint, p + new Vector3(0f, 0.8f, 0f) + ahead * 0.4f, new Vector3(2.6f, 0.1f, 0.9f), Wood, yaw);
        c.Box(MapLook.Paint, p + new Vector3(0f, 0.95f, 0f) + ahead * 0.4f + side * 0.6f, new Vector3(0.6f, 0.2f, 0.5f), Color.FromBytes(230, 120, 40), yaw, shadows: false);
        c.Box(MapLook.Paint, p + new Vector3(0f, 0.95f, 0f) + ahead * 0.4f - side * 0.5f, new Vector3(0.7f, 0.2f, 0.5f), Color.FromBytes(120, 180, 60), yaw, shadows: false);
        c.PropCollider(p + new Vector3(0f, 1.1f, 0f), new Vector3(3f, 2.2f, 2f), yaw);
    }

    /// <summary>A wooden fence of posts and two rails from <paramref name="a"/> to <paramref name="b"/>; it stops vehicles, not people or animals.</summary>
    public static void Fence(MapCanvas c, Vector2 a, Vector2 b)
    {
        var d = b - a;
        float length = d.Length();
        float yaw = MathF.Atan2(d.X, d.Y) * Rotations.Rad2Deg;
        var mid = (a + b) * 0.5f;
        c.Box(MapLook.Paint, Ground(mid) + new Vector3(0f, 0.55f, 0f), new Vector3(0.08f, 0.12f, length), Wood, yaw, shadows: false);
        c.Box(MapLook.Paint, Ground(mid) + new Vector3(0f, 1.0f, 0f), new Vector3(0.08f, 0.12f, length), Wood, yaw, shadows: false);
        c.CarBarrier(Ground(mid) + new Vector3(0f, 0.6f, 0f), new Vector3(0.6f, 1.2f, length), yaw);
        int posts = Math.Max(1, (int)(length / 3f));
        for (int i = 0; i <= posts; i++)
            c.Box(MapLook.Paint, Ground(Vector2.Lerp(a, b, i / (float)posts)) + new Vector3(0f, 0.6f, 0f), new Vector3(0.16f, 1.2f, 0.16f), DarkWood, yaw, shadows: false);
    }

    /// <summary>
    /// The Y of a 2D map point is the world's Z; the ground is taken as flat at height 0.
    /// </summary>
    public static Vector3 Ground(Vector2 at) => new(at.X, 0f, at.Y);
    public static Vector3 Forward(float yaw) => new(MathF.Sin(yaw * Rotations.Deg2Rad), 0f, MathF.Cos(yaw * Rotations.Deg2Rad));
    public static Vector3 Right(float yaw) => Forward(yaw + 90f);
}
