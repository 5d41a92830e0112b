using System.Numerics;
using Raylib_cs;
using RescueHero.Desktop;
using RescueHero.Desktop.Render;
using RescueHero.Desktop.Ui;
using RescueHero.Engine;
using RescueHero.Engine.Services;
using RescueHero.Game.Content;
using RescueHero.Game.Core;
using RescueHero.Game.Stunt;

namespace RescueHero.Bench;

/// <summary>
/// Frame cost of stunt level 9 (the final gauntlet) from the chase camera at 1280×720, vsync off, HUD
/// included, against the fastest plain Raylib drawing of the same meshes; the two alternate in rounds
/// in one run. The car stands held on the road at the second checkpoint, the loop and the half-pipe ahead.
/// </summary>
internal sealed class StuntRenderBench : IBench
{
    private const int Width = 1280, Height = 720;
    private const int Warmup = 60, Rounds = 8, SamplesPerRound = 40;

    public string Name => "render_stunt";

    public void Run()
    {
        using var window = GameWindow.Open(Width, Height, fullscreen: false, vsync: false);
        using var hud = UiPainter.Load(Path.Combine(AppContext.BaseDirectory, "assets"));
        var world = OnTheTrack(level: 9);
        using var renderer = new SceneRenderer(new RenderSettings());
        using var plain = new PlainRaylibLoop(world);
        void Ours()
        {
            world.Tick(1f / 60f);
            Raylib.BeginDrawing();
            renderer.Draw(world, Width, Height);
            hud.Draw(world, Width, Height);
            Raylib.EndDrawing();
        }
        void Plain() => plain.Frame(world);

        var ours = new List<double>();
        var bare = new List<double>();
        for (int i = 0; i < Warmup; i++) { Ours(); Plain(); }
        for (int round = 0; round < Rounds; round++)
        {
            Measure.SampleFrames(Ours, ours, SamplesPerRound);
            Measure.SampleFrames(Plain, bare, SamplesPerRound);
        }
        double oursMs = Measure.Median(ours), bareMs = Measure.Median(bare);

        string shot = Path.Combine(Path.GetTempPath(), "rescuehero-stunt-level9.png");
        Raylib.BeginDrawing();
        renderer.Draw(world, Width, Height);
        hud.Draw(world, Width, Height);
        Screenshots.Save(shot);
        Raylib.EndDrawing();
        Console.Error.WriteLine($"render: stunt level 9 saved as {shot}");

        Measure.Print("frame_ms_stunt", oursMs, "ms");
        Measure.Print("frame_ratio_stunt", oursMs / bareMs, "");
        Measure.Print("frame_ms_stunt_plain", bareMs, "ms");
        Measure.Print("draw_calls_stunt", renderer.Stats.DrawCalls, "");
    }

    /// <summary>The game-play scene in stunt mode at <paramref name="level"/>, the player's car held on its road.</summary>
    private static World OnTheTrack(int level)
    {
        var world = new World(1) { Prefs = Prefs.InMemory() };
        world.Log.ErrorWriter = null;
        world.Prefs.SetInt(PrefsKeys.Mode, Progress.Stunt);
        world.Prefs.SetInt(PrefsKeys.CurrentLevel3, level);
        GameContent.Register(world);
        world.LoadSceneImmediate(GameContent.GamePlayScene);
        world.Tick(1f / 60f);
        var stunt = world.Controllers.Get<StuntGameManager>()!;
        // At the second checkpoint: on a straight between the bridge and the loop, with the track ahead.
        var checkpoint = stunt.lvl!.SelfAndDescendants().Where(o => o.Tag == StuntTags.RespawnPosition).ElementAt(1).Transform;
        var car = stunt.mainCar!;
        car.GetComponent<Rigidbody>()!.IsKinematic = true;
        car.Transform.SetPositionAndRotation(checkpoint.Position, checkpoint.Rotation);
        for (int i = 0; i < 120; i++) world.Tick(1f / 60f);
        return world;
    }
}
