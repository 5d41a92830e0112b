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
        using var plain = new PlainRaylibLoop(world);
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
            Measure.SampleFrames(Ours, ours, SamplesPerRound);
            Measure.SampleFrames(Plain, bare, SamplesPerRound);
        }
        double oursMs = Measure.Median(ours), bareMs = Measure.Median(bare);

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
}
