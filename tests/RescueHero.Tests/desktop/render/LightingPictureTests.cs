using System.Numerics;
using RescueHero.Desktop.Render;
using RescueHero.Engine;
using RescueHero.Game.Content;
using RescueHero.Game.Content.Map;
using RescueHero.Game.Content.Models;

namespace RescueHero.Tests.Desktop.Render;

[Collection(PictureCollection.Name)]
public sealed class LightingPictureTests(PictureWindow window)
{
    private const int W = PictureWindow.Width, H = PictureWindow.Height;

    /// <summary>A world with the game's sun, a camera at <paramref name="eye"/> and whatever <paramref name="build"/> adds; errors fail the test.</summary>
    private static World Stage(Vector3 eye, Vector3 lookAt, Action<World> build, bool night, List<string> errors)
    {
        var world = new World(1);
        world.Log.ErrorWriter = new LineCollector(errors);
        world.Add(StageContent.Sun(world));
        build(world);
        world.Sky = night ? SkyMaterial.Night() : SkyMaterial.Day();
        var camera = new SceneObject("Camera").With(new Camera { FieldOfView = 60f, ShadowDistance = 40f });
        camera.Transform.Position = eye;
        camera.Transform.LookAt(lookAt);
        world.Add(camera);
        return world;
    }

    private static readonly Vector3 StreetEye = new(-97f, 3.5f, 124f), StreetLook = new(-99f, 3f, 180f);

    private static void City(World world)
    {
        WorldMap.Register(world);
        world.Instantiate(world.Resources.Load(WorldMap.CityTheme)!);
    }

    [WindowFact]
    public void A_night_street_is_at_most_half_as_bright_as_by_day_yet_its_lamps_light_the_pavement()
    {
        var errors = new List<string>();
        var day = window.Luminance(Stage(StreetEye, StreetLook, City, night: false, errors));
        var nightWorld = Stage(StreetEye, StreetLook, City, night: true, errors);
        var night = window.Luminance(nightWorld);
        float dayMean = day.Average(), nightMean = night.Average();
        Assert.True(nightMean <= 0.5f * dayMean, $"night {nightMean:F3} against day {dayMean:F3}");

        // The same night with every lamp out: the lamps are what lights the lower half (the street near the camera).
        foreach (var l in nightWorld.FindObjectsOfType<Light>().Where(l => l.OnlyAtNight)) l.Enabled = false;
        var dark = window.Luminance(nightWorld);
        float lit = PictureWindow.Mean(night, 0, H / 2, W, H), unlit = PictureWindow.Mean(dark, 0, H / 2, W, H);
        Assert.True(lit > unlit * 1.15f, $"lamps on {lit:F3}, off {unlit:F3}");
        Assert.Empty(errors);
    }

    [WindowFact]
    public void Headlights_light_the_road_ahead_at_night_and_not_by_day()
    {
        var errors = new List<string>();
        SceneObject? vehicle = null;
        void Build(World w)
        {
            w.Add(StageContent.Ground("Road", 80f, ProceduralTextures.Noise(16, 1, Color.FromBytes(80, 80, 84), Color.FromBytes(74, 74, 78), 2), 8f));
            vehicle = w.Add(RescueVehicleModel.Build(VehicleCatalog.Rescue[0]));
        }
        // Ahead of the vehicle, looking back at it over the road its headlights fall on.
        var eye = new Vector3(0f, 5f, 17f);
        var look = new Vector3(0f, 0f, 4f);
        foreach (bool night in new[] { true, false })
        {
            var world = Stage(eye, look, Build, night, errors);
            var on = window.Luminance(world);
            foreach (var l in vehicle!.GetComponentsInChildren<Light>()) l.Enabled = false;
            var off = window.Luminance(world);
            // The road 7 units ahead of the vehicle, beyond its bonnet.
            var (x, y) = Project(world.CurrentCamera!.SceneObject, new Vector3(0f, 0f, 7f));
            float litRoad = PictureWindow.Mean(on, x - 10, y - 3, x + 10, y + 3);
            float darkRoad = PictureWindow.Mean(off, x - 10, y - 3, x + 10, y + 3);
            if (night) Assert.True(litRoad > darkRoad * 1.2f, $"headlights on {litRoad:F3}, off {darkRoad:F3}");
            else Assert.Equal(darkRoad, litRoad, 3);
        }
        Assert.Empty(errors);
    }

