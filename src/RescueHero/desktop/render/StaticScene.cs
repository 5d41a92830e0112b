using System.Numerics;
using Raylib_cs;
using RescueHero.Engine;
using RlMesh = Raylib_cs.Mesh;

namespace RescueHero.Desktop.Render;

/// <summary>The merged static geometry on the GPU, rebuilt when the world's static set changes.</summary>
internal sealed class StaticScene : IDisposable
{
    public readonly record struct Item(StaticBatcher.Batch Batch, RlMesh Gpu);

    /// <summary>Shadow-casting geometry merged for the shadow map (positions only), with its bounds (game frame).</summary>
    public readonly record struct Caster(RlMesh Depth, Vector3 Centre, float Radius);

    private readonly List<Item> _items = new();
    private readonly List<Caster> _casters = new();
    private World? _world;
    private int _version = -1;

    public List<Item> Items => _items; // lists, so a walk over them allocates no enumerator
    public List<Caster> Casters => _casters;
    public int Rebuilds { get; private set; }

    public void Refresh(World world, Engine.Material fallback)
    {
        int version = world.Renderables.StaticVersion;
        if (ReferenceEquals(world, _world) && version == _version) return;
        Release();
        var batches = StaticBatcher.Build(world.Renderables.StaticRenderers, fallback);
        foreach (var batch in batches) _items.Add(new Item(batch, MeshUpload.Upload(batch.Mesh)));
        foreach (var c in StaticBatcher.Casters(batches)) _casters.Add(new Caster(MeshUpload.UploadDepth(c.Corners, c.Indices), c.Centre, c.Radius));
        _world = world;
        _version = version;
        Rebuilds++;
        NativeHeap.GiveBackFreePages(); // what merging and uploading the scene took on the way

    }

    private void Release()
    {
        foreach (var item in _items) Raylib.UnloadMesh(item.Gpu);
        foreach (var c in _casters) Raylib.UnloadMesh(c.Depth);
        _items.Clear();
        _casters.Clear();
    }

    public void Dispose() => Release();
}
