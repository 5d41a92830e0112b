/*
 * Turns one frame of the scene graph into Raylib draws, in passes that share lists filled once per
 * frame. Draw refreshes the merged scenery, sets the frustum and gathers the moving renderers; the
 * shadow map then calls back into DrawCasters, which reads those same lists. OrderOpaque sorts
 * what is seen into one list of references and sets transparent renderers aside for a later pass.
 * Lighting runs after the shadow map, since it hands the map's matrix to the lit shader. DrawPlain
 * reuses the gathering and ordering with a bare material.
 */
using System.Numerics;
using Raylib_cs;
using RescueHero.Engine.Kits;
using RescueHero.Engine;
using EngineMesh = RescueHero.Engine.Mesh;
using EngineTexture = RescueHero.Engine.Texture;
using RlMaterial = Raylib_cs.Material;
using RlMesh = Raylib_cs.Mesh;

namespace RescueHero.Desktop.Render;

/// <summary>
/// Draws the world as the current camera sees it: the sun's shadow map, then merged static
/// geometry and moving renderers (instanced where many share a mesh and a material) nearest
/// first, the sky behind them, transparent renderers back to front, and particles. Without a
/// camera only the sky shows, seen from a default view. Reads the scene graph and never changes it.
/// </summary>
internal sealed unsafe class SceneRenderer : IDisposable
{
    private static readonly SkyMaterial FallbackSky = SkyMaterial.Day();
    private static readonly Engine.Material FallbackMaterial = new("default", new Engine.Color(0.8f, 0.8f, 0.8f));

    /// <summary>
    /// A moving renderer drawn on its own. Its placement and bounds are worked out once in
    /// GatherDynamic, so the shadow, opaque and transparent passes agree on them.
    /// </summary>
    private struct Drawn
    {
        public MeshRenderer Renderer;
        public EngineMesh Mesh;
        public RlMesh Gpu;
        public Matrix4x4 Model;     // in Raylib's frame and order
        /// <summary>
        /// False for a renderer outside the view that is kept for its shadow: DrawCasters still
        /// draws it, OrderOpaque skips it.
        /// </summary>
        public bool Visible;
        /// <summary>
        /// From the eye to the centre of the bounds, not to the nearest surface; both the
        /// near-first and the far-first sort go by it.
        /// </summary>
        public float Distance;
        public Vector3 Centre;      // of the bounds, game frame
        public float Radius;
    }

    private readonly LitShader _lit = new();
    private readonly SkyPainter _sky = new();
    private readonly ParticlePainter _particles = new();
    private readonly LightPools _pools = new();
    private readonly StaticScene _static = new();
    /// <summary>
    /// Null when the settings turn shadows off. Uses with the null-forgiving mark sit behind
    /// _stats.Shadows, or in DrawCasters, which the map itself calls.
    /// </summary>
    private readonly ShadowMap? _shadow;
    private readonly GpuCache<EngineMesh, RlMesh> _meshes = MeshUpload.Cache(MeshUpload.Upload);
    private readonly GpuCache<EngineMesh, RlMesh> _depthMeshes = MeshUpload.Cache(MeshUpload.UploadDepth);
    private readonly GpuCache<EngineTexture, Texture2D> _textures = new(TextureUpload.Upload, TextureUpload.Refresh, Raylib.UnloadTexture);
    private readonly Func<EngineTexture, Texture2D> _textureOf;
    private readonly List<Drawn> _dynamic = new();
    /// <summary>
    /// Indices into _dynamic, set by OrderOpaque and out of date once GatherDynamic clears that
    /// list.
    /// </summary>
    private readonly List<int> _transparent = new();
    private readonly DynamicBatches _batches = new();
    private readonly InstanceGroups _instances = new();
    private readonly PairedInstances _paired = new();
    private readonly Action<InstanceGroups.Member> _toBatches;
    /// <summary>
    /// Loaded by the first DrawPlainInstanced; an Id of 0 means it is not there yet, which Dispose
    /// checks too.
    /// </summary>
    private Shader _plainInstanced;
    /// <summary>
    /// Filled by the batches' upload with the members to be drawn one by one; GatherDynamic turns
    /// each into a Drawn.
    /// </summary>
    private readonly List<(MeshRenderer Renderer, EngineMesh Mesh, Matrix4x4 World, bool Visible, float Distance)> _singles = new();
    /// <summary>
    /// Tells which list the Index of an _order entry points into: _static.Items, _batches.Used,
    /// _instances.Used or _dynamic.
    /// </summary>
    private enum Source : byte { Static, Batched, Instanced, Single }
    private readonly List<(float Distance, Source From, int Index)> _order = new();
    private readonly Comparison<int> _farFirst;
    private readonly Action<RlMaterial, RlMaterial, ShadowMap.Casters> _drawCasters;
    /// <summary>
    /// Refilled in place each frame and handed to the lighting by reference. Slots from PointCount
    /// on may still hold lights of an earlier frame, so readers must stop at that count.
    /// </summary>
    private readonly Vector4[] _pointLights = new Vector4[LitShader.MaxPointLights];
    private readonly Vector3[] _pointColors = new Vector3[LitShader.MaxPointLights];
    /// <summary>
    /// Cleared at the start of Draw. Its Shadows flag also steers the frame: the lighting and the
    /// shadow lookups of the draws depend on it, so it must be set before they run.
    /// </summary>
    private RenderStats _stats;
    /// <summary>The fastest a vehicle goes, in units a second: how far a mover may trail its shadow in the map of the frame before.</summary>
    private const float MoverSpeed = 40f;
    /// <summary>How near the camera's line to what it follows scenery must be to show through, and the length of that line by the followed thing left solid (its own body).</summary>
    private const float SeeThroughRadius = 0.9f, SeeThroughSpare = 3.2f;
    /// <summary>
    /// Must be set for the current view before GatherDynamic and OrderOpaque, which both cull
    /// against it.
    /// </summary>
    private ViewFrustum _frustum;

