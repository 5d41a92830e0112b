using System.Numerics;
using Raylib_cs;
using EngineMaterial = RescueHero.Engine.Material;
using RlMaterial = Raylib_cs.Material;

namespace RescueHero.Desktop.Render;

/// <summary>
/// Our lighting shader (sun with 2x2-filtered shadow, ambient, up to four point lights, emission, fog) and the
/// one Raylib material that carries it. Each draw binds a game material's colour and textures into
/// the shared Raylib material; frame-wide values are set once per frame.
/// </summary>
internal sealed unsafe class LitShader : IDisposable
{
    public const int MaxPointLights = 4;
    private const int DetailSlot = (int)MaterialMapIndex.Metalness;   // bound as texture1
    private const int EmissionSlot = (int)MaterialMapIndex.Emission;
    private const int ShadowSlot = (int)MaterialMapIndex.Height;

    private readonly Shader _shader;
    private RlMaterial _material;
    private readonly Texture2D _white;
    private readonly int _emission, _useDetail, _useEmission, _flat, _opaque, _uvTransform;
    private readonly int _sunDirection, _sunColor, _ambient, _viewPosition, _fogColor, _fogParams;
    private readonly int _shadowsOn, _shadowTexel, _lightViewProj, _pointCount, _pointLights, _pointColors;
    private readonly Vector4[] _points = new Vector4[MaxPointLights];
    private readonly Vector3[] _pointRgb = new Vector3[MaxPointLights];
    private EngineMaterial? _bound;
    private Texture2D _boundShadowMap;

    public LitShader()
    {
        _shader = Shaders.Load(ShaderCode.LitVertex, ShaderCode.LitFragment, "lit");
        _shader.Locs[(int)ShaderLocationIndex.MapEmission] = Raylib.GetShaderLocation(_shader, "emissionMap");
        _shader.Locs[(int)ShaderLocationIndex.MapHeight] = Raylib.GetShaderLocation(_shader, "shadowMap");
        _emission = Loc("emission");
        _useDetail = Loc("useDetail");
        _useEmission = Loc("useEmission");
        _flat = Loc("flatShading");
        _opaque = Loc("opaque");
        _uvTransform = Loc("uvTransform");
        _sunDirection = Loc("sunDirection");
        _sunColor = Loc("sunColor");
        _ambient = Loc("ambientColor");
        _viewPosition = Loc("viewPosition");
        _fogColor = Loc("fogColor");
        _fogParams = Loc("fogParams");
        _shadowsOn = Loc("shadowsOn");
        _shadowTexel = Loc("shadowTexel");
        _lightViewProj = Loc("lightViewProj");
        _pointCount = Loc("pointCount");
        _pointLights = Loc("pointLights");
        _pointColors = Loc("pointColors");

        _white = new Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        _material = Raylib.LoadMaterialDefault();
        _material.Shader = _shader;
        _material.Maps[DetailSlot].Texture = _white;
        _material.Maps[EmissionSlot].Texture = _white;
        _material.Maps[ShadowSlot].Texture = _white;
    }

    private int Loc(string name) => Raylib.GetShaderLocation(_shader, name);

    public RlMaterial Material => _material;

    /// <summary>Frame-wide light, fog and shadow values, in Raylib's frame.</summary>
    public void BeginFrame(in FrameLighting light)
    {
        Set(_sunDirection, light.SunDirection);
        Set(_sunColor, light.SunColor);
        Set(_ambient, light.Ambient);
        Set(_viewPosition, light.ViewPosition);
        Set(_fogColor, light.FogColor);
        Raylib.SetShaderValue(_shader, _fogParams, light.FogParams, ShaderUniformDataType.Vec4);
        Raylib.SetShaderValue(_shader, _shadowsOn, light.ShadowMap is null ? 0 : 1, ShaderUniformDataType.Int);
        _boundShadowMap = light.ShadowMap ?? _white;
        _material.Maps[ShadowSlot].Texture = _boundShadowMap;
        if (light.ShadowMap is { } map)
        {
            Raylib.SetShaderValue(_shader, _shadowTexel, 1f / map.Width, ShaderUniformDataType.Float);
            Raylib.SetShaderValueMatrix(_shader, _lightViewProj, light.LightViewProjection);
        }
        int n = Math.Min(light.PointCount, MaxPointLights);
        for (int i = 0; i < n; i++)
        {
            _points[i] = light.PointLights[i];
            _pointRgb[i] = light.PointColors[i];
        }
        Raylib.SetShaderValue(_shader, _pointCount, n, ShaderUniformDataType.Int);
        if (n > 0)
        {
            Raylib.SetShaderValue(_shader, _pointLights, _points, ShaderUniformDataType.Vec4);
            Raylib.SetShaderValue(_shader, _pointColors, _pointRgb, ShaderUniformDataType.Vec3);
        }
        _bound = null;
    }

    /// <summary>Puts a game material into the shared Raylib material; textures come from <paramref name="textures"/>.</summary>
    public void Bind(EngineMaterial m, Func<Engine.Texture, Texture2D> textures)
    {
        // Colour and textures live in the material maps and are read at every draw; the rest are
        // uniforms, set only when the material changes.
        _material.Maps[(int)MaterialMapIndex.Albedo].Color = Colors.ToRaylib(m.BaseColor);
        _material.Maps[(int)MaterialMapIndex.Albedo].Texture = m.MainTexture is { } main ? textures(main) : _white;
        var detail = m.ActiveDetailTexture;
        _material.Maps[DetailSlot].Texture = detail is not null ? textures(detail) : _white;
        var glow = m.ActiveEmissionTexture;
        _material.Maps[EmissionSlot].Texture = glow is not null ? textures(glow) : _white;
        if (ReferenceEquals(m, _bound)) return;
        _bound = m;
        bool glows = m.EmissionEnabled && (m.EmissionColor.R > 0f || m.EmissionColor.G > 0f || m.EmissionColor.B > 0f);
        Set(_emission, glows ? Colors.Rgb(m.EmissionColor) : Vector3.Zero);
        Raylib.SetShaderValue(_shader, _useEmission, glows ? 1 : 0, ShaderUniformDataType.Int);
        Raylib.SetShaderValue(_shader, _useDetail, detail is not null ? 1 : 0, ShaderUniformDataType.Int);
        Raylib.SetShaderValue(_shader, _flat, m.FlatShaded ? 1 : 0, ShaderUniformDataType.Int);
        Raylib.SetShaderValue(_shader, _opaque, m.Transparent ? 0 : 1, ShaderUniformDataType.Int);
        var uv = new Vector4(m.TextureScale.X, m.TextureScale.Y, m.TextureOffset.X, m.TextureOffset.Y);
        Raylib.SetShaderValue(_shader, _uvTransform, uv, ShaderUniformDataType.Vec4);
    }

    /// <summary>The material's uniforms may be stale after a draw with another shader; forget what was bound.</summary>
    public void Forget() => _bound = null;

    private void Set(int loc, Vector3 v) => Raylib.SetShaderValue(_shader, loc, v, ShaderUniformDataType.Vec3);

    public void Dispose()
    {
        // The maps point at textures owned elsewhere; detach them so unloading the material frees only its own.
        for (int i = 0; i < 12; i++) _material.Maps[i].Texture = default;
        Raylib.UnloadMaterial(_material);
    }
}
