using System.Numerics;

namespace RescueHero.Engine;

/// <summary>
/// Emits and simulates particles in scaled time from the world's seeded random source, so a run is
/// the same for a seed. Particles live in an array the size of <see cref="MaxParticles"/>, taken once,
/// so a frame allocates nothing. Plays when its object becomes active (with <see cref="PlayOnAwake"/>);
/// going inactive stops it and clears its particles. Stopping ends emission and lets the live
/// particles die out.
/// </summary>
public sealed partial class ParticleSystem : Behaviour
{
    private int _maxParticles = 1000;

    public bool PlayOnAwake { get; set; } = true;
    /// <summary>Emission starts over each <see cref="Duration"/> instead of ending.</summary>
    public bool Loop { get; set; } = true;
    /// <summary>Seconds of one emission cycle.</summary>
    public float Duration { get; set; } = 5f;
    /// <summary>Seconds a new particle lives; live particles keep the lifetime they were born with.</summary>
    public float StartLifetime { get; set; } = 5f;

    /// <summary>The most particles alive at once; lowering it removes the excess at once.</summary>
    public int MaxParticles
    {
        get => _maxParticles;
        set
        {
            _maxParticles = Math.Max(0, value);
            if (_count > _maxParticles) _count = _maxParticles;
        }
    }

    /// <summary>Particles per second while emitting.</summary>
    public float EmissionRate { get; set; } = 10f;
    /// <summary>Particles emitted at once at the start of each cycle.</summary>
    public int BurstCount { get; set; }

    public Vector4 StartColor { get; set; } = Vector4.One;
    /// <summary>The colour a particle fades to by the end of its life; null keeps <see cref="StartColor"/>.</summary>
    public Vector4? EndColor { get; set; }
    public float StartSize { get; set; } = 1f;
    /// <summary>The size a particle grows or shrinks to by the end of its life; null keeps <see cref="StartSize"/>.</summary>
    public float? EndSize { get; set; }
    public float StartSpeed { get; set; } = 5f;

    public EmissionShape Shape { get; set; } = EmissionShape.Cone;
    /// <summary>Half-angle of the cone in degrees.</summary>
    public float ConeAngle { get; set; } = 25f;
    /// <summary>Radius of the cone's base disc or of the sphere.</summary>
    public float ShapeRadius { get; set; } = 1f;
    public Vector3 BoxSize { get; set; } = Vector3.One;

    /// <summary>How much of the world's gravity pulls the particles; 0 lets them fly straight.</summary>
    public float GravityModifier { get; set; }
    public ParticleSimulationSpace SimulationSpace { get; set; } = ParticleSimulationSpace.Local;
    public ParticleBlendMode BlendMode { get; set; } = ParticleBlendMode.Alpha;

    [NonSerialized] private Particle[] _particles = Array.Empty<Particle>();
    [NonSerialized] private int _count;
    [NonSerialized] private bool _playing;
    [NonSerialized] private bool _emitting;
    [NonSerialized] private bool _burstDue;
    [NonSerialized] private float _cycleTime;
    [NonSerialized] private double _emissionDebt;

    /// <summary>The live particles, for the renderer.</summary>
    public ReadOnlySpan<Particle> Particles => _particles.AsSpan(0, _count);
    public int ParticleCount => _count;
    /// <summary>Started and not yet stopped; a finished cycle without loop stops once its particles are gone.</summary>
    public bool IsPlaying => _playing;
    public bool IsEmitting => _emitting;
    /// <summary>Has live particles.</summary>
    public bool IsAlive => _count > 0;
    /// <summary>Seconds into the current emission cycle.</summary>
    public float CycleTime => _cycleTime;

    /// <summary>Starts emitting from the start of a cycle; a system already emitting carries on.</summary>
    public void Play()
    {
        if (_playing && _emitting) return;
        _playing = true;
        _emitting = true;
        _burstDue = true;
        _cycleTime = 0f;
        _emissionDebt = 0.0;
    }

    /// <summary>Ends emission; live particles die out unless <paramref name="clear"/> removes them at once.</summary>
    public void Stop(bool clear = false)
    {
        _playing = false;
        _emitting = false;
        if (clear) _count = 0;
    }

    public void Clear() => _count = 0;

    protected internal override void OnBecameActive()
    {
        World!.RenderRegistry.Woke(this);
        if (PlayOnAwake) Play();
    }

    protected internal override void OnBecameInactive()
    {
        World!.RenderRegistry.Slept(this);
        Stop(clear: true);
    }

    protected internal override void FrameStep() => Simulate(Time.FrameDeltaTime);
}
