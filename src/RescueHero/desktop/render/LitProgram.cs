/*
 * Compiles one variant of the lit shader and uploads its uniforms only when they differ from what
 * it holds. LitShader keeps one instance per feature combination and, on each bind, calls
 * UseFrame, then UseShadowBias, then UseMaterial. UseFrame has to come before UseMaterial, because
 * a new frame forgets the bound material. The skipping works because uniform values stay with a GL
 * program while other programs are in use.
 */
using System.Numerics;
using System.Text;
using Raylib_cs;
using EngineMaterial = RescueHero.Engine.Material;

namespace RescueHero.Desktop.Render;

/// <summary>
/// The lit shader compiled for one set of features, with its uniform locations. It remembers the
/// frame and the material whose values it holds, so each is set once per program however the draws
/// of a frame interleave the programs.
/// </summary>
internal sealed unsafe class LitProgram : IDisposable
{
    /// <summary>
    /// Each flag is one bit, and the combined value is the index into LitShader's array of 512
    /// programs: Flat, Shadows and InWorld give 1 + 16 + 128 = 145, and all flags together give
    /// 511. A further flag would need a larger array.
    /// </summary>
    [Flags]
    public enum Features
    {
        None = 0,
        Flat = 1,
        Detail = 2,
        Emission = 4,
        PointLights = 8,
        Shadows = 16,
        ExpFog = 32,
        Instanced = 64,
        InWorld = 128,
        Textured = 256,
    }

    public readonly Shader Shader;
    /// <summary>
    /// A location is -1 when the compiled variant has no such active uniform; the guards below test
    /// for that to skip work the variant can't use.
    /// </summary>
    private readonly int _emission, _opaque, _uvTransform, _fogShare;
    private readonly int _sunDirection, _sunColor, _ambient, _fogColor, _fogParams;
    private readonly int _shadowBias, _lightViewProj, _pointCount, _pointLights, _pointColors, _seeFrom, _seeTo;
    /// <summary>
    /// LitShader raises its counter before binding, so -1 matches no frame and the first UseFrame
    /// uploads.
    /// </summary>
    private long _frame = -1;
    /// <summary>
    /// NaN equals nothing, itself included, so the first bias is uploaded whatever its value.
    /// </summary>
    private Vector3 _bias = new(float.NaN);
    private EngineMaterial? _bound;

    public LitProgram(Features features)
    {
        // The defines go in front of both stages because GLSL wants the #version line first.
        string defines = Defines(features);
        Shader = Shaders.Load(defines + ShaderCode.LitVertex, defines + ShaderCode.LitFragment, $"lit ({features})");
        // Raylib finds a map's sampler through these slots when it draws. The shadow map travels
        // in the height map's slot, matching LitShader's ShadowSlot.
        Shader.Locs[(int)ShaderLocationIndex.MapEmission] = Raylib.GetShaderLocation(Shader, "emissionMap");
        Shader.Locs[(int)ShaderLocationIndex.MapHeight] = Raylib.GetShaderLocation(Shader, "shadowMap");
        // Raylib's instanced draw feeds its matrices (the first of each pair) to the attribute at the model matrix's slot.
        if (features.HasFlag(Features.Instanced)) Shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(Shader, PairedInstances.RaylibFed);
        _emission = Loc("emission");
        _opaque = Loc("opaque");
        _uvTransform = Loc("uvTransform");
        _fogShare = Loc("fogShare");
        _sunDirection = Loc("sunDirection");
        _sunColor = Loc("sunColor");
        _ambient = Loc("ambientColor");
        _fogColor = Loc("fogColor");
        _fogParams = Loc("fogParams");
        _shadowBias = Loc("shadowBias");
        _lightViewProj = Loc("lightViewProj");
        _pointCount = Loc("pointCount");
        _pointLights = Loc("pointLights");
        _pointColors = Loc("pointColors");
        _seeFrom = Loc("seeFrom");
        _seeTo = Loc("seeTo");
    }

