using System.Diagnostics;
using System.Globalization;
using Raylib_cs;
using RescueHero.Desktop;
using RescueHero.Desktop.Render;
using RescueHero.Desktop.Ui;
using RescueHero.Engine;
using RescueHero.Engine.Services;
using RescueHero.Game.Content;
using RescueHero.Game.Core;
using RescueHero.Game.Frontend;
using RescueHero.Game.Frontend.Settings;

namespace RescueHero.Bench;

/// <summary>
/// How long a player waits for a level: from the level's load request to its first frame presented in
/// the window, the scene built and every shader, mesh and texture the frame needs that the menu did
/// not made and uploaded. City 0, jungle 0 and stunt 0, each in a process of its own that has shown the
/// main menu for a while first (window open, fonts baked, renderer made and drawing), as a player comes
/// to a level, so no level finds another's code compiled or its themes built.
/// Prints first_frame_ms_gameplay (the slowest of the three) and each level's figure, with the part the
/// scene's loading takes; then, warm, the same level loaded again from the menu in the same process
/// (its code compiled, its shaders built): what the cold figure pays beyond it is the first run's
/// compiling. Needs a display (Xvfb will do).
/// </summary>
internal sealed class FirstFrameBench : IBench
{
    public const string ChildName = "first_frame_child";
    private static readonly (string Name, int Mode)[] Levels = [("city0", Progress.City), ("jungle0", Progress.Jungle), ("stunt0", Progress.Stunt)];

    public string Name => "first_frame";

    public void Run()
    {
        double slowest = 0;
        foreach (var (name, mode) in Levels)
        {
            var figures = Child(mode);
            slowest = Math.Max(slowest, figures["first_frame_ms"]);
            Measure.Print($"first_frame_ms_gameplay_{name}", figures["first_frame_ms"], "ms");
            Measure.Print($"first_frame_load_ms_{name}", figures["load_ms"], "ms");
            Measure.Print($"first_frame_ms_gameplay_warm_{name}", figures["warm_first_frame_ms"], "ms");
        }
        Measure.Print("first_frame_ms_gameplay", slowest, "ms");
    }

    /// <summary>Runs this program again as the child for one level and reads its figures.</summary>
    private static Dictionary<string, double> Child(int mode)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true };
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath!) == "dotnet") start.ArgumentList.Add(typeof(FirstFrameBench).Assembly.Location);
        start.ArgumentList.Add(ChildName);
        start.ArgumentList.Add(mode.ToString(CultureInfo.InvariantCulture));
        using var child = Process.Start(start)!;
        string output = child.StandardOutput.ReadToEnd();
        child.WaitForExit();
        if (child.ExitCode != 0) throw new InvalidOperationException($"{ChildName} {mode} exited with {child.ExitCode}");
        return output.Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(line => line.Split(':', 2))
            .Where(p => p.Length == 2)
            .ToDictionary(p => p[0].Trim(), p => double.Parse(p[1].Trim().Split(' ')[0], CultureInfo.InvariantCulture));
    }
}

/// <summary>One level's first frame for <see cref="FirstFrameBench"/>: <c>first_frame_child MODE</c>.</summary>
internal sealed class FirstFrameChild : IBench
{
    private const int Width = 1280, Height = 720;
    /// <summary>The main menu's loading panel and a second of the menu, the last drawn.</summary>
    private const int MenuFrames = 780, MenuFramesDrawn = 60;

    public string Name => FirstFrameBench.ChildName;

    public void Run()
    {
        int mode = int.Parse(Environment.GetCommandLineArgs().SkipWhile(a => a != Name).Skip(1).First(), CultureInfo.InvariantCulture);
        using var window = GameWindow.Open(Width, Height, fullscreen: false);
        using var hud = UiPainter.Load(Path.Combine(AppContext.BaseDirectory, "assets"));
        using var renderer = new SceneRenderer(QualityPresets.For(GraphicsQuality.High));
        var world = GameWorld.Create(BenchFiles.NewFolder("data"), seed: 1);
        world.Log.ErrorWriter = null;
        Advertising.Instance!.Enabled = false;
        Desktop.Audio.DesktopAudio.RegisterClipLengths(world);
        world.LoadSceneImmediate(FrontendScenes.MainMenu);
        for (int i = 0; i < MenuFrames; i++)
        {
            world.Tick(1f / 60f);
            if (i < MenuFrames - MenuFramesDrawn) continue; // past the loading panel
            Raylib.BeginDrawing();
            renderer.Draw(world, Width, Height);
            hud.Draw(world, Width, Height);
            Raylib.EndDrawing();
        }
        world.Prefs.SetInt(PrefsKeys.Mode, mode);
        world.Prefs.SetInt(Progress.CurrentLevelKey(mode)!, 0);

        var cold = FirstFrame(world, renderer, hud, mode);
        Measure.Print("first_frame_ms", cold.First, "ms");
        Measure.Print("load_ms", cold.Load, "ms");

        // Back to the menu for a second, then the same level again.
        world.LoadSceneImmediate(FrontendScenes.MainMenu);
        for (int i = 0; i < MenuFramesDrawn; i++)
        {
            world.Tick(1f / 60f);
            Raylib.BeginDrawing();
            renderer.Draw(world, Width, Height);
            hud.Draw(world, Width, Height);
            Raylib.EndDrawing();
        }
        var warm = FirstFrame(world, renderer, hud, mode);
        Measure.Print("warm_first_frame_ms", warm.First, "ms");
    }

    /// <summary>Loads the game-play scene and presents its first frame; milliseconds to the load's end and to the frame.</summary>
    private static (double Load, double First) FirstFrame(World world, SceneRenderer renderer, UiPainter hud, int mode)
    {
        long t0 = Stopwatch.GetTimestamp();
        world.LoadSceneImmediate(GameContent.GamePlayScene);
        double load = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
        world.Tick(1f / 60f);
        double ticked = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
        Raylib.BeginDrawing();
        renderer.Draw(world, Width, Height);
        double drawn = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
        hud.Draw(world, Width, Height);
        Raylib.EndDrawing();
        double first = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
        Console.Error.WriteLine(FormattableString.Invariant(
            $"first_frame: mode {mode}: load {load:0} ms, tick {ticked - load:0} ms, 3D {drawn - ticked:0} ms, UI and present {first - drawn:0} ms"));
        return (load, first);
    }
}
