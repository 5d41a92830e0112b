namespace RescueHero.Game.Tests.Content;

/// <summary>The check of a timed scene change: still the same scene just before the moment, the new one just after.</summary>
public static class SceneChange
{
    /// <summary>How close to the moment "just before" and "just after" are, in seconds.</summary>
    public const double Margin = 0.1;

    /// <param name="run">Runs the world on by that many seconds.</param>
    /// <param name="scene">The build index of the scene loaded last.</param>
    public static void After(double seconds, int to, Action<double> run, Func<int> scene)
    {
        int before = scene();
        run(seconds - Margin);
        Assert.True(before == scene(), $"the scene changed to {scene()} before {seconds} s");
        run(2 * Margin);
        Assert.Equal(to, scene());
    }
}
