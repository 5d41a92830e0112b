using RescueHero.Desktop;
using RescueHero.Desktop.Ui;
using RescueHero.Engine;

namespace RescueHero.Bench;

/// <summary>
/// What night costs a frame: the game-play scene with the vehicle on a city street, once under the day sky
/// and once under the night sky (moonlight, lamp and headlight pools, glowing windows), both worlds ticked
/// and drawn on every frame in an order that alternates, each beside its plain baseline.
/// </summary>
internal sealed class NightRenderBench : IBench
{
    private const int Width = 1280, Height = 720, Warmup = 60, Frames = 300;

    public string Name => "night";

    public void Run()
    {
        using var window = GameWindow.Open(Width, Height, fullscreen: false, vsync: false);
        using var hud = UiPainter.Load(Path.Combine(AppContext.BaseDirectory, "assets"));
        var day = GamePlayCity.OnTheStreet();
        var night = GamePlayCity.OnTheStreet();
        night.Sky = SkyMaterial.Night();
        using var daySides = new SideBySide(hud, Width, Height);
        using var nightSides = new SideBySide(hud, Width, Height);
        for (int i = 0; i < Warmup + Frames; i++)
        {
            bool record = i >= Warmup;
            if (i % 2 == 0) { daySides.Frame(day, record); nightSides.Frame(night, record); }
            else { nightSides.Frame(night, record); daySides.Frame(day, record); }
        }
        nightSides.Save(night, "gameplay-city-night.png", "game-play city street at night");

        var dayMs = daySides.OursFrames();
        var nightMs = nightSides.OursFrames();
        Measure.Print("frame_ms_gameplay_city_day", Measure.Median(dayMs), "ms");
        Measure.Print("frame_ms_gameplay_city_night", Measure.Median(nightMs), "ms");
        Measure.Print("frame_ms_gameplay_city_night_p90", Percentile(nightMs, 0.9), "ms");
        Measure.Print("frame_ms_gameplay_city_day_p90", Percentile(dayMs, 0.9), "ms");
        Measure.Print("frame_ratio_night_vs_day", Measure.Median(nightMs.Zip(dayMs, (n, d) => n / d).ToList()), "");
        Measure.Print("frame_ratio_night_vs_plain", Measure.Median(nightMs.Zip(nightSides.PlainFrames(), (n, p) => n / p).ToList()), "");
        Measure.Print("light_pools_night", nightSides.Stats.LightPools, "");
    }

    private static double Percentile(List<double> values, double p)
    {
        var sorted = values.Order().ToList();
        return sorted[Math.Min(sorted.Count - 1, (int)(p * sorted.Count))];
    }
}
