/*
 * Checks the blending helpers in Interpolation at and beyond their limits, and that destroying
 * null is harmless to a world.
 */
namespace RescueHero.Engine.Tests.Core;

public class InterpolationTests
{
    /// <summary>
    /// From 350 to 10 the short way is +20, so halfway is 360: the result is not wrapped. From -170
    /// to 170 it is -20, which gives -180.
    /// </summary>
    [Theory]
    [InlineData(350f, 10f, 0.5f, 360f)]   // through 0, not back through 180
    [InlineData(10f, 350f, 0.5f, 0f)]
    [InlineData(0f, 90f, 0.5f, 45f)]
    [InlineData(-170f, 170f, 0.5f, -180f)]
    [InlineData(0f, 90f, 2f, 90f)]        // the factor stops at 1
    [InlineData(0f, 90f, -1f, 0f)]
    public void LerpAngle_takes_the_shorter_way_round(float a, float b, float t, float expected) =>
        Assert.Equal(expected, Interpolation.LerpAngle(a, b, t), 3);

    [Theory]
    [InlineData(0f, 10f, 0.25f, 2.5f)]
    [InlineData(0f, 10f, 1.5f, 10f)]
    [InlineData(4f, -4f, 0.5f, 0f)]
    public void Lerp_blends_within_the_two_ends(float a, float b, float t, float expected) =>
        Assert.Equal(expected, Interpolation.Lerp(a, b, t), 4);

    /// <summary>
    /// The step is given as a positive size; the direction comes from the target, so 0 towards -10
    /// moves to -3.
    /// </summary>
    [Theory]
    [InlineData(0f, 10f, 3f, 3f)]
    [InlineData(9f, 10f, 3f, 10f)]     // never past the target
    [InlineData(0f, -10f, 3f, -3f)]
    public void MoveTowards_steps_at_most_the_step(float v, float target, float step, float expected) =>
        Assert.Equal(expected, Interpolation.MoveTowards(v, target, step), 4);

    [Fact]
    public void Destroying_nothing_at_once_does_nothing()
    {
        var world = new World(1);
        world.DestroyImmediate((SceneObject?)null);
        world.DestroyImmediate((Component?)null);
        // A tick afterwards shows that the null calls left nothing queued that would break a
        // frame.
        world.Tick(1f / 60f);
    }
}
