using System.Diagnostics;
using Raylib_cs;
using RescueHero.Desktop;
using RescueHero.Desktop.Render;
using RescueHero.Desktop.Ui;
using RescueHero.Engine;
using RescueHero.Engine.Services;
using RescueHero.Game.Content;
using RescueHero.Game.Content.Screens;
using RescueHero.Game.Frontend;

namespace RescueHero.Bench;

/// <summary>
/// Frame cost of the renderer and the UI painter at 1280×720, vsync off, multisampling as the game
/// chooses it. The city view (400 static boxes, 20 moving meshes, 200 particles, sky, fog, shadows and
/// a HUD), the same without shadows, the plain Raylib baseline of the same merged meshes, the city
/// with 2,000 more movers sharing a mesh and a material (and its plain baseline), the game's main menu, and the world map's two
/// themes from a street camera at vehicle height (the village with its animals moving) are drawn in
/// turn on every frame, in an order shuffled afresh each frame (the same every run), so a busy machine
/// slows all alike, each ratio compares the same frames, and no side always comes after the same other
/// one (a frame can leave work behind for the next: freeing, caches). Each world ticks once per frame, outside the timing. Then the
/// game-play scene parked against its own plain baseline (<see cref="GamePlayRender"/>) and city level 0
/// driven by the bot (<see cref="DriveBench"/>). Needs a display (Xvfb will do).
/// </summary>
internal sealed class RenderBench : IBench
{
    private const int Width = 1280, Height = 720;
    private const int Warmup = 60, Frames = 240;
    private const int Crowd = 2000;
    private static readonly int MenuRound = (int)(3 * MenuScenes.PassSeconds * 60f) + 240; // the three vehicles that pass the street behind, and more

    public string Name => "render";

    private sealed record Side(string Name, World World, Action Draw)
    {
        public readonly List<double> Ms = new();
        public long Allocated;
    }

