/*
 * Checks that Controller<T>.Instance belongs to a world and that a thread reads it from the world
 * it last made or ticked. Spawn adds a Boss, which registers itself in OnCreated, and ticks once.
 */
using RescueHero.Engine;
using Xunit;

namespace RescueHero.Engine.Tests.Core;

public class ControllersTests
{
    private sealed class Boss : Behaviour
    {
        public static Boss instance { get => Controller<Boss>.Instance!; set => Controller<Boss>.Instance = value; }
        protected internal override void OnCreated() => instance = this;
    }

    private static Boss Spawn(World world)
    {
        var boss = new Boss();
        world.Add(new SceneObject("Boss").With(boss));
        world.Tick(1f / 60f);
        return boss;
    }

    [Fact]
    public void Each_world_reads_its_own_controller_even_on_parallel_threads()
    {
        var results = new Boss?[2];
        var expected = new Boss?[2];
        // Each thread writes only its own slot of the two arrays, and both are joined before
        // anything is read.
        var threads = Enumerable.Range(0, 2).Select(i => new Thread(() =>
        {
            var world = new World(i);
            expected[i] = Spawn(world);
            for (int f = 0; f < 50; f++) world.Tick(1f / 60f);
            results[i] = Boss.instance;
        })).ToList();
        threads.ForEach(t => t.Start());
        threads.ForEach(t => t.Join());
        Assert.Same(expected[0], results[0]);
        Assert.Same(expected[1], results[1]);
        Assert.NotSame(results[0], results[1]);
    }

    [Fact]
    public void The_last_world_to_tick_on_a_thread_is_the_one_read()
    {
        var a = new World(1);
        var bossA = Spawn(a);
        var b = new World(2);
        // Making the second world already switches the thread to it, and it has no Boss; ticking
        // the first switches back.
        Assert.Null(Boss.instance);
        a.Tick(1f / 60f);
        Assert.Same(bossA, Boss.instance);
    }
}
