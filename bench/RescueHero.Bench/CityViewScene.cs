/*
 * Assembles a repeatable world for drawing and returns it without ticking it; the caller's ticks
 * set the cars and walkers moving. Build adds sky, fog, light and camera first, then one parent
 * object holding the static ground, road and buildings, then the movers, the fire and the HUD.
 * Part makes the static pieces, while Circler places each car and walker anew in every frame step.
 * One seed feeds both the world and the local random generator, so changing the order of the
 * random draws changes the city.
 */
using System.Numerics;
using RescueHero.Engine;

namespace RescueHero.Bench;

/// <summary>
/// A city block to draw: a grid of buildings (static boxes), road strips, cars driving in circles,
/// a fire with smoke, a sun with fog and a day sky, seen by a camera above the street.
/// </summary>
internal static class CityViewScene
{
    /// <summary>
    /// Buildings come 20 to a row, ten on each side of the road, so 400 fill 20 rows from z -20 to
    /// 208.
    /// </summary>
    public const int Buildings = 400, Cars = 20;

    /// <summary>
    /// Carries its object round a level circle. Position and rotation are worked out from Phase
    /// alone, so whatever else sets them is overwritten at the next step.
    /// </summary>
    public sealed class Circler : Behaviour
    {
        public Vector3 Centre;
        public float Radius = 10f, Speed = 0.5f, Phase;
        protected internal override void FrameStep()
        {
            // Speed is in radians per second, so the pace over the ground is Radius times Speed.
            Phase += Speed * Time.DeltaTime;
            Transform.Position = Centre + new Vector3(MathF.Sin(Phase), 0f, MathF.Cos(Phase)) * Radius;
            // The extra 90 degrees points the object along its path. At phase 0 it is on the +Z
            // side of the centre, moving towards +X, and a yaw of 90 faces it that way.
            Transform.Rotation = Rotations.FromEuler(0f, Phase * Rotations.Rad2Deg + 90f, 0f);
        }
    }