    public void Run()
    {
        using var window = GameWindow.Open(Width, Height, fullscreen: false, vsync: false);
        long loadStart = Stopwatch.GetTimestamp();
        using var hud = UiPainter.Load(Path.Combine(AppContext.BaseDirectory, "assets"));
        double fontsMs = Stopwatch.GetElapsedTime(loadStart).TotalMilliseconds;
        var city = CityViewScene.Build();
        var crowd = CityViewScene.Build(crowd: Crowd);
        var menu = MenuWorld();
        var mapCity = MapViewScene.Build(MapViewScene.Views["street"]);
        var mapVillage = MapViewScene.Build(MapViewScene.Views["village"]);

        using var renderer = new SceneRenderer(new RenderSettings());
        using var flat = new SceneRenderer(new RenderSettings { Shadows = false });
        using var crowdRenderer = new SceneRenderer(new RenderSettings());
        using var menuRenderer = new SceneRenderer(new RenderSettings());
        using var mapCityRenderer = new SceneRenderer(new RenderSettings());
        using var mapVillageRenderer = new SceneRenderer(new RenderSettings());
        var plain = Raylib.LoadMaterialDefault();

        void Ours(World w, SceneRenderer r)
        {
            r.Draw(w, Width, Height);
            hud.Draw(w, Width, Height);
        }
        var sides = new[]
        {
            new Side("city", city, () => Ours(city, renderer)),
            new Side("no_shadows", city, () => Ours(city, flat)),
            new Side("bare", city, () => renderer.DrawPlain(city, Width, Height, plain)),
            new Side("crowd", crowd, () => Ours(crowd, crowdRenderer)),
            new Side("menu", menu, () => Ours(menu, menuRenderer)),
            new Side("map_city", mapCity, () => mapCityRenderer.Draw(mapCity, Width, Height)),
            new Side("map_village", mapVillage, () => mapVillageRenderer.Draw(mapVillage, Width, Height)),
            new Side("crowd_bare", crowd, () => crowdRenderer.DrawPlain(crowd, Width, Height, plain)),
        };
        var worlds = sides.Select(s => s.World).Distinct().ToArray();

        // The menu's feature cards take turns every few seconds and vehicles pass the street behind in
        // turn; one full round of both first, so a first appearance (a text laid out, a mesh uploaded,
        // a shader variant compiled) is not taken for a steady frame's cost.
        for (int frame = 0; frame < MenuRound; frame++)
        {
            menu.Tick(1f / 60f);
            Raylib.BeginDrawing();
            sides[4].Draw();
            Raylib.EndDrawing();
        }

        var order = Enumerable.Range(0, sides.Length).ToArray();
        var shuffle = new Random(1);
        for (int frame = 0; frame < Warmup + Frames; frame++)
        {
            foreach (var w in worlds) w.Tick(1f / 60f);
            shuffle.Shuffle(order);
            for (int k = 0; k < sides.Length; k++)
            {
                var side = sides[order[k]];
                long bytes = GC.GetAllocatedBytesForCurrentThread();
                long t0 = Stopwatch.GetTimestamp();
                Raylib.BeginDrawing();
                side.Draw();
                Raylib.EndDrawing();
                double ms = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
                long allocated = GC.GetAllocatedBytesForCurrentThread() - bytes;
                if (frame < Warmup) continue;
                side.Ms.Add(ms);
                side.Allocated += allocated;
            }
        }
        var stats = renderer.Stats;
        var crowdStats = crowdRenderer.Stats;
        Save(sides[0], "city");
        Save(sides[3], "crowd");
        Save(sides[4], "menu");
        Raylib.UnloadMaterial(plain);

        var (cityMs, flatMs, bareMs, crowdMs, menuMs) = (sides[0].Ms, sides[1].Ms, sides[2].Ms, sides[3].Ms, sides[4].Ms);
        Measure.Print("frame_ms_city_view", Median(cityMs), "ms");
        Measure.Print("frame_ms_menu", Median(menuMs), "ms");
        Measure.Print("frame_ratio_vs_bare", Median(cityMs.Zip(bareMs, (a, b) => a / b)), "");
        Measure.Print("frame_ms_city_view_no_shadows", Median(flatMs), "ms");
        Measure.Print("frame_ms_bare", Median(bareMs), "ms");
        Measure.Print("moving_2000_same_mesh_ms", Median(crowdMs.Zip(cityMs, (a, b) => a - b)), "ms");
        // The same movers the plain way (one instanced draw, Raylib's shading, no shadow): what the rasteriser itself asks for them.
        Measure.Print("moving_2000_same_mesh_plain_ms", Median(sides[7].Ms.Zip(bareMs, (a, b) => a - b)), "ms");
        Measure.Print("frame_alloc_bytes", Math.Max(sides[0].Allocated, sides[4].Allocated) / (double)Frames, "bytes");
        Measure.Print("frame_alloc_bytes_city_view", sides[0].Allocated / (double)Frames, "bytes");
        Measure.Print("frame_alloc_bytes_menu", sides[4].Allocated / (double)Frames, "bytes");
        Measure.Print("ui_load_ms", fontsMs, "ms");
        Measure.Print("draw_calls_city_view", stats.DrawCalls, "");
        Measure.Print("draw_calls_crowd", crowdStats.DrawCalls, "");
        Measure.Print("shadow_draw_calls_city_view", stats.ShadowDrawCalls, "");
        Measure.Print("particles_city_view", stats.Particles, "");
        var (mapCityMs, mapVillageMs) = (sides[5].Ms, sides[6].Ms);
        Measure.Print("frame_ms_map_city", Median(mapCityMs), "ms");
        Measure.Print("frame_ms_map_village", Median(mapVillageMs), "ms");
        Measure.Print("frame_ratio_map_city_vs_city_view", Median(mapCityMs.Zip(cityMs, (a, b) => a / b)), "");
        Measure.Print("frame_ratio_map_village_vs_city_view", Median(mapVillageMs.Zip(cityMs, (a, b) => a / b)), "");
        Measure.Print("draw_calls_map_city", mapCityRenderer.Stats.DrawCalls, "");
        Measure.Print("draw_calls_map_village", mapVillageRenderer.Stats.DrawCalls, "");

        GamePlayRender.Run(hud, Width, Height);
        DriveBench.City(hud, Width, Height);
    }

    /// <summary>The game's main menu as a player first sees it, with the advertising service off so no ad comes and goes.</summary>
    private static World MenuWorld()
    {
        var world = GameWorld.Create(BenchFiles.NewFolder("data-menu"), seed: 1);
        world.Log.ErrorWriter = null;
        Advertising.Instance!.Enabled = false;
        world.LoadSceneImmediate(FrontendScenes.MainMenu);
        for (int i = 0; i < 720; i++) world.Tick(1f / 60f); // past the loading panel
        return world;
    }

    private static void Save(Side side, string what)
    {
        string shot = BenchFiles.File($"render-{what}.png");
        Raylib.BeginDrawing();
        side.Draw();
        Screenshots.Save(shot);
        Raylib.EndDrawing();
        Console.Error.WriteLine($"render: {what} saved as {shot}");
    }

    // A copy, so the frames keep their order for the ratios taken frame by frame.
    private static double Median(IEnumerable<double> values) => Measure.Median(values.ToList());
}
