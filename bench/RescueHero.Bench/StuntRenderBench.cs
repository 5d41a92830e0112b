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
/// included, against the fair plain baseline on the same frames (<see cref="SideBySide"/>): the car held
/// on the road at the second checkpoint, the loop and the half-pipe ahead; then the track driven by the
/// bot (<see cref="DriveBench"/>).
/// </summary>
internal sealed class StuntRenderBench : IBench
{
    private const int Width = 1280, Height = 720;
    private const int Warmup = 60, Frames = 320;

    public string Name => "render_stunt";

    public void Run()
    {
        using var window = GameWindow.Open(Width, Height, fullscreen: false, vsync: false);
        using var hud = UiPainter.Load(Path.Combine(AppContext.BaseDirectory, "assets"));
        var world = OnTheTrack(level: 9);
        using (var sides = new SideBySide(hud, Width, Height))
        {
            for (int i = 0; i < Warmup + Frames; i++) sides.Frame(world, record: i >= Warmup);
            sides.Save(world, "stunt-level9.png", "stunt level 9");
            double ours = Measure.Median(sides.OursFrames()), plain = Measure.Median(sides.PlainFrames());
            Measure.Print("frame_ms_stunt", ours, "ms");
            Measure.Print("frame_ratio_stunt", ours / plain, "");
            Measure.Print("frame_ms_stunt_plain", plain, "ms");
            Measure.Print("draw_calls_stunt", sides.Stats.DrawCalls, "");
        }
        DriveBench.Stunt(hud, Width, Height);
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
