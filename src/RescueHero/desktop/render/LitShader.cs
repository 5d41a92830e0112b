using System.Numerics;
using Raylib_cs;
using EngineMaterial = RescueHero.Engine.Material;
using RlMaterial = Raylib_cs.Material;
using Features = RescueHero.Desktop.Render.LitProgram.Features;

namespace RescueHero.Desktop.Render;

/// <summary>
/// Our lighting (sun with a filtered shadow, ambient, up to four point lights, emission, fog) and the
/// one Raylib material that carries it. Each draw binds a game material's colour and textures into
/// the shared Raylib material, with the program compiled for what the material and the frame use;
/// programs are compiled the first time they are needed and kept.
/// </summary>
internal sealed unsafe class LitShader : IDisposable
{
    public const int MaxPointLights = 4;
    private const int DetailSlot = (int)MaterialMapIndex.Metalness;   // bound as texture1
    private const int EmissionSlot = (int)MaterialMapIndex.Emission;
    private const int ShadowSlot = (int)MaterialMapIndex.Height;

    private readonly LitProgram?[] _programs = new LitProgram?[512];
    private RlMaterial _material;
    private readonly Texture2D _white;
    private FrameLighting _light;
    private Features _frameFeatures;
    private Vector3 _fogParams;
    private Vector3 _shadowBias, _moverShadowBias;
    private long _frame;
    private static readonly Vector3 WindowLight = new Vector3(1f, 0.82f, 0.52f) * NightLook.WindowGlow;

    public LitShader()
    {
        _white = new Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        _material = Raylib.LoadMaterialDefault();
        _material.Shader = Program(Features.Flat).Shader;
        _material.Maps[DetailSlot].Texture = _white;
        _material.Maps[EmissionSlot].Texture = _white;
        _material.Maps[ShadowSlot].Texture = _white;
    }

    public RlMaterial Material => _material;

    /// <summary>Frame-wide light, fog and shadow values, in Raylib's frame.</summary>
    public void BeginFrame(in FrameLighting light)
    {
        _frame++;
        _light = light;
        _frameFeatures = Features.None;
        var fog = light.FogParams; // mode (0 none, 1 linear, 2 exponential), start, end, density
        if (fog.X == 2f) _frameFeatures |= Features.ExpFog;
        float span = MathF.Max(fog.Z - fog.Y, 0.001f);
        _fogParams = fog.X == 1f ? new Vector3(1f / span, -fog.Y / span, fog.W) : new Vector3(0f, 0f, fog.W);
        if (light.ShadowMap is { } map)
        {
            _frameFeatures |= Features.Shadows;
            // Half a texel of depth, half a texel more per unit of slope, and a texel of normal offset.
            float texelDepth = light.ShadowTexel / MathF.Max(light.ShadowDepthRange, 1f);
            _shadowBias = new Vector3(0.5f * texelDepth, 0.5f * texelDepth, light.ShadowTexel);
            _moverShadowBias = _shadowBias + new Vector3(light.ShadowLag / MathF.Max(light.ShadowDepthRange, 1f), 0f, 0f);
        }
        if (light.PointCount > 0) _frameFeatures |= Features.PointLights;
        _material.Maps[ShadowSlot].Texture = light.ShadowMap ?? _white;
    }

    /// <summary>Puts a game material into the shared Raylib material; textures come from <paramref name="textures"/>.</summary>
    /// <param name="shadowed">Whether the mesh may lie over the shadow map; when not, the lookup is left out.</param>
    /// <param name="placement">How the mesh is placed: <see cref="Features.None"/> by a model matrix, <see cref="Features.InWorld"/> merged in the world, <see cref="Features.Instanced"/> for Raylib's instanced draw.</param>
    /// <param name="moving">The mesh moves (not merged static geometry): it reads the shadow map with room for how far it came since the map was drawn.</param>
    public void Bind(EngineMaterial m, Func<Engine.Texture, Texture2D> textures, bool shadowed, Features placement, bool moving)
    {
        var features = (shadowed ? _frameFeatures : _frameFeatures & ~Features.Shadows) | placement;
        if (m.FlatShaded) features |= Features.Flat;
        _material.Maps[(int)MaterialMapIndex.Albedo].Color = Colors.ToRaylib(m.BaseColor);
        _material.Maps[(int)MaterialMapIndex.Albedo].Texture = m.MainTexture is { } main ? textures(main) : _white;
        if (m.MainTexture is not null) features |= Features.Textured;
        var detail = m.ActiveDetailTexture;
        if (detail is not null) features |= Features.Detail;
        _material.Maps[DetailSlot].Texture = detail is not null ? textures(detail) : _white;
        var glow = m.ActiveEmissionTexture;
        bool glows = m.EmissionEnabled && (m.EmissionColor.R > 0f || m.EmissionColor.G > 0f || m.EmissionColor.B > 0f);
        var emission = glows ? Colors.Rgb(m.EmissionColor) : Vector3.Zero;
        if (_light.Night && m.GetTexture(EngineMaterial.NightGlowMap) is { } windows)
        {
            // Lit windows glow at night (a material that glows by day keeps its own glow).
            glow ??= windows;
            if (!glows) emission = WindowLight;
            glows = true;
        }
        if (glows) features |= Features.Emission;
        _material.Maps[EmissionSlot].Texture = glow is not null ? textures(glow) : _white;

        var program = Program(features);
        _material.Shader = program.Shader;
        program.UseFrame(_frame, _light, _fogParams);
        program.UseShadowBias(moving ? _moverShadowBias : _shadowBias);
        program.UseMaterial(m, emission);
    }

    /// <summary>
    /// What the lit program reads of a mesh's corners under <paramref name="m"/>: a flat-shaded
    /// material with no texture to look up reads positions and each triangle's provoking corner alone.
    /// </summary>
    public static CornerUse Reads(EngineMaterial m) =>
        m.FlatShaded && m.MainTexture is null && m.ActiveDetailTexture is null && m.ActiveEmissionTexture is null ? CornerUse.FlatUntextured : CornerUse.All;

    private LitProgram Program(Features features) => _programs[(int)features] ??= new LitProgram(features);

    public void Dispose()
    {
        // The maps point at textures owned elsewhere; detach them so unloading the material frees only its own.
        for (int i = 0; i < 12; i++) _material.Maps[i].Texture = default;
        _material.Shader = new Shader { Id = Rlgl.GetShaderIdDefault(), Locs = Rlgl.GetShaderLocsDefault() };
        foreach (var p in _programs) p?.Dispose();
        Raylib.UnloadMaterial(_material);
    }
}
