namespace RescueHero.Engine.Tests;

/// <summary>Runs a world frame by frame at the headless host's 60 frames per second.</summary>
internal static class Frames
{
    public const float Dt = 1f / 60f;

    public static World NewWorld(int seed = 1)
    {
        var world = new World(seed);
        UnexpectedErrors.Watch(world);
        return world;
    }

    public static void Run(this World world, int frames, float dt = Dt)
    {
        for (int i = 0; i < frames; i++) world.Tick(dt);
    }

    /// <summary>Frames covering <paramref name="realSeconds"/> of real time.</summary>
    public static void RunSeconds(this World world, float realSeconds, float dt = Dt) =>
        world.Run((int)MathF.Round(realSeconds / dt), dt);
}
