using System.Numerics;
using RescueHero.Engine;
using RescueHero.Game.Content.Audio;
using RescueHero.Game.Content.Models;
using RescueHero.Game.Scenes.Jungle;
using RescueHero.Game.Util;

namespace RescueHero.Game.Content.Openings;

/// <summary>The vehicles and effects of the jungle openings, built from primitives.</summary>
public static class JungleProps
{
    private static readonly Material TruckRed = Parts.Paint("TruckRed", Color.FromBytes(180, 50, 40));
    private static readonly Material PickupBlue = Parts.Paint("PickupBlue", Color.FromBytes(50, 90, 160));
    private static readonly Material Olive = Parts.Paint("LauncherOlive", Color.FromBytes(90, 100, 60));
    private static readonly Material Crate = Parts.Paint("Crate", Color.FromBytes(150, 110, 60));
    private static readonly Material MissileWhite = Parts.Paint("MissileWhite", Color.FromBytes(230, 230, 225));
    private static readonly Material BloodRed = Parts.Paint("BloodPool", Color.FromBytes(120, 10, 14));
    private static readonly Material Flame = Parts.Glow("MissileFlame", Color.FromBytes(255, 170, 40));

    /// <summary>
    /// A village truck facing +z, its root tagged "DrivingCar" with a solid box on a kinematic body (it drives on a
    /// path), child 0 the body whose "Death" clip is the jolt of a hard stop.
    /// </summary>
    public static SceneObject Truck(string name, bool pickup = false)
    {
        var truck = new SceneObject(name) { Tag = HitAnimal.CarTag };
        // Its engine is heard where it is: louder, higher and panned as it comes and passes.
        truck.Add(new AudioSource { Clip = GameClips.Engine, Loop = true, SpatialBlend = 1f, Volume = 0.8f, Pitch = 0.9f });
        var body = truck.AddChild(new SceneObject("Body"));
        var paint = pickup ? PickupBlue : TruckRed;
        Parts.Box(body, "Cab", paint, new Vector3(0f, 1.45f, 1.3f), new Vector3(2.2f, 1.5f, 1.6f));
        Parts.Box(body, "Windscreen", ModelMaterials.Glass, new Vector3(0f, 1.7f, 2.11f), new Vector3(1.9f, 0.7f, 0.05f));
        Parts.Box(body, "Chassis", ModelMaterials.Trim, new Vector3(0f, 0.6f, 0f), new Vector3(2.2f, 0.3f, 5f));
        Parts.Box(body, "Bumper", ModelMaterials.Trim, new Vector3(0f, 0.6f, 2.5f), new Vector3(2.3f, 0.35f, 0.2f));
        Parts.Box(body, "LampL", ModelMaterials.HeadLamp, new Vector3(-0.8f, 0.95f, 2.12f), new Vector3(0.3f, 0.2f, 0.05f));
        Parts.Box(body, "LampR", ModelMaterials.HeadLamp, new Vector3(0.8f, 0.95f, 2.12f), new Vector3(0.3f, 0.2f, 0.05f));
        if (pickup) Parts.Box(body, "Bed", paint, new Vector3(0f, 1f, -1.2f), new Vector3(2.2f, 0.6f, 2.4f));
        else Parts.Box(body, "Load", Crate, new Vector3(0f, 1.7f, -1.1f), new Vector3(2.2f, 2f, 2.8f));
        Parts.FourWheels(body, 1f, 1.6f, 0.45f, 0.9f, 0.35f);
        body.Add(Legacy(BrakeJolt()));
        JungleStage.Body(truck, new Vector3(2.3f, 2.2f, 5.2f), new Vector3(0f, 1.1f, 0f), trigger: false);
        return truck;
    }

    /// <summary>The missile launcher truck: a flat bed with two tubes pointing up and forward.</summary>
    public static SceneObject Launcher(string name)
    {
        var l = new SceneObject(name);
        Parts.Box(l, "Cab", Olive, new Vector3(0f, 1.4f, 1.6f), new Vector3(2.2f, 1.4f, 1.4f));
        Parts.Box(l, "Bed", Olive, new Vector3(0f, 0.8f, -0.4f), new Vector3(2.2f, 0.4f, 4f));
        foreach (float x in new[] { -0.6f, 0.6f })
            Parts.Add(l, "Tube", Mesh.Cylinder, ModelMaterials.Trim, new Vector3(x, 1.7f, -0.6f), new Vector3(0.5f, 2.4f, 0.5f), new Vector3(60f, 0f, 0f));
        Parts.FourWheels(l, 1f, 1.5f, 0.45f, 0.9f, 0.35f);
        return l;
    }

    private static LegacyAnimation Legacy(params AnimationClip[] clips)
    {
        var anim = new LegacyAnimation { PlayAutomatically = false };
        anim.Clips.AddRange(clips);
        return anim;
    }

    /// <summary>The body dips its nose, rocks back and settles.</summary>
    private static AnimationClip BrakeJolt()
    {
        var clip = new AnimationClip("Death", 0.9f);
        clip.Tracks.Add(KeyframeTrack.Rotations("",
            RotationKey.Euler(0f, Vector3.Zero), RotationKey.Euler(0.2f, new(5f, 0f, 0f)),
            RotationKey.Euler(0.5f, new(-2f, 0f, 0f)), RotationKey.Euler(0.9f, Vector3.Zero)));
        return clip;
    }

