namespace RescueHero.Engine;

/// <summary>
/// One controller of each type per world. A controller registers itself when it is created and is never
/// cleared, so code that keeps a stale reference past a scene load reads what it would have read before.
/// </summary>
public sealed class Controllers
{
    private readonly Dictionary<Type, Behaviour> _byType = new();

    public T? Get<T>() where T : Behaviour => _byType.TryGetValue(typeof(T), out var b) ? (T)b : null;

    public void Set<T>(T? controller) where T : Behaviour
    {
        if (controller is null) _byType.Remove(typeof(T));
        else _byType[typeof(T)] = controller;
    }
}

/// <summary>
/// The static face of a scene controller: <c>public static GameManager instance { get => Controller&lt;GameManager&gt;.Instance!; set => Controller&lt;GameManager&gt;.Instance = value; }</c>
/// reads and writes the slot of the world running on this thread (<see cref="World.Current"/>).
/// </summary>
public static class Controller<T> where T : Behaviour
{
    public static T? Instance
    {
        get => World.Current?.Controllers.Get<T>();
        set => (value?.World ?? World.Current)?.Controllers.Set(value);
    }
}
