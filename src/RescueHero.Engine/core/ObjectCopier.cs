using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace RescueHero.Engine;

/// <summary>
/// Deep-copies an object tree for Instantiate. Every reference held by a copied component to an
/// object, transform or component inside the source tree is pointed at the copy's counterpart;
/// references outside the tree are kept. Lists, arrays and [Serializable] records of the game are
/// copied too; anything else (materials, meshes, clips) is shared. [NonSerialized] fields start fresh.
/// A control handled by a C# action is refused: what the action captured cannot be remapped.
/// </summary>
internal static class ObjectCopier
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> FieldsCache = new();

    private sealed class ActionHandlerNotCopied : Exception;

    public static SceneObject Copy(SceneObject source)
    {
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var pairs = new List<(Component From, Component To)>();
        var copy = CopyStructure(source, map, pairs);
        foreach (var (from, to) in pairs)
        {
            try { CopyFields(from, to, map); }
            catch (ActionHandlerNotCopied)
            {
                throw new InvalidOperationException(
                    $"cannot copy {from.GetType().Name} on {from.SceneObject.Name}: a handler is a C# action, which would go on acting on the original; bind it as a MethodCall");
            }
        }
        return copy;
    }

    private static SceneObject CopyStructure(SceneObject source, Dictionary<object, object> map, List<(Component, Component)> pairs)
    {
        var copy = new SceneObject(source.Name) { Tag = source.Tag };
        if (!source.ActiveSelf) copy.SetActive(false);
        copy.Transform.CopyLocalPoseFrom(source.Transform);
        map[source] = copy;
        map[source.Transform] = copy.Transform;
        foreach (var c in source.Components)
        {
            if (c.IsDestroyed) continue;
            var cc = (Component)Activator.CreateInstance(c.GetType(), nonPublic: true)!;
            map[c] = cc;
            pairs.Add((c, cc));
            copy.Add(cc); // a detached object runs no code, so attaching before the fields are filled is safe
        }
        foreach (var child in source.Children)
        {
            if (child.IsDestroyed) continue;
            var childCopy = CopyStructure(child, map, pairs);
            childCopy.SetParent(copy, keepWorldPose: false);
        }
        return copy;
    }

    private static void CopyFields(object from, object to, Dictionary<object, object> map)
    {
        foreach (var f in FieldsOf(from.GetType()))
            f.SetValue(to, CopyValue(f.GetValue(from), map));
    }

    private static object? CopyValue(object? value, Dictionary<object, object> map)
    {
        switch (value)
        {
            case null: return null;
            case string: return value;
            case SceneObject or Transform or Component:
                return map.TryGetValue(value, out var mapped) ? mapped : value;
            case Delegate: return value;
            case UiEvent { Actions.Count: > 0 }: throw new ActionHandlerNotCopied();
        }
        var type = value.GetType();
        if (type.IsValueType) return value;
        if (map.TryGetValue(value, out var done)) return done;

        if (value is Array array)
        {
            var copy = Array.CreateInstance(type.GetElementType()!, array.Length);
            map[value] = copy;
            for (int i = 0; i < array.Length; i++) copy.SetValue(CopyValue(array.GetValue(i), map), i);
            return copy;
        }
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            var list = (IList)Activator.CreateInstance(type)!;
            map[value] = list;
            foreach (var item in (IList)value) list.Add(CopyValue(item, map));
            return list;
        }
        if (IsGameRecord(type))
        {
            var copy = Activator.CreateInstance(type, nonPublic: true)!;
            map[value] = copy;
            CopyFields(value, copy, map);
            return copy;
        }
        return value;
    }

    internal static bool IsGameRecord(Type t) =>
        t.IsDefined(typeof(SerializableAttribute), false) && t.Assembly.GetName().Name is { } n && n.StartsWith("RescueHero", StringComparison.Ordinal);

    /// <summary>Instance fields of the type and its bases below Component, minus [NonSerialized] ones.</summary>
    internal static FieldInfo[] FieldsOf(Type type) => FieldsCache.GetOrAdd(type, static t =>
    {
        var list = new List<FieldInfo>();
        for (var cur = t; cur is not null && cur != typeof(Component) && cur != typeof(object); cur = cur.BaseType)
        {
            foreach (var f in cur.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
#pragma warning disable SYSLIB0050 // [NonSerialized] is our marker for engine state that a copy starts fresh
                if ((f.Attributes & FieldAttributes.NotSerialized) == 0) list.Add(f);
#pragma warning restore SYSLIB0050
            }
        }
        return list.ToArray();
    });
}
