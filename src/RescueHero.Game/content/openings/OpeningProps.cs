/*
 * Builds scene props in code by hanging primitive parts under a named root object, which is
 * returned for the caller to place. Parts are given by centre and size with the ground at y = 0,
 * so a car or a station placed at ground level stands on it. Larger props reuse smaller ones:
 * PoliceCar starts from Car, and Lorry hangs a Tyre on its rear axle. The class holds no state
 * beyond its name constants; motion, blinking and particles come from components on the objects,
 * which an opening shows, plays or hands to its scene behaviour.
 */
using System.Numerics;
using RescueHero.Engine;
using RescueHero.Game.Content.Models;
using RescueHero.Game.Util;

namespace RescueHero.Game.Content.Openings;

/// <summary>
/// The props of the opening scenes, from primitives: cars, police cars with flashing lights, a lorry with a tyre
/// that can roll off, a bicycle, the petrol station, and the effects (sparks, a blast, fire, smoke, a muzzle
/// flash) and the bullet.
/// </summary>
public static class OpeningProps
{
    /// <summary>
    /// A scene rolls the tyre by setting this bool on the tyre's Animator. The transition's
    /// condition and the controller's parameter both use the constant, so the names cannot drift
    /// apart.
    /// </summary>
    public const string TyreOut = "TyreOut";
    /// <summary>
    /// Wheel names both the child object and the target of the animation track in Tyre; the two
    /// must match or the track has nothing to move.
    /// </summary>
    private const string OnAxle = "OnAxle", RollOff = "RollOff", Wheel = "Wheel";

    /// <summary>A saloon car facing +z, 4.3 long; its body wears <paramref name="paint"/> (a material a scene may retexture).</summary>
    public static SceneObject Car(string name, Material paint)
    {
        var v = new SceneObject(name);
        // The axle height is half the diameter, 0.72 / 2 = 0.36, so the wheels touch the ground at
        // y = 0. Change the two together.
        Parts.FourWheels(v, halfTrack: 0.82f, halfBase: 1.35f, axleHeight: 0.36f, diameter: 0.72f, width: 0.3f);
        // The body spans y 0.39 to 1.01, the cabin 1.00 to 1.56 and the roof 1.55 to 1.61. Each
        // overlaps the one below by 0.01, so no gap shows between them.
        Parts.Box(v, "Body", paint, new Vector3(0f, 0.7f, 0f), new Vector3(1.8f, 0.62f, 4.3f));
        Parts.Box(v, "Cabin", ModelMaterials.Glass, new Vector3(0f, 1.28f, -0.25f), new Vector3(1.6f, 0.56f, 2.1f));
        Parts.Box(v, "Roof", paint, new Vector3(0f, 1.58f, -0.25f), new Vector3(1.62f, 0.06f, 1.9f));
        foreach (float x in new[] { -1f, 1f })
        {
            string s = x < 0 ? "Left" : "Right";
            // The body ends at z = 2.15 and the lamp reaches 2.175, so the lamp stands a little
            // proud of the bodywork instead of being buried in it.
            Parts.Box(v, s + "HeadLamp", ModelMaterials.HeadLamp, new Vector3(0.6f * x, 0.78f, 2.16f), new Vector3(0.36f, 0.14f, 0.03f));
            Parts.Box(v, s + "TailLamp", ModelMaterials.LampRed, new Vector3(0.62f * x, 0.8f, -2.16f), new Vector3(0.34f, 0.14f, 0.03f));
        }
        return v;
    }

    /// <summary>
    /// Body and roof share the one material made here, so a new texture on it changes both.
    /// </summary>
    public static SceneObject Car(string name, Color color) => Car(name, Parts.Paint(name + "Paint", color));