    /// <summary>
    /// A thin white panel facing the sun, like a vehicle's rear door, seen square on; still, or moving
    /// away from the sun as a chased vehicle does while the map read was drawn a frame before.
    /// </summary>
    [WindowTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_flat_panel_facing_the_sun_is_evenly_lit_without_acne(bool moving)
    {
        var errors = new List<string>();
        var white = new Material("White", Color.White);
        SceneObject? panel = null, camera = null;
        var world = new World(1);
        world.Log.ErrorWriter = new LineCollector(errors);
        world.Sky = SkyMaterial.Day();
        world.AmbientColor = new Color(0.5f, 0.53f, 0.6f);
        // The sun stands behind the camera, 35° up and a little to the side: the panel faces it at a slant.
        var sun = world.Add(new SceneObject("Sun").With(new Light { Kind = LightKind.Directional, Intensity = 1.1f }));
        sun.Transform.LocalRotation = Rotations.FromEuler(35f, 20f, 0f);
        world.Add(StageContent.Ground("Ground", 200f, ProceduralTextures.Noise(16, 1, Color.FromBytes(90, 90, 90), Color.FromBytes(90, 90, 90), 2), 8f));
        panel = world.Add(new SceneObject("Mover"));
        Parts.Box(panel, "Body", white, new Vector3(0f, 1.8f, 2.5f), new Vector3(2.2f, 1.9f, 5f));
        Parts.Box(panel, "Door", white, new Vector3(0f, 1.8f, -0.04f), new Vector3(2.1f, 1.75f, 0.08f));
        camera = world.Add(new SceneObject("Camera").With(new Camera { FieldOfView = 40f, ShadowDistance = 60f }));
        void Place(int frame)
        {
            float z = moving ? frame * 0.4f : 0f; // 24 units a second, away from the sun
            panel.Transform.Position = new Vector3(0f, 0f, z);
            camera.Transform.Position = new Vector3(0f, 1.8f, z - 4.5f);
            camera.Transform.LookAt(new Vector3(0f, 1.8f, z));
        }
        var lum = window.Luminance(world, new RenderSettings { PipelinedShadows = true }, frames: 6, beforeFrame: Place);

        // The middle of the door fills the middle of the picture.
        var door = new List<float>();
        for (int y = H / 2 - 30; y < H / 2 + 30; y++)
            for (int x = W / 2 - 60; x < W / 2 + 60; x++) door.Add(lum[y * W + x]);
        float brightest = door.Max();
        int speckles = door.Count(v => v < brightest * 0.9f);
        Assert.True(brightest > 0.8f, $"the door is not lit ({brightest:F2})");
        Assert.True(speckles == 0, $"{speckles} of {door.Count} door pixels are shadowed");
        Assert.Empty(errors);
    }

    [WindowFact]
    public void A_box_on_the_ground_keeps_its_shadow_at_its_foot()
    {
        var errors = new List<string>();
        var world = new World(1);
        world.Log.ErrorWriter = new LineCollector(errors);
        world.Sky = SkyMaterial.Day();
        world.AmbientColor = new Color(0.5f, 0.53f, 0.6f);
        // The sun straight ahead of the camera, low: the box's shadow falls towards the camera.
        var sun = world.Add(new SceneObject("Sun").With(new Light { Kind = LightKind.Directional, Intensity = 1.1f }));
        sun.Transform.LocalRotation = Rotations.FromEuler(30f, 180f, 0f);
        world.Add(StageContent.Ground("Ground", 200f, ProceduralTextures.Noise(16, 1, Color.FromBytes(200, 200, 200), Color.FromBytes(200, 200, 200), 2), 8f));
        var box = world.Add(new SceneObject("Box"));
        Parts.Box(box, "Body", new Material("Grey", Color.FromBytes(120, 120, 120)), new Vector3(0f, 1f, 0f), new Vector3(2f, 2f, 2f));
        var camera = world.Add(new SceneObject("Camera").With(new Camera { FieldOfView = 50f, ShadowDistance = 30f }));
        camera.Transform.Position = new Vector3(0f, 8f, -8f);
        camera.Transform.LookAt(new Vector3(0f, 0f, -1f));
        var lum = window.Luminance(world);

        // Ground just in front of the box's foot (towards the camera) lies in its shadow; ground far to the side is lit.
        var foot = Project(camera, new Vector3(0f, 0f, -1.15f));
        var open = Project(camera, new Vector3(-4f, 0f, -1.15f));
        float shaded = lum[foot.Y * W + foot.X], lit = lum[open.Y * W + open.X];
        Assert.True(shaded < lit * 0.8f, $"at the foot {shaded:F2}, in the open {lit:F2}");
        Assert.Empty(errors);
    }

    /// <summary>
    /// Scenery's shadows come from a map of their own kept while the camera wanders inside its square, a
    /// mover's are drawn over a copy of it every frame: both stay at their feet while the camera drifts,
    /// and scenery added later casts as soon as it stands.
    /// </summary>
    [WindowTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void Scenery_and_a_mover_keep_their_shadows_while_the_camera_drifts_and_new_scenery_casts_at_once(bool pipelined)
    {
        var errors = new List<string>();
        var world = new World(1);
        world.Log.ErrorWriter = new LineCollector(errors);
        world.Sky = SkyMaterial.Day();
        world.AmbientColor = new Color(0.5f, 0.53f, 0.6f);
        // Low sun straight ahead of the camera: shadows fall towards it.
        var sun = world.Add(new SceneObject("Sun").With(new Light { Kind = LightKind.Directional, Intensity = 1.1f }));
        sun.Transform.LocalRotation = Rotations.FromEuler(30f, 180f, 0f);
        world.Add(StageContent.Ground("Ground", 200f, ProceduralTextures.Noise(16, 1, Color.FromBytes(200, 200, 200), Color.FromBytes(200, 200, 200), 2), 8f));
        var grey = new Material("Grey", Color.FromBytes(120, 120, 120));
        SceneObject Block(string name, float x, bool still)
        {
            var block = world.Add(new SceneObject(name));
            Parts.Box(block, "Body", grey, new Vector3(x, 1f, 0f), new Vector3(2f, 2f, 2f)).GetComponent<MeshRenderer>()!.Static = still;
            return block;
        }
        Block("Scenery", -3f, still: true);
        var mover = Block("Mover", 3f, still: false);
        var camera = world.Add(new SceneObject("Camera").With(new Camera { FieldOfView = 60f, ShadowDistance = 30f }));
        void Drift(int frame)
        {
            camera.Transform.Position = new Vector3(frame * 0.05f, 9f, -9f);
            camera.Transform.LookAt(new Vector3(frame * 0.05f, 0f, -1f));
            mover.Transform.Position = new Vector3(0f, 0f, frame * 0.02f);
            if (frame == 8) Block("Added", 0f, still: true);
        }
        const int Frames = 11;
        var lum = window.Luminance(world, new RenderSettings { PipelinedShadows = pipelined }, Frames, Drift);

        float Shade(float x, float z)
        {
            var (px, py) = Project(camera, new Vector3(x, 0f, z));
            return PictureWindow.Mean(lum, px - 1, py - 1, px + 2, py + 2);
        }
        float open = Shade(1.5f, -1.3f), moverFoot = -1.3f + (Frames - 1) * 0.02f;
        Assert.True(Shade(-3f, -1.3f) < open * 0.8f, $"scenery's foot {Shade(-3f, -1.3f):F2}, the open {open:F2}");
        Assert.True(Shade(3f, moverFoot) < open * 0.8f, $"the mover's foot {Shade(3f, moverFoot):F2}, the open {open:F2}");
        Assert.True(Shade(0f, -1.3f) < open * 0.8f, $"the added block's foot {Shade(0f, -1.3f):F2}, the open {open:F2}");
        Assert.Empty(errors);
    }

    private static (int X, int Y) Project(SceneObject camera, Vector3 point)
    {
        var c = camera.GetComponent<Camera>()!;
        var rl = RaylibFrame.Camera(camera.Transform, c.FieldOfView);
        var s = Raylib_cs.Raylib.GetWorldToScreenEx(RaylibFrame.Point(point), rl, W, H);
        return ((int)s.X, (int)s.Y);
    }
}
