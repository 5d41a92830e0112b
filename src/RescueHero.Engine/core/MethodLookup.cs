using System.Collections.Concurrent;
using System.Reflection;

namespace RescueHero.Engine;

/// <summary>
/// Finds a behaviour's method by name, once per type. A name that does not exist is a programming
/// error, so it throws naming the type and the method instead of failing quietly.
/// </summary>
public static class MethodLookup
{
    private const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
    private static readonly ConcurrentDictionary<(Type, string, Type?), MethodInfo?> Cache = new();

    /// <summary>A method with no parameters, or with one parameter of <paramref name="argType"/>.</summary>
    public static MethodInfo? Find(Type type, string name, Type? argType = null) =>
        Cache.GetOrAdd((type, name, argType), static key =>
        {
            var (t, n, a) = key;
            for (Type? cur = t; cur is not null; cur = cur.BaseType)
            {
                foreach (var m in cur.GetMethods(Flags | BindingFlags.DeclaredOnly))
                {
                    if (m.Name != n) continue;
                    var ps = m.GetParameters();
                    if (a is null ? ps.Length == 0 : ps.Length == 1 && ps[0].ParameterType == a) return m;
                }
            }
            return null;
        });

    public static MethodInfo Require(Type type, string name, Type? argType = null) =>
        Find(type, name, argType) ?? throw new MissingMethodException(
            $"{type.Name} has no method '{name}'" + (argType is null ? " without parameters" : $" taking {argType.Name}"));
}
