using System.Numerics;
using Raylib_cs;
using RlMaterial = Raylib_cs.Material;

namespace RescueHero.Desktop.Render;

/// <summary>
/// Depth of the scene seen from the sun over a square area around the camera, for the lit shader's
/// shadow test. The area follows the camera in whole texels so shadow edges do not crawl.
/// <para>
/// Pipelined, the map drawn in a frame is read in the next one, while a second map takes the new
/// depth. A software rasteriser finishes drawing a texture before any draw may read it, so reading
/// the map just drawn holds the whole frame up until the map is done; the map of the frame before
/// is long done. Moving casters' shadows then trail by one frame. The map drawn now is read
/// instead when the one before does not fit the view (the first frame, a cut, the sun moved).
/// </para>
/// <para>
/// Still casters (the merged static scenery) go into a map of their own, drawn again only when the
/// square moves on (it stays put while the camera wanders a little inside it), the sun turns or the
/// scenery changes. Every other frame starts from a copy of it and draws the moving casters alone.
/// </para>
/// </summary>
internal sealed unsafe class ShadowMap : IDisposable
{
    /// <summary>Which casters a draw of the map asks for.</summary>
    [Flags]
    public enum Casters { Still = 1, Moving = 2, All = Still | Moving }

    /// <summary>How far (a share of the radius) the square lags the spot it would be centred on before it moves on.</summary>
    internal const float Lag = 0.2f;
    /// <summary>How far (a share of the radius) the map of the frame before may lie from this frame's and still serve it.</summary>
    private const float EarlierServes = 0.25f;

    private const int ReadFramebuffer = 0x8CA8, DrawFramebuffer = 0x8CA9, Framebuffer = 0x8D40, DepthBufferBit = 0x100, Nearest = 0x2600;
    // Raylib's binding of the framebuffer copy takes no rectangles, so GL's own is called.
    private readonly delegate* unmanaged<int, int, int, int, int, int, int, int, int, int, void> _blit;

    /// <summary>Where one map was drawn from.</summary>
    internal struct Placement
    {
        public Vector3 Focus, Right, Up, Travel;
        public float Radius;
        public Matrix4x4 LightViewProjection;
    }

    private readonly RenderTexture2D[] _targets;
    private readonly Placement[] _placements;
    private readonly RenderTexture2D _still;
    private Placement _stillPlacement;
    private int _stillVersion;
    private bool _hasStill;
    private readonly bool _pipelined;
    private RlMaterial _material, _instancedMaterial;
    private int _drawn;         // the map drawn this frame
    private int _read;          // the map the lit pass reads this frame
    private bool _hasEarlier;
    private Placement _drawing;  // the square of the map being drawn

    public ShadowMap(int size, bool pipelined)
    {
        Size = size;
        _pipelined = pipelined;
        _material = DepthMaterial(instanced: false);
        _instancedMaterial = DepthMaterial(instanced: true);
        _targets = new RenderTexture2D[pipelined ? 2 : 1];
        _placements = new Placement[_targets.Length];
        for (int i = 0; i < _targets.Length; i++) _targets[i] = DepthTarget(size);
        _still = DepthTarget(size);
        _blit = (delegate* unmanaged<int, int, int, int, int, int, int, int, int, int, void>)GlDriver.Function("glBlitFramebuffer");
    }

