using System.Numerics;

namespace RescueHero.Engine;

/// <summary>Two colliders in contact: a trigger overlap or a touch between solid colliders.</summary>
internal sealed class ContactPair
{
    /// <summary>Starts the record over for a new contact (records are reused once a contact has ended and been told).</summary>
    public ContactPair Begin(ColliderEntry a, ColliderEntry b, bool isTrigger, int stamp)
    {
        A = a;
        B = b;
        IsTrigger = isTrigger;
        Stamp = stamp;
        Entered = Removed = false;
        Point = Normal = default;
        return this;
    }

    /// <summary>For a trigger overlap, A is a trigger; its side hears of the contact first.</summary>
    public ColliderEntry A { get; private set; } = null!;
    public ColliderEntry B { get; private set; } = null!;
    public bool IsTrigger { get; private set; }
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
