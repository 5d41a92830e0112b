using RescueHero.Engine;
using RescueHero.Engine.Services;
using RescueHero.Game.Content;

namespace RescueHero.Game.Tests.Content;

/// <summary>
/// The game's real scenes in a world whose prefs live in a data directory of the test (so a second start
/// can read what the first one wrote), driven by the pointer at the controls' drawn rectangles.
/// </summary>
public sealed class GameScenes
{
    public const float Frame = 1f / 60f;

    /// <param name="advertising">Installs an advertising service of this world's own, as the game does.</param>
    public GameScenes(string dataDir, int seed = 5, bool advertising = false)
    {
        World = new World(seed)
        {
            Prefs = Prefs.InDirectory(dataDir, TextWriter.Null),
            Platform = new Platform(opener: Open, reachability: () => NetworkReachability.ReachableViaLocalAreaNetwork, log: TextWriter.Null),
        };
        UnexpectedErrors.Watch(World);
        if (advertising) Ads = Advertising.Install(World, new Advertising());
        GameContent.Register(World);
    }

    public World World { get; }
    public Advertising? Ads { get; }

    /// <summary>The desktop finds no browser: every link opened is reported as failed.</summary>
    public bool LinksFail { get; set; }

    private void Open(string address)
    {
        Opened.Add(address);
        if (LinksFail) World.Platform.ReportLinkFailure();
    }
    public List<string> Opened { get; } = new();
    public int Scene => World.ActiveSceneIndex;

    /// <summary>For a test that provokes errors and reads them from the log itself.</summary>
    public void ExpectErrors() => UnexpectedErrors.Expect(World);

    public void Load(int buildIndex)
    {
        World.LoadSceneImmediate(buildIndex);
        Tick();
    }

    public void Tick(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            World.Tick(Frame);
            // As the window does: full-screen ads close on their own clock.
            Advertising.Of(World)?.Advance(Frame);
        }
    }

    /// <summary>Runs on past <paramref name="seconds"/>, checking the scene changes to <paramref name="to"/> just then and not before.</summary>
    public void SceneChangesAfter(double seconds, int to) => SceneChange.After(seconds, to, Run, () => Scene);

    public void Run(double seconds)
    {
        double end = World.Time.RealTime + seconds - 1e-6;
        while (World.Time.RealTime < end) Tick();
    }

    /// <summary>The object at "Root/child/grandchild", active or not.</summary>
    public SceneObject At(string path)
    {
        int slash = path.IndexOf('/');
        string rootName = slash < 0 ? path : path[..slash];
        var root = World.Roots.FirstOrDefault(r => r.Name == rootName) ?? throw new InvalidOperationException($"no root {rootName}");
        return slash < 0 ? root : root.FindChild(path[(slash + 1)..]) ?? throw new InvalidOperationException($"nothing at {path}");
    }

    public bool Shown(string path) => At(path).ActiveInHierarchy;

    public string TextAt(string path) => At(path).GetComponent<Label>()!.Text;

    /// <summary>Presses and releases the pointer on the middle of the control at <paramref name="path"/>.</summary>
    public void Click(string path)
    {
        var obj = At(path);
        Assert.True(obj.ActiveInHierarchy, $"{path} is not on screen");
        var rect = UiLayout.RectOf(obj) ?? throw new InvalidOperationException($"{path} is not under a canvas");
        World.Input.SetPointer(true, rect.Center);
        Tick();
        World.Input.SetPointer(false, rect.Center);
        Tick();
    }
}
