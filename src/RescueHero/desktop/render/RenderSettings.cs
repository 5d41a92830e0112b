namespace RescueHero.Desktop.Render;

/// <summary>Quality knobs of the renderer.</summary>
internal sealed record RenderSettings
{
    public bool Shadows { get; init; } = true;
    /// <summary>Texels along each side of the sun's shadow map.</summary>
    public int ShadowMapSize { get; init; } = 768;
}
