/*
 * Plants a behaviour that throws into several kinds of test world and checks both outcomes. Left
 * alone, the tick itself throws an XunitException carrying the error's text; after
 * UnexpectedErrors.Expect the same error goes no further than the world's log. Both theories take
 * a fixture name and build a fresh world from it, so the two outcomes are compared on the same
 * kinds of world.
 */
using RescueHero.Engine.Tests.Animation;
using RescueHero.Engine.Tests.Kits;
using RescueHero.Engine.Tests.Ui;
using Xunit.Sdk;

namespace RescueHero.Engine.Tests.Core;

/// <summary>The test worlds fail the test on an error logged that it did not expect, and stay quiet on one it did.</summary>
public sealed class UnexpectedErrorsTests
{
    private sealed class Thrower : Behaviour
    {
        protected internal override void FrameStep() => throw new InvalidOperationException("planted");
    }

    public static TheoryData<string> Fixtures => new() { "kits", "ui", "animation" };

    /// <summary>
    /// A name other than "kits" or "ui" falls through to Frames.NewWorld, which is how "animation"
    /// gets its world.
    /// </summary>
    private static World Fixture(string name) => name switch
    {
        "kits" => new KitWorld().World,
        "ui" => new UiFixture().World,
        _ => Frames.NewWorld(),
    };

    [Theory, MemberData(nameof(Fixtures))]
    public void A_behaviour_that_throws_fails_the_test_that_did_not_expect_it(string fixture)
    {
        var world = Fixture(fixture);
        world.Add(new SceneObject("Planted").With(new Thrower()));
        var failure = Assert.Throws<XunitException>(() => world.Tick(1f / 60f));
        Assert.Contains("planted", failure.Message);
    }

    [Theory, MemberData(nameof(Fixtures))]
    public void An_expected_error_is_only_logged(string fixture)
    {
        var world = Fixture(fixture);
        UnexpectedErrors.Expect(world);
        world.Add(new SceneObject("Planted").With(new Thrower()));
        world.Tick(1f / 60f);
        // Assert.Single also requires that one throw was logged exactly once.
        Assert.Contains("planted", Assert.Single(world.Log.Errors));
    }
}
