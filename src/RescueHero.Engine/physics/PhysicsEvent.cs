/*
 * Uses reflection to find which contact handlers a behaviour type overrides, and caches the answer
 * per type as a bit mask that later queries only test.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace RescueHero.Engine;

[Flags]
internal enum PhysicsEvent
{
    TriggerEnter = 1,
    TriggerStay = 2,
    TriggerExit = 4,
    CollisionEnter = 8,
    CollisionExit = 16,
}

/// <summary>Which contact events a behaviour type handles, so the others cost nothing per contact.</summary>
internal static class PhysicsEventOverrides
{
    private static readonly ConcurrentDictionary<Type, PhysicsEvent> Cache = new();

    /// <summary>
    /// A type overriding only OnTriggerEnter and OnCollisionEnter caches 1 | 8 = 9, so asking for
    /// TriggerExit gives 9 &amp; 4 = 0, false.
    /// </summary>
    public static bool Has(Type type, PhysicsEvent kind) => (Cache.GetOrAdd(type, Find) & kind) != 0;

    private static PhysicsEvent Find(Type t)
    {
        PhysicsEvent found = 0;
        if (Overrides(t, nameof(Behaviour.OnTriggerEnter), typeof(Collider))) found |= PhysicsEvent.TriggerEnter;
        if (Overrides(t, nameof(Behaviour.OnTriggerStay), typeof(Collider))) found |= PhysicsEvent.TriggerStay;
        if (Overrides(t, nameof(Behaviour.OnTriggerExit), typeof(Collider))) found |= PhysicsEvent.TriggerExit;
        if (Overrides(t, nameof(Behaviour.OnCollisionEnter), typeof(Collision))) found |= PhysicsEvent.CollisionEnter;
        if (Overrides(t, nameof(Behaviour.OnCollisionExit), typeof(Collision))) found |= PhysicsEvent.CollisionExit;
        return found;
    }

    /// <summary>
    /// Reflection returns the most derived match, so a handler nobody overrode still reports
    /// Behaviour as its declaring type. The type must derive from Behaviour, or the lookup may
    /// yield null and throw.
    /// </summary>
    private static bool Overrides(Type t, string name, Type parameter) =>
        t.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, [parameter])!.DeclaringType != typeof(Behaviour);
}