    public SceneRenderer(RenderSettings settings)
    {
        bool software = GlDriver.IsSoftware(GlDriver.Renderer());
        if (settings.Shadows) _shadow = new ShadowMap(settings.ShadowMapSize, settings.PipelinedShadows ?? software);
        _textureOf = t => _textures.Get(t, t.Version);
        // The operands are swapped to put the farthest first: with a at 5 and b at 12,
        // 12.CompareTo(5) is positive, so a sorts after b.
        _farFirst = (a, b) => _dynamic[b].Distance.CompareTo(_dynamic[a].Distance);
        _drawCasters = DrawCasters;
        _toBatches = m => _batches.Add(m.Renderer, m.Mesh, m.Material, m.Renderer.CastShadows, m.World, m.Visible, m.Distance);
    }

    public RenderStats Stats => _stats;

    /// <summary>Draws a frame; call between BeginDrawing and the UI.</summary>
    public void Draw(World world, int width, int height)
    {
        _stats = default;
        var camera = world.CurrentCamera;
        var view = camera is null ? ViewPose.Default : ViewPose.Of(camera);
        var sun = world.Sun;
        // The way the sunlight travels; the sky gets it negated, pointing towards the sun. Zero
        // stands for no sun.
        var travel = sun is null ? Vector3.Zero : sun.Transform.Forward;
        var sky = world.Sky ?? FallbackSky;

        if (camera is not null)
        {
            _static.Refresh(world, FallbackMaterial);
            _particles.Collect(world);
            // A window of no height would divide by zero and give an aspect that is infinite or
            // not a number, hence the floor of 1.
            _frustum = new ViewFrustum(view.Position, view.Rotation, view.FieldOfView, width / (float)Math.Max(1, height), view.Near, view.Far);
            GatherDynamic(world, view.Position);
            _stats.Shadows = _shadow is not null && sun is { CastShadows: true };
            if (_stats.Shadows)
            {
                // Comes after the refresh and the gathering because the map calls DrawCasters from
                // here, which reads their lists. The rebuild count lets the map notice that the
                // still scenery has changed.
                _shadow!.Render(view, camera.ShadowDistance, travel, _static.Rebuilds, _drawCasters);
                _stats.ShadowStillRedrawn = _shadow.DrewStill;
            }
        }

        // A solid clear colour wins, then the fog's colour by day, then the sky's horizon. At
        // night the world's fog colour is passed over, since NightLook replaces it with one made
        // from the horizon, and a daylight clear would not match the fogged distance.
        var background = camera is { Clear: CameraClear.SolidColor } ? camera.BackgroundColor : world.Fog.Enabled && !sky.IsNight ? world.Fog.Color : sky.HorizonColor;
        Raylib.ClearBackground(Colors.ToRaylib(background));
        bool drawSky = camera is null || camera.Clear == CameraClear.Sky;
        if (camera is null)
        {
            // Nothing was gathered without a camera, so the sky is the whole frame and the 3D mode
            // is not entered.
            _sky.Paint(sky, view, -travel, width, height);
            return;
        }

        // Has to precede BeginMode3D, which builds the projection from the clip planes set at that
        // moment.
        Rlgl.SetClipPlanes(view.Near, view.Far);
        Raylib.BeginMode3D(RaylibFrame.Camera(view.Position, view.Forward, view.Up, view.FieldOfView));
        var lighting = Lighting(world, view, sun, sky);
        _lit.BeginFrame(lighting);
        // Opaque pixels replace what lies behind: without blending a software rasteriser need not read the screen back.
        Rlgl.DisableColorBlend();
        DrawOpaque(view.Position);
        if (drawSky) _sky.Paint(sky, view, -travel, width, height); // only where nothing opaque was drawn
        // The light pools, transparent surfaces and particles that follow mix with what is already
        // on the screen, so they need blending back.
        Rlgl.EnableColorBlend();
        _pools.Paint(world, lighting, _frustum, view.Position, world.Fog);
        _stats.LightPools = _pools.Drawn;
        DrawTransparent();
        _particles.Paint(view);
        _stats.Particles = _particles.ParticlesDrawn;
        Raylib.EndMode3D();

        _meshes.EndFrame();
        _depthMeshes.EndFrame();
        // Starts the streamed instance buffers over from the first, so it must follow the last
        // paired draw of the frame; the shadow pass and the opaque pass both take buffers from
        // this set.
        _paired.EndFrame();
        _textures.EndFrame();
    }

