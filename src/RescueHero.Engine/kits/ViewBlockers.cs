using System.Numerics;

namespace RescueHero.Engine.Kits;

/// <summary>The world's view blockers, read as <c>world.ViewBlockers</c>.</summary>
public sealed class ViewBlockers
{
    internal readonly List<ViewBlocker> Items = new();
    private long _measuredFrame = -1;

    /// <summary>Brings every blocker's box up to where it stands, once a frame.</summary>
    public void Measure(long frame)
    {
        if (frame == _measuredFrame) return;
        _measuredFrame = frame;
        foreach (var b in Items) b.Measure();
    }

    /// <summary>
    /// How far along the unit <paramref name="dir"/> from <paramref name="from"/> a ball of <paramref name="radius"/>
    /// goes before it would touch a blocker (at most <paramref name="length"/>); blockers the start lies in do not count.
    /// </summary>
    public float ClearLength(Vector3 from, Vector3 dir, float length, float radius)
    {
        float clear = length;
        foreach (var b in Items)
        {
            float along = Math.Clamp(Vector3.Dot(b.Centre - from, dir), 0f, length);
            if (Vector3.Distance(from + dir * along, b.Centre) > b.Radius + radius) continue;
            if (b.Entry(from, dir, radius, out float at)) clear = MathF.Min(clear, at);
        }
        return clear;
    }

    /// <summary>Whether a camera at <paramref name="at"/> keeps <paramref name="reach"/> from every blocker and sees <paramref name="look"/> past them.</summary>
    public bool Fits(Vector3 look, Vector3 at, float reach)
    {
        var line = at - look;
        float length = line.Length();
        var dir = length > 1e-4f ? line / length : Vector3.Zero;
        foreach (var b in Items)
        {
            if (Vector3.Distance(at, b.Centre) > b.Radius + reach + length) continue;
            if (b.Distance(at) < reach) return false;
            if (length > 1e-4f && b.Entry(look, dir, 0f, out float enters) && enters < length) return false;
        }
        return true;
    }
}

public static class WorldViewBlockers
{
    extension(World world)
    {
        public ViewBlockers ViewBlockers => world.Controllers.GetOrAdd(() => new ViewBlockers());
    }
}
