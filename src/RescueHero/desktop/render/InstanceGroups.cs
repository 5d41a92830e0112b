using System.Numerics;
using System.Runtime.InteropServices;
using RescueHero.Engine;
using EngineMesh = RescueHero.Engine.Mesh;

namespace RescueHero.Desktop.Render;

/// <summary>
/// Moving renderers gathered each frame by mesh, material and shadow flag. A group big enough (many
/// members, or a few of a detailed mesh) is drawn instanced, the whole of it in one draw (traffic,
/// crowds, animals, debris); the members of smaller groups go on to be merged by material
/// (<see cref="DynamicBatches"/>). Groups and their arrays are kept from frame to frame, so a steady
/// scene allocates nothing.
/// </summary>
internal sealed class InstanceGroups
{
    /// <summary>Below this many members merging on the CPU costs less than a draw of its own...</summary>
    public const int MinInstances = 32;
    /// <summary>...unless the merge would place this many corners: a few copies of a detailed mesh are worth their own draw.</summary>
    public const int MinInstancedCorners = 4096;
    /// <summary>Fewer copies than this are always merged.</summary>
    public const int MinFewInstances = 4;

    /// <summary>Whether a group of <paramref name="members"/> copies of a mesh with <paramref name="corners"/> corners is drawn instanced.</summary>
    public static bool DrawnInstanced(int members, int corners) =>
        members >= MinInstances || (members >= MinFewInstances && members * corners >= MinInstancedCorners);

    /// <param name="Bounds">The bounding sphere in the game's frame: centre and radius.</param>
    public readonly record struct Member(MeshRenderer Renderer, EngineMesh Mesh, Engine.Material Material, Matrix4x4 World, bool Visible, float Distance, Vector4 Bounds);

    public sealed class Group
    {
        public EngineMesh Mesh = null!;
        public Engine.Material Material = null!;
        public bool CastShadows;
        public float Nearest;
        public long LastUsed;
        /// <summary>Model matrices in Raylib's frame and order: the seen members first (<see cref="SeenCount"/> of them), then the rest.</summary>
        public Matrix4x4[] Models = new Matrix4x4[64];
        /// <summary>The bounding sphere of each member of <see cref="Models"/>, in the game's frame: centre and radius.</summary>
        public Vector4[] Bounds = new Vector4[64];
        /// <summary>Room for the matrices of the members that throw a shadow into the map.</summary>
        public Matrix4x4[] Casting = new Matrix4x4[64];
        public int SeenCount;
        public int Count;
        public readonly List<Member> Members = new();
    }

    private readonly record struct Key(EngineMesh Mesh, Engine.Material Material, bool CastShadows);

    private readonly Dictionary<Key, Group> _groups = new();
    private readonly List<Group> _open = new();
    private readonly List<Group> _used = new();
    private readonly List<Key> _stale = new();
    private Group? _last; // members of a kind tend to come one after another
    private long _frame;

    /// <summary>The groups drawn instanced this frame.</summary>
    public List<Group> Used => _used; // a list, so a walk over it allocates no enumerator

    public void BeginFrame()
    {
        foreach (var g in _open) g.Members.Clear();
        _open.Clear();
        _used.Clear();
        _last = null;
        if (++_frame % 60 != 0) return;
        // Meshes and materials of scenes gone by leave their groups behind; let them go after a while.
        foreach (var (k, g) in _groups)
            if (_frame - g.LastUsed > CacheLife.KeepUnusedFrames) _stale.Add(k);
        foreach (var k in _stale) _groups.Remove(k);
        _stale.Clear();
    }

    public void Add(in Member m, bool castShadows)
    {
        var g = _last;
        if (g is null || g.Mesh != m.Mesh || g.Material != m.Material || g.CastShadows != castShadows)
        {
            var key = new Key(m.Mesh, m.Material, castShadows);
            if (!_groups.TryGetValue(key, out g))
            {
                g = new Group { Mesh = m.Mesh, Material = m.Material, CastShadows = castShadows };
                _groups.Add(key, g);
            }
            _last = g;
        }
        if (g.Members.Count == 0)
        {
            _open.Add(g);
            g.LastUsed = _frame;
        }
        g.Members.Add(m);
    }

    /// <summary>
    /// Fixes which groups are drawn instanced and fills their matrices; the members of the others
    /// are handed to <paramref name="rest"/>.
    /// </summary>
    public void Close(Action<Member> rest)
    {
        foreach (var g in _open)
        {
            var members = g.Members;
            if (!DrawnInstanced(members.Count, g.Mesh.Indices.Length))
            {
                for (int i = 0; i < members.Count; i++) rest(members[i]);
                continue;
            }
            if (g.Models.Length < members.Count)
            {
                int room = Math.Max(members.Count, g.Models.Length * 2);
                g.Models = new Matrix4x4[room];
                g.Bounds = new Vector4[room];
                g.Casting = new Matrix4x4[room];
            }
            int seen = 0, unseen = members.Count;
            g.Nearest = float.MaxValue;
            var all = CollectionsMarshal.AsSpan(members);
            for (int i = 0; i < all.Length; i++)
            {
                ref readonly var m = ref all[i];
                int at = m.Visible ? seen++ : --unseen;
                if (m.Visible) g.Nearest = MathF.Min(g.Nearest, m.Distance);
                g.Models[at] = RaylibFrame.Model(m.World);
                g.Bounds[at] = m.Bounds;
            }
            g.SeenCount = seen;
            g.Count = members.Count;
            _used.Add(g);
        }
    }
}
