using System.Numerics;

namespace RescueHero.Engine.Kits;

/// <summary>
/// The geometry of one stretch between two waypoints: a straight line, or a uniform Catmull-Rom
/// piece that passes through both ends and takes its bend from the waypoints either side. Distances
/// along a curved piece come from a small table of chord lengths, so a mover keeps a steady speed.
/// </summary>
public readonly struct SplineCurve
{
    /// <summary>Chords per curved piece; enough that speed errors stay well below a percent on game paths.</summary>
    public const int Samples = 48;

    private readonly Vector3 _p0, _p1, _p2, _p3;
    private readonly bool _curved;

    public SplineCurve(Vector3 before, Vector3 from, Vector3 to, Vector3 after, PathType type)
    {
        _p0 = before;
        _p1 = from;
        _p2 = to;
        _p3 = after;
        _curved = type == PathType.CatmullRom;
    }

    public Vector3 From => _p1;
    public Vector3 To => _p2;

    /// <summary>Point at parameter <paramref name="t"/> (0 at the start waypoint, 1 at the end one).</summary>
    public Vector3 Point(float t)
    {
        if (!_curved) return Vector3.Lerp(_p1, _p2, t);
        float t2 = t * t, t3 = t2 * t;
        return 0.5f * (2f * _p1 + (_p2 - _p0) * t + (2f * _p0 - 5f * _p1 + 4f * _p2 - _p3) * t2 + (3f * _p1 - _p0 - 3f * _p2 + _p3) * t3);
    }

    /// <summary>Direction of travel at <paramref name="t"/> (not normalised).</summary>
    public Vector3 Tangent(float t)
    {
        if (!_curved) return _p2 - _p1;
        float t2 = t * t;
        return 0.5f * ((_p2 - _p0) + 2f * (2f * _p0 - 5f * _p1 + 4f * _p2 - _p3) * t + 3f * (3f * _p1 - _p0 - 3f * _p2 + _p3) * t2);
    }

    /// <summary>Fills <paramref name="lengths"/> (Samples + 1 entries) with the distance from the start to each sample; returns the total.</summary>
    public float Measure(Span<float> lengths)
    {
        if (!_curved)
        {
            float total = Vector3.Distance(_p1, _p2);
            for (int i = 0; i <= Samples; i++) lengths[i] = total * i / Samples;
            return total;
        }
        lengths[0] = 0f;
        var prev = _p1;
        for (int i = 1; i <= Samples; i++)
        {
            var p = Point(i / (float)Samples);
            lengths[i] = lengths[i - 1] + Vector3.Distance(prev, p);
            prev = p;
        }
        return lengths[Samples];
    }

    /// <summary>The parameter at <paramref name="distance"/> from the start, given the table <see cref="Measure"/> filled.</summary>
    public static float ParameterAt(ReadOnlySpan<float> lengths, float distance)
    {
        float total = lengths[Samples];
        if (total <= 0f || distance <= 0f) return 0f;
        if (distance >= total) return 1f;
        int lo = 0, hi = Samples;
        while (hi - lo > 1)
        {
            int mid = (lo + hi) >> 1;
            if (lengths[mid] <= distance) lo = mid; else hi = mid;
        }
        float span = lengths[hi] - lengths[lo];
        float f = span > 0f ? (distance - lengths[lo]) / span : 0f;
        return (lo + f) / Samples;
    }
}
