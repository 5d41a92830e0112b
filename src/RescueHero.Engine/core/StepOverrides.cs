using System.Collections.Concurrent;
using System.Reflection;

namespace RescueHero.Engine;

/// <summary>Which steps a behaviour type overrides, so behaviours with no frame work cost nothing per frame.</summary>
internal static class StepOverrides
{
    private static readonly ConcurrentDictionary<Type, (bool Frame, bool Physics, bool Late)> Cache = new();

    public static (bool Frame, bool Physics, bool Late) Of(Type type) => Cache.GetOrAdd(type, static t =>
        (Overrides(t, nameof(Behaviour.FrameStep)), Overrides(t, nameof(Behaviour.PhysicsStep)), Overrides(t, nameof(Behaviour.LateStep))));

    private static bool Overrides(Type t, string name) =>
        t.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes)!.DeclaringType != typeof(Behaviour);
}
