namespace RescueHero.Desktop.Render;

/// <summary>What the last frame drew, for benchmarks and the curious.</summary>
internal struct RenderStats
{
    public int DrawCalls;
    public int ShadowDrawCalls;
    /// <summary>The shadow map of the still scenery was drawn again this frame (it moved on, or the scenery changed).</summary>
    public bool ShadowStillRedrawn;
    public int Culled;
    public int Particles;
    public int LightPools;
    public bool Shadows;
}
