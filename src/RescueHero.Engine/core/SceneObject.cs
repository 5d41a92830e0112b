/*
 * Holds one node of the scene tree and keeps the links between parent, children, components and
 * world consistent. A tree can be built with no world, where changes only store state; once a
 * world is set, SetActive, SetParent and Add also notify it so that it can refresh activation or
 * take in a new behaviour. SetParent is the central path: it moves the node between child lists or
 * the world's roots, passes the new world down the subtree, and only then asks for activation. The
 * component searches read the same lists and skip destroyed components.
 */
namespace RescueHero.Engine;

/// <summary>
/// An object of a scene: name, tag, own active flag, transform, children and attached components.
/// Built detached (as scene content or templates) and brought to life by adding it to a world.
/// </summary>
public sealed class SceneObject
{
    public const string Untagged = "Untagged";

    private readonly List<SceneObject> _children = new();
    private readonly List<Component> _components = new();
    private bool _activeSelf = true;
    /// <summary>
    /// Starts false and is only read in this class, so a freshly built detached tree reports
    /// inactive in the hierarchy even though its own flag is true.
    /// </summary>
    internal bool _activeInHierarchy;

    public SceneObject(string name = "SceneObject")
    {
        Name = name;
        Transform = new Transform(this);
    }

    public string Name { get; set; }
    public string Tag { get; set; } = Untagged;
    public Transform Transform { get; }
    public SceneObject? Parent { get; private set; }
    public World? World { get; internal set; }
    public bool IsDestroyed { get; internal set; }
    /// <summary>Set while the object is being torn down, so it already counts as inactive.</summary>
    internal bool Destroying;

    public bool ActiveSelf => _activeSelf;
    public bool ActiveInHierarchy => _activeInHierarchy;

    public bool CompareTag(string tag) => Tag == tag;

    /// <summary>
    /// Changes only this object's own flag; children keep theirs. Without a world the flag is
    /// merely stored.
    /// </summary>
    public void SetActive(bool active)
    {
        if (_activeSelf == active) return;
        _activeSelf = active;
        World?.RefreshActivation(this);
    }

    // ----- hierarchy -----

    public int ChildCount => _children.Count;
    public SceneObject GetChild(int index) => _children[index];
    /// <summary>
    /// A live view of the list, not a copy: reparenting a child inside a foreach over it makes the
    /// enumerator throw.
    /// </summary>
    public IReadOnlyList<SceneObject> Children => _children;

    /// <summary>The direct child with that name; a path "a/b" walks down.</summary>
    public SceneObject? FindChild(string name)
    {
        int slash = name.IndexOf('/');
        string head = slash < 0 ? name : name[..slash];
        foreach (var c in _children)
        {
            if (c.Name != head) continue;
            // The first child matching the head decides the result. For "a/b" the search goes on
            // with "b" in the first "a", and a second child named "a" is not tried.
            return slash < 0 ? c : c.FindChild(name[(slash + 1)..]);
        }
        return null;
    }

    /// <summary>Adds a child keeping its local pose; returns the child so content reads as a tree.</summary>
    public SceneObject AddChild(SceneObject child)
    {
        child.SetParent(this, keepWorldPose: false);
        return child;
    }

