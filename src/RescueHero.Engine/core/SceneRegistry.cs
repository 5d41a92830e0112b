namespace RescueHero.Engine;

/// <summary>Scene builders by build index and by name. A builder adds the scene's root objects to the world.</summary>
public sealed class SceneRegistry
{
    public sealed record Entry(int Index, string Name, Action<World> Build);

    private readonly Dictionary<int, Entry> _byIndex = new();
    private readonly Dictionary<string, Entry> _byName = new();

    public void Register(int buildIndex, string name, Action<World> build)
    {
        var entry = new Entry(buildIndex, name, build);
        _byIndex[buildIndex] = entry;
        _byName[name] = entry;
    }

    /// <summary>Another name under which an already registered scene loads.</summary>
    public void Alias(string name, int buildIndex) => _byName[name] = Get(buildIndex);

    /// <summary>Every registered scene, by build index.</summary>
    public IEnumerable<Entry> Entries => _byIndex.Values.OrderBy(e => e.Index);

    public bool Has(int buildIndex) => _byIndex.ContainsKey(buildIndex);

    /// <summary>Every registered scene, by build index.</summary>
    public IEnumerable<Entry> All => _byIndex.Values.OrderBy(e => e.Index);

    public Entry Get(int buildIndex) =>
        _byIndex.TryGetValue(buildIndex, out var e) ? e : throw new KeyNotFoundException($"no scene with build index {buildIndex}");

    public Entry Get(string name) =>
        _byName.TryGetValue(name, out var e) ? e : throw new KeyNotFoundException($"no scene named '{name}'");
}
