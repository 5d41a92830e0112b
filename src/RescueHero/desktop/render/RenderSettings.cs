namespace RescueHero.Desktop.Render;

/// <summary>Quality knobs of the renderer: the one place the window and the renderer read them.</summary>
internal sealed record RenderSettings
{
    public bool Shadows { get; init; } = true;
    /// <summary>Texels along each side of the sun's shadow map.</summary>
    public int ShadowMapSize { get; init; } = 768;
    /// <summary>4× multisampling of the window; null decides it from the GL driver (none on a software rasteriser).</summary>
    public bool? Multisampling { get; init; }
    /// <summary>
    /// Whether a frame reads the shadow map drawn in the frame before (see <see cref="ShadowMap"/>);
    /// null decides it from the GL driver (on a software rasteriser only).
    /// </summary>
    public bool? PipelinedShadows { get; init; }
}
