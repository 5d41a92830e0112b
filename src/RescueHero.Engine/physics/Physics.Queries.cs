/*
 * Answers ray and sphere queries over two trees: Jitter2's tree of solid shapes and, on request,
 * the separate tree of trigger proxies. Each query first turns away unusable input, then stores
 * its layer mask and ignored object in fields that Accepts reads for every candidate. The trees
 * narrow the search by bounding box, and an exact ray or shape test settles each hit. Those fields
 * and the candidate list are shared by all queries, so one query must finish before the next
 * begins; results go out in arrays or values of their own.
 */
using System.Numerics;
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace RescueHero.Engine;

// Ray casts and overlap queries. Triggers are left out unless asked for; a layer mask picks
// collider layers, and `ignore` leaves out an object and everything under it (a car casting its
// wheel rays past its own body). A ray that starts inside a collider does not hit that collider.
public sealed partial class Physics
{
    private readonly List<IDynamicTreeProxy> _queryCandidates = new();
    /// <summary>
    /// Kept in fields rather than captured, so the cached filter delegates below see the current
    /// query's settings without being built anew for each ray.
    /// </summary>
    private int _queryMask = AllLayers;
    private SceneObject? _queryIgnore;
    private DynamicTree.RayCastFilterPre? _solidFilter, _triggerFilter;
    private DynamicTree.RayCastFilterPost? _outsideFilter;