    /// <summary>
    /// The baseline the benchmarks hold us against: the same merged meshes as <see cref="Draw"/>, in
    /// the same order, drawn the plain Raylib way with <paramref name="plain"/> (its colour and main
    /// texture set per draw) and nothing else: no shadows, sky, fog, transparency or particles.
    /// </summary>
    internal unsafe void DrawPlain(World world, int width, int height, RlMaterial plain)
    {
        if (world.CurrentCamera is not { } camera) return;
        var view = ViewPose.Of(camera);
        _static.Refresh(world, FallbackMaterial);
        _frustum = new ViewFrustum(view.Position, view.Rotation, view.FieldOfView, width / (float)Math.Max(1, height), view.Near, view.Far);
        GatherDynamic(world, view.Position);
        Raylib.ClearBackground(Colors.ToRaylib(world.Fog.Color));
        Raylib.BeginMode3D(RaylibFrame.Camera(view.Position, view.Forward, view.Up, view.FieldOfView));
        OrderOpaque(view.Position);
        // Raylib's default texture is one white pixel, so a material without a texture shows its
        // plain base colour.
        var white = new Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        foreach (var (_, from, i) in _order)
        {
            if (from == Source.Instanced)
            {
                DrawPlainInstanced(_instances.Used[i], plain, white);
                continue;
            }
            // Static and batched meshes are merged with their corners already in world space, so
            // they take the identity; a single mesh brings its own model matrix.
            var (material, gpu, model) = from switch
            {
                Source.Static => (_static.Items[i].Material, _static.Items[i].Gpu, Matrix4x4.Identity),
                Source.Batched => (_batches.Used[i].Material, DynamicBatches.Drawable(_batches.Used[i]), Matrix4x4.Identity),
                _ => (_dynamic[i].Renderer.Material ?? FallbackMaterial, _dynamic[i].Gpu, _dynamic[i].Model),
            };
            // Maps is a pointer, so this writes into the caller's material even though the struct
            // came by value.
            plain.Maps[(int)MaterialMapIndex.Albedo].Color = Colors.ToRaylib(material.BaseColor);
            plain.Maps[(int)MaterialMapIndex.Albedo].Texture = material.MainTexture is { } main ? _textureOf(main) : white;
            Raylib.DrawMesh(gpu, plain, model);
        }
        Raylib.EndMode3D();
    }

