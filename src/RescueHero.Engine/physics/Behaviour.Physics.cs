namespace RescueHero.Engine;

public abstract partial class Behaviour
{
    /// <summary>
    /// A collider started to overlap a trigger volume on this object (or on a collider this object's
    /// rigid body carries). Called once per contact, in the physics step after the Jitter2 step.
    /// </summary>
    protected internal virtual void OnTriggerEnter(Collider other) { }

    /// <summary>Every physics step while the overlap lasts, the first one included (after enter).</summary>
    protected internal virtual void OnTriggerStay(Collider other) { }

    /// <summary>The overlap ended: they parted, or the other side was switched off or destroyed.</summary>
    protected internal virtual void OnTriggerExit(Collider other) { }

    /// <summary>A solid collider of this object (or its rigid body) started touching another.</summary>
    protected internal virtual void OnCollisionEnter(Collision collision) { }

    protected internal virtual void OnCollisionExit(Collision collision) { }

    /// <summary>The world's physics: ray casts, overlap queries, gravity.</summary>
    protected Physics Physics => World!.Physics;
}
