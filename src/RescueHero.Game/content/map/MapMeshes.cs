using System.Numerics;
using RescueHero.Engine;

namespace RescueHero.Game.Content.Map;

/// <summary>
/// Low-poly shapes the map repeats by the thousand (trees, rocks, roofs), built once and shared. Each
/// is about one unit big, centred like the engine's primitives, and coloured in its vertices where it
/// has more than one colour, so a tint on the canvas only varies it.
/// </summary>
internal static class MapMeshes
{
    private static readonly Color Bark = Color.FromBytes(110, 78, 52);
    private static readonly Color Leaves = Color.FromBytes(70, 140, 58);
    private static readonly Color Needles = Color.FromBytes(46, 110, 64);
    private static readonly Color Fronds = Color.FromBytes(92, 156, 60);

    /// <summary>A six-sided prism of diameter 1 from y −0.5 to 0.5, with a top.</summary>
    public static readonly Mesh Prism = Build("MapPrism", b => AddPrism(b, Vector3.Zero, 0.5f, 1f, 6, top: true));

    /// <summary>A four-sided pyramid on a unit square from y −0.5 to its tip at 0.5: a hut's thatch.</summary>
    public static readonly Mesh Pyramid = Build("MapPyramid", b => AddCone(b, new Vector3(0f, -0.5f, 0f), 0.7071f, 1f, 4, 45f));

    /// <summary>A lumpy twenty-faced stone of about unit size.</summary>
    public static readonly Mesh Rock = Build("MapRock", b => AddBlob(b, Vector3.Zero, new Vector3(0.5f, 0.42f, 0.5f), 7));

    /// <summary>A broad-leaved tree one unit tall, standing on its origin.</summary>
    public static readonly Mesh RoundTree = Build("MapRoundTree", b =>
    {
        b.Color = Bark;
        AddPrism(b, new Vector3(0f, 0.22f, 0f), 0.045f, 0.45f, 5, top: false);
        b.Color = Leaves;
        AddBlob(b, new Vector3(0f, 0.62f, 0f), new Vector3(0.3f, 0.28f, 0.3f), 1);
        AddBlob(b, new Vector3(0.1f, 0.8f, 0.05f), new Vector3(0.2f, 0.18f, 0.2f), 2);
    });

    /// <summary>A fir one unit tall: two stacked cones of needles.</summary>
    public static readonly Mesh Conifer = Build("MapConifer", b =>
    {
        b.Color = Bark;
        AddPrism(b, new Vector3(0f, 0.12f, 0f), 0.04f, 0.25f, 5, top: false);
        b.Color = Needles;
        AddCone(b, new Vector3(0f, 0.18f, 0f), 0.24f, 0.5f, 7, 0f);
        AddCone(b, new Vector3(0f, 0.46f, 0f), 0.18f, 0.54f, 7, 20f);
    });

    /// <summary>A palm one unit tall: a thin leaning trunk and six drooping fronds.</summary>
    public static readonly Mesh Palm = Build("MapPalm", b =>
    {
        b.Color = Bark;
        AddPrism(b, new Vector3(0.03f, 0.45f, 0f), 0.03f, 0.9f, 5, top: false);
        b.Color = Fronds;
        var crown = new Vector3(0.06f, 0.92f, 0f);
        for (int i = 0; i < 6; i++)
        {
            float a = i * MathF.PI / 3f;
            var dir = new Vector3(MathF.Sin(a), 0f, MathF.Cos(a));
            var side = new Vector3(dir.Z, 0f, -dir.X) * 0.07f;
            var tip = crown + dir * 0.42f + new Vector3(0f, -0.22f, 0f);
            var mid = crown + dir * 0.22f + new Vector3(0f, 0.04f, 0f);
            b.AddTriangle(crown, mid + side, tip, Vector3.UnitY);
            b.AddTriangle(crown, tip, mid - side, Vector3.UnitY);
        }
    });

    private static Mesh Build(string name, Action<MeshBuilder> draw)
    {
        var b = new MeshBuilder();
        draw(b);
        return b.Build(name);
    }

    private static void AddPrism(MeshBuilder b, Vector3 centre, float radius, float height, int sides, bool top)
    {
        var lo = centre - new Vector3(0f, height * 0.5f, 0f);
        var hi = centre + new Vector3(0f, height * 0.5f, 0f);
        for (int i = 0; i < sides; i++)
        {
            var p = Ring(radius, sides, i, 0f);
            var q = Ring(radius, sides, i + 1, 0f);
            var outward = p + q;
            b.AddQuad(lo + p, hi + p, hi + q, lo + q, outward);
            if (top) b.AddTriangle(hi, hi + p, hi + q, Vector3.UnitY);
        }
    }

    private static void AddCone(MeshBuilder b, Vector3 foot, float radius, float height, int sides, float turn)
    {
        var apex = foot + new Vector3(0f, height, 0f);
        for (int i = 0; i < sides; i++)
        {
            var p = foot + Ring(radius, sides, i, turn);
            var q = foot + Ring(radius, sides, i + 1, turn);
            var mid = (p + q) * 0.5f - foot;
            b.AddTriangle(p, apex, q, mid + new Vector3(0f, radius * radius / height, 0f));
            b.AddTriangle(foot, p, q, -Vector3.UnitY);
        }
    }

    /// <summary>An icosahedron squashed to <paramref name="radii"/>, its corners jittered a little by <paramref name="seed"/>.</summary>
    private static void AddBlob(MeshBuilder b, Vector3 centre, Vector3 radii, int seed)
    {
        float t = (1f + MathF.Sqrt(5f)) / 2f;
        var corners = new[]
        {
            new Vector3(-1, t, 0), new Vector3(1, t, 0), new Vector3(-1, -t, 0), new Vector3(1, -t, 0),
            new Vector3(0, -1, t), new Vector3(0, 1, t), new Vector3(0, -1, -t), new Vector3(0, 1, -t),
            new Vector3(t, 0, -1), new Vector3(t, 0, 1), new Vector3(-t, 0, -1), new Vector3(-t, 0, 1),
        };
        var rnd = new Random(seed);
        for (int i = 0; i < corners.Length; i++)
            corners[i] = centre + Vector3.Normalize(corners[i]) * radii * (0.85f + 0.3f * (float)rnd.NextDouble());
        int[] faces =
        [
            0, 11, 5, 0, 5, 1, 0, 1, 7, 0, 7, 10, 0, 10, 11, 1, 5, 9, 5, 11, 4, 11, 10, 2, 10, 7, 6, 7, 1, 8,
            3, 9, 4, 3, 4, 2, 3, 2, 6, 3, 6, 8, 3, 8, 9, 4, 9, 5, 2, 4, 11, 6, 2, 10, 8, 6, 7, 9, 8, 1,
        ];
        for (int f = 0; f < faces.Length; f += 3)
        {
            var a = corners[faces[f]];
            var c1 = corners[faces[f + 1]];
            var c2 = corners[faces[f + 2]];
            b.AddTriangle(a, c1, c2, (a + c1 + c2) / 3f - centre);
        }
    }

    private static Vector3 Ring(float radius, int sides, int i, float turnDegrees)
    {
        float a = i * 2f * MathF.PI / sides + turnDegrees * Rotations.Deg2Rad;
        return new Vector3(MathF.Sin(a) * radius, 0f, MathF.Cos(a) * radius);
    }
}
