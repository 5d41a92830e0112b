using System.Numerics;
using Raylib_cs;
using RescueHero.Desktop;
using RescueHero.Desktop.Render;
using RescueHero.Desktop.Ui;

namespace RescueHero.Bench;

/// <summary>
/// Frame cost of the renderer at 1280×720, vsync off: the city view (400 static boxes, 20 moving
/// meshes, 200 particles, sky, fog, shadows and a HUD drawn by the UI painter) against a bare Raylib loop drawing the same
/// meshes one by one with Raylib's default shader; and the world map's two themes from a street camera.
/// Needs a display (Xvfb will do).
/// </summary>
internal sealed class RenderBench : IBench
{
    private const int Width = 1280, Height = 720;
    private const int Warmup = 60, Rounds = 8, SamplesPerRound = 40;

    public string Name => "render";

    private UiPainter? _hud;

    public void Run()
    {
        using var window = GameWindow.Open(Width, Height, fullscreen: false, vsync: false);
        using var hud = UiPainter.Load(Path.Combine(AppContext.BaseDirectory, "assets"));
        _hud = hud;
        var world = CityViewScene.Build();
        world.Tick(1f / 60f);

        using var renderer = new SceneRenderer(new RenderSettings());
        using var flat = new SceneRenderer(new RenderSettings { Shadows = false });
        using var baseline = new BareLoop(world);
        // Rounds of each in turn, so a machine busy with something else slows all three alike.
        // The world map's themes from a street camera at vehicle height, each with its landmarks (the
        // village with its animals moving), in the same rounds so their ratio to the city view holds.
        var mapCity = MapViewScene.Build(MapViewScene.Views["street"]);
        var mapVillage = MapViewScene.Build(MapViewScene.Views["village"]);
        using var mapCityRenderer = new SceneRenderer(new RenderSettings());
        using var mapVillageRenderer = new SceneRenderer(new RenderSettings());
        var medians = MedianFrameMs(() => CityFrame(world, renderer), () => CityFrame(world, flat), () => baseline.Frame(world),
            () => MapFrame(mapCity, mapCityRenderer), () => MapFrame(mapVillage, mapVillageRenderer));
        var (city, noShadows, bare) = (medians[0], medians[1], medians[2]);
        var stats = renderer.Stats;

        string shot = Path.Combine(Path.GetTempPath(), "rescuehero-render-bench.png");
        Raylib.BeginDrawing();
        renderer.Draw(world, Width, Height);
        _hud!.Draw(world, Width, Height);
        Screenshots.Save(shot);
        Raylib.EndDrawing();
        Console.Error.WriteLine($"render: city view saved as {shot}");

        Measure.Print("frame_ms_city_view", city, "ms");
        Measure.Print("frame_ratio_vs_bare", city / bare, "");
        Measure.Print("frame_ms_city_view_no_shadows", noShadows, "ms");
        Measure.Print("frame_ms_bare", bare, "ms");
        Measure.Print("draw_calls_city_view", stats.DrawCalls, "");
        Measure.Print("shadow_draw_calls_city_view", stats.ShadowDrawCalls, "");
        Measure.Print("particles_city_view", stats.Particles, "");
        Measure.Print("frame_ms_map_city", medians[3], "ms");
        Measure.Print("frame_ms_map_village", medians[4], "ms");
        Measure.Print("frame_ratio_map_city_vs_city_view", medians[3] / city, "");
        Measure.Print("frame_ratio_map_village_vs_city_view", medians[4] / city, "");
        Measure.Print("draw_calls_map_city", mapCityRenderer.Stats.DrawCalls, "");
        Measure.Print("draw_calls_map_village", mapVillageRenderer.Stats.DrawCalls, "");

        GamePlayRender.Run(hud, Width, Height);
    }

    private static void MapFrame(Engine.World world, SceneRenderer renderer)
    {
        world.Tick(1f / 60f);
        Raylib.BeginDrawing();
        renderer.Draw(world, Width, Height);
        Raylib.EndDrawing();
    }

    private void CityFrame(Engine.World world, SceneRenderer renderer)
    {
        world.Tick(1f / 60f);
        Raylib.BeginDrawing();
        renderer.Draw(world, Width, Height);
        _hud!.Draw(world, Width, Height);
        Raylib.EndDrawing();
    }

    private static double[] MedianFrameMs(params Action[] frames)
    {
        var times = frames.Select(_ => new List<double>()).ToArray();
        foreach (var f in frames) for (int i = 0; i < Warmup; i++) f();
        for (int round = 0; round < Rounds; round++)
        {
            for (int k = 0; k < frames.Length; k++)
            {
                Measure.SampleFrames(frames[k], times[k], SamplesPerRound);
            }
        }
        return times.Select(Measure.Median).ToArray();
    }

    /// <summary>The same boxes and moving meshes drawn the plain Raylib way: one DrawMesh each, default shader, nothing else.</summary>
    private sealed class BareLoop : IDisposable
    {
        private readonly Raylib_cs.Material _material = Raylib.LoadMaterialDefault();
        private readonly Dictionary<Engine.Mesh, Raylib_cs.Mesh> _meshes = new();
        private readonly List<(Engine.MeshRenderer Renderer, Raylib_cs.Mesh Mesh)> _all = new();

        public BareLoop(Engine.World world)
        {
            foreach (var r in world.Renderables.StaticRenderers.Concat(world.Renderables.DynamicRenderers))
            {
                if (!_meshes.TryGetValue(r.Mesh!, out var gpu)) _meshes[r.Mesh!] = gpu = MeshUpload.Upload(r.Mesh!);
                _all.Add((r, gpu));
            }
        }

        public void Frame(Engine.World world)
        {
            world.Tick(1f / 60f);
            var cam = world.CurrentCamera!;
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Raylib_cs.Color.SkyBlue);
            Raylib.BeginMode3D(RaylibFrame.Camera(cam.Transform, cam.FieldOfView));
            foreach (var (r, mesh) in _all) Raylib.DrawMesh(mesh, _material, RaylibFrame.Model(r.Transform.LocalToWorld));
            Raylib.EndMode3D();
            Raylib.EndDrawing();
        }

        public void Dispose()
        {
            foreach (var m in _meshes.Values) Raylib.UnloadMesh(m);
            Raylib.UnloadMaterial(_material);
        }
    }
}