    private void DrawPlainInstanced(InstanceGroups.Group g, RlMaterial plain, Texture2D white)
    {
        if (_plainInstanced.Id == 0)
        {
            _plainInstanced = Shaders.Load(ShaderCode.PlainInstancedVertex, ShaderCode.PlainInstancedFragment, "plain instanced");
            // DrawMeshInstanced feeds the instance matrices to the attribute whose location is
            // held in the MatrixModel slot; without this line they would not reach
            // instanceTransform.
            _plainInstanced.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(_plainInstanced, "instanceTransform");
        }
        var material = plain;
        // Changes the shader of this copy alone, so the non-instanced draws that follow keep the
        // caller's. The maps stay shared, and each draw sets them anew.
        material.Shader = _plainInstanced;
        material.Maps[(int)MaterialMapIndex.Albedo].Color = Colors.ToRaylib(g.Material.BaseColor);
        material.Maps[(int)MaterialMapIndex.Albedo].Texture = g.Material.MainTexture is { } main ? _textureOf(main) : white;
        var gpu = _meshes.Get(g.Mesh, g.Mesh.Version, permanent: g.Mesh.Kind != MeshKind.Custom);
        // Relies on the group keeping its seen members at the front of Models; the members after
        // SeenCount are there for their shadows.
        fixed (Matrix4x4* first = g.Models) Raylib.DrawMeshInstanced(gpu, material, first, g.SeenCount);
    }

    /// <summary>
    /// Places every moving renderer that is seen or throws a shadow, once for both passes: small
    /// opaque meshes into instanced groups when enough share a mesh and a material, else into the
    /// per-material batches, the rest to be drawn one by one.
    /// </summary>
    private void GatherDynamic(World world, Vector3 eye)
    {
        _dynamic.Clear();
        _batches.BeginFrame();
        _instances.BeginFrame();
        var list = world.Renderables.DynamicRenderers;
        for (int i = 0; i < list.Count; i++)
        {
            var r = list[i];
            if (r.Mesh is not { VertexCount: > 0 } mesh) continue;
            var toWorld = r.Transform.LocalToWorld;
            var centre = Vector3.Transform(mesh.BoundsCenter, toWorld);
            // The largest axis scale keeps the sphere round the mesh even when it is stretched
            // unevenly. Bounds of 2 by 2 by 1 have a diagonal of 3 and a radius of 1.5; scaled by
            // (1, 2, 1) the radius becomes 3.
            float scale = MaxAxisScale(toWorld);
            float radius = Radius(mesh) * scale;
            bool visible = _frustum.Sees(centre, radius);
            // Counts as culled even when the renderer stays on the list as a caster.
            if (!visible) _stats.Culled++;
            if (!visible && !r.CastShadows) continue;
            var material = r.Material ?? FallbackMaterial;
            float distance = Vector3.Distance(centre, eye);
            if (!DynamicBatches.Fits(mesh, material)) AddSingle(r, mesh, toWorld, visible, distance, centre, radius);
            else if (DynamicBatches.Determinant(toWorld) > 0f) _instances.Add(new InstanceGroups.Member(r, mesh, material, toWorld, visible, distance, new Vector4(centre, radius)), r.CastShadows);
            else _batches.Add(r, mesh, material, r.CastShadows, toWorld, visible, distance); // mirrored: its corners are rewound as they are merged
        }
        // Groups too small to be worth instancing are passed on to the batches here, so this must
        // come before the batches upload; the upload in turn hands back what is left to draw
        // singly.
        _instances.Close(_toBatches);
        _singles.Clear();
        _batches.Upload(_singles);
        foreach (var (r, mesh, toWorld, seen, distance) in _singles)
        {
            // The entries handed back carry no bounds, so the sphere is worked out again the same
            // way as above.
            var centre = Vector3.Transform(mesh.BoundsCenter, toWorld);
            AddSingle(r, mesh, toWorld, seen, distance, centre, Radius(mesh) * MaxAxisScale(toWorld));
        }
    }

    private void AddSingle(MeshRenderer r, EngineMesh mesh, in Matrix4x4 toWorld, bool visible, float distance, Vector3 centre, float radius) =>
        _dynamic.Add(new Drawn
        {
            Renderer = r,
            Mesh = mesh,
            Gpu = _meshes.Get(mesh, mesh.Version, permanent: mesh.Kind != MeshKind.Custom),
            Model = RaylibFrame.Model(toWorld),
            Visible = visible,
            Distance = distance,
            Centre = centre,
            Radius = radius,
        });

    /// <summary>The radius of the sphere round a mesh's bounds, in its own units.</summary>
    private static float Radius(EngineMesh mesh) => mesh.BoundsSize.Length() * 0.5f;

