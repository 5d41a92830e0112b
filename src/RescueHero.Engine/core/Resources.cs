namespace RescueHero.Engine;

/// <summary>Templates loaded by name ("CityTheme", "Level3"): built once on first load, kept outside the scene.</summary>
public sealed class Resources
{
    private readonly Dictionary<string, Func<SceneObject>> _builders = new();
    private readonly Dictionary<string, SceneObject> _built = new();

    public void Register(string name, Func<SceneObject> build)
    {
        _builders[name] = build;
        _built.Remove(name);
    }

    /// <summary>Every registered name.</summary>
    public IEnumerable<string> Names => _builders.Keys;

    /// <summary>The template of that name, or null when none is registered.</summary>
    public SceneObject? Load(string name)
    {
        if (_built.TryGetValue(name, out var t)) return t;
        if (!_builders.TryGetValue(name, out var build)) return null;
        t = build();
        _built[name] = t;
        return t;
    }
}
