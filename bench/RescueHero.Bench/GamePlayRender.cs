using RescueHero.Desktop.Ui;

namespace RescueHero.Bench;

/// <summary>
/// Frame cost of the game-play scene with the vehicle parked on a city street (vehicle camera, HUD)
/// against the fair plain baseline, both on the same frames (<see cref="SideBySide"/>).
/// </summary>
internal static class GamePlayRender
{
    private const int Warmup = 60, Frames = 320;

    public static void Run(UiPainter hud, int width, int height)
    {
        var world = GamePlayCity.OnTheStreet();
        using var sides = new SideBySide(hud, width, height);
        for (int i = 0; i < Warmup + Frames; i++) sides.Frame(world, record: i >= Warmup);
        sides.Save(world, "gameplay-city.png", "game-play city street");

        double ours = Measure.Median(sides.OursFrames()), plain = Measure.Median(sides.PlainFrames());
        Measure.Print("frame_ms_gameplay_city", ours, "ms");
        Measure.Print("frame_ratio_gameplay_city", ours / plain, "");
        Measure.Print("frame_ms_gameplay_city_plain", plain, "ms");
        Measure.Print("draw_calls_gameplay_city", sides.Stats.DrawCalls, "");
    }
}
