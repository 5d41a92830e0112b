using Raylib_cs;
using RescueHero.Engine;
using RlMesh = Raylib_cs.Mesh;

namespace RescueHero.Desktop.Render;

/// <summary>The merged static geometry on the GPU, rebuilt when the world's static set changes.</summary>
internal sealed class StaticScene : IDisposable
{
    /// <param name="Depth">The batch welded for the shadow map (positions only), when it casts shadows.</param>
    public readonly record struct Item(StaticBatcher.Batch Batch, RlMesh Gpu, RlMesh Depth);

    private readonly List<Item> _items = new();
    private World? _world;
    private int _version = -1;

    public List<Item> Items => _items; // a list, so a walk over it allocates no enumerator
    public int Rebuilds { get; private set; }

    public void Refresh(World world, Engine.Material fallback)
    {
        int version = world.Renderables.StaticVersion;
        if (ReferenceEquals(world, _world) && version == _version) return;
        Release();
        foreach (var batch in StaticBatcher.Build(world.Renderables.StaticRenderers, fallback))
            _items.Add(new Item(batch, MeshUpload.Upload(batch.Mesh), batch.CastShadows ? MeshUpload.UploadDepth(batch.Mesh) : default));
        _world = world;
        _version = version;
        Rebuilds++;
        NativeHeap.GiveBackFreePages(); // what merging and uploading the scene took on the way

    }

    private void Release()
    {
        foreach (var item in _items)
        {
            Raylib.UnloadMesh(item.Gpu);
            if (item.Batch.CastShadows) Raylib.UnloadMesh(item.Depth);
        }
        _items.Clear();
    }

    public void Dispose() => Release();
}
