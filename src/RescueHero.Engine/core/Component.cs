namespace RescueHero.Engine;

/// <summary>
/// Anything attached to a scene object. Plain components hold data (a mesh, a material);
/// those with a lifecycle derive from <see cref="Behaviour"/>.
/// </summary>
public abstract class Component
{
    [NonSerialized] internal SceneObject? _owner;

    /// <summary>The object this is attached to.</summary>
    public SceneObject SceneObject => _owner ?? throw new InvalidOperationException($"{GetType().Name} is not attached to a scene object.");
    public Transform Transform => SceneObject.Transform;
    public string Name => SceneObject.Name;
    public string Tag => SceneObject.Tag;

    /// <summary>The world the object lives in; null for templates kept outside the scene.</summary>
    public World? World => _owner?.World;

    /// <summary>False once the component or its object was destroyed, the game's "if it still exists".</summary>
    public bool Exists => _owner is { IsDestroyed: false } && !IsDestroyed;

    [NonSerialized] internal bool IsDestroyed;

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();
    public bool CompareTag(string tag) => SceneObject.Tag == tag;

    public override string ToString() => _owner is null ? GetType().Name : $"{_owner.Name} ({GetType().Name})";
}
