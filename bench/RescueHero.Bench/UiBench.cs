using System.Diagnostics;
using Raylib_cs;
using RescueHero.Desktop;
using RescueHero.Desktop.Render;
using RescueHero.Desktop.Ui;
using RescueHero.Engine;
using RescueHero.Engine.Services;
using RescueHero.Game.Content;
using RescueHero.Game.Content.Ui;
using RescueHero.Game.Core;
using RescueHero.Game.Frontend;

namespace RescueHero.Bench;

/// <summary>
/// What the UI painter costs at 1280×720 on the main menu, its settings panel and the game-play HUD: the
/// whole frame, the 3D pass alone, the UI pass alone over a cleared picture and a frame that only clears,
/// in turns on the same frames, so the split of a frame between the two is read off one run. Then the
/// screens the painter draws most (main menu, settings panel, level list, garage, HUD) are saved as
/// pictures to compare by eye. Needs a display (Xvfb will do).
/// </summary>
internal sealed class UiBench : IBench
{
    private const int Width = 1280, Height = 720;
    private const int Warmup = 60, Rounds = 8, SamplesPerRound = 30;

    public string Name => "ui";

    public void Run()
    {
        using var window = GameWindow.Open(Width, Height, fullscreen: false, vsync: false);
        using var painter = UiPainter.Load(Path.Combine(AppContext.BaseDirectory, "assets"));
        using var renderer = new SceneRenderer(new RenderSettings());
        using var hudRenderer = new SceneRenderer(new RenderSettings());
        using var levelsRenderer = new SceneRenderer(new RenderSettings());
        using var garageRenderer = new SceneRenderer(new RenderSettings());

        var menu = Frontend(FrontendScenes.MainMenu);
        Time("menu", menu, renderer, painter);
        Save(menu, renderer, painter, "menu");
        var settings = menu.Find("MainMenuCanvas")!.FindChild(SettingsPanelContent.Name)!;
        settings.SetActive(true);
        menu.Tick(1f / 60f);
        Time("settings", menu, renderer, painter);
        Save(menu, renderer, painter, "settings");

        var hud = GamePlayCity.OnTheStreet();
        Time("hud", hud, hudRenderer, painter);
        Save(hud, hudRenderer, painter, "hud");

        Save(Frontend(FrontendScenes.LevelSelection), levelsRenderer, painter, "levels");
        Save(Frontend(FrontendScenes.Garage), garageRenderer, painter, "garage");
    }

    /// <summary>
    /// Prints frame_ms_NAME (3D and UI), frame_ms_NAME_3d, frame_ms_NAME_ui and frame_ms_NAME_clear (a frame that
    /// only clears: what the UI pass alone costs beyond it is the painter's), drawn in turn, with the processor
    /// time of each (all threads, the rasteriser's among them), which a busy machine sways less.
    /// </summary>
    private static void Time(string name, World world, SceneRenderer renderer, UiPainter painter)
    {
        void Both()
        {
            renderer.Draw(world, Width, Height);
            painter.Draw(world, Width, Height);
        }
        void Scene() => renderer.Draw(world, Width, Height);
        void Ui()
        {
            Raylib.ClearBackground(Raylib_cs.Color.Black);
            painter.Draw(world, Width, Height);
        }
        void Clear() => Raylib.ClearBackground(Raylib_cs.Color.Black);
        var draws = new Action[] { Both, Scene, Ui, Clear };
        var samples = draws.Select(_ => new List<double>()).ToArray();
        var cpu = new TimeSpan[draws.Length];
        var process = Process.GetCurrentProcess();
        for (int i = 0; i < Warmup; i++)
            foreach (var draw in draws) Frame(world, draw);
        for (int round = 0; round < Rounds; round++)
            for (int k = 0; k < draws.Length; k++)
            {
                int side = (round + k) % draws.Length;
                process.Refresh();
                var before = process.TotalProcessorTime;
                Measure.SampleFrames(() => Frame(world, draws[side]), samples[side], SamplesPerRound);
                process.Refresh();
                cpu[side] += process.TotalProcessorTime - before;
            }
        string[] suffix = ["", "_3d", "_ui", "_clear"];
        for (int k = 0; k < draws.Length; k++)
        {
            Measure.Print($"frame_ms_{name}{suffix[k]}", Measure.Median(samples[k]), "ms");
            Measure.Print($"frame_cpu_ms_{name}{suffix[k]}", cpu[k].TotalMilliseconds / (Rounds * (SamplesPerRound + 1)), "ms");
        }
    }

    private static void Frame(World world, Action draw)
    {
        world.Tick(1f / 60f);
        Raylib.BeginDrawing();
        draw();
        Raylib.EndDrawing();
    }

    /// <summary>A front-end scene of a city player's first run, past its loading panel, with no ad coming and going.</summary>
    private static World Frontend(int scene)
    {
        var world = GameWorld.Create(BenchFiles.NewFolder($"data-ui-{scene}"), seed: 1);
        world.Log.ErrorWriter = null;
        Advertising.Instance!.Enabled = false;
        world.Prefs.SetInt(PrefsKeys.Mode, Progress.City);
        world.LoadSceneImmediate(scene);
        for (int i = 0; i < 720; i++) world.Tick(1f / 60f);
        return world;
    }

    private static void Save(World world, SceneRenderer renderer, UiPainter painter, string what)
    {
        string shot = BenchFiles.File($"ui-{what}.png");
        Raylib.BeginDrawing();
        renderer.Draw(world, Width, Height);
        painter.Draw(world, Width, Height);
        Screenshots.Save(shot);
        Raylib.EndDrawing();
        Console.Error.WriteLine($"ui: {what} saved as {shot}");
    }
}
