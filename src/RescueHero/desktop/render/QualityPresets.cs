using RescueHero.Game.Frontend.Settings;

namespace RescueHero.Desktop.Render;

/// <summary>What each graphics quality of the settings asks of the renderer.</summary>
internal static class QualityPresets
{
    public const int LowShadowMapSize = 512;

    public static RenderSettings For(GraphicsQuality quality) => quality switch
    {
        GraphicsQuality.Off => new RenderSettings { Shadows = false, Multisampling = false },
        GraphicsQuality.Low => new RenderSettings { ShadowMapSize = LowShadowMapSize, Multisampling = false },
        _ => new RenderSettings(),
    };
}
