using RescueHero.Engine;
using RescueHero.Engine.Services;
using RescueHero.Game.Tests.Content;

namespace RescueHero.Game.Tests.Frontend;

/// <summary>
/// A world for screen behaviours: in-memory prefs and analytics, a platform that notes the pages it is
/// asked to open and reports the network as told, and empty scenes at build indices 0..4 so a scene
/// change can be seen in <see cref="Scene"/>.
/// </summary>
public sealed class FrontendWorld
{
    public const float Frame = 1f / 60f;

    public FrontendWorld(int seed = 1)
    {
        World = new World(seed);
        UnexpectedErrors.Watch(World);
        World.Platform = new Platform(opener: Opened.Add, reachability: () => Network, log: TextWriter.Null);
        for (int i = 0; i <= 4; i++) World.Scenes.Register(i, "Scene" + i, _ => { });
        World.Scenes.Alias("Menu", 1);
    }

    public World World { get; }

    /// <summary>For a test that provokes errors and reads them from the log itself.</summary>
    public void ExpectErrors() => UnexpectedErrors.Expect(World);
    public Prefs Prefs => World.Prefs;
    public List<string> Opened { get; } = new();
    public NetworkReachability Network { get; set; } = NetworkReachability.NotReachable;

    /// <summary>The build index of the scene loaded last; −1 while none was.</summary>
    public int Scene => World.ActiveSceneIndex;

    public IEnumerable<string> DesignEvents =>
        World.Analytics.Events.Where(e => e.Kind == AnalyticsKind.DesignEvent).Select(e => e.Name);

    /// <summary>A detached object, inactive when asked, to hand to a behaviour as a reference.</summary>
    public static SceneObject Obj(string name, bool active = true)
    {
        var o = new SceneObject(name);
        o.SetActive(active);
        return o;
    }

    public static SceneObject[] Objs(string prefix, int count, bool active = false) =>
        Enumerable.Range(0, count).Select(i => Obj(prefix + i, active)).ToArray();

    /// <summary>Adds <paramref name="parts"/> (objects become its children, components are attached) under a new root in the world.</summary>
    public SceneObject Root(string name, params object[] parts)
    {
        var root = new SceneObject(name);
        foreach (var p in parts)
        {
            if (p is SceneObject child) root.AddChild(child);
            else root.Add((Component)p);
        }
        return World.Add(root);
    }

    /// <summary>A behaviour on its own new root object, with the references it drives as children.</summary>
    public T Add<T>(T behaviour, params SceneObject[] children) where T : Behaviour
    {
        Root(typeof(T).Name, [behaviour, .. children]);
        return behaviour;
    }

    public void Tick(int frames = 1)
    {
        for (int i = 0; i < frames; i++) World.Tick(Frame);
    }

    /// <summary>Runs on past <paramref name="seconds"/>, checking the scene changes to <paramref name="to"/> just then and not before.</summary>
    public void SceneChangesAfter(double seconds, int to) => SceneChange.After(seconds, to, Run, () => Scene);

    /// <summary>Runs frames of 1/60 s until <paramref name="seconds"/> more real seconds have passed.</summary>
    public void Run(double seconds)
    {
        double end = World.Time.RealTime + seconds - 1e-6;
        while (World.Time.RealTime < end) World.Tick(Frame);
    }
}
