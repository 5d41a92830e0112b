using System.Collections.Concurrent;
using System.Reflection;

namespace RescueHero.Engine;

/// <summary>Which behaviour types override <see cref="Behaviour.OnAnimatorIK"/>, so the IK pass skips the rest.</summary>
internal static class AnimatorIKListeners
{
    private static readonly ConcurrentDictionary<Type, bool> Cache = new();

    public static bool Listens(Type type) => Cache.GetOrAdd(type, static t =>
        t.GetMethod(nameof(Behaviour.OnAnimatorIK), BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, new[] { typeof(int) })!
            .DeclaringType != typeof(Behaviour));
}
