namespace RescueHero.Engine;

public sealed partial class World
{
    private SceneRegistry.Entry? _pendingScene;
    private bool _collectingScene;
    private readonly List<SceneObject> _sceneRoots = new();

    public int ActiveSceneIndex { get; private set; } = -1;
    public string ActiveSceneName { get; private set; } = "";

    /// <summary>Raised after a scene has been built and woken, with its build index.</summary>
    public event Action<int>? SceneLoaded;

    /// <summary>Loads the scene at the end of this frame.</summary>
    public void LoadScene(int buildIndex) => _pendingScene = Scenes.Get(buildIndex);

    public void LoadScene(string name) => _pendingScene = Scenes.Get(name);

    /// <summary>Loads a scene right away; hosts use it for the first scene.</summary>
    public void LoadSceneImmediate(int buildIndex) => LoadSceneNow(Scenes.Get(buildIndex));

    private void LoadSceneNow(SceneRegistry.Entry scene)
    {
        _current = this;
        foreach (var root in _roots.ToArray())
            if (!_keptAcrossLoads.Contains(root)) DestroyImmediate(root);
        _pendingDestroys.Clear();
        _timedDestroys.Clear();

        ActiveSceneIndex = scene.Index;
        ActiveSceneName = scene.Name;
        _collectingScene = true;
        int before = _roots.Count;
        try { scene.Build(this); }
        finally { _collectingScene = false; }

        _sceneRoots.Clear();
        for (int i = before; i < _roots.Count; i++) _sceneRoots.Add(_roots[i]);
        RefreshActivation(_sceneRoots);
        SceneLoaded?.Invoke(scene.Index);
    }
}