    /// <summary>A white police car with a blue and red light bar that blinks.</summary>
    public static SceneObject PoliceCar(string name)
    {
        var car = Car(name, Color.FromBytes(240, 242, 246));
        // At 1.82 wide against the body's 1.8, the stripe stands out 0.01 on each side. At equal
        // widths the two surfaces would coincide and flicker.
        Parts.Box(car, "Stripe", Parts.Paint("PoliceBlue", Color.FromBytes(30, 70, 170)), new Vector3(0f, 0.72f, 0f), new Vector3(1.82f, 0.16f, 3.6f));
        var bar = Parts.Box(car, "LightBar", ModelMaterials.Trim, new Vector3(0f, 1.68f, -0.25f), new Vector3(1.2f, 0.12f, 0.3f));
        Flasher(car, "BlueLamp", ModelMaterials.LampBlue, new Vector3(-0.35f, 1.8f, -0.25f), Color.FromBytes(40, 120, 255));
        Flasher(car, "RedLamp", ModelMaterials.LampRed, new Vector3(0.35f, 1.8f, -0.25f), Color.FromBytes(255, 40, 40));
        _ = bar;
        return car;
    }

    private static void Flasher(SceneObject car, string name, Material glow, Vector3 at, Color color)
    {
        var lamp = Parts.Box(car, name, glow, at, new Vector3(0.45f, 0.14f, 0.26f));
        var light = lamp.AddChild(new SceneObject(name + "Light").With(new Light { Kind = LightKind.Point, Color = color, Intensity = 2.5f, Range = 9f, CastShadows = false }));
        // Each lamp gets its own LightOnOff, placed on the light's child object and not on the
        // lamp box.
        light.Add(new LightOnOff());
    }

    /// <summary>A box lorry facing +z; its rear left tyre is a separate object (see <see cref="Tyre"/>) the scene may send rolling.</summary>
    public static SceneObject Lorry(string name, out SceneObject looseTyre)
    {
        var v = new SceneObject(name);
        var paint = Parts.Paint(name + "Cab", Color.FromBytes(30, 120, 200));
        Parts.Box(v, "Cab", paint, new Vector3(0f, 1.6f, 2.6f), new Vector3(2.3f, 2.2f, 1.9f));
        Parts.Box(v, "Windscreen", ModelMaterials.Glass, new Vector3(0f, 2.1f, 3.56f), new Vector3(2.0f, 0.8f, 0.04f));
        Parts.Box(v, "Box", Parts.Paint(name + "Box", Color.FromBytes(236, 236, 230)), new Vector3(0f, 2.0f, -1.4f), new Vector3(2.4f, 2.8f, 5.6f));
        Parts.Box(v, "Chassis", ModelMaterials.Trim, new Vector3(0f, 0.6f, 0f), new Vector3(2.0f, 0.3f, 7.4f));
        Parts.Wheel(v, "WheelLF", new Vector3(-1.05f, 0.5f, 2.5f), 1f, 0.4f);
        Parts.Wheel(v, "WheelRF", new Vector3(1.05f, 0.5f, 2.5f), 1f, 0.4f);
        Parts.Wheel(v, "WheelRB", new Vector3(1.05f, 0.5f, -2.6f), 1f, 0.4f);
        // Only three wheels are fixed above. Tyre fills the rear left place and goes back through
        // the out parameter, so the scene can reach its Animator without searching the lorry.
        looseTyre = v.AddChild(Tyre(name + "Tyre"));
        // The height is 0 here, not 0.5 as for the fixed wheels, because Tyre already lifts its
        // wheel by 0.5 inside its own root.
        looseTyre.Transform.LocalPosition = new Vector3(-1.05f, 0f, -2.6f);
        return v;
    }

