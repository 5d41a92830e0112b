namespace RescueHero.Desktop.Render;

/// <summary>
/// GPU copies of game objects (meshes, textures) keyed by reference: made on first use, made again
/// when the object's version moves, and released once unused for a while, so scenes that come and
/// go leave nothing behind.
/// </summary>
internal sealed class GpuCache<TKey, TValue> : IDisposable where TKey : class
{
    private sealed class Entry
    {
        public TValue Value = default!;
        public int Version;
        public long LastUsed;
        public bool Permanent;
    }

    private readonly Dictionary<TKey, Entry> _entries = new(ReferenceEqualityComparer.Instance);
    private readonly Func<TKey, TValue> _create;
    private readonly Func<TKey, TValue, TValue> _refresh;
    private readonly Action<TValue> _release;
    private readonly List<TKey> _stale = new();
    private long _frame;

    /// <param name="refresh">Brings the copy of an object that changed up to date: (object, old copy) → copy to keep.</param>
    public GpuCache(Func<TKey, TValue> create, Func<TKey, TValue, TValue> refresh, Action<TValue> release)
    {
        _create = create;
        _refresh = refresh;
        _release = release;
    }

    public int Count => _entries.Count;

    /// <summary>The GPU copy of <paramref name="key"/> at <paramref name="version"/>; permanent ones are never swept.</summary>
    public TValue Get(TKey key, int version, bool permanent = false)
    {
        if (!_entries.TryGetValue(key, out var e))
        {
            e = new Entry { Value = _create(key), Version = version, Permanent = permanent };
            _entries.Add(key, e);
        }
        else if (e.Version != version)
        {
            e.Value = _refresh(key, e.Value);
            e.Version = version;
        }
        e.LastUsed = _frame;
        return e.Value;
    }

    /// <summary>Ends a frame: copies unused for a few seconds are released.</summary>
    public void EndFrame()
    {
        _frame++;
        if (_frame % 60 != 0) return;
        foreach (var (k, e) in _entries)
            if (!e.Permanent && _frame - e.LastUsed > CacheLife.KeepUnusedFrames) _stale.Add(k);
        foreach (var k in _stale)
        {
            _release(_entries[k].Value);
            _entries.Remove(k);
        }
        _stale.Clear();
    }

    public void Dispose()
    {
        foreach (var e in _entries.Values) _release(e.Value);
        _entries.Clear();
    }
}
