using System.Numerics;
using RescueHero.Engine;
using RescueHero.Game.Content.Models;

namespace RescueHero.Game.Content.Gameplay;

/// <summary>The particle effects of the rescue: fires with their glow, the extinguisher's foam, the cutter's sparks.</summary>
public static class Effects
{
    private static readonly Material Ember = Parts.Glow("FireGlow", Color.FromBytes(255, 120, 30));

    /// <summary>A fire: flames as particles and a glowing bed as its first child, which the dying fire puts out first.</summary>
    public static SceneObject Fire(string name, float size = 1f)
    {
        var fire = new SceneObject(name).With(new ParticleSystem
        {
            Shape = EmissionShape.Sphere, ShapeRadius = 0.8f * size, EmissionRate = 40f, MaxParticles = 200, StartLifetime = 1.6f,
            StartSpeed = 2.2f, StartSize = 1.1f * size, EndSize = 0.2f, GravityModifier = -0.3f, BlendMode = ParticleBlendMode.Additive,
            StartColor = new Vector4(1f, 0.62f, 0.12f, 1f), EndColor = new Vector4(0.9f, 0.15f, 0.05f, 0f),
            SimulationSpace = ParticleSimulationSpace.World,
        });
        Parts.Add(fire, "Glow", Mesh.Sphere, Ember, new Vector3(0f, 0.15f, 0f), new Vector3(1.8f * size, 0.35f, 1.8f * size));
        return fire;
    }

    /// <summary>White foam from the nozzle, along local +z.</summary>
    public static SceneObject Foam(string name) => new SceneObject(name).With(new ParticleSystem
    {
        Shape = EmissionShape.Cone, ConeAngle = 12f, ShapeRadius = 0.05f, EmissionRate = 60f, MaxParticles = 150, StartLifetime = 0.7f,
        StartSpeed = 7f, StartSize = 0.25f, EndSize = 0.9f, GravityModifier = 0.4f,
        StartColor = new Vector4(0.95f, 0.97f, 1f, 0.9f), EndColor = new Vector4(0.9f, 0.95f, 1f, 0f),
        SimulationSpace = ParticleSimulationSpace.World,
    });

    /// <summary>Bright sparks thrown from the cutter's blade.</summary>
    public static SceneObject Sparks(string name) => new SceneObject(name).With(new ParticleSystem
    {
        Shape = EmissionShape.Cone, ConeAngle = 40f, ShapeRadius = 0.02f, EmissionRate = 50f, MaxParticles = 80, StartLifetime = 0.35f,
        StartSpeed = 5f, StartSize = 0.08f, GravityModifier = 1f, BlendMode = ParticleBlendMode.Additive,
        StartColor = new Vector4(1f, 0.9f, 0.4f, 1f), EndColor = new Vector4(1f, 0.4f, 0.1f, 0f),
        SimulationSpace = ParticleSimulationSpace.World,
    });
}