    /// <summary>
    /// With row vectors the first three rows are where the axes land, and their lengths are the
    /// scales. Squares are compared so that one root is enough: scales 1, 3 and 2 give 1, 9 and 4,
    /// and the result is 3. Translation plays no part.
    /// </summary>
    private static float MaxAxisScale(in Matrix4x4 m) => MathF.Sqrt(MathF.Max(
        new Vector3(m.M11, m.M12, m.M13).LengthSquared(),
        MathF.Max(new Vector3(m.M21, m.M22, m.M23).LengthSquared(), new Vector3(m.M31, m.M32, m.M33).LengthSquared())));

    /// <summary>
    /// Called back by the shadow map with the kinds of caster it wants, so still scenery can be
    /// drawn apart from the movers. Visibility to the camera is not asked: a caster out of view can
    /// throw its shadow into it.
    /// </summary>
    private void DrawCasters(RlMaterial depth, RlMaterial instancedDepth, ShadowMap.Casters casters)
    {
        if ((casters & ShadowMap.Casters.Still) != 0)
        {
            foreach (var c in _static.Casters)
            {
                if (!_shadow!.Covers(c.Centre, c.Radius)) continue;
                Raylib.DrawMesh(c.Depth, depth, Matrix4x4.Identity); // merged across materials, welded, positions only
                _stats.ShadowDrawCalls++;
            }
        }
        if ((casters & ShadowMap.Casters.Moving) == 0) return;
        foreach (var b in _batches.Used)
        {
            // A batch is one merged mesh, so it is drawn whole, without testing its members
            // against the map.
            if (!b.CastShadows) continue;
            Raylib.DrawMesh(DynamicBatches.Drawable(b), depth, Matrix4x4.Identity);
            _stats.ShadowDrawCalls++;
        }
        foreach (var g in _instances.Used)
        {
            if (!g.CastShadows) continue;
            int casting = 0;
            // Runs over every member, seen or not, and packs the covered ones into Casting,
            // leaving the order of Models alone for the opaque pass. If members 0, 2 and 3 of five
            // are covered, Casting begins with those three and the paired draw takes two
            // instances, the last with an empty second place.
            for (int i = 0; i < g.Count; i++)
                if (_shadow!.Covers(new Vector3(g.Bounds[i].X, g.Bounds[i].Y, g.Bounds[i].Z), g.Bounds[i].W)) g.Casting[casting++] = g.Models[i];
            if (casting == 0) continue;
            _paired.Draw(g.Mesh, instancedDepth, g.Casting, casting, CornerUse.PositionsOnly);
            _stats.ShadowDrawCalls++;
        }
        foreach (var d in _dynamic)
        {
            // Transparent renderers throw no shadow; one without a material does.
            if (!d.Renderer.CastShadows || d.Renderer.Material is { Transparent: true }) continue;
            if (!_shadow!.Covers(d.Centre, d.Radius)) continue;
            // Welded, positions only: the depth pass reads nothing else of the corners.
            Raylib.DrawMesh(_depthMeshes.Get(d.Mesh, d.Mesh.Version, permanent: d.Mesh.Kind != MeshKind.Custom), depth, d.Model);
            _stats.ShadowDrawCalls++;
        }
    }

    /// <summary>Nearest first, so the depth test spares the shading of what is hidden behind.</summary>
    private void DrawOpaque(Vector3 eye)
    {
        OrderOpaque(eye);
        var items = _static.Items;
        var batches = _batches.Used;
        foreach (var (_, from, i) in _order)
        {
            switch (from)
            {
                case Source.Static:
                    // The features and the moving flag must suit how the mesh was made: merged
                    // scenery lies in world space and stays put.
                    Draw(items[i].Material, items[i].Gpu, Matrix4x4.Identity, InShadowMap(items[i].Centre, items[i].Radius), LitProgram.Features.InWorld, moving: false);
                    break;
                // Batched geometry is in world space too, but it moves; it takes the shadow lookup
                // whenever the frame has shadows, with no test of its bounds.
                case Source.Batched: Draw(batches[i].Material, DynamicBatches.Drawable(batches[i]), Matrix4x4.Identity, _stats.Shadows, LitProgram.Features.InWorld); break;
                case Source.Instanced:
                    var g = _instances.Used[i];
                    // Bind prepares _lit.Material, so it comes before the draw that reads it. What
                    // the material reads of the corners picks the mesh copy, and the draw is
                    // counted here because it does not go through Draw.
                    _lit.Bind(g.Material, _textureOf, _stats.Shadows, LitProgram.Features.Instanced, moving: true);
                    _paired.Draw(g.Mesh, _lit.Material, g.Models, g.SeenCount, LitShader.Reads(g.Material));
                    _stats.DrawCalls++;
                    break;
                default: Draw(_dynamic[i].Renderer.Material ?? FallbackMaterial, _dynamic[i].Gpu, _dynamic[i].Model, InShadowMap(_dynamic[i].Centre, _dynamic[i].Radius)); break;
            }
        }
    }

