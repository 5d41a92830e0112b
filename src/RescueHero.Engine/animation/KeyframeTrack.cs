using System.Numerics;

namespace RescueHero.Engine;

public readonly record struct PositionKey(float Time, Vector3 Position);

public readonly record struct RotationKey(float Time, Quaternion Rotation)
{
    /// <summary>A key from Euler angles in degrees (pitch, yaw, roll), the form content writes poses in.</summary>
    public static RotationKey Euler(float time, Vector3 degrees) => new(time, Rotations.FromEuler(degrees));
}

/// <summary>
/// Local position and rotation keys of one object of an animated tree, found by its path from the
/// animated object ("" for the object itself, "Door" or "Body/Lid" for descendants). Values between
/// keys are blended linearly; before the first and after the last key the end value holds.
/// A track without position keys leaves the position alone, likewise for rotation.
/// </summary>
public sealed class KeyframeTrack
{
    private readonly PositionKey[] _positions;
    private readonly RotationKey[] _rotations;

    public KeyframeTrack(string path, IEnumerable<PositionKey>? positions = null, IEnumerable<RotationKey>? rotations = null)
    {
        Path = path;
        _positions = (positions ?? Array.Empty<PositionKey>()).OrderBy(k => k.Time).ToArray();
        _rotations = (rotations ?? Array.Empty<RotationKey>()).OrderBy(k => k.Time).ToArray();
    }

    public static KeyframeTrack Positions(string path, params PositionKey[] keys) => new(path, positions: keys);
    public static KeyframeTrack Rotations(string path, params RotationKey[] keys) => new(path, rotations: keys);

    public string Path { get; }
    public IReadOnlyList<PositionKey> PositionKeys => _positions;
    public IReadOnlyList<RotationKey> RotationKeys => _rotations;

    public Vector3 SamplePosition(float time)
    {
        var k = _positions;
        if (k.Length == 0) return Vector3.Zero;
        int i = -1;
        while (i + 1 < k.Length && k[i + 1].Time <= time) i++;
        if (i < 0) return k[0].Position;
        if (i >= k.Length - 1) return k[^1].Position;
        return Vector3.Lerp(k[i].Position, k[i + 1].Position, Fraction(time, k[i].Time, k[i + 1].Time));
    }

    public Quaternion SampleRotation(float time)
    {
        var k = _rotations;
        if (k.Length == 0) return Quaternion.Identity;
        int i = -1;
        while (i + 1 < k.Length && k[i + 1].Time <= time) i++;
        if (i < 0) return k[0].Rotation;
        if (i >= k.Length - 1) return k[^1].Rotation;
        return Quaternion.Slerp(k[i].Rotation, k[i + 1].Rotation, Fraction(time, k[i].Time, k[i + 1].Time));
    }

    private static float Fraction(float time, float a, float b) => b > a ? (time - a) / (b - a) : 1f;
}
