using System.Numerics;
using Raylib_cs;

namespace RescueHero.Desktop.Render;

/// <summary>
/// The one place where the game's frame meets Raylib's. The game is left-handed (Y up, +Z forward,
/// +X right); OpenGL is right-handed. Mirroring X, (x, y, z) → (−x, y, z), turns one into the other:
/// points and directions mirror, a world matrix W becomes S·W·S (S the mirror), which keeps its
/// rotations proper, and because a mirror turns clockwise into anticlockwise, every triangle's
/// corners are swapped so the game's clockwise front faces stay OpenGL's front faces. Raylib also
/// reads matrices in the transposed (column-vector) order of System.Numerics.
/// </summary>
internal static class RaylibFrame
{
    public static Vector3 Point(Vector3 p) => new(-p.X, p.Y, p.Z);

    public static Vector3 Direction(Vector3 d) => new(-d.X, d.Y, d.Z);

    /// <summary>A game world matrix (row-vector, as Transform.LocalToWorld) as the model matrix Raylib wants.</summary>
    public static Matrix4x4 Model(in Matrix4x4 w) => Matrix4x4.Transpose(Mirror(w));

    /// <summary>S·W·S: the same placement, seen in the mirrored frame (still row-vector).</summary>
    public static Matrix4x4 Mirror(in Matrix4x4 w)
    {
        var m = w;
        m.M12 = -m.M12; m.M13 = -m.M13; m.M14 = -m.M14;
        m.M21 = -m.M21; m.M31 = -m.M31; m.M41 = -m.M41;
        return m;
    }

    /// <summary>The order of a triangle's corners in Raylib's frame.</summary>
    public static (int A, int B, int C) Triangle(int a, int b, int c) => (a, c, b);

    /// <summary>A perspective camera at <paramref name="position"/> looking along <paramref name="forward"/>.</summary>
    public static Camera3D Camera(Vector3 position, Vector3 forward, Vector3 up, float fieldOfView) => new()
    {
        Position = Point(position),
        Target = Point(position + forward),
        Up = Direction(up),
        FovY = fieldOfView,
        Projection = CameraProjection.Perspective,
    };

    public static Camera3D Camera(Engine.Transform t, float fieldOfView) =>
        Camera(t.Position, t.Forward, t.Up, fieldOfView);
}
