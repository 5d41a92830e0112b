using System.Numerics;

namespace RescueHero.Engine;

/// <summary>Two colliders in contact: a trigger overlap or a touch between solid colliders.</summary>
internal sealed class ContactPair
{
    public ContactPair(ColliderEntry a, ColliderEntry b, bool isTrigger)
    {
        A = a;
        B = b;
        IsTrigger = isTrigger;
    }

    /// <summary>For a trigger overlap, A is a trigger; its side hears of the contact first.</summary>
    public readonly ColliderEntry A;
    public readonly ColliderEntry B;
    public readonly bool IsTrigger;
    /// <summary>The physics step that last saw the contact.</summary>
    public int Stamp;
    /// <summary>Enter was sent, so an exit is owed when the contact ends.</summary>
    public bool Entered;
    /// <summary>Ended (separation, deactivation or destruction); skipped by any event still queued.</summary>
    public bool Removed;
    /// <summary>Last contact point and normal (pointing from B towards A) of a solid contact.</summary>
    public Vector3 Point, Normal;

    public static long KeyOf(ColliderEntry a, ColliderEntry b) =>
        a.Id < b.Id ? ((long)a.Id << 32) | (uint)b.Id : ((long)b.Id << 32) | (uint)a.Id;

    public ColliderEntry Other(ColliderEntry e) => e == A ? B : A;
}
