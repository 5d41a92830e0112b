using System.Numerics;

namespace RescueHero.Engine.Kits;

// Setting a car down from elsewhere (the flying form landing): only the place and the heading carry
// over; the car is stood upright on the ground below, clear of walls beside it, at rest.
public sealed partial class CarController
{
    /// <summary>Gap kept between the body and a wall beside the spot.</summary>
    private const float PlacingGap = 0.15f;

    /// <summary>
    /// Puts the car on its wheels on the ground under <paramref name="at"/>, facing <paramref name="yaw"/>
    /// degrees, moved out from any wall its body would overlap, still, with the chase camera called back
    /// behind it. A car left on its end by copying a tilted pose is never the wanted outcome.
    /// </summary>
    public void PlaceOnGround(Vector3 at, float yaw)
    {
        var rotation = Rotations.FromEuler(0f, yaw, 0f);
        var forward = Vector3.Transform(Vector3.UnitZ, rotation);
        var right = Vector3.Transform(Vector3.UnitX, rotation);
        var box = GetComponent<BoxCollider>();
        var half = (box?.Size ?? new Vector3(2f, 1.4f, 4.6f)) * 0.5f;
        float middle = box?.Center.Y ?? 1f;

        var spot = Ground(at);
        // Walls beside the spot push it out: rays from the middle of the body to its sides and corners.
        Span<Vector3> reach = [right * half.X, -right * half.X, forward * half.Z, -forward * half.Z,
            right * half.X + forward * half.Z, right * half.X - forward * half.Z, -right * half.X + forward * half.Z, -right * half.X - forward * half.Z];
        for (int pass = 0; pass < 2; pass++)
            foreach (var r in reach)
            {
                float length = r.Length();
                var dir = r / length;
                var centre = spot + Vector3.UnitY * middle;
                if (!Physics.Raycast(centre, dir, length + PlacingGap, out var wall, ignore: SceneObject)) continue;
                var normal = new Vector3(wall.Normal.X, 0f, wall.Normal.Z);
                if (normal.LengthSquared() < 1e-4f) continue;
                normal = Vector3.Normalize(normal);
                float depth = (length + PlacingGap - wall.Distance) * MathF.Max(0.2f, -Vector3.Dot(dir, normal));
                spot += normal * depth;
            }
        spot = Ground(spot);

        Transform.SetPositionAndRotation(spot, rotation);
        if (Body is { } rb)
        {
            rb.Velocity = Vector3.Zero;
            rb.AngularVelocity = Vector3.Zero;
        }
        _steer = 0f;
        _walls.Clear();
        _airTime = 0f;
        ReturnCamera = true;
    }

    /// <summary>The ground under a point (from a little above it), or the point itself over nothing.</summary>
    private Vector3 Ground(Vector3 at)
    {
        var from = at + Vector3.UnitY * 1.5f;
        return Physics.Raycast(from, -Vector3.UnitY, 500f, out var hit, ignore: SceneObject) ? hit.Point + Vector3.UnitY * 0.02f : at;
    }
}
