/*
 * Checks the Euler angle convention of Rotations in both directions. FromEuler is tested by
 * turning axes whose destination is known, and ToEuler by reading back angles that FromEuler
 * wrote. Angles are in degrees, and the turns apply as roll, then pitch, then yaw.
 */
using System.Numerics;
using RescueHero.Engine;

namespace RescueHero.Engine.Tests.Core;

public class RotationsTests
{
    /// <summary>
    /// For (30, 90, 0), pitch first tips forward to (0, -0.5, cos 30°), then yaw swings the z part
    /// onto x, giving (cos 30°, -0.5, 0). The other order would give a different vector.
    /// </summary>
    public static TheoryData<Vector3, Vector3, Vector3> KnownTurns => new()
    {
        // euler (x, y, z)          axis in          where it ends up
        { new(0, 90, 0), Vector3.UnitZ, Vector3.UnitX },       // yaw turns forward towards right
        { new(0, -90, 0), Vector3.UnitZ, -Vector3.UnitX },
        { new(0, 180, 0), Vector3.UnitX, -Vector3.UnitX },
        { new(90, 0, 0), Vector3.UnitZ, -Vector3.UnitY },      // positive pitch tips forward down
        { new(-90, 0, 0), Vector3.UnitZ, Vector3.UnitY },
        { new(0, 0, 90), Vector3.UnitX, Vector3.UnitY },       // roll about forward
        { new(30, 90, 0), Vector3.UnitZ, new(MathF.Cos(MathF.PI / 6), -0.5f, 0) }, // pitch before yaw
        { new(0, 90, 90), Vector3.UnitX, Vector3.UnitY },      // roll first, then yaw leaves it up
        { new(90, 90, 0), Vector3.UnitY, Vector3.UnitX },      // pitched up axis, then yawed
    };

    [Theory, MemberData(nameof(KnownTurns))]
    public void Euler_turns_axes_by_the_games_convention(Vector3 euler, Vector3 axis, Vector3 expected)
    {
        var turned = Vector3.Transform(axis, Rotations.FromEuler(euler));
        Assert.True(Vector3.Distance(expected, turned) < 1e-4f, $"{euler} sent {axis} to {turned}, expected {expected}");
    }

    /// <summary>
    /// Negative or large angles come back in the range from 0 to 360: -10 as 350, -90 as 270 and
    /// 450 as 90.
    /// </summary>
    public static TheoryData<Vector3, Vector3> ReadBacks => new()
    {
        { new(10, 20, 30), new(10, 20, 30) },
        { new(-10, -90, 0), new(350, 270, 0) },
        { new(0, 450, 0), new(0, 90, 0) },
        { new(45, 200, 300), new(45, 200, 300) },
        { new(0, 0, 0), new(0, 0, 0) },
        { new(350, 10, 5), new(350, 10, 5) },
    };

    [Theory, MemberData(nameof(ReadBacks))]
    public void Euler_reads_back_in_0_to_360(Vector3 written, Vector3 expected)
    {
        var back = Rotations.ToEuler(Rotations.FromEuler(written));
        // The difference is wrapped before it is measured, so 359.999 counts as close to 0.
        for (int i = 0; i < 3; i++)
            Assert.True(MathF.Abs(Rotations.Wrap180(back[i] - expected[i])) < 0.01f, $"{written} read back as {back}");
        Assert.All(new[] { back.X, back.Y, back.Z }, a => Assert.InRange(a, 0f, 360f));
    }

    [Fact]
    public void Straight_down_pitch_still_round_trips_the_facing()
    {
        // At a pitch of 90 degrees yaw and roll turn about the same axis, so the angles read back
        // may differ. The test compares where two axes end up, which is enough to fix the whole
        // rotation.
        var q = Rotations.FromEuler(90, 40, 0);
        var back = Rotations.FromEuler(Rotations.ToEuler(q));
        Assert.True(Vector3.Distance(Vector3.Transform(Vector3.UnitY, q), Vector3.Transform(Vector3.UnitY, back)) < 1e-3f);
        Assert.True(Vector3.Distance(Vector3.Transform(Vector3.UnitZ, q), Vector3.Transform(Vector3.UnitZ, back)) < 1e-3f);
    }
}
