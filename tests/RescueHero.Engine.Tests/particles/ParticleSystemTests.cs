/*
 * Checks how a particle system emits, ages, moves and stops, by running frames in a small seeded
 * world and reading back its counts, flags and particles. Make puts the system on an object in
 * that world; a test then advances the world in steps of Step seconds and asserts on the system.
 * Tests that change a setting or move the emitter midway first run at least one frame, so that
 * particles born under the old state exist.
 */
using System.Numerics;

namespace RescueHero.Engine.Tests.Particles;

public class ParticleSystemTests
{
    private const float Step = 0.02f; // 50 frames a second: rates below emit whole particles per frame

    private static (World, ParticleSystem) Make(ParticleSystem system, int seed = 1)
    {
        var world = Frames.NewWorld(seed);
        world.Add(new SceneObject("Fire").With(system));
        return (world, system);
    }

    /// <summary>
    /// One frame at 10 a second is worth a fifth of a particle, so the last case needs the fraction
    /// carried from frame to frame: 25 frames of 0.2 give 5.
    /// </summary>
    [Theory]
    [InlineData(50f, 0, 1f, 50)]
    [InlineData(50f, 20, 0.5f, 45)]
    [InlineData(0f, 20, 2f, 20)]
    [InlineData(10f, 0, 0.5f, 5)]
    public void Emission_count_follows_the_rate_plus_the_burst(float rate, int burst, float seconds, int expected)
    {
        // Lifetime and duration outlast the run, so no particle dies and no second cycle adds
        // another burst. The second case is then 50 * 0.5 + 20 = 45.
        var (world, ps) = Make(new ParticleSystem { EmissionRate = rate, BurstCount = burst, StartLifetime = 100f, Duration = 100f });
        world.RunSeconds(seconds, Step);
        Assert.Equal(expected, ps.ParticleCount);
    }

    [Fact]
    public void The_count_never_exceeds_the_maximum_and_lowering_it_removes_the_excess()
    {
        // 1000 a second is 20 a frame, so the cap of 30 is already reached in the second frame.
        var (world, ps) = Make(new ParticleSystem { EmissionRate = 1000f, MaxParticles = 30 });
        world.RunSeconds(1f, Step);
        Assert.Equal(30, ps.ParticleCount);
        // No frame runs before the next assert: the setter itself has to drop the 29 surplus
        // particles.
        ps.MaxParticles = 1;
        Assert.Equal(1, ps.ParticleCount);
        world.RunSeconds(1f, Step);
        Assert.Equal(1, ps.ParticleCount);
    }

    [Fact]
    public void A_new_start_lifetime_applies_to_particles_born_after_it()
    {
        // A single short cycle keeps the burst from repeating, so the five from the burst and the
        // five from Emit are the whole population.
        var (world, ps) = Make(new ParticleSystem { EmissionRate = 0f, BurstCount = 5, StartLifetime = 1f, Loop = false, Duration = 0.1f });
        world.Run(1, Step);
        ps.StartLifetime = 0.3f;
        ps.Emit(5);
        // After 0.5 s the five with a 0.3 s life are gone and the five born with 1 s remain. Had
        // the new value reached the older ones too, the count would be 0.
        world.RunSeconds(0.5f, Step);
        Assert.Equal(5, ps.ParticleCount);
        world.RunSeconds(0.6f, Step);
        Assert.Equal(0, ps.ParticleCount);
    }

    [Fact]
    public void The_same_seed_gives_the_same_particles_and_another_seed_others()
    {
        // Builds a fresh world per call, so the seed is the only thing that differs between runs.
        // The positions are copied into an array that can be compared after that world is dropped.
        Vector3[] Run(int seed)
        {
            var (world, ps) = Make(new ParticleSystem { Shape = EmissionShape.Sphere, EmissionRate = 25f, GravityModifier = 1f }, seed);
            world.RunSeconds(1f, Step);
            return ps.Particles.ToArray().Select(p => p.Position).ToArray();
        }
        Assert.Equal(Run(7), Run(7));
        Assert.NotEqual(Run(7), Run(8));
    }

    [Fact]
    public void Stop_ends_emission_and_the_live_particles_die_out()
    {
        // Births and deaths balance at rate times lifetime: 50 * 0.5 = 25 live particles.
        var (world, ps) = Make(new ParticleSystem { EmissionRate = 50f, StartLifetime = 0.5f });
        world.RunSeconds(1f, Step);
        Assert.Equal(25, ps.ParticleCount);
        ps.Stop();
        Assert.False(ps.IsPlaying);
        Assert.False(ps.IsEmitting);
        // The first wait is shorter than the 0.5 s lifetime, so some particles must survive it;
        // both waits together make 0.6 s, which outlasts the youngest.
        world.RunSeconds(0.2f, Step);
        Assert.InRange(ps.ParticleCount, 1, 24);
        world.RunSeconds(0.4f, Step);
        Assert.Equal(0, ps.ParticleCount);

        ps.Play();
        world.RunSeconds(0.2f, Step);
        Assert.Equal(10, ps.ParticleCount);
    }

