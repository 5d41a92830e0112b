using System.Numerics;

namespace RescueHero.Game.Stunt;

/// <summary>
/// A run on a stunt track as car poses taken at a fixed rate from taking the car, replayed by time with
/// the poses between two samples blended. Saved as a small binary file beside the prefs
/// ("stunt_ghost3.bin"); a file that is damaged or of another kind reads as no ghost.
/// </summary>
public sealed class StuntGhostTrack
{
    /// <summary>Seconds between two poses.</summary>
    public const float Step = 0.1f;
    private const int Magic = 0x31484752; // "RGH1"
    /// <summary>Ten minutes of poses: more is no run of ours.</summary>
    private const int MaxPoses = 6000;

    private readonly List<(Vector3 Position, Quaternion Rotation)> _poses = new();

    public int Count => _poses.Count;
    public float Duration => _poses.Count == 0 ? 0f : (_poses.Count - 1) * Step;
    public (Vector3 Position, Quaternion Rotation) this[int i] => _poses[i];

    public static string FileName(int track) => $"stunt_ghost{track.ToString(System.Globalization.CultureInfo.InvariantCulture)}.bin";

    public void Add(Vector3 position, Quaternion rotation)
    {
        if (_poses.Count < MaxPoses) _poses.Add((position, Quaternion.Normalize(rotation)));
    }

    /// <summary>The pose <paramref name="seconds"/> into the run (held at the last one after the end).</summary>
    public (Vector3 Position, Quaternion Rotation) Sample(float seconds)
    {
        if (_poses.Count == 0) return (Vector3.Zero, Quaternion.Identity);
        float at = Math.Clamp(seconds / Step, 0f, _poses.Count - 1);
        int i = (int)MathF.Floor(at);
        if (i >= _poses.Count - 1) return _poses[^1];
        float t = at - i;
        var (p0, r0) = _poses[i];
        var (p1, r1) = _poses[i + 1];
        return (Vector3.Lerp(p0, p1, t), Quaternion.Slerp(r0, r1, t));
    }

    public void Save(string path)
    {
        var temp = path + ".tmp";
        using (var stream = File.Create(temp))
        using (var w = new BinaryWriter(stream))
        {
            w.Write(Magic);
            w.Write(_poses.Count);
            foreach (var (p, r) in _poses)
            {
                w.Write(p.X); w.Write(p.Y); w.Write(p.Z);
                w.Write(r.X); w.Write(r.Y); w.Write(r.Z); w.Write(r.W);
            }
        }
        File.Move(temp, path, overwrite: true);
    }

    /// <summary>The ghost in <paramref name="path"/>, or null when there is none or it cannot be read.</summary>
    public static StuntGhostTrack? Load(string path)
    {
        try
        {
            if (!File.Exists(path)) return null;
            using var r = new BinaryReader(File.OpenRead(path));
            if (r.ReadInt32() != Magic) return null;
            int count = r.ReadInt32();
            if (count is < 2 or > MaxPoses || r.BaseStream.Length != 8 + count * 28L) return null;
            var track = new StuntGhostTrack();
            for (int i = 0; i < count; i++)
            {
                var p = new Vector3(r.ReadSingle(), r.ReadSingle(), r.ReadSingle());
                var q = new Quaternion(r.ReadSingle(), r.ReadSingle(), r.ReadSingle(), r.ReadSingle());
                if (!float.IsFinite(p.X + p.Y + p.Z) || !float.IsFinite(q.LengthSquared()) || q.LengthSquared() < 1e-6f) return null;
                track.Add(p, q);
            }
            return track;
        }
        catch (IOException) { return null; }
        catch (UnauthorizedAccessException) { return null; }
    }
}