    /// <param name="crowd">Extra small movers sharing one mesh and one material, walking circles over the street and the blocks.</param>
    public static World Build(int seed = 1, int crowd = 0)
    {
        var world = new World(seed);
        world.Log.ErrorWriter = null;
        var rnd = new Random(seed);
        world.Sky = SkyMaterial.Day();
        // The fog takes the sky's horizon colour, so the sky must be set first. Distant buildings
        // then fade into the background, and the fog ends at 260, short of the camera's far clip
        // of 400.
        world.Fog = new FogSettings { Start = 60f, End = 260f, Color = world.Sky.HorizonColor };
        world.AmbientColor = new Color(0.40f, 0.43f, 0.50f);

        var sun = new SceneObject("Sun").With(new Light { Color = new Color(1f, 0.95f, 0.85f), Intensity = 0.9f });
        sun.Transform.Rotation = Rotations.FromEuler(50f, -35f, 0f);
        world.Add(sun);

        var camera = new SceneObject("Camera").With(new Camera { FieldOfView = 60f, FarClip = 400f });
        camera.Transform.Position = new Vector3(0f, 14f, -42f);
        camera.Transform.LookAt(new Vector3(0f, 2f, 10f));
        world.Add(camera);

        var city = new SceneObject("City");
        var ground = new Material("ground", Color.FromBytes(92, 140, 76)) { MainTexture = ProceduralTextures.Noise(64, 3, Color.FromBytes(200, 200, 200), Color.White, 8), TextureScale = new Vector2(40f, 40f) };
        Part(city, "Ground", Mesh.Plane, ground, new Vector3(0f, 0f, 60f), new Vector3(400f, 1f, 400f), shadows: false);
        var road = new Material("road", Color.White) { MainTexture = ProceduralTextures.RoadMarkings(128, Color.FromBytes(60, 62, 66), Color.FromBytes(240, 240, 230)), TextureScale = new Vector2(1f, 40f) };
        // Raised 0.02 above the ground, because two planes at the same height would flicker
        // against each other.
        Part(city, "Road", Mesh.Plane, road, new Vector3(0f, 0.02f, 60f), new Vector3(12f, 1f, 400f), shadows: false);

        var facades = new[]
        {
            Facade("brick", Color.FromBytes(196, 120, 96), 1),
            Facade("stone", Color.FromBytes(210, 204, 190), 2),
            Facade("blue", Color.FromBytes(120, 150, 200), 3),
            Facade("sand", Color.FromBytes(222, 196, 140), 4),
        };
        var roof = new Material("roof", Color.FromBytes(90, 94, 104));
        int placed = 0;
        for (int row = 0; placed < Buildings; row++)
        {
            // Steps from -1 to 1, giving the left and right side of the road. All three loops test
            // placed, so building stops at the exact count even in the middle of a row.
            for (int side = -1; side <= 1 && placed < Buildings; side += 2)
            {
                for (int col = 0; col < 10 && placed < Buildings; col++, placed++)
                {
                    float h = 4f + (float)rnd.NextDouble() * 18f;
                    float w = 5f + (float)rnd.NextDouble() * 3f;
                    // Half the height lifts the base to the ground. Columns are 10 apart and
                    // widths stay below 8, so neighbours never touch, and the nearest walls stay
                    // at least 2 clear of the road's edge.
                    var pos = new Vector3(side * (12f + col * 10f), h / 2f, row * 12f - 20f);
                    var facade = facades[rnd.Next(facades.Length)];
                    // Every fifth building wears the plain roof material. Its facade is still
                    // drawn from the generator above, so this choice doesn't shift the later
                    // random values.
                    Part(city, "Building", Mesh.Box, (placed % 5 == 4) ? roof : facade, pos, new Vector3(w, h, w));
                }
            }
        }
        world.Add(city);

        var paints = new[] { Color.FromBytes(230, 60, 50), Color.FromBytes(250, 250, 250), Color.FromBytes(40, 110, 220), Color.FromBytes(250, 200, 40) };
        for (int i = 0; i < Cars; i++)
        {
            var car = new SceneObject("Car" + i);
            // Each car has a material of its own, unlike the walkers, so the cars can't share one
            // by material.
            var body = new Material("car" + i, paints[i % paints.Length]);
            car.Add(new MeshRenderer { Mesh = i % 4 == 3 ? Mesh.Sphere : i % 4 == 2 ? Mesh.Capsule : Mesh.Box, Material = body });
            car.Transform.LocalScale = i % 4 >= 2 ? new Vector3(1.5f, 1.5f, 1.5f) : new Vector3(2f, 1.4f, 4f);
            // Centres alternate between x -3 and 3 and advance 4 along the road. Using i as the
            // phase starts the cars at different points of their circles.
            car.Add(new Circler { Centre = new Vector3((i % 2 == 0 ? -3f : 3f), 0.8f, 8f + i * 4f), Radius = 2.5f + i % 3, Speed = 0.6f + 0.05f * i, Phase = i });
            world.Add(car);
        }

        var walker = new Material("walker", Color.FromBytes(240, 170, 60));
        for (int i = 0; i < crowd; i++)
        {
            var o = new SceneObject("Walker" + i).With(new MeshRenderer { Mesh = Mesh.Box, Material = walker });
            o.Transform.LocalScale = new Vector3(0.5f, 1.6f, 0.5f);
            // Walkers fill a grid 50 wide. Number 125 is in column 25 of row 2, so its centre is x
            // 0, z -4. Half the 1.6 height puts its feet on the ground.
            var centre = new Vector3(-40f + (i % 50) * 1.6f, 0.8f, (i / 50) * 3f - 10f);
            o.Add(new Circler { Centre = centre, Radius = 1f + i % 3, Speed = 0.4f + 0.01f * (i % 17), Phase = i });
            world.Add(o);
        }

        // At 160 a second living 1.4 seconds, 224 particles would be alive, so the limit of 200 is
        // what holds once the fire is burning.
        var fire = new SceneObject("Fire").With(new ParticleSystem
        {
            MaxParticles = 200, EmissionRate = 160f, StartLifetime = 1.4f, StartSpeed = 3f, StartSize = 1.1f, EndSize = 0.2f,
            StartColor = new Vector4(1f, 0.75f, 0.2f, 1f), EndColor = new Vector4(0.9f, 0.15f, 0.05f, 0f),
            ConeAngle = 20f, ShapeRadius = 0.8f, BlendMode = ParticleBlendMode.Additive,
        });
        fire.Transform.Position = new Vector3(4f, 0.2f, 4f);
        // A pitch of -90 turns the object's +Z axis straight up.
        fire.Transform.Rotation = Rotations.FromEuler(-90f, 0f, 0f);
        world.Add(fire);
        world.Add(Hud());
        return world;
    }

