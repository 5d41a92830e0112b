using System.Numerics;
using RescueHero.Engine;
using RescueHero.Game.Content.Stunt;

namespace RescueHero.Game.Bot;

/// <summary>
/// Drives a car along a track's driving line: it steers for a point a little ahead on the line, and
/// keeps to the speed the line asks for, braking early enough for the slow points coming up. It tells
/// when the car has left the road (fallen or stuck) so the bot can respawn it.
/// </summary>
internal sealed class LineFollower
{
    /// <summary>Braking the bot plans with, a little under what the car can do.</summary>
    private const float PlannedBraking = 9f;
    private const float FullLockAngle = 22f;
    private const float StuckSeconds = 3.5f;

    private readonly DrivingLine _line;
    private int _next;
    private float _stuckFor;

    public LineFollower(DrivingLine line) => _line = line;

    public int Next => _next;
    public bool Finished => _next >= _line.Count;

    /// <summary>Steering and throttle, each −1..1, for this frame.</summary>
    public (float Steer, float Throttle) Drive(Transform car, Vector3 velocity, float dt)
    {
        var at = car.Position;
        Advance(at);
        if (Finished) return (0f, -1f);
        float speed = velocity.Length();
        _stuckFor = speed < 1f ? _stuckFor + dt : 0f;

        var target = Ahead(at, 5f + 0.35f * speed);
        var local = car.InverseTransformDirection(target - at);
        float angle = MathF.Atan2(local.X, MathF.Max(0.01f, local.Z)) * Rotations.Rad2Deg;
        if (local.Z < 0f) angle = MathF.Sign(local.X) * 90f;
        float steer = Math.Clamp(angle / FullLockAngle, -1f, 1f);

        float wanted = WantedSpeed(at);
        float forward = Vector3.Dot(velocity, car.Forward);
        float throttle = Math.Clamp((wanted - forward) * 0.4f, -1f, 1f);
        return (steer, throttle);
    }

    /// <summary>Off the road: well below the line or beside it and sinking, or standing still for a while.</summary>
    public bool OffTheRoad(Vector3 at, Vector3 velocity)
    {
        if (_stuckFor > StuckSeconds) return true;
        int i = Math.Clamp(_next, 1, _line.Count - 1);
        var (closest, half) = Closest(at, i);
        var off = at - closest;
        float side = new Vector2(off.X, off.Z).Length();
        return off.Y < -3f || (side > half + 2.5f && velocity.Y < -2f);
    }

    /// <summary>After a respawn: carry on from the point nearest the car, not far behind where it was.</summary>
    public void Resume(Vector3 at)
    {
        _stuckFor = 0f;
        int best = _next;
        float bestD = float.MaxValue;
        for (int i = Math.Max(0, _next - 80); i < Math.Min(_line.Count, _next + 4); i++)
        {
            float d = Vector3.DistanceSquared(_line.WorldPoint(i), at);
            if (d < bestD) (best, bestD) = (i, d);
        }
        _next = best;
        Advance(at);
    }

    private void Advance(Vector3 at)
    {
        while (_next < _line.Count)
        {
            var p = _line.WorldPoint(_next);
            var from = _next > 0 ? _line.WorldPoint(_next - 1) : p - Vector3.UnitZ;
            var dir = p - from;
            bool passed = Vector3.Dot(at - p, dir) > 0f;
            if (!passed && Vector3.Distance(at, p) > 3f) break;
            _next++;
        }
    }

    /// <summary>The point <paramref name="distance"/> along the line from the car's next point.</summary>
    private Vector3 Ahead(Vector3 at, float distance)
    {
        var prev = at;
        for (int i = _next; i < _line.Count; i++)
        {
            var p = _line.WorldPoint(i);
            float d = Vector3.Distance(prev, p);
            if (d >= distance) return prev + (p - prev) * (distance / d);
            distance -= d;
            prev = p;
        }
        return prev;
    }

    private float WantedSpeed(Vector3 at)
    {
        float wanted = float.MaxValue, run = 0f;
        var prev = at;
        for (int i = _next; i < _line.Count && run < 120f; i++)
        {
            var p = _line.WorldPoint(i);
            run += Vector3.Distance(prev, p);
            prev = p;
            float v = _line.Speeds[i];
            // The first point sets the pace; later, slower points are braked for in time.
            wanted = MathF.Min(wanted, i == _next ? v : MathF.Sqrt(v * v + 2f * PlannedBraking * run));
        }
        return wanted == float.MaxValue ? 0f : wanted;
    }

    private (Vector3 Point, float HalfWidth) Closest(Vector3 at, int i)
    {
        var a = _line.WorldPoint(i - 1);
        var b = _line.WorldPoint(i);
        var ab = b - a;
        float t = ab.LengthSquared() > 1e-6f ? Math.Clamp(Vector3.Dot(at - a, ab) / ab.LengthSquared(), 0f, 1f) : 0f;
        return (a + ab * t, _line.HalfWidths[i]);
    }
}
