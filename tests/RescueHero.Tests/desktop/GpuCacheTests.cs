/*
 * Tests GpuCache with plain integers in place of GPU copies, so its decisions can be read from a
 * log. The three callbacks given in NewCache write to _log, and _made numbers the copies in the
 * order they are made; xUnit builds a new instance per test, so both start empty.
 */
using RescueHero.Desktop.Render;

namespace RescueHero.Tests.Desktop;

public class GpuCacheTests
{
    private sealed class Thing { public int Version; }

    private readonly List<string> _log = new();
    private int _made;

    /// <summary>
    /// A refresh adds 100 to the old value, so copy 1 becomes 101 and cannot be mistaken for a
    /// newly made copy 2.
    /// </summary>
    private GpuCache<Thing, int> NewCache() => new(
        _ => { _log.Add("make"); return ++_made; },
        (_, old) => { _log.Add($"refresh {old}"); return old + 100; },
        v => _log.Add($"release {v}"));

    [Fact]
    public void A_copy_is_made_once_and_refreshed_only_when_its_version_moves()
    {
        using var cache = NewCache();
        var t = new Thing();
        Assert.Equal(1, cache.Get(t, t.Version));
        Assert.Equal(1, cache.Get(t, t.Version));
        t.Version++;
        Assert.Equal(101, cache.Get(t, t.Version));
        Assert.Equal(new[] { "make", "refresh 1" }, _log);
    }

    [Fact]
    public void Copies_unused_for_a_while_are_released_but_permanent_ones_and_used_ones_stay()
    {
        var cache = NewCache();
        Thing used = new(), unused = new(), shared = new();
        cache.Get(unused, 0);
        cache.Get(shared, 0, permanent: true);
        for (int frame = 0; frame < CacheLife.KeepUnusedFrames + 120; frame++)
        {
            cache.Get(used, 0);
            cache.EndFrame();
        }
        Assert.Equal(2, cache.Count);
        // The unused thing was asked for first, so it holds copy 1; the permanent one is 2 and the
        // used one 3. Dispose then releases those last two, which makes three releases.
        Assert.Contains("release 1", _log);
        cache.Dispose();
        Assert.Equal(3, _log.Count(l => l.StartsWith("release")));
    }
}
