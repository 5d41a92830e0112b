/*
 * Turns the command line into a view, either a named one or a pose, has MapViewScene build the
 * world for it, then draws three frames in a window and saves the last as a picture.
 */
using Raylib_cs;
using RescueHero.Desktop;
using RescueHero.Desktop.Render;

namespace RescueHero.Bench;

/// <summary>
/// <c>mapview VIEW [FILE.png]</c> or <c>mapview city|village|both X Y Z LOOKX LOOKY LOOKZ [FILE.png]</c>:
/// draws the world map from a named view or a camera pose at 1280×720 and saves a picture of it.
/// </summary>
internal sealed class MapViewer : IBench
{
    public string Name => "mapview";

    public void Run()
    {
        var args = Environment.GetCommandLineArgs().SkipWhile(a => a != Name).Skip(1).ToArray();
        if (args.Length == 0)
        {
            Console.Error.WriteLine($"mapview VIEW [FILE.png]; views: {string.Join(", ", MapViewScene.Views.Keys)}");
            return;
        }
        MapViewScene.View view;
        int next;
        if (MapViewScene.Views.TryGetValue(args[0], out var named)) { view = named; next = 1; }
        else
        {
            var n = args.Skip(1).Take(6).Select(float.Parse).ToArray();
            // Any word but the two theme names loads both: "city" gives (true, false), "village"
            // (false, true), "both" (true, true).
            view = new MapViewScene.View(args[0] != "village", args[0] != "city", new(n[0], n[1], n[2]), new(n[3], n[4], n[5]));
            // The word and six numbers fill args[0] to args[6], so a file name can only be
            // args[7].
            next = 7;
        }
        string file = args.Length > next ? args[next] : BenchFiles.File($"map-{args[0]}.png");

        using var window = GameWindow.Open(1280, 720, fullscreen: false, vsync: false);
        var world = MapViewScene.Build(view);
        // Declared after the window, so it is disposed first, while the window is still open.
        using var renderer = new SceneRenderer(new RenderSettings());
        for (int i = 0; i < 3; i++)
        {
            world.Tick(1f / 60f);
            Raylib.BeginDrawing();
            renderer.Draw(world, 1280, 720);
            // Saved before EndDrawing, which swaps the buffers and ends the frame being captured.
            if (i == 2)
            {
                int vertices = world.Renderables.StaticRenderers.Sum(r => r.Mesh?.VertexCount ?? 0);
                Console.Error.WriteLine($"mapview: {Screenshots.Save(file)} ({renderer.Stats.DrawCalls} draw calls, {renderer.Stats.ShadowDrawCalls} shadow draws, {vertices} static vertices)");
            }
            Raylib.EndDrawing();
        }
    }
}
