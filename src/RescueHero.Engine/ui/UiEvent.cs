using System.Collections;

namespace RescueHero.Engine;

/// <summary>
/// The handlers of one UI event: operations bound by name (scene content) and C# actions (code), run in
/// that order. A handler that throws is logged and the others still run. Written as a collection:
/// <c>OnClick = { new MethodCall(manager, nameof(Manager.GamePlay)), () => ... }</c>. Content that may be
/// copied binds by name only: Instantiate remaps a bound call into the copy, but cannot see what an action
/// captured, so it refuses to copy one.
/// </summary>
[Serializable]
public sealed class UiEvent : IEnumerable
{
    public List<MethodCall> Calls = new();
    /// <summary>Code handlers, for controls that are never copied.</summary>
    public List<Action> Actions = new();

    public int Count => Calls.Count + Actions.Count;

    public void Add(MethodCall call) => Calls.Add(call);
    public void Add(Action action) => Actions.Add(action);

    /// <summary>Runs every handler; <paramref name="owner"/> names the control in the log.</summary>
    internal void Invoke(Behaviour owner, string what)
    {
        if (owner.World is not { } world || Count == 0) return;
        // Copies: a handler may rebind the event it is called from.
        foreach (var call in Calls.ToArray()) world.Guard(owner, $"{what} handler {call.Method}", call.Invoke);
        foreach (var action in Actions.ToArray()) world.Guard(owner, $"{what} handler", action);
    }

    public IEnumerator GetEnumerator()
    {
        foreach (var c in Calls) yield return c;
        foreach (var a in Actions) yield return a;
    }
}
