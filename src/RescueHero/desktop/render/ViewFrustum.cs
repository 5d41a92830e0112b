using System.Numerics;

namespace RescueHero.Desktop.Render;

/// <summary>The six planes around what a camera sees, in the game's frame, for skipping what is off screen.</summary>
internal readonly struct ViewFrustum
{
    private readonly Plane _near, _far, _left, _right, _top, _bottom;

    public ViewFrustum(Vector3 position, Quaternion rotation, float fieldOfView, float aspect, float near, float far)
    {
        var f = Vector3.Transform(Vector3.UnitZ, rotation);
        var r = Vector3.Transform(Vector3.UnitX, rotation);
        var u = Vector3.Transform(Vector3.UnitY, rotation);
        float tanV = MathF.Tan(fieldOfView * 0.5f * MathF.PI / 180f);
        float tanH = tanV * aspect;
        _near = Facing(f, position + f * near);
        _far = Facing(-f, position + f * far);
        _left = Side(f - r * tanH, u, f, position);
        _right = Side(f + r * tanH, u, f, position);
        _top = Side(f + u * tanV, r, f, position);
        _bottom = Side(f - u * tanV, r, f, position);
    }

    /// <summary>A plane through the camera holding the edge direction and the axis, its normal turned inwards.</summary>
    private static Plane Side(Vector3 edge, Vector3 axis, Vector3 forward, Vector3 position)
    {
        var n = Vector3.Normalize(Vector3.Cross(axis, edge));
        if (Vector3.Dot(n, forward) < 0f) n = -n;
        return Facing(n, position);
    }

    private static Plane Facing(Vector3 inward, Vector3 through) => new(inward, -Vector3.Dot(inward, through));

    public bool Sees(Vector3 centre, float radius) =>
        In(_near, centre, radius) && In(_far, centre, radius) && In(_left, centre, radius) &&
        In(_right, centre, radius) && In(_top, centre, radius) && In(_bottom, centre, radius);

    /// <summary>Whether any of the box may be seen (a box whose corners all lie behind one plane is out).</summary>
    public bool Sees(Vector3 min, Vector3 max) =>
        In(_near, min, max) && In(_far, min, max) && In(_left, min, max) &&
        In(_right, min, max) && In(_top, min, max) && In(_bottom, min, max);

    private static bool In(in Plane p, Vector3 c, float radius) => Vector3.Dot(p.Normal, c) + p.D >= -radius;

    private static bool In(in Plane p, Vector3 min, Vector3 max)
    {
        // The box corner furthest along the plane's normal.
        var far = new Vector3(p.Normal.X >= 0 ? max.X : min.X, p.Normal.Y >= 0 ? max.Y : min.Y, p.Normal.Z >= 0 ? max.Z : min.Z);
        return Vector3.Dot(p.Normal, far) + p.D >= 0f;
    }
}
