/*
 * Moves the particle system forward one step at a time and creates its new particles. Simulate
 * first ages, moves and recolours the live particles, then pays out any due burst and the steady
 * rate through Emit, which asks EmissionPoint for each start point and direction. Live particles
 * fill the front of the shared array up to the count, in no fixed order. Play must have set the
 * emission flags before a step emits by itself, while Emit works without it.
 */
using System.Numerics;

namespace RescueHero.Engine;

public sealed partial class ParticleSystem
{
    private const float Gravity = 9.81f;

    /// <summary>Emits <paramref name="count"/> particles now, as far as <see cref="MaxParticles"/> allows.</summary>
    public void Emit(int count)
    {
        if (count <= 0 || World is null) return;
        // Grows on the first emission, or after the maximum was raised, and keeps the live
        // particles.
        if (_particles.Length < _maxParticles) Array.Resize(ref _particles, _maxParticles);
        var toWorld = Transform.LocalToWorld;
        var rotation = Transform.Rotation;
        for (int n = 0; n < count && _count < _maxParticles; n++)
        {
            EmissionPoint(out var position, out var direction);
            var velocity = direction * StartSpeed;
            if (SimulationSpace == ParticleSimulationSpace.World)
            {
                position = Vector3.Transform(position, toWorld);
                // Only the rotation applies here, so the emitter's scale shifts start points but
                // not speed.
                velocity = Vector3.Transform(velocity, rotation);
            }
            // The slot may hold a dead particle's data, so every field is set below.
            ref var p = ref _particles[_count++];
            p.SimulatedPosition = position;
            p.Position = SimulationSpace == ParticleSimulationSpace.World ? position : Vector3.Transform(position, toWorld);
            p.Velocity = velocity;
            p.Age = 0f;
            // The floor keeps age divided by lifetime finite.
            p.Lifetime = Math.Max(1e-4f, StartLifetime);
            p.Size = StartSize;
            p.Color = StartColor;
        }
    }

    /// <summary>Ages, moves and fades the live particles, then emits this step's new ones.</summary>
    private void Simulate(float delta)
    {
        var toWorld = Transform.LocalToWorld;
        var pull = new Vector3(0f, -Gravity * GravityModifier * delta, 0f);
        bool local = SimulationSpace == ParticleSimulationSpace.Local;
        // Local positions are later turned by the emitter, so world-down is turned back first to
        // stay down on screen.
        if (local) pull = Vector3.Transform(pull, Quaternion.Inverse(Transform.Rotation));
        var endColor = EndColor ?? StartColor;
        float endSize = EndSize ?? StartSize;

        for (int i = 0; i < _count; i++)
        {
            ref var p = ref _particles[i];
            p.Age += delta;
            if (p.Age >= p.Lifetime)
            {
                // The last live particle fills the gap, and stepping back makes the loop visit it
                // at this same index.
                _particles[i--] = _particles[--_count];
                continue;
            }
            p.Velocity += pull;
            p.SimulatedPosition += p.Velocity * delta;
            p.Position = local ? Vector3.Transform(p.SimulatedPosition, toWorld) : p.SimulatedPosition;
            float life = p.Age / p.Lifetime;
            p.Size = StartSize + (endSize - StartSize) * life;
            p.Color = Vector4.Lerp(StartColor, endColor, life);
        }

        if (!_emitting)
        {
            if (_count == 0) _playing = false; // a finished cycle plays on until its last particle is gone
            return;
        }
        if (_burstDue)
        {
            _burstDue = false;
            Emit(BurstCount);
        }
        // Fractions carry over: at rate 10 and steps of 0.016 s the debt grows by 0.16, so the
        // seventh step reaches 1.12, emits one and keeps 0.12.
        _emissionDebt += (double)EmissionRate * delta;
        int due = (int)(_emissionDebt + 1e-6); // rounding must not lose the particle a whole second owes
        _emissionDebt = Math.Max(0.0, _emissionDebt - due);
        Emit(due);

        _cycleTime += delta;
        if (_cycleTime < Duration) return;
        if (Loop)
        {
            // Subtracting keeps the overshoot, so cycles don't drift; the burst follows in the
            // next step.
            _cycleTime -= Duration;
            _burstDue = true;
        }
        else _emitting = false;
    }

    /// <summary>A start point and unit direction in the emitter's local space, by <see cref="Shape"/>.</summary>
    private void EmissionPoint(out Vector3 position, out Vector3 direction)
    {
        var random = World!.Random;
        switch (Shape)
        {
            case EmissionShape.Sphere:
            {
                float z = random.Value * 2f - 1f;
                float phi = random.Value * MathF.Tau;
                float ring = MathF.Sqrt(1f - z * z);
                direction = new Vector3(ring * MathF.Cos(phi), ring * MathF.Sin(phi), z);
                // Volume grows with the cube of the radius, so the cube root spreads points
                // evenly: 0.125 gives half the radius.
                position = direction * (ShapeRadius * MathF.Cbrt(random.Value));
                return;
            }
            case EmissionShape.Box:
                position = new Vector3(random.Value - 0.5f, random.Value - 0.5f, random.Value - 0.5f) * BoxSize;
                direction = Vector3.UnitZ;
                return;
            default:
            {
                // Points further out on the base disc lean further out, up to the cone's angle at the rim.
                float reach = MathF.Sqrt(random.Value);
                float phi = random.Value * MathF.Tau;
                var radial = new Vector3(MathF.Cos(phi), MathF.Sin(phi), 0f);
                // A draw of 0.25 gives reach 0.5: half the radius and, at 25 degrees, a 12.5
                // degree tilt.
                float tilt = ConeAngle * Rotations.Deg2Rad * reach;
                position = radial * (ShapeRadius * reach);
                direction = radial * MathF.Sin(tilt) + Vector3.UnitZ * MathF.Cos(tilt);
                return;
            }
        }
    }
}
