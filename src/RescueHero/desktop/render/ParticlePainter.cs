/*
 * Draws particles as textured quads that face the camera, all sharing one soft dot made in the
 * constructor. Collect gathers the systems to draw and Paint then reads their particles, so
 * Collect has to run first for each world state. Paint orders each system's particles by
 * themselves, while the systems follow one another in the order collected. It changes depth and
 * culling state for its own quads and restores it at the end.
 */
using System.Numerics;
using Raylib_cs;
using RescueHero.Engine;

namespace RescueHero.Desktop.Render;

/// <summary>
/// Draws the live particles of every playing system as soft camera-facing quads, added on (fire,
/// sparks) or blended back to front (smoke), over the opaque scene without writing depth.
/// </summary>
internal sealed class ParticlePainter : IDisposable
{
    private readonly Texture2D _dot;
    private readonly List<ParticleSystem> _systems = new();
    private (float Distance, int Index)[] _order = new (float, int)[256];

    public ParticlePainter()
    {
        var dot = new Engine.Texture(32, 32, "particle");
        dot.Paint((x, y) =>
        {
            float dx = (x + 0.5f) / 16f - 1f, dy = (y + 0.5f) / 16f - 1f;
            // Fades from 1 at the centre to 0 at the rim, and the return below smooths it: halfway
            // out a is 0.5 and alpha 0.5, a quarter out a is 0.75 and alpha about 0.84. The
            // texture's corners lie beyond the rim and clamp to 0.
            float a = Math.Clamp(1f - MathF.Sqrt(dx * dx + dy * dy), 0f, 1f);
            return new Engine.Color(1f, 1f, 1f, a * a * (3f - 2f * a));
        });
        _dot = TextureUpload.Upload(dot);
    }

    public int ParticlesDrawn { get; private set; }

    /// <summary>The systems of the world with live particles, in the order they woke.</summary>
    public void Collect(World world)
    {
        _systems.Clear();
        var systems = world.Renderables.ParticleSystems;
        for (int i = 0; i < systems.Count; i++)
            if (systems[i] is { IsActiveAndEnabled: true, ParticleCount: > 0 } ps) _systems.Add(ps);
    }

    /// <summary>Inside the 3D pass, after opaque geometry.</summary>
    public void Paint(in ViewPose view)
    {
        ParticlesDrawn = 0;
        if (_systems.Count == 0) return;
        var right = RaylibFrame.Direction(view.Right);
        var up = RaylibFrame.Direction(view.Up);
        // Raylib batches vertices, so geometry queued earlier must be drawn before the depth mask
        // and culling change under it.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        foreach (var ps in _systems)
        {
            Raylib.BeginBlendMode(ps.BlendMode == ParticleBlendMode.Additive ? BlendMode.Additive : BlendMode.Alpha);
            var particles = ps.Particles;
            int n = particles.Length;
            // The buffer is kept between systems and only grows, so entries from n on may be
            // stale; the sort and the loops stop at n.
            if (_order.Length < n) _order = new (float, int)[n];
            // Squared distance sorts the same as distance without the root. Both positions are in
            // the game's frame, before conversion to Raylib's.
            for (int i = 0; i < n; i++) _order[i] = (Vector3.DistanceSquared(particles[i].Position, view.Position), i);
            // Alpha blending depends on what is already behind a quad; adding gives the same sum
            // in any order, so additive systems skip the sort.
            if (ps.BlendMode == ParticleBlendMode.Alpha) Array.Sort(_order, 0, n, FarFirst.Instance);

            Rlgl.SetTexture(_dot.Id);
            Rlgl.Begin(DrawMode.Quads);
            for (int k = 0; k < n; k++)
            {
                ref readonly var p = ref particles[_order[k].Index];
                var c = RaylibFrame.Point(p.Position);
                // Half the size each way from the centre, so a Size of 2 reaches 1 to either side.
                var r = right * (p.Size * 0.5f);
                var u = up * (p.Size * 0.5f);
                var col = Colors.ToRaylib(p.Color);
                Rlgl.Color4ub(col.R, col.G, col.B, col.A);
                Corner(c - r - u, 0f, 1f);
                Corner(c + r - u, 1f, 1f);
                Corner(c + r + u, 1f, 0f);
                Corner(c - r + u, 0f, 0f);
            }
            Rlgl.End();
            Rlgl.SetTexture(0);
            Raylib.EndBlendMode(); // draws this system's quads with its blending
            ParticlesDrawn += n;
        }
        // Quads still in the batch must be drawn before depth writes and culling come back.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }

    private static void Corner(Vector3 p, float u, float v)
    {
        // Raylib stores the current texture coordinate with each vertex, so it has to be set
        // first.
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }

    private sealed class FarFirst : IComparer<(float Distance, int Index)>
    {
        public static readonly FarFirst Instance = new();
        /// <summary>
        /// Operands are swapped to sort descending: of squared distances 4 and 9, 9 comes first.
        /// </summary>
        public int Compare((float Distance, int Index) a, (float Distance, int Index) b) => b.Distance.CompareTo(a.Distance);
    }

    public void Dispose() => Raylib.UnloadTexture(_dot);
}
