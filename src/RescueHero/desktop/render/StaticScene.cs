using System.Numerics;
using System.Runtime.CompilerServices;
using Raylib_cs;
using RescueHero.Engine;
using RlMesh = Raylib_cs.Mesh;

namespace RescueHero.Desktop.Render;

/// <summary>The merged static geometry on the GPU, rebuilt when the world's static set changes.</summary>
internal sealed class StaticScene : IDisposable
{
    /// <summary>A merged batch on the GPU, with what drawing and culling it needs (bounds in the game's frame); its corners are not kept.</summary>
    public readonly record struct Item(Engine.Material Material, Vector3 BoundsMin, Vector3 BoundsMax, RlMesh Gpu)
    {
        public Vector3 Centre => (BoundsMin + BoundsMax) * 0.5f;
        public float Radius => (BoundsMax - BoundsMin).Length() * 0.5f;
    }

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
        Upload(world, fallback);
        _world = world;
        _version = version;
        Rebuilds++;
        // The scene changes as a level loads: its loading garbage (and the merged corners just uploaded)
        // goes now, while the player waits for the level anyway, and the pages it held go back to the
        // system instead of staying resident through the level (some 15 MB in city level 0).
        GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        NativeHeap.GiveBackFreePages(); // what merging and uploading the scene took on the way
    }

    /// <summary>Merges the world's static renderers and puts the batches on the GPU; the merged corners are left to the collector.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private void Upload(World world, Engine.Material fallback)
    {
        var batches = StaticBatcher.Build(world.Renderables.StaticRenderers, fallback);
        foreach (var batch in batches) _items.Add(new Item(batch.Material, batch.Mesh.BoundsMin, batch.Mesh.BoundsMax, MeshUpload.Upload(batch.Mesh)));
        foreach (var c in StaticBatcher.Casters(batches)) _casters.Add(new Caster(MeshUpload.UploadDepth(c.Corners, c.Indices), c.Centre, c.Radius));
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
