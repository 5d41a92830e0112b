using System.Numerics;

namespace RescueHero.Engine.Kits;

/// <summary>
/// The arm a following camera hangs on: swept from the point it looks at towards where it would like
/// to be, it pulls in at once before anything solid and eases back out when the way clears, so the
/// camera neither clips into walls nor jumps. Where the arm would be shorter than <see cref="MinLength"/>
/// (the followed object would fill the view), it swings smoothly a little round a post beside the line
/// (<see cref="SideSwing"/>), else up over the target (backed against a wall); where even that leaves the
/// camera's near plane in something, it takes the clear place round the target nearest the one it wanted,
/// and never one past what is in the way.
/// </summary>
public sealed class SpringArm
{
    /// <summary>Units per second the arm lengthens again once the way is clear.</summary>
    public float EaseOutRate = 5f;
    /// <summary>Shortest arm along the wanted line: with less room it swings round or up (nearer, the followed body would fill the view).</summary>
    public float MinLength = 2f;
    /// <summary>How far the camera's near plane reaches from it (<see cref="CameraClearance.NearReach(Camera?)"/>): nothing solid may come nearer.</summary>
    public float Reach = CameraClearance.NearReach(null);
    /// <summary>
    /// Per second, how quickly the arm swings up over the target when it has too little room, and back down
    /// when the room comes back.
    /// </summary>
    public float RaiseRate = 3f, LowerRate = 1.5f;
    /// <summary>
    /// Degrees above the level the arm swings up to at most: 72 stays high over the target, a little behind it;
    /// past 90 it may lean on over the top (backed against a wall, the camera over the head looks down in front of it).
    /// </summary>
    public float HighPitch = 72f;
    /// <summary>
    /// Degrees the arm may swing sideways round something thin in its way (a lamp post, a tree) before it swings
    /// up instead; 0 keeps it on its heading. Swung at <see cref="SideRate"/> degrees a second.
    /// </summary>
    public float SideSwing, SideRate = 120f;
    /// <summary>The followed object as drawn, which the camera keeps <see cref="Reach"/> out of as well as out of every collider.</summary>
    private readonly BodyBox _body = new();
    private ViewBlockers? _blockers;

    /// <summary>Steps of the arm tried nearer in when its end does not fit.</summary>
    private const float InStep = 0.25f;
    /// <summary>
    /// Shares of <see cref="SideSwing"/> tried round the heading, and steps of the swing up (0 level with the wanted
    /// line, 1 at <see cref="HighPitch"/>), then down (−1 at <see cref="LowPitch"/>: under a low roof, from behind).
    /// </summary>
    private static readonly float[] SideSteps = [0.5f, 1f];
    private static readonly float[] RaiseSteps = [0.25f, 0.5f, 0.75f, 1f, -0.5f, -1f];
    /// <summary>Degrees above the level the arm dips down to at most, under a low roof (swings of −1..0).</summary>
    private const float LowPitch = 5f;
    /// <summary>Angles round the target (degrees from the wanted heading, and above the level) looked at when the arm's own line has no room.</summary>
    private static readonly float[] AroundYaw = [0f, 45f, -45f, 90f, -90f, 135f, -135f, 180f];
    private static readonly float[] AroundPitch = [0f, 25f, 50f, 75f, -15f];

    private float _length = -1f, _raise, _side;

    /// <summary>The arm's length after the last placement (−1 before the first).</summary>
    public float Length => _length;
    /// <summary>Degrees the arm stands swung sideways off the wanted heading now.</summary>
    public float Side => _side;
    /// <summary>The last placement had no room on the arm's own line and took the clear place nearest it round the target.</summary>
    public bool WentAround { get; private set; }

    /// <summary>Forgets the eased length and swings, so the next placement starts where there is room (after a cut).</summary>
    public void Reset()
    {
        _length = -1f;
        _raise = _side = 0f;
    }

    /// <summary>Where the camera goes this frame for a wanted place <paramref name="wanted"/>.</summary>
    public Vector3 Place(World world, Vector3 look, Vector3 wanted, SceneObject? followed, float dt)
    {
        var physics = world.Physics;
        _blockers = world.ViewBlockers;
        _blockers.Measure(world.Time.FrameCount);
        var line = wanted - look;
        float full = line.Length();
        if (full < 1e-4f) return wanted;
        var level = line / full;
        WentAround = false;
        _body.Measure(followed, dt);
        bool first = _length < 0f || dt <= 0f;
        var (side, raise) = NeededSwing(physics, look, level, full, followed);
        _side = first ? side : Interpolation.MoveTowards(_side, side, SideRate * dt);
        _raise = first ? raise : Interpolation.MoveTowards(_raise, raise, (raise > _raise ? RaiseRate : LowerRate) * dt);
        var dir = Swung(level, _side, _raise);
        float clear = ClearLength(physics, look, dir, full, followed);
        _length = _length < 0f || clear < _length ? clear : MathF.Min(clear, _length + EaseOutRate * dt);
        // Nearer in along the same line: the end may graze a wall beside the arm that the sweep passed.
        for (float d = _length; d >= MathF.Min(MinLength, _length); d -= InStep)
        {
            var at = look + dir * d;
            if (!Fits(physics, look, at, followed)) continue;
            _length = d;
            return at;
        }
        return Around(physics, look, wanted, full, followed, look + dir * _length);
    }

