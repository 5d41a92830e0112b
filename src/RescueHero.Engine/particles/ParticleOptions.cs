namespace RescueHero.Engine;

/// <summary>Where new particles start and which way they fly.</summary>
public enum EmissionShape
{
    /// <summary>From a disc of <see cref="ParticleSystem.ShapeRadius"/> along local +Z, spreading up to <see cref="ParticleSystem.ConeAngle"/> at the rim.</summary>
    Cone,
    /// <summary>From inside a ball of <see cref="ParticleSystem.ShapeRadius"/>, outwards.</summary>
    Sphere,
    /// <summary>From inside a box of <see cref="ParticleSystem.BoxSize"/>, along local +Z.</summary>
    Box,
}

/// <summary>Whether particles move with their emitter (local) or stay where they were emitted (world).</summary>
public enum ParticleSimulationSpace { Local, World }

/// <summary>How the renderer blends particle quads: added light (fire, sparks) or alpha-blended (smoke).</summary>
public enum ParticleBlendMode { Additive, Alpha }
