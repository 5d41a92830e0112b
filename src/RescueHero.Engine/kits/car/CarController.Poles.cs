using System.Numerics;

namespace RescueHero.Engine.Kits;

// Poles (lamp and signal posts, canopy posts, gate posts) are glanced off. Met square on the flat of the
// nose a post would take all the car's speed at once and leave it leaning there; the body's rounded
// corners turn most hits into glancing ones, and while a post touches the body the car slides round it
// on loose tyres, keeping most of the speed it came with and the way it was heading.
public sealed partial class CarController
{
    /// <summary>Widest (along either ground axis) a collider is that the car treats as a pole.</summary>
    private const float PoleWidth = 0.8f;
    /// <summary>Share of the speed it hit with that the car keeps while it slides round a pole.</summary>
    private const float PoleKeep = 0.75f;
    /// <summary>Sideways tyre grip left while a pole touches the body, so the car slides off it.</summary>
    private const float PoleGrip = 0.1f;
    /// <summary>Share of the yaw a pole's push gives the car that is taken out each step.</summary>
    private const float PoleYawDamping = 0.5f;
    /// <summary>Slowest a car slides round a pole it pushes against with the throttle, units per second.</summary>
    private const float PoleCreep = 1.5f;

    /// <summary>Narrow and upright: a post, whatever layer the scenery put it on.</summary>
    private static bool IsPole(Collider collider)
    {
        if (!collider.TryGetWorldBounds(out var min, out var max)) return false;
        var size = max - min;
        return size.X < PoleWidth && size.Z < PoleWidth && size.Y > size.X;
    }

    /// <summary>Slides the car round every pole touching it.</summary>
    private void GlanceOffPoles(Rigidbody rb)
    {
        foreach (var w in _walls)
        {
            if (!w.Pole) continue;
            if (!w.Collider.TryGetWorldBounds(out var min, out var max) || PoleNormal((min + max) * 0.5f) is not { } n) continue;
            _lateralGrip = MathF.Min(_lateralGrip, PoleGrip);
            var v = rb.Velocity;
            var flat = new Vector3(v.X, 0f, v.Z);
            float away = Vector3.Dot(flat, n);
            var along = flat - n * away;
            float keep = MathF.Max(w.HitSpeed * PoleKeep, MathF.Abs(_throttle) > 0.1f ? PoleCreep : 0f);
            if (along.Length() < keep)
            {
                var dir = along.LengthSquared() > 0.0025f ? Vector3.Normalize(along) : PassingSide(n);
                rb.Velocity = dir * keep + n * MathF.Max(away, 0f) + Vector3.UnitY * v.Y;
            }
            var spin = rb.AngularVelocity;
            if (MathF.Abs(_steerInput) < 0.1f) rb.AngularVelocity = new Vector3(spin.X, spin.Y * (1f - PoleYawDamping), spin.Z);
        }
    }

    /// <summary>
    /// Across the ground, from a pole's axis towards the car's body: out of the nearest point of the body's
    /// core (the box within its corner rounding), so it turns as the body slides round the pole.
    /// </summary>
    private Vector3? PoleNormal(Vector3 pole)
    {
        var local = Transform.InverseTransformPoint(pole);
        var box = GetComponent<BoxCollider>();
        var half = (box?.Size ?? new Vector3(2f, 1.4f, 4.6f)) * 0.5f;
        float r = MathF.Min(box?.CornerRadius ?? 0f, MathF.Min(half.X, half.Z));
        var centre = box?.Center ?? Vector3.Zero;
        var core = new Vector3(
            Math.Clamp(local.X, centre.X - (half.X - r), centre.X + (half.X - r)), local.Y,
            Math.Clamp(local.Z, centre.Z - (half.Z - r), centre.Z + (half.Z - r)));
        var n = Transform.TransformDirection(core - local);
        n.Y = 0f;
        return n.LengthSquared() < 1e-6f ? null : Vector3.Normalize(n);
    }

    /// <summary>Met dead on: past the pole on the side the car's heading leans to, else to its right.</summary>
    private Vector3 PassingSide(Vector3 normal)
    {
        var side = Vector3.Cross(Vector3.UnitY, normal);
        return Vector3.Dot(side, Transform.Right) >= 0f ? side : -side;
    }
}
