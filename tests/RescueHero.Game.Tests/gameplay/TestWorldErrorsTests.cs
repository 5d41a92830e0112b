/*
 * Plants a behaviour that throws on its frame step in each of two kinds of test world, and checks
 * that ticking the world raises an xUnit failure that carries the thrown message.
 */
using RescueHero.Engine;
using RescueHero.Game.Tests.Mission;
using Xunit.Sdk;

namespace RescueHero.Game.Tests.Gameplay;

/// <summary>The game's test worlds fail the test on an error logged that it did not expect.</summary>
[Collection(GamePlayCollection.Name)]
public sealed class TestWorldErrorsTests
{
    private sealed class Thrower : Behaviour
    {
        protected internal override void FrameStep() => throw new InvalidOperationException("planted");
    }

    public static TheoryData<string> Fixtures => new() { "game-play", "mission bench" };

    [Theory, MemberData(nameof(Fixtures))]
    public void A_behaviour_that_throws_fails_the_test(string fixture)
    {
        // Any name other than "game-play" gets the bench, so a third fixture needs its own branch
        // here.
        var world = fixture == "game-play" ? new GamePlayWorld().World : new MissionBench(4).World;
        world.Add(new SceneObject("Planted").With(new Thrower()));
        var failure = Assert.Throws<XunitException>(() => world.Tick(1f / 60f));
        Assert.Contains("planted", failure.Message);
    }
}