    private static string Defines(Features features)
    {
        var s = new StringBuilder("#version 330\n");
        // SHADING is defined in both cases, as flat or as nothing; the other features are told by
        // whether their define is present.
        s.Append(features.HasFlag(Features.Flat) ? "#define SHADING flat\n" : "#define SHADING\n");
        if (features.HasFlag(Features.Detail)) s.Append("#define DETAIL\n");
        if (features.HasFlag(Features.Emission)) s.Append("#define EMISSION\n");
        if (features.HasFlag(Features.PointLights)) s.Append("#define POINTS\n");
        if (features.HasFlag(Features.Shadows)) s.Append("#define SHADOWS\n");
        if (features.HasFlag(Features.ExpFog)) s.Append("#define EXP_FOG\n");
        if (features.HasFlag(Features.Instanced)) s.Append("#define INSTANCED\n");
        if (features.HasFlag(Features.InWorld)) s.Append("#define IN_WORLD\n");
        if (features.HasFlag(Features.Textured)) s.Append("#define TEXTURED\n");
        return s.ToString();
    }

    private int Loc(string name) => Raylib.GetShaderLocation(Shader, name);

    /// <summary>Sets the frame-wide values unless this program already holds those of <paramref name="frame"/>.</summary>
    public void UseFrame(long frame, in FrameLighting light, Vector3 fogParams)
    {
        if (_frame == frame) return;
        _frame = frame;
        // Makes the next UseMaterial upload again, so a material edited since the last frame, or
        // one whose glow changes at nightfall, is brought up to date.
        _bound = null;
        Set(_sunDirection, light.SunDirection);
        Set(_sunColor, light.SunColor);
        Set(_ambient, light.Ambient);
        Set(_fogColor, light.FogColor);
        Set(_fogParams, fogParams);
        if (_lightViewProj >= 0)
        {
            Raylib.SetShaderValueMatrix(Shader, _lightViewProj, light.LightViewProjection);
        }
        if (_seeFrom >= 0)
        {
            Raylib.SetShaderValue(Shader, _seeFrom, new Vector4(light.SeeFrom, light.SeeThroughRadius), ShaderUniformDataType.Vec4);
            Raylib.SetShaderValue(Shader, _seeTo, new Vector4(light.SeeTo, light.SeeThroughSpare), ShaderUniformDataType.Vec4);
        }
        if (_pointCount >= 0)
        {
            Raylib.SetShaderValue(Shader, _pointCount, light.PointCount, ShaderUniformDataType.Int);
            // Only the first PointCount entries are sent; pointCount goes up with them, so older
            // values beyond it can stay.
            Raylib.SetShaderValueV(Shader, _pointLights, light.PointLights, ShaderUniformDataType.Vec4, light.PointCount);
            Raylib.SetShaderValueV(Shader, _pointColors, light.PointColors, ShaderUniformDataType.Vec3, light.PointCount);
        }
    }

    /// <summary>Sets the shadow bias unless the program holds it already (static and moving draws differ).</summary>
    public void UseShadowBias(Vector3 bias)
    {
        // The light matrix's location stands for the whole shadow feature: without it the bias is
        // neither sent nor remembered. The bias outlives a frame, as UseFrame leaves it alone.
        if (_lightViewProj < 0 || bias == _bias) return;
        _bias = bias;
        Raylib.SetShaderValue(Shader, _shadowBias, bias, ShaderUniformDataType.Vec3);
    }

    /// <summary>Sets the material's values unless they are the ones already held.</summary>
    public void UseMaterial(EngineMaterial m, Vector3 emission)
    {
        // Compares the reference only: a material edited after it was bound keeps its old values
        // here until another material is bound or a new frame begins.
        if (ReferenceEquals(m, _bound)) return;
        _bound = m;
        if (_emission >= 0) Set(_emission, emission);
        Raylib.SetShaderValue(Shader, _opaque, m.Transparent ? 0f : 1f, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(Shader, _fogShare, Math.Clamp(m.FogShare, 0f, 1f), ShaderUniformDataType.Float);
        // Scale goes in x and y, offset in z and w.
        var uv = new Vector4(m.TextureScale.X, m.TextureScale.Y, m.TextureOffset.X, m.TextureOffset.Y);
        Raylib.SetShaderValue(Shader, _uvTransform, uv, ShaderUniformDataType.Vec4);
    }

    private void Set(int loc, Vector3 v) => Raylib.SetShaderValue(Shader, loc, v, ShaderUniformDataType.Vec3);

    public void Dispose() => Raylib.UnloadShader(Shader);
}
