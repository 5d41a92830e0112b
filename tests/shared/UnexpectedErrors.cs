using RescueHero.Engine;

namespace RescueHero.Testing;

/// <summary>
/// The error writer of every test world (the engine's, the game's and the desktop's tests share this file):
/// an error the test did not say it expects fails the test at the moment it is logged, instead of being
/// written nowhere while the frame goes on.
/// </summary>
public sealed class UnexpectedErrors : TextWriter
{
    public override System.Text.Encoding Encoding => System.Text.Encoding.UTF8;

    public override void WriteLine(string? value) =>
        throw new Xunit.Sdk.XunitException($"a test logged an error it did not expect: {value}");

    /// <summary>Fails the test on every error <paramref name="world"/> logs.</summary>
    public static void Watch(World world) => world.Log.ErrorWriter = new UnexpectedErrors();

    /// <summary>For a test that provokes errors and checks <see cref="Log.Errors"/> itself.</summary>
    public static void Expect(World world) => world.Log.ErrorWriter = null;
}
