using System.Diagnostics;
using Raylib_cs;
using RescueHero.Desktop.Render;
using RescueHero.Desktop.Ui;

namespace RescueHero.Bench;

/// <summary>
/// Frame cost of the game-play scene on a city street (vehicle camera, HUD) against the fastest plain
/// Raylib drawing of the same meshes: the static ones merged per material as our batcher merges them,
/// the moving ones one by one, all with Raylib's default shader. The two alternate in rounds in one run.
/// </summary>
internal static class GamePlayRender
{
    private const int Warmup = 60, Rounds = 8, SamplesPerRound = 40;

    public static void Run(UiPainter hud, int width, int height)
    {
        var world = GamePlayCity.OnTheStreet();
        using var renderer = new SceneRenderer(new RenderSettings());
        using var plain = new PlainLoop(world);
        var ours = new List<double>();
        var bare = new List<double>();
        void Ours()
        {
            world.Tick(1f / 60f);
            Raylib.BeginDrawing();
            renderer.Draw(world, width, height);
            hud.Draw(world, width, height);
            Raylib.EndDrawing();
        }
        void Plain() => plain.Frame(world);

        for (int i = 0; i < Warmup; i++) { Ours(); Plain(); }
        for (int round = 0; round < Rounds; round++)
        {
            Sample(Ours, ours);
            Sample(Plain, bare);
        }
        double oursMs = Median(ours), bareMs = Median(bare);

        string shot = Path.Combine(Path.GetTempPath(), "rescuehero-gameplay-city.png");
        Raylib.BeginDrawing();
        renderer.Draw(world, width, height);
        hud.Draw(world, width, height);
        Desktop.Screenshots.Save(shot);
        Raylib.EndDrawing();
        Console.Error.WriteLine($"render: game-play city street saved as {shot}");

        Measure.Print("frame_ms_gameplay_city", oursMs, "ms");
        Measure.Print("frame_ratio_gameplay_city", oursMs / bareMs, "");
        Measure.Print("frame_ms_gameplay_city_plain", bareMs, "ms");
        Measure.Print("draw_calls_gameplay_city", renderer.Stats.DrawCalls, "");
    }

    private static void Sample(Action frame, List<double> into)
    {
        frame(); // the first frame after a switch pays for the other's state
        for (int i = 0; i < SamplesPerRound; i++)
        {
            long t0 = Stopwatch.GetTimestamp();
            frame();
            into.Add(Stopwatch.GetElapsedTime(t0).TotalMilliseconds);
        }
    }

    private static double Median(List<double> values)
    {
        values.Sort();
        return values[values.Count / 2];
    }

    private sealed class PlainLoop : IDisposable
    {
        private readonly Raylib_cs.Material _material = Raylib.LoadMaterialDefault();
        private readonly List<Raylib_cs.Mesh> _merged = new();
        private readonly Dictionary<Engine.Mesh, Raylib_cs.Mesh> _moving = new();

        public PlainLoop(Engine.World world)
        {
            foreach (var batch in StaticBatcher.Build(world.Renderables.StaticRenderers, new Engine.Material("Plain")))
                _merged.Add(MeshUpload.Upload(batch.Mesh));
        }

        public void Frame(Engine.World world)
        {
            world.Tick(1f / 60f);
            var cam = world.CurrentCamera!;
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Raylib_cs.Color.SkyBlue);
            Raylib.BeginMode3D(RaylibFrame.Camera(cam.Transform, cam.FieldOfView));
            foreach (var mesh in _merged) Raylib.DrawMesh(mesh, _material, System.Numerics.Matrix4x4.Identity);
            foreach (var r in world.Renderables.DynamicRenderers)
            {
                if (r.Mesh is not { VertexCount: > 0 } m) continue;
                if (!_moving.TryGetValue(m, out var gpu)) _moving[m] = gpu = MeshUpload.Upload(m);
                Raylib.DrawMesh(gpu, _material, RaylibFrame.Model(r.Transform.LocalToWorld));
            }
            Raylib.EndMode3D();
            Raylib.EndDrawing();
        }

        public void Dispose()
        {
            foreach (var m in _merged) Raylib.UnloadMesh(m);
            foreach (var m in _moving.Values) Raylib.UnloadMesh(m);
            Raylib.UnloadMaterial(_material);
        }
    }
}