    public void SetParent(SceneObject? parent, bool keepWorldPose = true)
    {
        if (parent == Parent) return;
        // Starting at the new parent itself also rejects parenting an object to itself. The check
        // throws before anything is changed, so a refused move leaves the tree intact.
        for (var p = parent; p is not null; p = p.Parent)
            if (p == this) throw new InvalidOperationException($"{Name} cannot become a child of its own descendant {parent!.Name}");

        // Read while the old parent is still linked, since the world pose depends on it.
        var pos = Transform.Position;
        var rot = Transform.Rotation;
        var scale = Transform.LossyScale;

        var oldWorld = World;
        // Clearing the parent keeps the object in its world, as a root; only a detached parent
        // takes it out.
        var newWorld = parent is null ? oldWorld : parent.World;
        if (newWorld is null && oldWorld is not null && _activeInHierarchy)
        {
            // Leaving the world for a detached tree: wind down first.
            Destroying = true;
            oldWorld.RefreshActivation(this);
            Destroying = false;
        }

        if (Parent is not null) Parent._children.Remove(this);
        else oldWorld?.RemoveRoot(this);
        Parent = parent;
        if (parent is not null) parent._children.Add(this);
        Transform.Moved();

        if (keepWorldPose)
        {
            Transform.Position = pos;
            Transform.Rotation = rot;
            var ps = parent?.Transform.LossyScale ?? System.Numerics.Vector3.One;
            // Divides out the new parent's scale: a world scale of 2 under a parent scaled 4 gives
            // a local scale of 0.5.
            Transform.LocalScale = new(SafeDiv(scale.X, ps.X), SafeDiv(scale.Y, ps.Y), SafeDiv(scale.Z, ps.Z));
        }

        // The whole subtree must know its world before activation is refreshed below.
        if (newWorld != oldWorld) SetWorldRecursive(newWorld);
        if (parent is null) newWorld?.AddRootEntry(this);
        newWorld?.RefreshActivation(this);
    }

    internal void SetWorldRecursive(World? world)
    {
        World = world;
        foreach (var c in _children) c.SetWorldRecursive(world);
    }

    /// <summary>
    /// An axis on which the parent's scale is practically zero keeps the undivided value instead of
    /// becoming infinite or NaN.
    /// </summary>
    private static float SafeDiv(float a, float b) => MathF.Abs(b) < 1e-9f ? a : a / b;

    // ----- components -----

    public IReadOnlyList<Component> Components => _components;

    public T AddComponent<T>() where T : Component, new() => Add(new T());

    /// <summary>Attaches a component built by the caller (content uses object initialisers).</summary>
    public T Add<T>(T component) where T : Component
    {
        if (component._owner is not null) throw new InvalidOperationException($"{component.GetType().Name} is already attached to {component._owner.Name}");
        component._owner = this;
        _components.Add(component);
        // Runs last, so the behaviour already has its owner and its place in the list when the
        // world hears of it.
        if (component is Behaviour b && World is { } world) world.AttachedAtRunTime(b);
        return component;
    }

    /// <summary>Builder form of <see cref="Add{T}"/> that returns the object.</summary>
    public SceneObject With(Component component)
    {
        Add(component);
        return this;
    }

    internal void RemoveComponentEntry(Component c) => _components.Remove(c);

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) list.Add(t);
        return list;
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // A detached object is never active in the hierarchy, so without the world test its own
        // components would be passed over.
        if (includeInactive || _activeInHierarchy || World is null)
        {
            var own = GetComponent<T>();
            if (own is not null) return own;
        }
        foreach (var c in _children)
        {
            if (!includeInactive && !c._activeSelf) continue;
            var found = c.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list;
    }

    private void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        // Tests own flags from the starting object down; an inactive ancestor above the start has
        // no influence.
        if (!includeInactive && !_activeSelf) return;
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) list.Add(t);
        foreach (var child in _children) child.CollectInChildren(list, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var o = this; o is not null; o = o.Parent)
            if (o.GetComponent<T>() is { } t) return t;
        return null;
    }

    /// <summary>This object and every descendant, parents before children.</summary>
    public IEnumerable<SceneObject> SelfAndDescendants()
    {
        // One walk with its own stack: nested iterators would cost a step per level for every object.
        var pending = new Stack<SceneObject>();
        pending.Push(this);
        while (pending.TryPop(out var o))
        {
            yield return o;
            // Pushed in reverse so the first child is popped first: with children A and B, all of
            // A's subtree comes before B. Children are read only when the caller asks for the next
            // object, so one added to the current object meanwhile is visited too.
            for (int i = o._children.Count - 1; i >= 0; i--) pending.Push(o._children[i]);
        }
    }

    /// <summary>
    /// Undoes only the parent's side of the link, as ClearParentEntry does the child's; neither
    /// touches the world or activation.
    /// </summary>
    internal void DetachChildEntry(SceneObject child) => _children.Remove(child);
    internal void ClearParentEntry() => Parent = null;

    public override string ToString() => Name;
}
