using System.Numerics;
using RescueHero.Engine;
using RescueHero.Engine.Kits;

namespace RescueHero.Game.Content.Map;

/// <summary>
/// Collects a stretch of map as a few static meshes: every piece is drawn into one mesh per material,
/// shadow flag and 64-unit patch of ground, tinted by vertex colour, so a whole theme is a few hundred
/// static renderers sharing a handful of materials rather than thousands of objects. Solid pieces add
/// box colliders (grouped on one object per patch); water adds trigger volumes tagged "Water".
/// </summary>
internal sealed class MapCanvas
{
    public const string WaterTag = "Water";
    private const float Patch = 64f;

    private readonly record struct Key(Material Material, bool Shadows, int X, int Z);
    private readonly record struct Solid(Vector3 Centre, Vector3 Size, float Yaw, int Layer = 0, bool Trigger = false);

    private readonly Dictionary<Key, MeshBuilder> _meshes = new();
    private readonly List<Solid> _solids = new();
    private readonly List<Solid> _water = new();
    private readonly List<Solid> _views = new();
    private readonly List<(Material Material, MeshBuilder Mesh, Solid Box)> _overheads = new();
    private readonly List<(Vector3 At, Color Color, float Range)> _nightLights = new();

    /// <summary>A piece of <paramref name="mesh"/> placed by <paramref name="placement"/>, in <paramref name="tint"/>.</summary>
    public void Mesh(Material material, Mesh mesh, Matrix4x4 placement, Color tint, bool shadows = true)
    {
        var b = Builder(material, shadows, placement.Translation);
        b.Color = tint;
        b.AddMesh(mesh, placement);
    }

    /// <summary>A primitive scaled to <paramref name="size"/>, centred on <paramref name="centre"/>, turned by Euler degrees.</summary>
    public void Shape(Material material, Mesh mesh, Vector3 centre, Vector3 size, Color tint, Vector3 euler = default, bool shadows = true) =>
        Mesh(material, mesh, Place(centre, size, euler), tint, shadows);

    public void Box(Material material, Vector3 centre, Vector3 size, Color tint, float yaw = 0f, bool shadows = true) =>
        Shape(material, Engine.Mesh.Box, centre, size, tint, new Vector3(0f, yaw, 0f), shadows);

    /// <summary>A box that vehicles and people cannot pass through.</summary>
    public void SolidBox(Material material, Vector3 centre, Vector3 size, Color tint, float yaw = 0f)
    {
        Box(material, centre, size, tint, yaw);
        Collider(centre, size, yaw);
    }

    public void Collider(Vector3 centre, Vector3 size, float yaw = 0f) => _solids.Add(new Solid(centre, size, yaw));

    /// <summary>A small prop's collider: cars glance off it and drive round (people still walk into it).</summary>
    public void PropCollider(Vector3 centre, Vector3 size, float yaw = 0f) =>
        _solids.Add(new Solid(centre, size, yaw, CarController.YieldingLayer));

    /// <summary>Something drawn that nothing bumps into but following cameras keep out of (a hut's thatch over its walls).</summary>
    public void ViewBox(Vector3 centre, Vector3 size, float yaw = 0f) => _views.Add(new Solid(centre, size, yaw));

    /// <summary>
    /// A solid roof low over where cameras stand (a canopy over a bay), drawn as an object of its own that fades
    /// while the camera is under it; <see cref="OverheadTrim"/> adds pieces drawn with it (its edge band).
    /// </summary>
    public void Overhead(Material material, Vector3 centre, Vector3 size, Color tint, float yaw = 0f)
    {
        var mesh = new MeshBuilder { Color = tint };
        mesh.AddMesh(Engine.Mesh.Box, Place(centre, size, new Vector3(0f, yaw, 0f)));
        _overheads.Add((material, mesh, new Solid(centre, size, yaw)));
        Collider(centre, size, yaw);
    }

    /// <summary>A piece drawn with the last <see cref="Overhead"/>, fading with it.</summary>
    public void OverheadTrim(Vector3 centre, Vector3 size, Color tint, float yaw = 0f)
    {
        var mesh = _overheads[^1].Mesh;
        mesh.Color = tint;
        mesh.AddMesh(Engine.Mesh.Box, Place(centre, size, new Vector3(0f, yaw, 0f)));
    }

    /// <summary>A volume that stops cars but lets people and animals through (fences).</summary>
    public void CarBarrier(Vector3 centre, Vector3 size, float yaw = 0f) =>
        _solids.Add(new Solid(centre, size, yaw, CarController.BarrierLayer, Trigger: true));

