using System.Numerics;

namespace RescueHero.Engine;

public sealed partial class World
{
    private readonly List<SceneObject> _roots = new();
    private readonly HashSet<SceneObject> _keptAcrossLoads = new();

    /// <summary>Root objects of the world, scene and kept ones alike.</summary>
    public IReadOnlyList<SceneObject> Roots => _roots;

    /// <summary>Adds a detached tree as a root of the running scene and brings it to life.</summary>
    public SceneObject Add(SceneObject root)
    {
        if (root.World is not null) throw new InvalidOperationException($"{root.Name} is already in a world");
        if (root.Parent is not null) throw new InvalidOperationException($"{root.Name} has a parent; add its root");
        root.SetWorldRecursive(this);
        AddRootEntry(root);
        RefreshActivation(root);
        return root;
    }

    internal void AddRootEntry(SceneObject root)
    {
        if (!_roots.Contains(root)) _roots.Add(root);
    }

    internal void RemoveRoot(SceneObject root)
    {
        _roots.Remove(root);
        _keptAcrossLoads.Remove(root);
    }

    /// <summary>Keeps a root object alive when another scene loads.</summary>
    public void KeepAcrossLoads(SceneObject obj)
    {
        var root = obj;
        while (root.Parent is not null) root = root.Parent;
        _keptAcrossLoads.Add(root);
    }

    // ----- instantiation -----

    /// <summary>A deep copy of the template's tree, at the template's own pose, as a new root.</summary>
    public SceneObject Instantiate(SceneObject template)
    {
        var copy = ObjectCopier.Copy(template);
        copy.Transform.Position = template.Transform.Position;
        copy.Transform.Rotation = template.Transform.Rotation;
        copy.Transform.LocalScale = template.Transform.LossyScale;
        return Add(copy);
    }

    public SceneObject Instantiate(SceneObject template, Vector3 position, Quaternion rotation)
    {
        var copy = ObjectCopier.Copy(template);
        copy.Transform.LocalPosition = position;
        copy.Transform.LocalRotation = rotation;
        return Add(copy);
    }

    /// <summary>A copy placed under <paramref name="parent"/> with the template's local pose.</summary>
    public SceneObject Instantiate(SceneObject template, SceneObject parent)
    {
        var copy = ObjectCopier.Copy(template);
        copy.SetParent(parent, keepWorldPose: false);
        return copy;
    }

    public T Instantiate<T>(T component) where T : Component
    {
        var copy = Instantiate(component.SceneObject);
        int index = IndexAmongComponents(component);
        return (T)copy.Components[index];
    }

    private static int IndexAmongComponents(Component c)
    {
        var list = c.SceneObject.Components;
        for (int i = 0; i < list.Count; i++) if (list[i] == c) return i;
        throw new InvalidOperationException("component not on its object");
    }

    // ----- finding -----

    /// <summary>The first active object with that name; "a/b" names a path from a root.</summary>
    public SceneObject? Find(string name)
    {
        int slash = name.IndexOf('/');
        if (slash >= 0)
        {
            foreach (var r in _roots)
            {
                if (r.Name != name[..slash] || !r.ActiveInHierarchy) continue;
                var hit = r.FindChild(name[(slash + 1)..]);
                if (hit is { ActiveInHierarchy: true }) return hit;
            }
            return null;
        }
        return First(o => o.Name == name);
    }

    public SceneObject? FindWithTag(string tag) => First(o => o.Tag == tag);

    public List<SceneObject> FindAllWithTag(string tag) => All(o => o.Tag == tag);

    public T? FindObjectOfType<T>() where T : class
    {
        foreach (var o in ActiveObjects())
            if (o.GetComponent<T>() is { } t) return t;
        return null;
    }

    public List<T> FindObjectsOfType<T>() where T : class
    {
        var list = new List<T>();
        foreach (var o in ActiveObjects()) list.AddRange(o.GetComponents<T>());
        return list;
    }

    private SceneObject? First(Func<SceneObject, bool> match)
    {
        foreach (var o in ActiveObjects())
            if (match(o)) return o;
        return null;
    }

    private List<SceneObject> All(Func<SceneObject, bool> match)
    {
        var list = new List<SceneObject>();
        foreach (var o in ActiveObjects())
            if (match(o)) list.Add(o);
        return list;
    }

    /// <summary>
    /// Active objects, roots in order and each followed by its subtree. Nothing under an inactive object
    /// is active, so its subtree is not walked (the map holds whole levels switched off).
    /// </summary>
    private IEnumerable<SceneObject> ActiveObjects()
    {
        var pending = new Stack<SceneObject>();
        for (int i = _roots.Count - 1; i >= 0; i--) pending.Push(_roots[i]);
        while (pending.TryPop(out var o))
        {
            if (!o.ActiveInHierarchy) continue;
            yield return o;
            var children = o.Children;
            for (int i = children.Count - 1; i >= 0; i--) pending.Push(children[i]);
        }
    }
}
