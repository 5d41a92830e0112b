namespace RescueHero.Engine;

/// <summary>
/// One controller or service of each type per world: the scene's single managers and the services the game
/// reaches without a reference (advertising, settings). A controller registers itself when it is created and
/// is never cleared, so code that keeps a stale reference past a scene load reads what it would have read before.
/// </summary>
public sealed class Controllers
{
    private readonly Dictionary<Type, object> _byType = new();

    public T? Get<T>() where T : class => _byType.TryGetValue(typeof(T), out var b) ? (T)b : null;

    /// <summary>The slot's occupant, made by <paramref name="make"/> and kept when the slot is empty.</summary>
    public T GetOrAdd<T>(Func<T> make) where T : class
    {
        if (Get<T>() is { } found) return found;
        var made = make();
        _byType[typeof(T)] = made;
        return made;
    }

    public void Set<T>(T? controller) where T : class
    {
        if (controller is null) _byType.Remove(typeof(T));
        else _byType[typeof(T)] = controller;
    }
}

/// <summary>
/// The static face of a scene controller or service: <c>public static GameManager instance { get => Controller&lt;GameManager&gt;.Instance!; set => Controller&lt;GameManager&gt;.Instance = value; }</c>
/// reads and writes the slot of the world running on this thread (<see cref="World.Current"/>); a behaviour
/// set here lands in its own world's slot.
/// </summary>
public static class Controller<T> where T : class
{
    public static T? Instance
    {
        get => World.Current?.Controllers.Get<T>();
        set => ((value as Behaviour)?.World ?? World.Current)?.Controllers.Set(value);
    }
}