    private static RenderTexture2D DepthTarget(int size)
    {
        uint fbo = Rlgl.LoadFramebuffer();
        Rlgl.EnableFramebuffer(fbo);
        uint depth = Rlgl.LoadTextureDepth(size, size, false);
        GlShadowSampling.Use16Bits(depth, size);
        Rlgl.FramebufferAttach(fbo, depth, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        bool complete = Rlgl.FramebufferComplete(fbo);
        Rlgl.DisableFramebuffer();
        if (!complete) throw new InvalidOperationException("the shadow map framebuffer is not complete");
        GlShadowSampling.Apply(depth);
        return new RenderTexture2D
        {
            Id = fbo,
            Texture = new Texture2D { Width = size, Height = size },
            Depth = new Texture2D { Id = depth, Width = size, Height = size, Mipmaps = 1, Format = PixelFormat.UncompressedR16 },
        };
    }

    private static RlMaterial DepthMaterial(bool instanced)
    {
        string defines = instanced ? "#version 330\n#define INSTANCED\n" : "#version 330\n";
        var shader = Shaders.Load(defines + ShaderCode.DepthVertex, defines + ShaderCode.DepthFragment, instanced ? "instanced depth" : "depth");
        if (instanced) shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(shader, PairedInstances.RaylibFed);
        var material = Raylib.LoadMaterialDefault();
        material.Shader = shader;
        return material;
    }

    public int Size { get; }
    /// <summary>The map the lit pass reads this frame.</summary>
    public Texture2D Depth => _targets[_read].Depth;
    /// <summary>The map read was drawn a frame before: moving casters' shadows in it trail where they were.</summary>
    public bool ReadsEarlier => _read != _drawn;
    /// <summary>World (Raylib's frame) to the clip space of the map read this frame, as Raylib orders matrices.</summary>
    public Matrix4x4 LightViewProjection => _placements[_read].LightViewProjection;
    /// <summary>World units across one texel of the map read this frame.</summary>
    public float Texel => 2f * _placements[_read].Radius / Size;
    /// <summary>Whether the still casters' map was drawn again this frame, rather than kept.</summary>
    public bool DrewStill { get; private set; }
    /// <summary>World units from the near to the far plane of the map read this frame: its depth 0..1 spans them.</summary>
    public float DepthRange => DepthSpan(_placements[_read].Radius);

    /// <summary>Far enough up the sunbeam to catch tall casters.</summary>
    private static float Back(float radius) => radius * 2f + 100f;

    private static float DepthSpan(float radius) => Back(radius) * 2f - 1f;

    /// <param name="radius">Half the width of the shadowed square, in world units.</param>
    /// <param name="sunTravel">The way sunlight travels, in the game's frame.</param>
    /// <param name="stillVersion">Changes whenever the still casters do.</param>
    /// <param name="drawCasters">Draws the casters asked for with the given depth-only materials: for single draws, and for instanced ones.</param>
    public void Render(in ViewPose view, float radius, Vector3 sunTravel, int stillVersion, Action<RlMaterial, RlMaterial, Casters> drawCasters)
    {
        int earlier = _drawn;
        _drawn = _pipelined ? 1 - earlier : 0;
        var wanted = Place(view, radius, sunTravel);
        DrewStill = !(_hasStill && stillVersion == _stillVersion && Near(_stillPlacement, wanted, Lag));
        ref var placed = ref _placements[_drawn];
        if (DrewStill)
        {
            // Moved on: the still casters go into their own map at the new square, which the frame's
            // map then starts from (the copy waits for that map to be drawn, once).
            _stillPlacement = wanted;
            DrawInto(_still, ref _stillPlacement, clear: true, Casters.Still, drawCasters);
            _stillVersion = stillVersion;
            _hasStill = true;
        }
        placed = _stillPlacement;
        CopyStill(_targets[_drawn]);
        DrawInto(_targets[_drawn], ref placed, clear: false, Casters.Moving, drawCasters);

        _read = _pipelined && _hasEarlier && Near(_placements[earlier], placed, EarlierServes) ? earlier : _drawn;
        _hasEarlier = true;
    }

    /// <summary>The square centred half a radius ahead of the camera, moved in whole texels so shadow edges do not crawl.</summary>
    private Placement Place(in ViewPose view, float radius, Vector3 sunTravel)
    {
        var d = Vector3.Normalize(RaylibFrame.Direction(sunTravel));
        var focus = RaylibFrame.Point(view.Position + view.Forward * (radius * 0.5f));
        var up0 = MathF.Abs(d.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY;
        var right = Vector3.Normalize(Vector3.Cross(d, up0));
        var up = Vector3.Cross(right, d);
        float texel = 2f * radius / Size;
        focus = right * Snap(Vector3.Dot(focus, right), texel) + up * Snap(Vector3.Dot(focus, up), texel) + d * Vector3.Dot(focus, d);
        return new Placement { Focus = focus, Right = right, Up = up, Travel = d, Radius = radius };
    }

    private void DrawInto(RenderTexture2D target, ref Placement placed, bool clear, Casters casters, Action<RlMaterial, RlMaterial, Casters> drawCasters)
    {
        float back = Back(placed.Radius);
        var camera = new Camera3D
        {
            Position = placed.Focus - placed.Travel * back,
            Target = placed.Focus,
            Up = placed.Up,
            FovY = 2f * placed.Radius,
            Projection = CameraProjection.Orthographic,
        };
        Raylib.BeginTextureMode(target);
        if (clear) Rlgl.ClearScreenBuffers();
        Rlgl.SetClipPlanes(1.0, back * 2f);
        Raylib.BeginMode3D(camera);
        placed.LightViewProjection = Raymath.MatrixMultiply(Rlgl.GetMatrixModelview(), Rlgl.GetMatrixProjection());
        _drawing = placed;
        Rlgl.SetCullFace(0); // back faces into the map: lit faces do not shadow themselves
        drawCasters(_material, _instancedMaterial, casters);
        Rlgl.SetCullFace(1);
        Raylib.EndMode3D();
        Raylib.EndTextureMode();
    }

    /// <summary>Starts a frame's map from the still casters' map: a plain copy of its depth.</summary>
    private void CopyStill(RenderTexture2D target)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.BindFramebuffer(ReadFramebuffer, _still.Id);
        Rlgl.BindFramebuffer(DrawFramebuffer, target.Id);
        _blit(0, 0, Size, Size, 0, 0, Size, Size, DepthBufferBit, Nearest);
        Rlgl.BindFramebuffer(Framebuffer, 0);
    }

    /// <summary>Whether two squares lie within a share <paramref name="of"/> of their radius of each other, under the same sun.</summary>
    internal static bool Near(in Placement a, in Placement b, float of) =>
        a.Radius == b.Radius
        && Vector3.Dot(a.Travel, b.Travel) > 0.9999f
        && Vector3.DistanceSquared(a.Focus, b.Focus) < b.Radius * b.Radius * of * of;

    /// <summary>Whether a sphere (game frame) lies partly over the square of the map being drawn: casters beside it are skipped.</summary>
    public bool Covers(Vector3 centre, float radius) => Over(_drawing, centre, radius);

    /// <summary>Whether a sphere (game frame) lies partly over the square of the map read this frame, so it may lie in shadow.</summary>
    public bool Shades(Vector3 centre, float radius) => Over(_placements[_read], centre, radius);

    private static bool Over(in Placement p, Vector3 centre, float radius)
    {
        var d = RaylibFrame.Point(centre) - p.Focus;
        float reach = p.Radius + radius;
        return MathF.Abs(Vector3.Dot(d, p.Right)) <= reach && MathF.Abs(Vector3.Dot(d, p.Up)) <= reach;
    }

    private static float Snap(float v, float step) => MathF.Round(v / step) * step;

    public void Dispose()
    {
        foreach (var t in _targets) Raylib.UnloadRenderTexture(t);
        Raylib.UnloadRenderTexture(_still);
        foreach (var m in new[] { _material, _instancedMaterial })
        {
            m.Maps[0].Texture = default;
            Raylib.UnloadMaterial(m);
        }
    }
}