    /// <summary>The nearest collider along the ray within <paramref name="maxDistance"/>.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, out RaycastHit hit,
        bool includeTriggers = false, int layerMask = AllLayers, SceneObject? ignore = null)
    {
        hit = default;
        // Written as a negated comparison so that NaN is refused along with zero and negative
        // distances; positive infinity passes.
        if (!Normalize(direction, out var dir) || !(maxDistance > 0f)) return false;
        SetQuery(layerMask, ignore);
        _solidFilter ??= p => p is ColliderShape s && Accepts(s.Entry);
        _triggerFilter ??= p => p is TriggerProxy t && Accepts(t.Entry);
        // A lambda of zero with a zero normal marks a ray that starts inside the shape and is
        // refused; a surface touched at distance zero with a real normal still counts.
        _outsideFilter ??= static r => r.Lambda > 0f || r.Normal != JVector.Zero;

        ColliderEntry? best = null;
        float bestDistance = maxDistance;
        JVector bestNormal = JVector.Zero;
        if (Jitter.DynamicTree.RayCast(origin, dir, bestDistance, _solidFilter, _outsideFilter, out var proxy, out var normal, out var lambda))
        {
            best = ((ColliderShape)proxy!).Entry;
            bestDistance = lambda;
            bestNormal = normal;
        }
        // The trigger search is cut to the best distance so far, so a result here can simply
        // replace the solid one. With a wall at 4 on a ray of 10, triggers are searched up to 4.
        if (includeTriggers && Triggers.RayCast(origin, dir, bestDistance, _triggerFilter, _outsideFilter, out proxy, out normal, out lambda))
        {
            best = ((TriggerProxy)proxy!).Entry;
            bestDistance = lambda;
            bestNormal = normal;
        }
        _queryIgnore = null;
        if (best is null) return false;
        // The direction has unit length, so lambda is already a distance in world units.
        hit = new RaycastHit(origin + dir * bestDistance, bestNormal, bestDistance, best.Collider);
        return true;
    }

    /// <summary>True when any collider lies along the ray within <paramref name="maxDistance"/>.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        bool includeTriggers = false, int layerMask = AllLayers, SceneObject? ignore = null) =>
        Raycast(origin, direction, maxDistance, out _, includeTriggers, layerMask, ignore);

    /// <summary>Every collider along the ray within <paramref name="maxDistance"/>, nearest first.</summary>
    public RaycastHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        bool includeTriggers = false, int layerMask = AllLayers, SceneObject? ignore = null)
    {
        if (!Normalize(direction, out var dir) || !(maxDistance > 0f)) return [];
        SetQuery(layerMask, ignore);
        var hits = new List<RaycastHit>();
        JVector o = origin, d = dir;
        _queryCandidates.Clear();
        // This query takes no length, so it gathers candidates along the whole ray; the distance
        // limit is applied to each hit below.
        Jitter.DynamicTree.Query(_queryCandidates, o, d);
        if (includeTriggers) Triggers.Query(_queryCandidates, o, d);
        foreach (var candidate in _queryCandidates)
        {
            ColliderEntry? entry = candidate switch
            {
                ColliderShape s when Accepts(s.Entry) => s.Entry,
                TriggerProxy t when Accepts(t.Entry) => t.Entry,
                _ => null,
            };
            if (entry is null || candidate is not IRayCastable castable) continue;
            if (!castable.RayCast(o, d, out var normal, out var lambda)) continue;
            // The limit is exclusive: with a maximum of 10, a hit at exactly 10 is dropped. The
            // second half is the same starts-inside rule that Raycast uses.
            if (lambda >= maxDistance || (lambda <= 0f && normal == JVector.Zero)) continue;
            hits.Add(new RaycastHit(origin + dir * lambda, normal, lambda, entry.Collider));
        }
        _queryIgnore = null;
        // The trees yield candidates in no distance order. The sort is not stable, so hits at
        // equal distances may come in either order.
        hits.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
        return hits.ToArray();
    }

    /// <summary>Every collider that overlaps the sphere.</summary>
    public Collider[] OverlapSphere(Vector3 center, float radius, bool includeTriggers = false,
        int layerMask = AllLayers, SceneObject? ignore = null)
    {
        if (!(radius > 0f)) return [];
        SetQuery(layerMask, ignore);
        var sphere = SupportPrimitives.CreateSphere(radius);
        // The corners of this box lie outside the sphere, so a candidate from the trees may still
        // miss it; the exact overlap test below decides.
        var box = new JBoundingBox(center - new Vector3(radius), center + new Vector3(radius));
        JVector c = center;
        var identity = JQuaternion.Identity;
        _queryCandidates.Clear();
        Jitter.DynamicTree.Query(_queryCandidates, box);
        if (includeTriggers) Triggers.Query(_queryCandidates, box);
        var found = new List<Collider>();
        foreach (var candidate in _queryCandidates)
        {
            ColliderEntry? entry = candidate switch
            {
                ColliderShape s => s.Entry,
                TriggerProxy t => t.Entry,
                _ => null,
            };
            if (entry is null || !Accepts(entry)) continue;
            var shape = entry.Shape!;
            entry.GetShapePose(out var pos, out var ori);
            if (NarrowPhase.Overlap(sphere, shape, identity, ori, c, pos)) found.Add(entry.Collider);
        }
        _queryIgnore = null;
        return found.ToArray();
    }

    private void SetQuery(int layerMask, SceneObject? ignore)
    {
        _queryMask = layerMask;
        _queryIgnore = ignore;
    }

    private bool Accepts(ColliderEntry e)
    {
        // An entry that is currently unplaced has no geometry to report. The layer number picks
        // one bit: layer 3 tests the value 8, so a mask of 8 lets layer 3 through and stops layer
        // 2.
        if (!e.Placed || (_queryMask & (1 << e.Collider.Layer)) == 0) return false;
        if (_queryIgnore is null) return true;
        // Walks from the collider's object up to the root, so ignoring a parent also leaves out
        // colliders on its children.
        for (var o = e.SceneObject; o is not null; o = o.Parent)
            if (o == _queryIgnore) return false;
        return true;
    }

    private static bool Normalize(Vector3 v, out Vector3 unit)
    {
        // Too short a vector gives false and a zero unit vector instead of a division by almost
        // zero; a NaN length fails the comparison too.
        float length = v.Length();
        unit = length > 1e-12f ? v / length : Vector3.Zero;
        return length > 1e-12f;
    }
}
