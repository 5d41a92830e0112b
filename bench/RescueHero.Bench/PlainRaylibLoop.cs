using Raylib_cs;
using RescueHero.Desktop.Render;

namespace RescueHero.Bench;

/// <summary>
/// The fastest plain Raylib drawing of a world's meshes, the yardstick of a frame ratio: the static
/// meshes merged per material as our batcher merges them, the moving ones one by one, all with Raylib's
/// default shader and nothing else (no shadows, fog, sky or HUD).
/// </summary>
internal sealed class PlainRaylibLoop : IDisposable
{
    private readonly Raylib_cs.Material _material = Raylib.LoadMaterialDefault();
    private readonly List<Raylib_cs.Mesh> _merged = new();
    private readonly Dictionary<Engine.Mesh, Raylib_cs.Mesh> _moving = new();

    public PlainRaylibLoop(Engine.World world)
    {
        foreach (var batch in StaticBatcher.Build(world.Renderables.StaticRenderers, new Engine.Material("Plain")))
            _merged.Add(MeshUpload.Upload(batch.Mesh));
    }

    public void Frame(Engine.World world)
    {
        world.Tick(1f / 60f);
        var cam = world.CurrentCamera!;
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Raylib_cs.Color.SkyBlue);
        Raylib.BeginMode3D(RaylibFrame.Camera(cam.Transform, cam.FieldOfView));
        foreach (var mesh in _merged) Raylib.DrawMesh(mesh, _material, System.Numerics.Matrix4x4.Identity);
        foreach (var r in world.Renderables.DynamicRenderers)
        {
            if (!r.IsActiveAndEnabled || r.Mesh is not { VertexCount: > 0 } m) continue;
            if (!_moving.TryGetValue(m, out var gpu)) _moving[m] = gpu = MeshUpload.Upload(m);
            Raylib.DrawMesh(gpu, _material, RaylibFrame.Model(r.Transform.LocalToWorld));
        }
        Raylib.EndMode3D();
        Raylib.EndDrawing();
    }

    public void Dispose()
    {
        foreach (var m in _merged) Raylib.UnloadMesh(m);
        foreach (var m in _moving.Values) Raylib.UnloadMesh(m);
        Raylib.UnloadMaterial(_material);
    }
}
