namespace RescueHero.Engine;

/// <summary>
/// Scaled and real time. Scaled time is stretched by <see cref="Scale"/>; at scale 0 it stops, and so
/// do physics steps. During a physics step <see cref="DeltaTime"/> reads the fixed step.
/// </summary>
public sealed class Time
{
    /// <summary>Scaled seconds per physics step.</summary>
    public const float FixedDeltaTime = 0.02f;

    private float _scale = 1f;

    public float Scale { get => _scale; set => _scale = Math.Max(0f, value); }

    public float DeltaTime => InPhysicsStep ? FixedDeltaTime : FrameDeltaTime;
    /// <summary>Scaled seconds of this frame.</summary>
    public float FrameDeltaTime { get; private set; }
    /// <summary>Real seconds of this frame.</summary>
    public float RealDeltaTime { get; private set; }
    /// <summary>Scaled seconds since the world began.</summary>
    public double ScaledTime { get; private set; }
    /// <summary>Real seconds since the world began.</summary>
    public double RealTime { get; private set; }
    /// <summary>Scaled time of the physics step being run (or last run).</summary>
    public double FixedTime { get; internal set; }
    public long FrameCount { get; private set; }
    public bool InPhysicsStep { get; internal set; }

    internal void BeginFrame(float realDelta)
    {
        RealDeltaTime = realDelta;
        FrameDeltaTime = realDelta * _scale;
        RealTime += realDelta;
        ScaledTime += FrameDeltaTime;
        FrameCount++;
    }
}
