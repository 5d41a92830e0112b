using System.Collections.Concurrent;
using System.Linq.Expressions;

namespace RescueHero.Engine;

/// <summary>
/// A behaviour's method without parameters, by type and name, made once into a delegate: calling it
/// then costs what a virtual call costs, with no reflection and no argument array.
/// </summary>
internal static class MethodInvokers
{
    private static readonly ConcurrentDictionary<(Type, string), Action<Behaviour>> Cache = new();

    /// <summary>Throws <see cref="MissingMethodException"/> naming the type and the method when there is none.</summary>
    public static Action<Behaviour> Of(Type type, string name) =>
        Cache.TryGetValue((type, name), out var known) ? known : Cache.GetOrAdd((type, name), static key => Compile(key.Item1, key.Item2));

    private static Action<Behaviour> Compile(Type type, string name)
    {
        var method = MethodLookup.Require(type, name);
        var target = Expression.Parameter(typeof(Behaviour), "target");
        var call = Expression.Call(Expression.Convert(target, method.DeclaringType!), method);
        return Expression.Lambda<Action<Behaviour>>(call, target).Compile();
    }
}
