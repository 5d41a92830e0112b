using System.Diagnostics;
using RescueHero.Engine;
using RescueHero.Game.Content.Map;

namespace RescueHero.Bench;

/// <summary>
/// What loading the world map costs headless: a theme built from nothing, copied into a fresh world and
/// its first frame run (renderers and colliders join the world there), median of a few runs.
/// </summary>
internal sealed class MapBench : IBench
{
    private const int Runs = 7;

    public string Name => "map";

    public void Run()
    {
        Measure.Print("build_ms_map_city", Median(() => Load(WorldMap.CityTheme)), "ms");
        Measure.Print("build_ms_map_village", Median(() => Load(WorldMap.VillageTheme)), "ms");
    }

    private static void Load(string theme)
    {
        var world = new World(1);
        world.Log.ErrorWriter = null;
        WorldMap.Register(world);
        world.Instantiate(world.Resources.Load(theme)!);
        world.Tick(1f / 60f);
    }

    private static double Median(Action run)
    {
        run(); // the first run also pays for the shared meshes and textures
        var times = new List<double>();
        for (int i = 0; i < Runs; i++)
        {
            long t0 = Stopwatch.GetTimestamp();
            run();
            times.Add(Stopwatch.GetElapsedTime(t0).TotalMilliseconds);
        }
        times.Sort();
        return times[Runs / 2];
    }
}
