namespace RescueHero.Engine;

public sealed partial class World
{
    /// <summary>Cameras, lights and mesh renderers of the running scene, kept as they wake and sleep.</summary>
    internal RenderRegistry RenderRegistry { get; } = new();

    /// <summary>The lights and mesh renderers of the running scene, for the window to draw.</summary>
    public IRenderView Renderables => RenderRegistry;

    /// <summary>The camera that became active last among the active ones; null when none is.</summary>
    public Camera? CurrentCamera => RenderRegistry.Cameras.Current;

    /// <summary>The first enabled directional light, which lights the scene and casts the shadows.</summary>
    public Light? Sun => RenderRegistry.Sun;

    /// <summary>The sky drawn behind the scene; content sets it per scene.</summary>
    public SkyMaterial? Sky { get; set; } = SkyMaterial.Day();

    public FogSettings Fog { get; set; } = new();

    /// <summary>Light reaching every surface from all around, on top of the sun.</summary>
    public Color AmbientColor { get; set; } = new(0.42f, 0.45f, 0.52f);
}
