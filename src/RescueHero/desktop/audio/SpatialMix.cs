using System.Numerics;

namespace RescueHero.Desktop.Audio;

/// <summary>Where the player hears from: the camera's position, its right-hand axis and how fast it moves.</summary>
internal readonly record struct Ears(Vector3 Position, Vector3 Right, Vector3 Velocity);

/// <summary>How a source is heard: its gain, its pan (−1 left … 1 right) and the Doppler factor on its pitch.</summary>
internal readonly record struct Placement(float Gain, float Pan, float Doppler)
{
    public static readonly Placement Flat = new(1f, 0f, 1f);
}

/// <summary>
/// Places a sound in space for the ears: full volume within <see cref="NearDistance"/>, falling off
/// with distance (inverse, then fading out to nothing by <see cref="FarDistance"/>), panned by which
/// side of the listener it lies on, and its pitch shifted by how fast source and listener close on
/// each other. A source's spatial blend mixes this with flat, unplaced sound.
/// </summary>
internal static class SpatialMix
{
    public const float NearDistance = 5f;
    public const float FarDistance = 150f;
    public const float SpeedOfSound = 343f;
    /// <summary>A side sound still reaches the far ear a little: full pan would sound like one headphone.</summary>
    private const float PanWidth = 0.85f;

    public static Placement Place(in Ears ears, Vector3 source, Vector3 sourceVelocity, float blend)
    {
        if (blend <= 0f) return Placement.Flat;
        var to = source - ears.Position;
        float d = to.Length();
        float gain = MathF.Min(1f, NearDistance / MathF.Max(d, 0.001f)) * Math.Clamp((FarDistance - d) / (FarDistance * 0.25f), 0f, 1f);
        float pan = 0f, doppler = 1f;
        if (d > 0.01f)
        {
            var dir = to / d;
            pan = Math.Clamp(Vector3.Dot(dir, ears.Right), -1f, 1f) * PanWidth;
            float listenerCloses = Vector3.Dot(ears.Velocity, dir);
            float sourceCloses = -Vector3.Dot(sourceVelocity, dir);
            doppler = Math.Clamp((SpeedOfSound + listenerCloses) / MathF.Max(SpeedOfSound - sourceCloses, 1f), 0.5f, 2f);
        }
        return new Placement(1f + (gain - 1f) * blend, pan * blend, 1f + (doppler - 1f) * blend);
    }
}
