using System.Numerics;
using Raylib_cs;
using RlMaterial = Raylib_cs.Material;

namespace RescueHero.Desktop.Render;

/// <summary>
/// Depth of the scene seen from the sun over a square area around the camera, for the lit shader's
/// shadow test. The area follows the camera in whole texels so shadow edges do not crawl.
/// </summary>
internal sealed unsafe class ShadowMap : IDisposable
{
    private readonly RenderTexture2D _target;
    private RlMaterial _material, _instancedMaterial;
    private Vector3 _focus, _right, _up;
    private float _radius;

    public ShadowMap(int size)
    {
        Size = size;
        _material = DepthMaterial(instanced: false);
        _instancedMaterial = DepthMaterial(instanced: true);

        uint fbo = Rlgl.LoadFramebuffer();
        Rlgl.EnableFramebuffer(fbo);
        uint depth = Rlgl.LoadTextureDepth(size, size, false);
        Rlgl.FramebufferAttach(fbo, depth, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        bool complete = Rlgl.FramebufferComplete(fbo);
        Rlgl.DisableFramebuffer();
        if (!complete) throw new InvalidOperationException("the shadow map framebuffer is not complete");
        GlShadowSampling.Apply(depth);
        _target = new RenderTexture2D
        {
            Id = fbo,
            Texture = new Texture2D { Width = size, Height = size },
            Depth = new Texture2D { Id = depth, Width = size, Height = size, Mipmaps = 1, Format = PixelFormat.UncompressedR32 },
        };
        Depth = _target.Depth;
    }

    private static RlMaterial DepthMaterial(bool instanced)
    {
        string defines = instanced ? "#version 330\n#define INSTANCED\n" : "#version 330\n";
        var shader = Shaders.Load(defines + ShaderCode.DepthVertex, defines + ShaderCode.DepthFragment, instanced ? "instanced depth" : "depth");
        if (instanced) shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(shader, "instanceTransform");
        var material = Raylib.LoadMaterialDefault();
        material.Shader = shader;
        return material;
    }

    public int Size { get; }
    public Texture2D Depth { get; }
    /// <summary>World (Raylib's frame) to the map's clip space, as Raylib orders matrices.</summary>
    public Matrix4x4 LightViewProjection { get; private set; }

    /// <param name="radius">Half the width of the shadowed square, in world units.</param>
    /// <param name="sunTravel">The way sunlight travels, in the game's frame.</param>
    /// <param name="drawCasters">Draws every shadow caster with the given depth-only materials: for single draws, and for instanced ones.</param>
    public void Render(in ViewPose view, float radius, Vector3 sunTravel, Action<RlMaterial, RlMaterial> drawCasters)
    {
        var d = Vector3.Normalize(RaylibFrame.Direction(sunTravel));
        var focus = RaylibFrame.Point(view.Position + view.Forward * (radius * 0.5f));
        var up0 = MathF.Abs(d.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY;
        var right = Vector3.Normalize(Vector3.Cross(d, up0));
        var up = Vector3.Cross(right, d);
        float texel = 2f * radius / Size;
        focus = right * Snap(Vector3.Dot(focus, right), texel) + up * Snap(Vector3.Dot(focus, up), texel) + d * Vector3.Dot(focus, d);
        _focus = focus;
        _right = right;
        _up = up;
        _radius = radius;
        float back = radius * 2f + 100f; // far enough up the sunbeam to catch tall casters
        var camera = new Camera3D
        {
            Position = focus - d * back,
            Target = focus,
            Up = up,
            FovY = 2f * radius,
            Projection = CameraProjection.Orthographic,
        };

        Raylib.BeginTextureMode(_target);
        Rlgl.ClearScreenBuffers();
        Rlgl.SetClipPlanes(1.0, back * 2f);
        Raylib.BeginMode3D(camera);
        LightViewProjection = Raymath.MatrixMultiply(Rlgl.GetMatrixModelview(), Rlgl.GetMatrixProjection());
        Rlgl.SetCullFace(0); // back faces into the map: lit faces do not shadow themselves
        drawCasters(_material, _instancedMaterial);
        Rlgl.SetCullFace(1);
        Raylib.EndMode3D();
        Raylib.EndTextureMode();
    }

    /// <summary>Whether a sphere (game frame) lies partly over the map's square, so it may throw a shadow into it or receive one.</summary>
    public bool Covers(Vector3 centre, float radius)
    {
        var d = RaylibFrame.Point(centre) - _focus;
        float reach = _radius + radius;
        return MathF.Abs(Vector3.Dot(d, _right)) <= reach && MathF.Abs(Vector3.Dot(d, _up)) <= reach;
    }

    private static float Snap(float v, float step) => MathF.Round(v / step) * step;

    public void Dispose()
    {
        Raylib.UnloadRenderTexture(_target);
        foreach (var m in new[] { _material, _instancedMaterial })
        {
            m.Maps[0].Texture = default;
            Raylib.UnloadMaterial(m);
        }
    }
}