    /// <summary>
    /// A flat rectangle lying on the ground at height <paramref name="y"/>: <paramref name="size"/>.X across
    /// (local x) and .Y along (local z) after turning by <paramref name="yaw"/>. Its texture runs
    /// <paramref name="uvSize"/> times across and along, from <paramref name="uvOrigin"/>.
    /// </summary>
    public void Flat(Material material, Vector2 centre, Vector2 size, float yaw, float y, Color tint, Vector2 uvSize, Vector2 uvOrigin = default)
    {
        var turn = Rotations.FromEuler(0f, yaw, 0f);
        var across = Vector3.Transform(new Vector3(size.X * 0.5f, 0f, 0f), turn);
        var along = Vector3.Transform(new Vector3(0f, 0f, size.Y * 0.5f), turn);
        var c = new Vector3(centre.X, y, centre.Y);
        var b = Builder(material, false, c);
        b.Color = tint;
        // Corners clockwise as seen from above: back-left, front-left, front-right, back-right.
        Quad(b, c - across - along, c - across + along, c + across + along, c + across - along,
            uvOrigin, uvOrigin + new Vector2(0f, uvSize.Y), uvOrigin + uvSize, uvOrigin + new Vector2(uvSize.X, 0f));
    }

    /// <summary>A flat rectangle whose texture repeats every <paramref name="tile"/> units in world space.</summary>
    public void Ground(Material material, Vector2 min, Vector2 max, float y, Color tint, float tile)
    {
        var size = max - min;
        Flat(material, (min + max) * 0.5f, size, 0f, y, tint, size / tile, min / tile);
    }

    /// <summary>
    /// A building: four walls with the facade's window grid repeating every <paramref name="cell"/>
    /// (width, height of one tile of the texture) and a flat roof from a wall pixel of it.
    /// </summary>
    public void Building(Material facade, Vector3 footCentre, Vector3 size, Color tint, Color roofTint, Vector2 cell, float yaw = 0f)
    {
        var turn = Matrix4x4.CreateRotationY(yaw * Rotations.Deg2Rad);
        var b = Builder(facade, true, footCentre);
        var half = size * 0.5f;
        b.Color = tint;
        foreach (var (normal, right, width) in new[]
        {
            (Vector3.UnitZ, -Vector3.UnitX, size.X), (-Vector3.UnitZ, Vector3.UnitX, size.X),
            (Vector3.UnitX, Vector3.UnitZ, size.Z), (-Vector3.UnitX, -Vector3.UnitZ, size.Z),
        })
        {
            var n = Vector3.TransformNormal(normal, turn);
            var r = Vector3.TransformNormal(right, turn) * (width * 0.5f);
            var face = footCentre + n * Vector3.Dot(Vector3.Abs(normal), half);
            var up = new Vector3(0f, size.Y, 0f);
            float u = MathF.Max(1f, MathF.Round(width / cell.X)), v = size.Y / cell.Y;
            Quad(b, face - r, face - r + up, face + r + up, face + r, Vector2.Zero, new Vector2(0f, v), new Vector2(u, v), new Vector2(u, 0f));
        }
        b.Color = roofTint;
        var top = footCentre + new Vector3(0f, size.Y, 0f);
        var ax = Vector3.TransformNormal(new Vector3(half.X, 0f, 0f), turn);
        var az = Vector3.TransformNormal(new Vector3(0f, 0f, half.Z), turn);
        var wall = new Vector2(0.01f, 0.01f); // the wall margin of the first tile: plain roof colour
        Quad(b, top - ax - az, top - ax + az, top + ax + az, top + ax - az, wall, wall, wall, wall);
        Collider(footCentre + new Vector3(0f, half.Y, 0f), size, yaw);
    }

    /// <summary>A water surface with its trigger volume: anything entering it is in the water.</summary>
    public void Water(Material material, Vector2 centre, Vector2 size, float yaw, Color tint, bool volume = true)
    {
        Flat(material, centre, size, yaw, MapHeights.Water, tint, size / 24f, centre / 24f);
        if (volume) WaterVolume(centre, size, yaw);
    }

    /// <summary>A lamp that lights the ground round <paramref name="at"/> at night.</summary>
    public void NightLight(Vector3 at, Color color, float range) => _nightLights.Add((at, color, range));

    public void WaterVolume(Vector2 centre, Vector2 size, float yaw) =>
        _water.Add(new Solid(new Vector3(centre.X, -0.5f, centre.Y), new Vector3(size.X, 3f, size.Y), yaw));

