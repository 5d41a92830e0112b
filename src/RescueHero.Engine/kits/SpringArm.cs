using System.Numerics;

namespace RescueHero.Engine.Kits;

/// <summary>
/// The arm a following camera hangs on: swept from the point it looks at towards where it would like
/// to be, it pulls in at once before anything solid and eases back out when the way clears, so the
/// camera neither clips into walls nor jumps. Where the arm would be too short to keep the camera out
/// of the followed object (backed against a wall), it swings up over the target instead.
/// </summary>
public sealed class SpringArm
{
    /// <summary>Units per second the arm lengthens again once the way is clear.</summary>
    public float EaseOutRate = 5f;
    /// <summary>Shortest arm: nearer than this the camera would be inside the followed body.</summary>
    public float MinLength = 2f;

    private float _length = -1f;

    /// <summary>The arm's length after the last placement (−1 before the first).</summary>
    public float Length => _length;

    /// <summary>Forgets the eased length, so the next placement starts at the clear length (after a cut).</summary>
    public void Reset() => _length = -1f;

    /// <summary>Where the camera goes this frame for a wanted place <paramref name="wanted"/>.</summary>
    public Vector3 Place(Physics physics, Vector3 look, Vector3 wanted, SceneObject? followed, float dt)
    {
        var line = wanted - look;
        float full = line.Length();
        if (full < 1e-4f) return wanted;
        var dir = line / full;
        float clear = CameraClearance.ClearLength(physics, look, dir, full, followed);
        if (clear < MathF.Min(MinLength, full))
        {
            // Backed against something: look down from above instead of from inside the target.
            var over = Vector3.Normalize(dir * 0.35f + Vector3.UnitY);
            float high = CameraClearance.ClearLength(physics, look, over, full, followed);
            if (high > clear)
            {
                dir = over;
                clear = high;
            }
        }
        _length = _length < 0f || clear < _length ? clear : MathF.Min(clear, _length + EaseOutRate * dt);
        var at = look + dir * _length;
        return InsideSomething(physics, at) ? Escape(physics, look, full, followed, at) : at;
    }

    private static bool InsideSomething(Physics physics, Vector3 at) => physics.OverlapSphere(at, CameraClearance.NearPlane).Length > 0;

    /// <summary>
    /// The arm ended inside something (the followed body itself, when pulled in hard beside it): straight up
    /// from the target, then further along the arm, whichever is clear first.
    /// </summary>
    private Vector3 Escape(Physics physics, Vector3 look, float full, SceneObject? followed, Vector3 stuck)
    {
        float up = CameraClearance.ClearLength(physics, look, Vector3.UnitY, MathF.Max(MinLength, 2f), followed);
        var over = look + Vector3.UnitY * up;
        if (!InsideSomething(physics, over)) return over;
        var dir = Vector3.Normalize(stuck - look);
        for (float d = _length + 0.5f; d <= full; d += 0.5f)
        {
            var further = look + dir * d;
            if (!InsideSomething(physics, further)) return further;
        }
        return stuck;
    }
}