    private static ParticleSystem Particles(Vector4 colour, float size, float speed, float life, int burst, float rate, bool loop, bool additive, float gravity = 0f) => new()
    {
        StartColor = colour, EndColor = colour with { W = 0f }, StartSize = size, EndSize = size * 0.4f, StartSpeed = speed,
        StartLifetime = life, BurstCount = burst, EmissionRate = rate, Loop = loop, Duration = loop ? 1f : life,
        MaxParticles = Math.Max(16, burst + (int)(rate * life) + 8), GravityModifier = gravity, Shape = EmissionShape.Sphere, ShapeRadius = 0.1f,
        BlendMode = additive ? ParticleBlendMode.Additive : ParticleBlendMode.Alpha, SimulationSpace = ParticleSimulationSpace.World,
    };

    /// <summary>A spurt of blood, inactive until the scene switches it on.</summary>
    public static SceneObject BloodSpurt(SceneObject parent, Vector3 at)
    {
        var b = JungleStage.Place(parent, new SceneObject("BloodParticles").With(Particles(new(0.6f, 0.02f, 0.03f, 1f), 0.12f, 1.6f, 0.8f, 30, 12f, loop: false, additive: false, gravity: 1f)), at);
        b.SetActive(false);
        return b;
    }

    /// <summary>A dark pool on the ground, inactive until the scene switches it on.</summary>
    public static SceneObject BloodPool(SceneObject parent, string name, Vector3 at, float size = 1.2f)
    {
        var pool = JungleStage.Place(parent, new SceneObject(name), at);
        Parts.Add(pool, "Pool", Mesh.Cylinder, BloodRed, new Vector3(0f, 0.02f, 0f), new Vector3(size, 0.02f, size * 0.8f));
        pool.SetActive(false);
        return pool;
    }

    /// <summary>The flash at a gun's mouth: one burst when played.</summary>
    public static ParticleSystem Muzzle(SceneObject parent, Vector3 at)
    {
        var fx = Particles(new(1f, 0.85f, 0.4f, 1f), 0.35f, 3f, 0.15f, 24, 0f, loop: false, additive: true);
        fx.PlayOnAwake = false;
        JungleStage.Place(parent, new SceneObject("Muzzle").With(fx), at);
        return fx;
    }

    /// <summary>Sparks crackling from a point, inactive until switched on.</summary>
    public static SceneObject Sparks(SceneObject parent, string name, Vector3 at)
    {
        var s = JungleStage.Place(parent, new SceneObject(name).With(Particles(new(1f, 0.95f, 0.6f, 1f), 0.08f, 4f, 0.5f, 40, 60f, loop: true, additive: true, gravity: 1f)), at);
        s.SetActive(false);
        return s;
    }

    /// <summary>A blast template: a flash of fire and a column of smoke; the copy goes after a few seconds.</summary>
    public static SceneObject Explosion()
    {
        var e = new SceneObject("Explosion").With(Particles(new(1f, 0.55f, 0.15f, 1f), 3f, 6f, 1f, 90, 0f, loop: false, additive: true));
        e.AddChild(new SceneObject("Smoke").With(Particles(new(0.25f, 0.24f, 0.22f, 0.8f), 3.5f, 2.5f, 3f, 30, 10f, loop: false, additive: false, gravity: -0.15f)));
        e.Add(new AudioSource { Clip = GameClips.Explosion, SpatialBlend = 0.5f, Volume = 0.7f });
        e.Add(new DestroyThis());
        return e;
    }

    /// <summary>A missile template: it leaves its launcher at <paramref name="speed"/> along its forward, trailing flame, and goes after a few seconds.</summary>
    public static SceneObject Missile(float speed)
    {
        var m = new SceneObject("Misile");
        m.Add(new AudioSource { Clip = GameClips.Wind, Loop = true, SpatialBlend = 1f, Volume = 0.8f, Pitch = 2f }); // the rush of its flight
        Parts.Add(m, "Tube", Mesh.Cylinder, MissileWhite, Vector3.Zero, new Vector3(0.35f, 1.6f, 0.35f), new Vector3(90f, 0f, 0f));
        Parts.Add(m, "Nose", Mesh.Cone, CrossRed, new Vector3(0f, 0f, 0.95f), new Vector3(0.35f, 0.4f, 0.35f), new Vector3(90f, 0f, 0f));
        Parts.Add(m, "Flame", Mesh.Sphere, Flame, new Vector3(0f, 0f, -0.9f), new Vector3(0.3f, 0.3f, 0.5f));
        m.AddChild(new SceneObject("Trail").With(Particles(new(0.85f, 0.85f, 0.85f, 0.7f), 0.5f, 0.5f, 1.2f, 0, 30f, loop: true, additive: false)))
            .Transform.LocalPosition = new Vector3(0f, 0f, -1f);
        m.Add(new Rigidbody { UseGravity = false, Drag = 0f });
        m.Add(new SphereCollider { Radius = 0.3f });
        m.Add(new StartVelocity { Speed = speed });
        m.Add(new DestroyThis());
        return m;
    }

    private static readonly Material CrossRed = ModelMaterials.CrossRed;
}