    /// <summary>Everything collected, as children of one object named <paramref name="name"/>.</summary>
    public SceneObject Build(string name)
    {
        var root = new SceneObject(name);
        foreach (var (key, builder) in _meshes)
        {
            var mesh = builder.Build($"{name} {key.Material.Name} {key.X},{key.Z}");
            var part = new SceneObject(key.Material.Name).With(new MeshRenderer { Mesh = mesh, Material = key.Material, Static = true, CastShadows = key.Shadows });
            root.AddChild(part);
        }
        if (_solids.Count > 0) BuildColliders(root);
        if (_views.Count > 0)
        {
            var views = root.AddChild(new SceneObject("ViewBlockers"));
            foreach (var v in _views) views.Add(new ViewBlocker { Center = v.Centre, Size = v.Size, Yaw = v.Yaw });
        }
        for (int i = 0; i < _overheads.Count; i++)
        {
            var (material, mesh, box) = _overheads[i];
            root.AddChild(new SceneObject("Overhead" + i)
                .With(new MeshRenderer { Mesh = mesh.Build($"{name} overhead {i}"), Material = material })
                .With(new OverheadFade { Center = box.Centre, Size = box.Size, Yaw = box.Yaw }));
        }
        for (int i = 0; i < _water.Count; i++)
        {
            var w = _water[i];
            var volume = new SceneObject("Water" + i) { Tag = WaterTag }.With(new BoxCollider { Size = w.Size, IsTrigger = true });
            volume.Transform.LocalPosition = w.Centre;
            volume.Transform.LocalRotation = Rotations.FromEuler(0f, w.Yaw, 0f);
            Audio.WaterSplash.Fit(volume);
            root.AddChild(volume);
        }
        if (_nightLights.Count > 0)
        {
            var lamps = root.AddChild(new SceneObject("NightLights"));
            foreach (var (at, color, range) in _nightLights)
            {
                var lamp = lamps.AddChild(new SceneObject("Lamp").With(new Light { Kind = LightKind.Point, Color = color, Range = range, CastShadows = false, OnlyAtNight = true }));
                lamp.Transform.LocalPosition = at;
            }
        }
        return root;
    }

    /// <summary>Upright boxes share one object per patch; turned ones get an object each.</summary>
    private void BuildColliders(SceneObject root)
    {
        var walls = root.AddChild(new SceneObject("Colliders"));
        var patches = new Dictionary<(int, int), SceneObject>();
        foreach (var solid in _solids)
        {
            var s = solid;
            float yaw = (s.Yaw % 360f + 360f) % 360f;
            if (yaw is 90f or 270f) s = s with { Size = new Vector3(s.Size.Z, s.Size.Y, s.Size.X), Yaw = 0f };
            else if (yaw is 180f) s = s with { Yaw = 0f };
            if (s.Yaw % 360f != 0f)
            {
                var turned = walls.AddChild(new SceneObject("Solid").With(new BoxCollider { Size = s.Size, Layer = s.Layer, IsTrigger = s.Trigger }));
                turned.Transform.LocalPosition = s.Centre;
                turned.Transform.LocalRotation = Rotations.FromEuler(0f, s.Yaw, 0f);
                continue;
            }
            var cell = ((int)MathF.Floor(s.Centre.X / Patch), (int)MathF.Floor(s.Centre.Z / Patch));
            if (!patches.TryGetValue(cell, out var holder))
                patches[cell] = holder = walls.AddChild(new SceneObject($"Solids {cell.Item1},{cell.Item2}"));
            holder.Add(new BoxCollider { Center = s.Centre, Size = s.Size, Layer = s.Layer, IsTrigger = s.Trigger });
        }
    }

    private MeshBuilder Builder(Material material, bool shadows, Vector3 at)
    {
        var key = new Key(material, shadows, (int)MathF.Floor(at.X / Patch), (int)MathF.Floor(at.Z / Patch));
        if (!_meshes.TryGetValue(key, out var b)) _meshes[key] = b = new MeshBuilder();
        return b;
    }

    private static Matrix4x4 Place(Vector3 centre, Vector3 size, Vector3 euler) =>
        Matrix4x4.CreateScale(size) * Matrix4x4.CreateFromQuaternion(Rotations.FromEuler(euler)) * Matrix4x4.CreateTranslation(centre);

    /// <summary>A quad of corners clockwise from its front, with a texture coordinate each.</summary>
    private static void Quad(MeshBuilder b, Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, Vector2 t0, Vector2 t1, Vector2 t2, Vector2 t3)
    {
        var n = Vector3.Normalize(Vector3.Cross(p1 - p0, p2 - p0));
        int i = b.AddVertex(p0, n, t0);
        b.AddVertex(p1, n, t1);
        b.AddVertex(p2, n, t2);
        b.AddVertex(p3, n, t3);
        b.AddTriangle(i, i + 1, i + 2);
        b.AddTriangle(i, i + 2, i + 3);
    }
}