    private bool Fits(Physics physics, Vector3 look, Vector3 at, SceneObject? followed) =>
        CameraClearance.Fits(physics, look, at, followed, Reach) && _body.Distance(at) >= Reach && _blockers!.Fits(look, at, Reach);

    /// <summary>The sweep of <see cref="CameraClearance.ClearLength"/>, stopping short of the view blockers too.</summary>
    private float ClearLength(Physics physics, Vector3 look, Vector3 dir, float length, SceneObject? followed) =>
        MathF.Min(CameraClearance.ClearLength(physics, look, dir, length, followed, Reach), _blockers!.ClearLength(look, dir, length, Reach));

    /// <summary>
    /// The least swing that gives the arm <see cref="MinLength"/> of room: none, a little round the heading
    /// (the side it already leans first), else up over the target; with room nowhere, the swing with the most.
    /// </summary>
    private (float Side, float Raise) NeededSwing(Physics physics, Vector3 look, Vector3 level, float full, SceneObject? followed)
    {
        float want = MathF.Min(MinLength, full), best = -1f;
        (float, float) bestSwing = (0f, 0f);
        bool Room(float side, float raise)
        {
            float clear = ClearLength(physics, look, Swung(level, side, raise), full, followed);
            if (clear >= want) return true;
            if (clear > best + 0.25f)
            {
                best = clear;
                bestSwing = (side, raise);
            }
            return false;
        }

        if (Room(0f, 0f)) return (0f, 0f);
        if (SideSwing > 0f)
        {
            float lean = _side < 0f ? -1f : 1f;
            foreach (float share in SideSteps)
                foreach (float sign in (ReadOnlySpan<float>)[lean, -lean])
                    if (Room(SideSwing * share * sign, 0f)) return (SideSwing * share * sign, 0f);
        }
        foreach (float r in RaiseSteps)
            if (Room(0f, r)) return (0f, r);
        return bestSwing;
    }

    /// <summary>
    /// <paramref name="level"/> turned <paramref name="side"/> degrees round the vertical, then swung up towards
    /// <see cref="HighPitch"/> by <paramref name="raise"/> (0..1), or down towards <see cref="LowPitch"/> (−1..0), on
    /// that heading: the camera still faces the way it did, so the keys that walk relative to it keep their sense.
    /// </summary>
    private Vector3 Swung(Vector3 level, float side, float raise)
    {
        if (side != 0f) level = Vector3.Transform(level, Rotations.AxisAngle(Vector3.UnitY, side));
        if (raise == 0f) return level;
        float flat = MathF.Sqrt(level.X * level.X + level.Z * level.Z);
        float pitch = MathF.Atan2(level.Y, flat);
        float towards = (raise > 0f ? HighPitch : LowPitch) * Rotations.Deg2Rad;
        if (raise > 0f ? pitch >= towards : pitch <= towards) return level;
        float p = pitch + (towards - pitch) * MathF.Abs(raise);
        var h = flat > 1e-4f ? new Vector2(level.X, level.Z) / flat : Vector2.UnitY;
        return new Vector3(h.X * MathF.Cos(p), MathF.Sin(p), h.Y * MathF.Cos(p));
    }

    /// <summary>
    /// The arm's own line has no room (the camera would sit in the followed body, or cut a wall with its near
    /// plane): of the clear places round the target, on lines that meet nothing, the one nearest the wanted
    /// place. <paramref name="stuck"/> when there is none.
    /// </summary>
    private Vector3 Around(Physics physics, Vector3 look, Vector3 wanted, float full, SceneObject? followed, Vector3 stuck)
    {
        var flat = new Vector2(wanted.X - look.X, wanted.Z - look.Z);
        float heading = flat.LengthSquared() > 1e-8f ? MathF.Atan2(flat.X, flat.Y) : 0f;
        var best = stuck;
        float bestScore = float.MaxValue;
        Consider(Vector3.UnitY);
        foreach (float pitch in AroundPitch)
            foreach (float yaw in AroundYaw)
            {
                float h = heading + yaw * Rotations.Deg2Rad, p = pitch * Rotations.Deg2Rad;
                Consider(new Vector3(MathF.Sin(h) * MathF.Cos(p), MathF.Sin(p), MathF.Cos(h) * MathF.Cos(p)));
            }
        if (bestScore < float.MaxValue) _length = Vector3.Distance(look, best);
        WentAround = true;
        return best;

        void Consider(Vector3 dir)
        {
            float clear = ClearLength(physics, look, dir, full, followed);
            foreach (float share in (ReadOnlySpan<float>)[1f, 0.7f, 0.45f])
            {
                var at = look + dir * (clear * share);
                if (clear * share < Reach) return;
                if (!Fits(physics, look, at, followed)) continue;
                float score = Vector3.DistanceSquared(at, wanted);
                if (score < bestScore)
                {
                    bestScore = score;
                    best = at;
                }
                return;
            }
        }
    }
}
