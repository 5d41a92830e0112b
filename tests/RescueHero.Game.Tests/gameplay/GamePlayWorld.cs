using System.Numerics;
using RescueHero.Engine;
using RescueHero.Engine.Services;
using RescueHero.Game.Content;
using RescueHero.Game.Core;
using RescueHero.Game.Mission;
using RescueHero.Game.Outcome;

namespace RescueHero.Game.Tests.Gameplay;

/// <summary>Everything that loads the game-play scene or reads its controllers' static instance fields.</summary>
[CollectionDefinition(Name)]
public sealed class GamePlayCollection
{
    public const string Name = "Game-play scene";
}

/// <summary>
/// The game-play scene (build index 4) loaded headless with the prefs a test gives, in-memory prefs and
/// recorded analytics; controls are pressed, held and released with the pointer on their drawn rectangles,
/// or with keys; the world runs in frames of 1/60 s until a condition holds. Disposing it fails the test
/// when an error was logged that the test did not expect.
/// </summary>
public sealed class GamePlayWorld : IDisposable
{
    public const float Frame = 1f / 60f;

    public GamePlayWorld(int seed = 3)
    {
        World = new World(seed)
        {
            Prefs = Prefs.InMemory(),
            Analytics = Analytics.Recording(),
            Platform = new Platform(opener: Opened.Add, reachability: () => NetworkReachability.NotReachable, log: TextWriter.Null),
        };
        UnexpectedErrors.Watch(World);
        GameContent.Register(World);
    }

    /// <summary>Stores <paramref name="prefs"/> and loads the game-play scene, one frame in.</summary>
    public static GamePlayWorld Load(params (string Key, int Value)[] prefs)
    {
        var w = new GamePlayWorld();
        foreach (var (key, value) in prefs) w.World.Prefs.SetInt(key, value);
        w.World.LoadSceneImmediate(GameContent.GamePlayScene);
        w.Tick();
        return w;
    }

    /// <summary>A city (mode 1), jungle (2) or stunt (3) level, 0..9 within its mode.</summary>
    public static GamePlayWorld Level(int mode, int level, params (string Key, int Value)[] more) =>
        Load([(PrefsKeys.Mode, mode), (Progress.CurrentLevelKey(mode)!, level), .. more]);

    /// <summary>A level with its opening skipped and play begun, half a second in.</summary>
    public static GamePlayWorld Playing(int mode, int level)
    {
        var g = Level(mode, level);
        g.Manager.skip();
        g.Manager.GamePlay();
        g.Run(0.5f);
        return g;
    }

    public World World { get; }
    public List<string> Opened { get; } = new();
    private bool _errorsExpected;

    /// <summary>For a test that provokes errors and reads <see cref="Engine.Log.Errors"/> itself.</summary>
    public void ExpectErrors()
    {
        _errorsExpected = true;
        UnexpectedErrors.Expect(World);
    }

    public GameManager Manager => GameManager.instance;
    public Gameplay_Vurovu Outcome => Gameplay_Vurovu.instance;
    public int Scene => World.ActiveSceneIndex;
    public AmbulanceLevels Record => Manager.Level;

    public IEnumerable<AnalyticsEvent> Events(AnalyticsKind kind) => World.Analytics.Events.Where(e => e.Kind == kind);
    public IEnumerable<string> DesignEvents => Events(AnalyticsKind.DesignEvent).Select(e => e.Name);

    public void Tick(int frames = 1)
    {
        for (int i = 0; i < frames; i++) World.Tick(Frame);
    }

    public void Run(double seconds)
    {
        double end = World.Time.RealTime + seconds - 1e-6;
        while (World.Time.RealTime < end) World.Tick(Frame);
    }

    /// <summary>Runs until <paramref name="condition"/> holds; fails after <paramref name="maxSeconds"/> of real time.</summary>
    public void RunUntil(Func<bool> condition, double maxSeconds, string what = "the condition")
    {
        double end = World.Time.RealTime + maxSeconds;
        while (!condition())
        {
            Assert.True(World.Time.RealTime < end, $"{what} did not come within {maxSeconds} s");
            World.Tick(Frame);
        }
    }

    /// <summary>The first object of that name anywhere in the scene, active or not.</summary>
    public SceneObject Find(string name) =>
        World.Roots.SelectMany(r => r.SelfAndDescendants()).FirstOrDefault(o => o.Name == name)
        ?? throw new InvalidOperationException($"nothing named {name}");

    public bool Shown(string name) => Find(name).ActiveInHierarchy;

    /// <summary>Puts the pointer down on the middle of the control and keeps it there.</summary>
    public void Press(SceneObject control)
    {
        Assert.True(control.ActiveInHierarchy, $"{control.Name} is not on screen");
        World.Input.SetPointer(true, Centre(control));
        Tick();
    }

    public void Release(SceneObject control)
    {
        World.Input.SetPointer(false, Centre(control));
        Tick();
    }

    public void Click(SceneObject control)
    {
        Press(control);
        Release(control);
    }

    public void Click(string name) => Click(Find(name));

    /// <summary>Holds the control down for <paramref name="seconds"/> of real time, then lets go.</summary>
    public void Hold(SceneObject control, double seconds)
    {
        Press(control);
        Run(seconds);
        Release(control);
    }

    public void PressKey(Key key)
    {
        World.Input.SetKey(key, true);
        Tick();
        World.Input.SetKey(key, false);
        Tick();
    }

    public void HoldKey(Key key, double seconds)
    {
        World.Input.SetKey(key, true);
        Run(seconds);
        World.Input.SetKey(key, false);
        Tick();
    }

    private static Vector2 Centre(SceneObject control) =>
        (UiLayout.RectOf(control) ?? throw new InvalidOperationException($"{control.Name} is not under a canvas")).Center;

    public void Dispose()
    {
        if (!_errorsExpected) Assert.Empty(World.Log.Errors);
    }
}