    /// <summary>A tyre whose animator rolls it off to the left and lays it down once its bool "TyreOut" is set.</summary>
    public static SceneObject Tyre(string name)
    {
        var tyre = new SceneObject(name);
        // The animation moves this inner object and leaves the root alone, so the tyre rolls
        // relative to wherever its root was placed, on a lorry or by itself.
        var wheel = tyre.AddChild(new SceneObject(Wheel));
        wheel.Transform.LocalPosition = new Vector3(0f, 0.5f, 0f);
        Parts.Wheel(wheel, "Rubber", Vector3.Zero, 1f, 0.4f);
        // The first key equals the wheel's resting position, so the roll starts without a jump.
        // The wheel makes two full turns (720 degrees) by 2.6 s, then tips over. At 4 s it is
        // turned 90 degrees about z with its centre 0.2 up, half its 0.4 width, so it lies flat on
        // the ground.
        var roll = new AnimatorState(RollOff)
        {
            Length = 4f,
            Tracks =
            {
                new KeyframeTrack(Wheel,
                    [new(0f, new Vector3(0f, 0.5f, 0f)), new(2.6f, new Vector3(-4.5f, 0.5f, 9f)), new(3.4f, new Vector3(-5.2f, 0.35f, 10.2f)), new(4f, new Vector3(-5.3f, 0.2f, 10.4f))],
                    [RotationKey.Euler(0f, Vector3.Zero), RotationKey.Euler(1.3f, new Vector3(360f, -10f, 0f)), RotationKey.Euler(2.6f, new Vector3(720f, -20f, 0f)),
                     RotationKey.Euler(3.4f, new Vector3(760f, -20f, 60f)), RotationKey.Euler(4f, new Vector3(770f, -20f, 90f))]),
            },
        };
        var layer = new AnimatorLayer("Base Layer") { DefaultState = OnAxle };
        layer.States.Add(new AnimatorState(OnAxle));
        layer.States.Add(roll);
        // A duration of 0 switches states at once, with no blend. This is the layer's only
        // transition, so clearing the bool later does not put the tyre back on its axle.
        layer.Transitions.Add(new AnimatorTransition(OnAxle, RollOff, [AnimatorCondition.True(TyreOut)]) { Duration = 0f });
        var controller = new AnimatorController { Layers = { layer } };
        controller.Parameters.Add(AnimatorParameter.Bool(TyreOut));
        tyre.Add(new Animator { Controller = controller });
        return tyre;
    }

    /// <summary>A bicycle lying on its side.</summary>
    public static SceneObject FallenBicycle(string name)
    {
        var bike = new SceneObject(name);
        var frame = Parts.Paint(name + "Frame", Color.FromBytes(220, 40, 40));
        // The bicycle is modelled upright under this object and tipped over as one piece, so the
        // part positions below read as on a standing bicycle.
        var tilted = bike.AddChild(new SceneObject("Tilted"));
        tilted.Transform.LocalRotation = Rotations.FromEuler(0f, 0f, 80f);
        // The lift keeps the lower end of the handlebar out of the ground: tilted by 80 degrees,
        // that end falls to about -0.10, and 0.12 brings it to about 0.02.
        tilted.Transform.LocalPosition = new Vector3(0f, 0.12f, 0f);
        foreach (float z in new[] { -0.55f, 0.55f })
            Parts.Add(tilted, z < 0 ? "RearWheel" : "FrontWheel", Mesh.Cylinder, ModelMaterials.Tyre, new Vector3(0f, 0.35f, z), new Vector3(0.7f, 0.05f, 0.7f), new Vector3(0f, 0f, 90f));
        Parts.Box(tilted, "Bar", frame, new Vector3(0f, 0.6f, 0f), new Vector3(0.06f, 0.06f, 1.0f), new Vector3(-10f, 0f, 0f));
        Parts.Box(tilted, "Down", frame, new Vector3(0f, 0.48f, 0.2f), new Vector3(0.06f, 0.06f, 0.7f), new Vector3(40f, 0f, 0f));
        Parts.Box(tilted, "Seat", ModelMaterials.Trim, new Vector3(0f, 0.78f, -0.35f), new Vector3(0.14f, 0.06f, 0.26f));
        Parts.Box(tilted, "Handlebar", ModelMaterials.Trim, new Vector3(0f, 0.85f, 0.5f), new Vector3(0.5f, 0.05f, 0.05f));
        return bike;
    }

