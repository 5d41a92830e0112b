using System.Numerics;

namespace RescueHero.Engine;

// Contact bookkeeping and the events. Every pair remembers whether its enter went out, so an exit
// is owed exactly when an enter was sent. Events go to the running behaviours of the collider's
// object and, when the collider rides on a body on a parent, of the body's object too. Behaviours
// are gathered one side at a time, just before that side hears, so callbacks may switch off or
// destroy anything: a behaviour that stopped running hears nothing more, and a pair that ended
// sends no further enter or stay.
public sealed partial class Physics
{
    private readonly List<ContactPair> _exits = new();
    // Records of ended contacts are reused once the step's events are out. A reused record may still
    // sit in last step's list, flagged removed; it then carries this step's stamp, so that list passes it by.
    private readonly List<ContactPair> _ended = new();
    private readonly Stack<ContactPair> _sparePairs = new();
    private readonly List<Behaviour> _receivers = new();

    private ContactPair See(ColliderEntry a, ColliderEntry b, bool isTrigger, List<ContactPair> seen)
    {
        long key = ContactPair.KeyOf(a, b);
        var pairs = isTrigger ? _triggerPairsByKey : _collisionPairsByKey;
        if (pairs.TryGetValue(key, out var pair))
        {
            if (pair.Stamp != _stamp)
            {
                pair.Stamp = _stamp;
                seen.Add(pair);
            }
            return pair;
        }
        pair = (_sparePairs.Count > 0 ? _sparePairs.Pop() : new ContactPair()).Begin(a, b, isTrigger, _stamp);
        pairs.Add(key, pair);
        a.Pairs.Add(pair);
        b.Pairs.Add(pair);
        seen.Add(pair);
        return pair;
    }

    private void EndUnseen(List<ContactPair> previous)
    {
        foreach (var pair in previous)
            if (!pair.Removed && pair.Stamp != _stamp) End(pair);
    }

    /// <summary>Ends every contact of a collider that leaves the world; the other sides hear an exit.</summary>
    private void EndContacts(ColliderEntry e)
    {
        while (e.Pairs.Count > 0) End(e.Pairs[^1]);
    }

    private void End(ContactPair pair)
    {
        pair.Removed = true;
        (pair.IsTrigger ? _triggerPairsByKey : _collisionPairsByKey).Remove(ContactPair.KeyOf(pair.A, pair.B));
        pair.A.Pairs.Remove(pair);
        pair.B.Pairs.Remove(pair);
        if (pair.Entered) _exits.Add(pair);
        _ended.Add(pair);
    }

    private void DispatchEvents()
    {
        SendExits();
        for (int i = 0; i < _triggerPairs.Count; i++)
        {
            var pair = _triggerPairs[i];
            if (pair.Removed) continue;
            if (!pair.Entered)
            {
                pair.Entered = true;
                Send(pair, PhysicsEvent.TriggerEnter);
            }
            if (!pair.Removed) Send(pair, PhysicsEvent.TriggerStay);
        }
        for (int i = 0; i < _collisionPairs.Count; i++)
        {
            var pair = _collisionPairs[i];
            if (pair.Removed || pair.Entered) continue;
            pair.Entered = true;
            Send(pair, PhysicsEvent.CollisionEnter);
        }
        SendExits();
        // Every exit owed is out now (exits sent by those callbacks included).
        foreach (var pair in _ended) _sparePairs.Push(pair);
        _ended.Clear();
    }

    /// <summary>Exits of contacts that ended, also those ended by callbacks while this runs.</summary>
    private void SendExits()
    {
        for (int i = 0; i < _exits.Count; i++)
        {
            var pair = _exits[i];
            Send(pair, pair.IsTrigger ? PhysicsEvent.TriggerExit : PhysicsEvent.CollisionExit);
        }
        _exits.Clear();
    }

    private void Send(ContactPair pair, PhysicsEvent kind)
    {
        SendToSide(pair, pair.A, pair.B, kind);
        SendToSide(pair, pair.B, pair.A, kind);
    }

    private void SendToSide(ContactPair pair, ColliderEntry self, ColliderEntry other, PhysicsEvent kind)
    {
        _receivers.Clear();
        GatherReceivers(self.SceneObject, kind);
        if (self.Owner?.Owner.SceneObject is { } bodyObject && bodyObject != self.SceneObject) GatherReceivers(bodyObject, kind);
        if (_receivers.Count == 0) return;

        Collision? collision = null;
        if (kind is PhysicsEvent.CollisionEnter or PhysicsEvent.CollisionExit)
        {
            var normal = self == pair.A ? pair.Normal : -pair.Normal;
            collision = new Collision(other.Collider, VelocityOf(self) - VelocityOf(other), pair.Point, normal);
        }

        // Callbacks cannot reach this list (events are only sent from here), so no copy is needed.
        for (int i = 0; i < _receivers.Count; i++)
        {
            var b = _receivers[i];
            if (!b.Running || b.IsDestroyed) continue;
            try
            {
                switch (kind)
                {
                    case PhysicsEvent.TriggerEnter: b.OnTriggerEnter(other.Collider); break;
                    case PhysicsEvent.TriggerStay: b.OnTriggerStay(other.Collider); break;
                    case PhysicsEvent.TriggerExit: b.OnTriggerExit(other.Collider); break;
                    case PhysicsEvent.CollisionEnter: b.OnCollisionEnter(collision!); break;
                    default: b.OnCollisionExit(collision!); break;
                }
            }
            catch (Exception ex) { _world.Log.Error($"{b}: {kind} failed: {ex}"); }
        }
    }

    private void GatherReceivers(SceneObject obj, PhysicsEvent kind)
    {
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Behaviour { Running: true } b && PhysicsEventOverrides.Has(b.GetType(), kind))
                _receivers.Add(b);
    }

    private static Vector3 VelocityOf(ColliderEntry e) => e.Owner?.StepStartVelocity ?? Vector3.Zero;
}
