using System.Numerics;
using Jitter2.Collision;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace RescueHero.Engine;

// Finding contacts. Trigger overlaps are our own: every collider that rides on a body or a
// character queries the trigger tree (and, when it is a trigger itself, Jitter2's tree of solid
// shapes) and each candidate gets an exact shape test. Solid contacts come from Jitter2's arbiters.
public sealed partial class Physics
{
    // A trigger flag changed at run time can leave a solid and a trigger contact of the same two
    // colliders side by side for a step, so the two kinds are kept apart.
    private readonly Dictionary<long, ContactPair> _triggerPairsByKey = new(), _collisionPairsByKey = new();
    private List<ContactPair> _triggerPairs = new(), _triggerPairsNext = new();
    private List<ContactPair> _collisionPairs = new(), _collisionPairsNext = new();
    private readonly List<IDynamicTreeProxy> _candidates = new();
    private int _stamp;

    private void FindTriggerContacts()
    {
        for (int i = 0; i < _bodies.Count; i++)
        {
            var b = _bodies[i];
            var colliders = b.Colliders;
            for (int k = 0; k < colliders.Count; k++)
            {
                var e = colliders[k];
                if (e.IsTrigger) FindForMovingTrigger(e, b);
                else FindForMovingSolid(e, b);
            }
        }
        EndUnseen(_triggerPairs);
        (_triggerPairs, _triggerPairsNext) = (_triggerPairsNext, _triggerPairs);
        _triggerPairsNext.Clear();
    }

    private void FindForMovingSolid(ColliderEntry e, BodyEntry b)
    {
        var box = e.Shape!.WorldBoundingBox;
        _candidates.Clear();
        Triggers.Query(_candidates, box);
        foreach (var c in _candidates)
        {
            var other = ((TriggerProxy)c).Entry;
            if (other.Owner != b && Overlap(e, other)) See(other, e, isTrigger: true, _triggerPairsNext);
        }
    }

    private void FindForMovingTrigger(ColliderEntry e, BodyEntry b)
    {
        var box = e.Trigger!.WorldBoundingBox;
        _candidates.Clear();
        Triggers.Query(_candidates, box);
        foreach (var c in _candidates)
        {
            var other = ((TriggerProxy)c).Entry;
            if (other != e && other.Owner != b && Overlap(e, other)) See(e, other, isTrigger: true, _triggerPairsNext);
        }
        _candidates.Clear();
        Jitter.DynamicTree.Query(_candidates, box);
        foreach (var c in _candidates)
        {
            if (c is not ColliderShape { Entry: var other } || other.Owner == b) continue;
            if (Overlap(e, other)) See(e, other, isTrigger: true, _triggerPairsNext);
        }
    }

    private static bool Overlap(ColliderEntry a, ColliderEntry b)
    {
        var shapeA = a.Shape!;
        var shapeB = b.Shape!;
        a.GetShapePose(out var posA, out var oriA);
        b.GetShapePose(out var posB, out var oriB);
        return NarrowPhase.Overlap(shapeA, shapeB, oriA, oriB, posA, posB);
    }

    /// <summary>
    /// Jitter2's marks of the contact slots its solver pushed on in the last substep (bits 4..7, beside the
    /// slots still touching in bits 0..3): a contact can be solved and break within the same substep.
    /// </summary>
    private const uint SolvedContacts = ContactData.MaskContactAll << 4;

    /// <summary>
    /// Touching solid colliders, read from Jitter2's contact manifolds after each of its substeps. A glancing
    /// hit (a car's corner off a post) is pushed on by the solver and over within the same substep: it
    /// counts as a touch too, or whoever was hit would never hear of it.
    /// </summary>
    private void GatherCollisions()
    {
        var contacts = Jitter.RawData.Contacts;
        for (int i = 0; i < contacts.Length; i++)
        {
            ref var c = ref contacts[i];
            if ((c.UsageMask & (ContactData.MaskContactAll | SolvedContacts)) == 0) continue;
            if (!_byShapeId.TryGetValue(c.Key.Key1, out var first) || !_byShapeId.TryGetValue(c.Key.Key2, out var second)) continue;
            var pair = See(first, second, isTrigger: false, _collisionPairsNext);
            RecordContactPoint(pair, first, ref c);
        }
    }

    /// <summary>Ends the solid contacts no substep of this step saw.</summary>
    private void FindCollisions()
    {
        EndUnseen(_collisionPairs);
        (_collisionPairs, _collisionPairsNext) = (_collisionPairsNext, _collisionPairs);
        _collisionPairsNext.Clear();
    }

    private static void RecordContactPoint(ContactPair pair, ColliderEntry first, ref ContactData c)
    {
        // A slot still touching, else one the solver pushed on before it broke.
        uint used = c.UsageMask & ContactData.MaskContactAll;
        if (used == 0) used = (c.UsageMask & SolvedContacts) >> 4;
        ref var contact = ref c.Contact0;
        if ((used & ContactData.MaskContact0) == 0)
        {
            if ((used & ContactData.MaskContact1) != 0) contact = ref c.Contact1;
            else if ((used & ContactData.MaskContact2) != 0) contact = ref c.Contact2;
            else contact = ref c.Contact3;
        }
        // Jitter2's normal points from the first body of the manifold to the second.
        JVector firstPos = c.Body1.Data.Position;
        pair.Point = (Vector3)firstPos + (Vector3)contact.RelativePosition1;
        Vector3 normal = contact.Normal;
        pair.Normal = pair.A == first ? -normal : normal;
    }
}
