namespace RescueHero.Engine;

/// <summary>
/// A script attached to a scene object. Lifecycle: created (once, when its object is first active in
/// the hierarchy, even while disabled), becomes active (each time it is enabled on an active object),
/// starts (once, before its first frame step), frame, physics and late steps, trigger and collision
/// events, becomes inactive, destroyed.
/// </summary>
public abstract partial class Behaviour : Component
{
    private bool _enabled = true;

    [NonSerialized] internal bool Created;
    [NonSerialized] internal bool Started;
    [NonSerialized] internal bool Running;      // active and enabled: in the world's step lists
    [NonSerialized] internal bool StartPending;
    [NonSerialized] internal int FrameSlot = -1, PhysicsSlot = -1, LateSlot = -1;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (_owner is { World: { } world, ActiveInHierarchy: true } && Created)
            {
                if (value) world.Activate(this);
                else world.Deactivate(this);
            }
        }
    }

    /// <summary>Enabled and on an object active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => Running;

    protected Time Time => World!.Time;
    protected GameRandom Random => World!.Random;

    protected internal virtual void OnCreated() { }
    protected internal virtual void OnBecameActive() { }
    protected internal virtual void OnStart() { }
    protected internal virtual void FrameStep() { }
    protected internal virtual void PhysicsStep() { }
    protected internal virtual void LateStep() { }
    protected internal virtual void OnBecameInactive() { }
    protected internal virtual void OnDestroyed() { }

    // Scene helpers that scripts reach for all the time.
    protected SceneObject Instantiate(SceneObject template) => World!.Instantiate(template);
    protected SceneObject Instantiate(SceneObject template, System.Numerics.Vector3 position, System.Numerics.Quaternion rotation) =>
        World!.Instantiate(template, position, rotation);
    protected void Destroy(SceneObject obj) => World!.Destroy(obj);
    protected void Destroy(Component component) => World!.Destroy(component);
}