    /// <summary>The opaque draws of the frame in <see cref="_order"/>, nearest first; transparent moving renderers go aside.</summary>
    private void OrderOpaque(Vector3 eye)
    {
        _order.Clear();
        var items = _static.Items;
        for (int i = 0; i < items.Count; i++)
        {
            var b = items[i];
            if (b.Material.Transparent) continue;
            // Static items are culled here by their boxes; moving ones had their test in
            // GatherDynamic, so they are not counted again below.
            if (!_frustum.Sees(b.BoundsMin, b.BoundsMax)) { _stats.Culled++; continue; }
            _order.Add((Vector3.Distance(eye, b.Centre), Source.Static, i));
        }
        var batches = _batches.Used;
        for (int i = 0; i < batches.Count; i++) _order.Add((batches[i].Nearest, Source.Batched, i));
        var groups = _instances.Used;
        for (int i = 0; i < groups.Count; i++)
            if (groups[i].SeenCount > 0) _order.Add((groups[i].Nearest, Source.Instanced, i));
        _transparent.Clear();
        for (int i = 0; i < _dynamic.Count; i++)
        {
            var d = _dynamic[i];
            if (!d.Visible) continue;
            if ((d.Renderer.Material ?? FallbackMaterial).Transparent) { _transparent.Add(i); continue; }
            _order.Add((d.Distance, Source.Single, i));
        }
        // Equal distances may come out in any order, which the depth test makes harmless for
        // opaque surfaces.
        _order.Sort(NearFirst);
    }

    private static readonly Comparison<(float Distance, Source From, int Index)> NearFirst = (a, b) => a.Distance.CompareTo(b.Distance);

    private void DrawTransparent()
    {
        bool any = _transparent.Count > 0;
        foreach (var item in _static.Items) any |= item.Material.Transparent;
        if (!any) return;
        // Depth is still tested, so opaque things hide what is behind them, but transparent
        // surfaces leave no depth and cannot cut out one another or the particles drawn later.
        Rlgl.DisableDepthMask();
        foreach (var item in _static.Items)
            if (item.Material.Transparent) Draw(item.Material, item.Gpu, Matrix4x4.Identity, InShadowMap(item.Centre, item.Radius), LitProgram.Features.InWorld, moving: false);
        // Blending lays each surface over the ones before it, so the farthest has to go first. The
        // sort covers the moving renderers; merged scenery has been drawn by now, in its list's
        // order.
        _transparent.Sort(_farFirst);
        foreach (int i in _transparent) Draw(_dynamic[i].Renderer.Material!, _dynamic[i].Gpu, _dynamic[i].Model, InShadowMap(_dynamic[i].Centre, _dynamic[i].Radius));
        Rlgl.EnableDepthMask();
    }

    /// <summary>Whether anything of a sphere (game frame) lies over the shadow map: what lies beside it is drawn without the shadow lookup, which would read it as lit.</summary>
    private bool InShadowMap(Vector3 centre, float radius) => _stats.Shadows && _shadow!.Shades(centre, radius);

    private void Draw(Engine.Material material, RlMesh gpu, in Matrix4x4 model, bool shadowed, LitProgram.Features placement = LitProgram.Features.None, bool moving = true)
    {
        _lit.Bind(material, _textureOf, shadowed, placement, moving);
        Raylib.DrawMesh(gpu, _lit.Material, model);
        _stats.DrawCalls++;
    }