    /// <summary>A play screen's worth of UI: timer and coin panels, minimap frame, joystick, six action buttons and an instruction line.</summary>
    private static SceneObject Hud()
    {
        var canvas = new SceneObject("Hud").With(new Canvas());
        var shade = new Color(0f, 0f, 0f, 0.55f);
        // Offsets run right and down from the anchor, so panels at the right or bottom edge need
        // negative ones to stay on screen.
        Panel(canvas, UiRect.At(UiRect.TopLeft, new Vector2(30f, 30f), new Vector2(420f, 100f)), shade, "TIME 02:35", Color.White);
        Panel(canvas, UiRect.At(UiRect.TopRight, new Vector2(-30f, 30f), new Vector2(420f, 100f)), shade, "18000", Color.Yellow);
        Panel(canvas, UiRect.At(UiRect.Top, new Vector2(0f, 170f), new Vector2(1100f, 80f)), Color.Clear, "Drive to the accident before time runs out", Color.White);
        Panel(canvas, UiRect.At(UiRect.BottomRight, new Vector2(-30f, -30f), new Vector2(320f, 320f)), new Color(0.1f, 0.15f, 0.2f, 0.6f), "", Color.White);
        Shape(canvas, UiRect.At(UiRect.BottomLeft, new Vector2(60f, -60f), new Vector2(280f, 280f)), Sprite.Circle, new Color(1f, 1f, 1f, 0.25f));
        // The knob shares the ring's centre: 60 + 140 and 150 + 50 both come to 200 from the
        // corner.
        Shape(canvas, UiRect.At(UiRect.BottomLeft, new Vector2(150f, -150f), new Vector2(100f, 100f)), Sprite.Circle, new Color(1f, 1f, 1f, 0.55f));
        // Six buttons 180 apart run from -450 to 450, which centres the row; at 150 wide they
        // leave gaps of 30.
        for (int i = 0; i < 6; i++)
        {
            var b = Panel(canvas, UiRect.At(UiRect.Bottom, new Vector2(-450f + i * 180f, -40f), new Vector2(150f, 150f)), new Color(0.95f, 0.35f, 0.15f, 0.9f), "E", Color.White, Sprite.ButtonShape);
            b.Add(new Button());
        }
        return canvas;
    }

    private static SceneObject Panel(SceneObject canvas, UiRect rect, Color fill, string text, Color textColor, Sprite? sprite = null)
    {
        var o = canvas.AddChild(new SceneObject("Panel"));
        o.Add(rect);
        o.Add(new Image { Sprite = sprite ?? Sprite.Panel, Color = fill, CornerRadius = 20f });
        // Empty text makes no label child, as for the minimap frame.
        if (text.Length > 0)
        {
            var label = o.AddChild(new SceneObject("Text"));
            label.Add(UiRect.Stretch(10f));
            label.Add(new Label { Text = text, FontSize = 48f, Color = textColor, Bold = true, Outline = true });
        }
        return o;
    }

    private static void Shape(SceneObject canvas, UiRect rect, Sprite sprite, Color fill)
    {
        var o = canvas.AddChild(new SceneObject("Shape"));
        o.Add(rect);
        o.Add(new Image { Sprite = sprite, Color = fill });
    }

    private static Material Facade(string name, Color wall, int seed) => new(name, Color.White)
    {
        MainTexture = ProceduralTextures.BuildingWindows(6, 4, wall, Color.FromBytes(40, 56, 80), Color.FromBytes(250, 226, 150), seed),
    };

    /// <summary>
    /// Marks the piece as static, so it is for things that stay put; static meshes are merged per
    /// material when drawn. The parent stands at the origin, so local positions here are also world
    /// positions.
    /// </summary>
    private static void Part(SceneObject parent, string name, Mesh mesh, Material material, Vector3 position, Vector3 scale, bool shadows = true)
    {
        var o = parent.AddChild(new SceneObject(name).With(new MeshRenderer { Mesh = mesh, Material = material, Static = true, CastShadows = shadows }));
        o.Transform.LocalPosition = position;
        o.Transform.LocalScale = scale;
    }
}
