namespace RescueHero.Desktop.Render;

/// <summary>How long the renderer's caches keep what went unused.</summary>
internal static class CacheLife
{
    /// <summary>
    /// Half a minute at 60 fps: what comes back in turn (the traffic passing the menu, vehicles that
    /// leave and return) stays ready, what a scene left behind is let go.
    /// </summary>
    public const int KeepUnusedFrames = 1800;
}