    private FrameLighting Lighting(World world, in ViewPose view, Light? sun, SkyMaterial sky)
    {
        var fog = world.Fog;
        // Directions and points are mirrored into Raylib's frame here. The first fog parameter
        // picks the mode: 0 off, 1 linear, 2 for the rest. Without shadows the map's fields take
        // neutral values. The lag matters when the map is from the frame before: at 60 frames a
        // second a mover covers 40 / 60, about 0.67 units; at 10 it would be 4, held to 1.5.
        var light = new FrameLighting
        {
            SunDirection = sun is null ? Vector3.Zero : Vector3.Normalize(RaylibFrame.Direction(-sun.Transform.Forward)),
            SunColor = sun is null ? Vector3.Zero : Colors.Rgb(sun.Radiance),
            Ambient = Colors.Rgb(world.AmbientColor),
            FogColor = Colors.Rgb(fog.Color),
            FogParams = new Vector4(!fog.Enabled ? 0f : fog.Mode == FogMode.Linear ? 1f : 2f, fog.Start, fog.End, fog.Density),
            ShadowMap = _stats.Shadows ? _shadow!.Depth : null,
            LightViewProjection = _stats.Shadows ? _shadow!.LightViewProjection : Matrix4x4.Identity,
            ShadowTexel = _stats.Shadows ? _shadow!.Texel : 0f,
            ShadowDepthRange = _stats.Shadows ? _shadow!.DepthRange : 1f,
            ShadowLag = _stats.Shadows && _shadow!.ReadsEarlier ? Math.Clamp(world.Time.RealDeltaTime * MoverSpeed, 0.2f, 1.5f) : 0f,
            PointLights = _pointLights,
            PointColors = _pointColors,
        };
        light.PointCount = NearestPointLights(world, view.Position);
        // Without a followed thing the see-through fields keep their zero defaults.
        if (CameraView.FollowLine(world, out var eye, out var followed))
        {
            light.SeeFrom = RaylibFrame.Point(eye);
            light.SeeTo = RaylibFrame.Point(followed);
            light.SeeThroughRadius = SeeThroughRadius;
            light.SeeThroughSpare = SeeThroughSpare;
        }
        // Comes after the fields are filled, since it dims the sun and ambient colours already
        // there and overwrites the fog's.
        if (sky.IsNight) NightLook.Apply(ref light, Colors.Rgb(sky.HorizonColor));
        return light;
    }

    /// <summary>Fills the point-light slots with the lights nearest the camera, measured to the edge of their reach.</summary>
    private int NearestPointLights(World world, Vector3 eye)
    {
        // Runs parallel to the light slots: entry i is the distance to the edge of the light in
        // slot i.
        Span<float> reachDistance = stackalloc float[LitShader.MaxPointLights];
        int count = 0;
        var lights = world.Renderables.Lights;
        for (int n = 0; n < lights.Count; n++)
        {
            var l = lights[n];
            if (l.Kind != LightKind.Point || l.OnlyAtNight || l.Range <= 0f || l.Intensity <= 0f) continue; // night lamps lie as pools
            var p = l.Transform.Position;
            // Negative when the eye is within reach. A light 30 away with range 20 scores 10 and
            // beats one 15 away with range 2, which scores 13.
            float d = Vector3.Distance(p, eye) - l.Range;
            int slot = count < LitShader.MaxPointLights ? count++ : -1;
            if (slot < 0)
            {
                // All slots are taken: the light whose edge is farthest gives way, but just to a
                // nearer one, so a tie keeps the light already there. The slots end up in no
                // particular order.
                int worst = 0;
                for (int i = 1; i < count; i++) if (reachDistance[i] > reachDistance[worst]) worst = i;
                if (reachDistance[worst] <= d) continue;
                slot = worst;
            }
            reachDistance[slot] = d;
            var gp = RaylibFrame.Point(p);
            _pointLights[slot] = new Vector4(gp, l.Range);
            _pointColors[slot] = Colors.Rgb(l.Radiance);
        }
        return count;
    }

    /// <summary>
    /// Frees GPU objects through Raylib, so it must run while the window's GL context still exists.
    /// </summary>
    public void Dispose()
    {
        _static.Dispose();
        _batches.Dispose();
        _meshes.Dispose();
        _depthMeshes.Dispose();
        _paired.Dispose();
        _textures.Dispose();
        _particles.Dispose();
        _pools.Dispose();
        _shadow?.Dispose();
        _sky.Dispose();
        _lit.Dispose();
        if (_plainInstanced.Id != 0) Raylib.UnloadShader(_plainInstanced);
    }
}