    /// <summary>Pumps under a canopy, facing +z.</summary>
    public static SceneObject PetrolStation(string name)
    {
        var station = new SceneObject(name);
        var red = Parts.Paint("StationRed", Color.FromBytes(210, 40, 40));
        var white = Parts.Paint("StationWhite", Color.FromBytes(240, 240, 236));
        Parts.Box(station, "Canopy", white, new Vector3(0f, 4.6f, 0f), new Vector3(12f, 0.5f, 7f));
        Parts.Box(station, "CanopyBand", red, new Vector3(0f, 4.6f, 0f), new Vector3(12.1f, 0.3f, 7.1f));
        // The pillars reach y = 4.4 and the canopy's underside is at 4.35, so they meet without a
        // gap. The x value in the name tells the two apart.
        foreach (float x in new[] { -4.5f, 4.5f }) Parts.Box(station, "Pillar" + x, white, new Vector3(x, 2.2f, 0f), new Vector3(0.4f, 4.4f, 0.4f));
        foreach (float x in new[] { -2f, 2f })
        {
            Parts.Box(station, "Island" + x, white, new Vector3(x, 0.1f, 0f), new Vector3(1.2f, 0.2f, 3f));
            // The pump's base is at 0.95 - 0.75 = 0.2, which is the top of the island it stands
            // on.
            Parts.Box(station, "Pump" + x, red, new Vector3(x, 0.95f, 0f), new Vector3(0.8f, 1.5f, 0.6f));
            Parts.Box(station, "Display" + x, ModelMaterials.HeadLamp, new Vector3(x, 1.4f, 0.31f), new Vector3(0.5f, 0.3f, 0.02f));
        }
        Parts.Box(station, "Shop", white, new Vector3(0f, 1.8f, 8.5f), new Vector3(10f, 3.6f, 4f));
        // The shop's near wall is at z = 8.5 - 2 = 6.5, so a sign centred at 6.48 shows on the
        // side towards the pumps.
        Parts.Box(station, "ShopSign", red, new Vector3(0f, 3.2f, 6.48f), new Vector3(6f, 0.6f, 0.05f));
        return station;
    }

    /// <summary>A plain wall of flats with rows of windows, facing −z.</summary>
    public static SceneObject Facade(string name, float width, float height)
    {
        var wall = new SceneObject(name);
        var look = new Material(name + "Windows", Color.White)
        {
            MainTexture = ProceduralTextures.BuildingWindows(8, 6, Color.FromBytes(196, 170, 140), Color.FromBytes(70, 100, 140), Color.FromBytes(255, 230, 150), seed: 6),
        };
        // Centring the box at half its height puts its base on the ground: a wall 12 high is
        // centred at 6.
        Parts.Box(wall, "Wall", look, new Vector3(0f, height / 2f, 0f), new Vector3(width, height, 1f));
        return wall;
    }

    /// <summary>
    /// Muzzle has no arm of its own in Particles but takes the default one, so a new value without
    /// an arm would get the muzzle flash's settings.
    /// </summary>
    public enum Effect { Sparks, Blast, Fire, Smoke, Muzzle }

