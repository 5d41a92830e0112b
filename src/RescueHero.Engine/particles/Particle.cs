using System.Numerics;

namespace RescueHero.Engine;

/// <summary>One live particle, as the renderer draws it: a camera-facing quad at a world position.</summary>
public struct Particle
{
    /// <summary>World position, whatever space the system simulates in.</summary>
    public Vector3 Position;
    public float Size;
    /// <summary>Red, green, blue, alpha, each 0..1.</summary>
    public Vector4 Color;
    /// <summary>Velocity in the simulation space, units per second.</summary>
    public Vector3 Velocity;
    public float Age;
    public float Lifetime;
    /// <summary>Position in the simulation space (the emitter's local space or the world).</summary>
    internal Vector3 SimulatedPosition;
}
