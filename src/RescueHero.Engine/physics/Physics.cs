using System.Numerics;
using Jitter2.Collision;
using JWorld = Jitter2.World;

namespace RescueHero.Engine;

/// <summary>
/// The physics of one world, on Jitter2: rigid bodies and solid colliders are Jitter2 bodies and
/// shapes; trigger volumes live in a tree of our own and are matched against moving bodies and
/// characters each physics step. Events go out after the Jitter2 step, on the main thread. Jitter2
/// runs single-threaded in substeps of at most 1/60 s, so a run repeats exactly for a seed.
/// Behaviours reach it as <c>Physics</c>, the world as <see cref="World.Physics"/>.
/// </summary>
public sealed partial class Physics
{
    public const int AllLayers = ~0;
    /// <summary>Longest Jitter2 step; the engine's fixed step is split into substeps no longer than this.</summary>
    private const float MaxSubstep = 1f / 60f;

    private readonly World _world;
    internal readonly JWorld Jitter;
    /// <summary>Trigger volumes only; Jitter2's own tree holds the solid shapes.</summary>
    internal readonly DynamicTree Triggers = new(static (_, _) => false);

    private readonly SlotList<ColliderEntry> _statics = new();
    private readonly SlotList<ColliderEntry> _triggerEntries = new();
    private readonly SlotList<BodyEntry> _bodies = new();
    private readonly Dictionary<ulong, ColliderEntry> _byShapeId = new();
    private bool _staticGeometryMayHaveMoved;
    private int _nextId;
    private readonly long _unmanagedBytes;

    internal Physics(World world)
    {
        _world = world;
        Jitter = new JWorld();
        Jitter.Gravity = new Vector3(0f, -9.81f, 0f);
        // Jitter2's regular solver, even on one thread, does not always solve contacts in the same order
        // from one process to the next (a stunt run under load came out a frame apart); this mode does.
        Jitter.SolveMode = Jitter2.SolveMode.Deterministic;
        // Jitter2 keeps its buffers in unmanaged memory; tell the collector, so dropped worlds go soon.
        _unmanagedBytes = Jitter.RawData.TotalBytesAllocated;
        GC.AddMemoryPressure(_unmanagedBytes);
    }

    // Jitter2's world has no finalizer of its own; a dropped world frees its buffers here.
    ~Physics()
    {
        Jitter.Dispose();
        GC.RemoveMemoryPressure(_unmanagedBytes);
    }

    public Vector3 Gravity
    {
        get => Jitter.Gravity;
        set => Jitter.Gravity = value;
    }

    /// <summary>Seconds of one Jitter2 substep for an engine step of <paramref name="step"/> seconds.</summary>
    internal static (int Count, float Seconds) Substeps(float step)
    {
        int n = Math.Max(1, (int)MathF.Ceiling(step / MaxSubstep - 1e-4f));
        return (n, step / n);
    }
}
