namespace RescueHero.Desktop.Render;

/// <summary>What the last frame drew, for benchmarks and the curious.</summary>
internal struct RenderStats
{
    public int DrawCalls;
    public int ShadowDrawCalls;
    public int Culled;
    public int Particles;
    public int LightPools;
    public bool Shadows;
}
