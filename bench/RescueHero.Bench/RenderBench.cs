using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using RescueHero.Desktop;
using RescueHero.Desktop.Render;

namespace RescueHero.Bench;

/// <summary>
/// Frame cost of the renderer at 1280×720, vsync off: the city view (400 static boxes, 20 moving
/// meshes, 200 particles, sky, fog, shadows and a HUD) against a bare Raylib loop drawing the same
/// meshes one by one with Raylib's default shader. Needs a display (Xvfb will do).
/// </summary>
internal sealed class RenderBench : IBench
{
    private const int Width = 1280, Height = 720;
    private const int Warmup = 60, Rounds = 8, SamplesPerRound = 40;

    public string Name => "render";

    public void Run()
    {
        using var window = GameWindow.Open(Width, Height, fullscreen: false, vsync: false);
        var world = CityViewScene.Build();
        world.Tick(1f / 60f);

        using var renderer = new SceneRenderer(new RenderSettings());
        using var flat = new SceneRenderer(new RenderSettings { Shadows = false });
        using var baseline = new BareLoop(world);
        // Rounds of each in turn, so a machine busy with something else slows all three alike.
        var (city, noShadows, bare) = MedianFrameMs(
            () => CityFrame(world, renderer), () => CityFrame(world, flat), () => baseline.Frame(world));
        var stats = renderer.Stats;

        string shot = Path.Combine(Path.GetTempPath(), "rescuehero-render-bench.png");
        Raylib.BeginDrawing();
        renderer.Draw(world, Width, Height);
        Hud.Draw(Width, Height);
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
    }

    private static void CityFrame(Engine.World world, SceneRenderer renderer)
    {
        world.Tick(1f / 60f);
        Raylib.BeginDrawing();
        renderer.Draw(world, Width, Height);
        Hud.Draw(Width, Height);
        Raylib.EndDrawing();
    }

    private static (double, double, double) MedianFrameMs(Action a, Action b, Action c)
    {
        var frames = new[] { a, b, c };
        var times = frames.Select(_ => new List<double>()).ToArray();
        foreach (var f in frames) for (int i = 0; i < Warmup; i++) f();
        for (int round = 0; round < Rounds; round++)
        {
            for (int k = 0; k < frames.Length; k++)
            {
                frames[k](); // the first frame after a switch pays for the other's state
                for (int i = 0; i < SamplesPerRound; i++)
                {
                    long t0 = Stopwatch.GetTimestamp();
                    frames[k]();
                    times[k].Add(Stopwatch.GetElapsedTime(t0).TotalMilliseconds);
                }
            }
        }
        return (Median(times[0]), Median(times[1]), Median(times[2]));
    }

    private static double Median(List<double> values)
    {
        values.Sort();
        return values[values.Count / 2];
    }

    /// <summary>A game HUD's worth of panels, buttons and text, as the UI will draw it.</summary>
    private static class Hud
    {
        public static void Draw(int w, int h)
        {
            Raylib.DrawRectangleRounded(new Rectangle(20, 20, 300, 70), 0.3f, 8, new Raylib_cs.Color(0, 0, 0, 140));
            Raylib.DrawText("TIME 02:35", 40, 38, 34, Raylib_cs.Color.White);
            Raylib.DrawRectangleRounded(new Rectangle(w - 320, 20, 300, 70), 0.3f, 8, new Raylib_cs.Color(0, 0, 0, 140));
            Raylib.DrawText("COINS 18000", w - 300, 38, 34, Raylib_cs.Color.Gold);
            Raylib.DrawRectangle(w - 230, h - 250, 200, 200, new Raylib_cs.Color(20, 30, 40, 160)); // minimap
            for (int i = 0; i < 6; i++)
            {
                var r = new Rectangle(w - 420 - i * 110, h - 130, 100, 100);
                Raylib.DrawRectangleRounded(r, 0.4f, 8, new Raylib_cs.Color(240, 80, 40, 220));
                Raylib.DrawText("E", (int)r.X + 38, (int)r.Y + 30, 40, Raylib_cs.Color.White);
            }
            Raylib.DrawCircle(130, h - 130, 90, new Raylib_cs.Color(255, 255, 255, 60));   // joystick
            Raylib.DrawCircle(130, h - 130, 40, new Raylib_cs.Color(255, 255, 255, 140));
            Raylib.DrawText("Drive to the accident before time runs out", w / 2 - 330, 110, 30, Raylib_cs.Color.White);
        }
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
