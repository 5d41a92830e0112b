/*
 * Checks that two GameRandom objects with the same seed give the same values.
 */
using RescueHero.Engine;

namespace RescueHero.Engine.Tests.Core;

public class GameRandomTests
{
    [Fact]
    public void The_same_seed_repeats_and_integer_ranges_exclude_the_upper_bound()
    {
        var a = new GameRandom(42);
        var b = new GameRandom(42);
        var seen = new HashSet<int>();
        for (int i = 0; i < 2000; i++)
        {
            int x = a.Range(0, 4);
            Assert.Equal(x, b.Range(0, 4));
            seen.Add(x);
            float f = a.Range(-1f, 1f);
            Assert.Equal(f, b.Range(-1f, 1f));
            Assert.InRange(f, -1f, 1f);
            Assert.InRange(a.Value, 0f, 0.99999994f);
            // Draws and discards a value, because a has just drawn one; without it the two
            // sequences would drift apart.
            b.Value.ToString();
        }
        Assert.Equal(new[] { 0, 1, 2, 3 }, seen.Order());
        // An empty range gives its lower bound.
        Assert.Equal(5, a.Range(5, 5));
        Assert.NotEqual(new GameRandom(1).Range(0, 1_000_000), new GameRandom(2).Range(0, 1_000_000));
    }
}
