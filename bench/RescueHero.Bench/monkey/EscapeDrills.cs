using RescueHero.Engine;
using RescueHero.Game.Frontend;

namespace RescueHero.Bench.Monkey;

/// <summary>
/// The soak's check of the way home, the same headless and in the window: now and then (and now and then soon
/// after a scene is reached) the monkey stops playing and presses Esc until the main menu shows, which must take
/// at most 10 s. Counts the checks, the scenes they ran in, the scenes reached and the visits to play.
/// </summary>
internal sealed class EscapeDrills(Random random, Monkey monkey)
{
    private const double LimitSeconds = 10;

    private double _drillAt = random.Next(10, 90);
    private double _escapeSince;
    private int _lastScene = -1;

    public int Checks { get; private set; }
    public int Stuck { get; private set; }
    public int GamePlayVisits { get; private set; }
    public HashSet<int> Visited { get; } = new();
    public HashSet<int> DrilledIn { get; } = new();

    /// <summary>After each frame, <paramref name="now"/> seconds into the soak; a line when a scene gave no way home.</summary>
    public string? AfterFrame(World world, IMonkeyHand hand, double now)
    {
        int scene = world.ActiveSceneIndex;
        Visited.Add(scene);
        if (scene != _lastScene)
        {
            if (scene == FrontendScenes.GamePlay) GamePlayVisits++;
            // Short visits get their check too: now and then soon after arriving.
            if (!monkey.Escaping && random.Next(3) == 0) _drillAt = Math.Min(_drillAt, now + random.Next(60, 480) / 60.0);
        }
        _lastScene = scene;

        if (!monkey.Escaping && now >= _drillAt && scene != FrontendScenes.Boot)
        {
            Checks++;
            DrilledIn.Add(scene);
            monkey.StartEscape(hand);
            _escapeSince = now;
        }
        if (!monkey.Escaping) return null;
        if (scene == FrontendScenes.MainMenu)
        {
            monkey.StopEscape(hand);
            _drillAt = now + random.Next(10, 90);
            return null;
        }
        if (now - _escapeSince <= LimitSeconds) return null;
        Stuck++;
        world.LoadScene(FrontendScenes.MainMenu);
        monkey.StopEscape(hand);
        _drillAt = now + random.Next(10, 90);
        return $"no way home from scene {scene} ({world.ActiveSceneName}) by Esc within 10 s";
    }
}