    [Fact]
    public void Without_loop_emission_ends_after_the_duration_and_it_plays_until_the_last_particle_is_gone()
    {
        // The last birth is near 0.5 s and its death near 0.9 s, so after 1 s both flags are down.
        // In the replay, 0.6 s falls between those two moments: emission is over but particles
        // still live.
        var (world, ps) = Make(new ParticleSystem { Loop = false, Duration = 0.5f, EmissionRate = 50f, StartLifetime = 0.4f });
        world.RunSeconds(1f, Step);
        Assert.False(ps.IsEmitting);
        Assert.False(ps.IsPlaying);
        Assert.Equal(0, ps.ParticleCount);

        ps.Play();
        world.RunSeconds(0.6f, Step);
        Assert.False(ps.IsEmitting);
        Assert.True(ps.IsPlaying);
        Assert.True(ps.IsAlive);
    }

    [Fact]
    public void A_looping_system_bursts_at_the_start_of_every_cycle()
    {
        // Bursts fall at 0, 1 and 2 s, and the 10 s lifetime keeps them all alive: 3 * 3 = 9.
        var (world, ps) = Make(new ParticleSystem { EmissionRate = 0f, BurstCount = 3, Duration = 1f, StartLifetime = 10f });
        world.RunSeconds(2.5f, Step);
        Assert.Equal(9, ps.ParticleCount);
    }

    [Fact]
    public void Going_inactive_clears_the_particles_and_becoming_active_plays_only_with_play_on_awake()
    {
        var (world, ps) = Make(new ParticleSystem { EmissionRate = 50f });
        world.RunSeconds(0.5f, Step);
        // Deactivation takes effect at once, with no frame in between, and so does the restart on
        // activation.
        ps.SceneObject.SetActive(false);
        Assert.Equal(0, ps.ParticleCount);
        Assert.False(ps.IsPlaying);
        ps.SceneObject.SetActive(true);
        Assert.True(ps.IsPlaying);

        var (world2, idle) = Make(new ParticleSystem { PlayOnAwake = false, EmissionRate = 50f });
        world2.RunSeconds(0.5f, Step);
        Assert.False(idle.IsPlaying);
        Assert.Equal(0, idle.ParticleCount);
    }

    [Fact]
    public void Colour_and_size_run_from_start_to_end_over_a_lifetime()
    {
        var (world, ps) = Make(new ParticleSystem
        {
            EmissionRate = 0f, BurstCount = 1, StartLifetime = 1f, Loop = false, Duration = 0.01f,
            StartColor = new Vector4(1, 0.5f, 0, 1), EndColor = new Vector4(1, 0.5f, 0, 0), StartSize = 1f, EndSize = 3f,
        });
        // The first frame only gives birth to the particle. Its age must start from zero here: 0.5
        // s later alpha is 0.5 and size 1 + 2 * 0.5 = 2, whereas one extra frame of age would give
        // 2.04 and fail.
        world.Run(1, Step);
        world.RunSeconds(0.5f, Step);
        var p = ps.Particles[0];
        Assert.Equal(0.5f, p.Color.W, 2);
        Assert.Equal(2f, p.Size, 2);
    }

    [Theory]
    [InlineData(ParticleSimulationSpace.Local, 10f)]
    [InlineData(ParticleSimulationSpace.World, 0f)]
    public void Local_particles_move_with_the_emitter_and_world_ones_stay(ParticleSimulationSpace space, float expectedX)
    {
        // Zero speed and zero radius put the particle exactly on the emitter, so any change in X
        // comes from moving the emitter. The expected 10 for local space shows that Particles
        // reports world positions in both modes.
        var (world, ps) = Make(new ParticleSystem { SimulationSpace = space, EmissionRate = 0f, BurstCount = 1, StartSpeed = 0f, ShapeRadius = 0f });
        world.Run(1, Step);
        ps.Transform.Position = new Vector3(10, 0, 0);
        world.Run(1, Step);
        Assert.Equal(expectedX, ps.Particles[0].Position.X, 3);
    }

    [Fact]
    public void Gravity_pulls_particles_down_by_its_modifier()
    {
        // Half of 9.81 over one second gives a speed of 4.905 and a drop of about 2.45; the
        // position range leaves room for the error of stepping in 0.02 s frames.
        var (world, ps) = Make(new ParticleSystem { EmissionRate = 0f, BurstCount = 1, StartSpeed = 0f, ShapeRadius = 0f, GravityModifier = 0.5f, SimulationSpace = ParticleSimulationSpace.World });
        world.Run(1, Step);
        world.RunSeconds(1f, Step);
        var p = ps.Particles[0];
        Assert.Equal(-4.905f, p.Velocity.Y, 2);
        Assert.InRange(p.Position.Y, -2.6f, -2.3f);
    }

    [Fact]
    public void Cone_particles_fly_out_along_the_emitter_forward_within_the_angle()
    {
        var world = Frames.NewWorld();
        var ps = new ParticleSystem { EmissionRate = 0f, BurstCount = 200, ConeAngle = 30f, SimulationSpace = ParticleSimulationSpace.World };
        var emitter = new SceneObject("Hose").With(ps);
        // Turned before the object joins the world, so the burst in the first frame already uses
        // this direction.
        emitter.Transform.Rotation = Rotations.FromEuler(0, 90, 0); // forward is +X
        world.Add(emitter);
        world.Run(1, Step);
        foreach (var p in ps.Particles.ToArray())
        {
            var dir = Vector3.Normalize(p.Velocity);
            // For a unit vector, X is the cosine of its angle to +X, so staying within 30 degrees
            // means X of at least about 0.866. The small margin absorbs float rounding.
            Assert.True(dir.X >= MathF.Cos(30f * Rotations.Deg2Rad) - 1e-4f, $"{dir} leaves the cone");
        }
    }
}