    /// <summary>An effect, pointing up (the muzzle flash along +z); hidden until the scene shows it unless <paramref name="active"/>.</summary>
    public static SceneObject Particles(SceneObject parent, string name, Effect kind, Vector3 at, bool active = false)
    {
        // Blast and Muzzle emit nothing over time and release one burst without looping; the
        // others emit steadily. Smoke alone leaves out additive blending, which only brightens
        // what is behind it and would lose the dark grey.
        var ps = kind switch
        {
            Effect.Sparks => new ParticleSystem { StartColor = new Vector4(1f, 0.85f, 0.3f, 1f), EndColor = new Vector4(1f, 0.4f, 0.1f, 0f), StartSize = 0.12f, StartSpeed = 6f, StartLifetime = 0.6f, EmissionRate = 60f, ConeAngle = 50f, ShapeRadius = 0.1f, GravityModifier = 1f, BlendMode = ParticleBlendMode.Additive },
            Effect.Blast => new ParticleSystem { StartColor = new Vector4(1f, 0.7f, 0.2f, 1f), EndColor = new Vector4(0.3f, 0.3f, 0.3f, 0f), StartSize = 1.6f, EndSize = 4f, StartSpeed = 9f, StartLifetime = 1.2f, EmissionRate = 0f, BurstCount = 60, Loop = false, Duration = 1.5f, Shape = EmissionShape.Sphere, ShapeRadius = 1f, BlendMode = ParticleBlendMode.Additive },
            Effect.Fire => new ParticleSystem { StartColor = new Vector4(1f, 0.6f, 0.1f, 1f), EndColor = new Vector4(0.8f, 0.15f, 0.05f, 0f), StartSize = 1.2f, EndSize = 0.3f, StartSpeed = 2.5f, StartLifetime = 1.1f, EmissionRate = 50f, ConeAngle = 15f, ShapeRadius = 1.2f, BlendMode = ParticleBlendMode.Additive },
            Effect.Smoke => new ParticleSystem { StartColor = new Vector4(0.25f, 0.25f, 0.27f, 0.7f), EndColor = new Vector4(0.5f, 0.5f, 0.5f, 0f), StartSize = 1f, EndSize = 3.5f, StartSpeed = 1.8f, StartLifetime = 3.5f, EmissionRate = 12f, ConeAngle = 12f, ShapeRadius = 0.8f },
            _ => new ParticleSystem { StartColor = new Vector4(1f, 0.9f, 0.5f, 1f), EndColor = new Vector4(1f, 0.5f, 0.1f, 0f), StartSize = 0.35f, StartSpeed = 4f, StartLifetime = 0.12f, EmissionRate = 0f, BurstCount = 14, Loop = false, Duration = 0.2f, ConeAngle = 20f, ShapeRadius = 0.05f, PlayOnAwake = false, BlendMode = ParticleBlendMode.Additive },
        };
        // The cap stays above what each kind needs: about rate times lifetime, 60 × 0.6 = 36 for
        // Sparks, 55 for Fire and 42 for Smoke, and bursts of 60 and 14.
        ps.MaxParticles = 200;
        var obj = parent.AddChild(new SceneObject(name).With(ps));
        obj.Transform.LocalPosition = at;
        // Turning -90 degrees about x points the emitter's +z axis up. The muzzle flash keeps +z,
        // so it follows the direction of its parent.
        if (kind != Effect.Muzzle) obj.Transform.LocalRotation = Rotations.FromEuler(-90f, 0f, 0f);
        // The muzzle flash is active whatever the caller passes. It stays unseen because
        // PlayOnAwake is off, and appears when its ParticleSystem is played.
        obj.SetActive(active || kind == Effect.Muzzle);
        return obj;
    }

    /// <summary>The bullet template: a small heavy body that goes at its first hit or after a few seconds.</summary>
    public static SceneObject Bullet()
    {
        // The body has no gravity, so it flies straight. It is returned without a parent, for a
        // scene to hold as its template.
        var bullet = new SceneObject("Bullet").With(new Rigidbody { Mass = 3f, UseGravity = false })
            .With(new SphereCollider { Radius = 0.08f }).With(new DestroyThis());
        // The quarter turn about x lays the capsule's long axis along z.
        Parts.Add(bullet, "Slug", Mesh.Capsule, ModelMaterials.HeadLamp, Vector3.Zero, new Vector3(0.09f, 0.14f, 0.09f), new Vector3(90f, 0f, 0f));
        return bullet;
    }

    /// <summary>A dark red pool on the ground.</summary>
    public static SceneObject Blood(string name = "blood")
    {
        var pool = new SceneObject(name);
        // Raised by 0.02 so the pool does not share the ground's surface and flicker.
        Parts.Add(pool, "Pool", Mesh.Cylinder, Parts.Paint("Blood", Color.FromBytes(120, 10, 14)), new Vector3(0f, 0.02f, 0f), new Vector3(1.6f, 0.02f, 1.2f));
        return pool;
    }

    /// <summary>Dents and soot over the paint: the car after the gorilla's blows.</summary>
    public static Texture Broken(Color paint) => ProceduralTextures.Noise(64, 11, paint, Color.FromBytes(40, 36, 34), cell: 6);

    /// <summary>
    /// Both noise colours are the same, so the result is plain paint: the undamaged counterpart a
    /// scene can swap with Broken.
    /// </summary>
    public static Texture Whole(Color paint) => ProceduralTextures.Noise(8, 1, paint, paint, cell: 8);
}
