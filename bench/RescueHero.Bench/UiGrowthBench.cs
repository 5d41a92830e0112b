using System.Diagnostics;
using RescueHero.Engine;
using RescueHero.Engine.Services;
using RescueHero.Game.Content;
using RescueHero.Game.Frontend;
using RescueHero.Game.Frontend.Settings;

namespace RescueHero.Bench;

/// <summary>
/// What the UI scale above 100 % costs a frame: the city level list ticked at 100 % and at 150 % on the same
/// frames, in turn (which goes first alternates), with the tails of both and the bytes a frame allocates at each.
/// At 150 % every frame looks over the pieces on top; the layout itself is made again only when they change.
/// </summary>
internal sealed class UiGrowthBench : IBench
{
    public string Name => "ui_growth";

    private static World LevelList(float uiScale)
    {
        var world = new World(1) { Prefs = Prefs.InMemory() };
        world.Log.ErrorWriter = null;
        GameContent.Register(world);
        GameSettings.Of(world).SetUiScale(uiScale);
        world.LoadSceneImmediate(FrontendScenes.LevelSelection);
        world.Tick(1f / 60f);
        var card = world.Roots.First(r => r.Name == "LevelSelectionCanvas").FindChild("ModeSelection/CityRescue")!;
        var at = UiLayout.RectOf(card)!.Value.Center;
        world.Input.SetPointer(true, at);
        world.Tick(1f / 60f);
        world.Input.SetPointer(false, at);
        for (int i = 0; i < 120; i++) world.Tick(1f / 60f);
        return world;
    }

    public void Run()
    {
        var full = LevelList(1f);
        var grown = LevelList(1.5f);
        const int frames = 3000;
        var atFull = new List<double>(frames);
        var atGrown = new List<double>(frames);
        for (int i = 0; i < frames; i++)
        {
            if (i % 2 == 0) { Time(full, atFull); Time(grown, atGrown); }
            else { Time(grown, atGrown); Time(full, atFull); }
        }
        Measure.PrintTails("level_list_ui100", atFull);
        Measure.PrintTails("level_list_ui150", atGrown);

        foreach (var (world, name) in new[] { (full, "ui100"), (grown, "ui150") })
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < 1000; i++) world.Tick(1f / 60f);
            Measure.Print($"alloc_per_tick_level_list_{name}", (GC.GetAllocatedBytesForCurrentThread() - before) / 1000.0, "bytes");
        }
    }

    private static void Time(World world, List<double> into)
    {
        long t0 = Stopwatch.GetTimestamp();
        world.Tick(1f / 60f);
        into.Add(Stopwatch.GetElapsedTime(t0).TotalMilliseconds);
    }
}
