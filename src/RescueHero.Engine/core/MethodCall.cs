namespace RescueHero.Engine;

/// <summary>
/// A call of an operation by name, as scene content binds it to a button, an animation event or a waypoint:
/// a behaviour's method with no argument or one integer or string, or a scene object's switch
/// (<c>new MethodCall(panel, nameof(SceneObject.SetActive), false)</c>). Kept as data so Instantiate remaps
/// the target into the copy: a copied button acts on its copy.
/// </summary>
[Serializable]
public sealed class MethodCall
{
    /// <summary>A component, or a scene object for its own operations.</summary>
    public object? Target;
    public string Method = "";
    public int? IntArgument;
    public string? StringArgument;
    public bool? BoolArgument;

    public MethodCall() { }

    public MethodCall(Component target, string method)
    {
        Target = target;
        Method = method;
    }

    public MethodCall(Component target, string method, int argument) : this(target, method) => IntArgument = argument;

    public MethodCall(Component target, string method, string argument) : this(target, method) => StringArgument = argument;

    public MethodCall(SceneObject target, string method, bool argument)
    {
        Target = target;
        Method = method;
        BoolArgument = argument;
    }

    /// <summary>The type of the argument the method takes; null when it takes none.</summary>
    public Type? ArgumentType =>
        IntArgument is not null ? typeof(int) : StringArgument is not null ? typeof(string) : BoolArgument is not null ? typeof(bool) : null;

    /// <summary>Calls the operation. A missing target is scene content's error and does nothing; a missing method throws.</summary>
    public void Invoke()
    {
        if (!TargetAlive) return;
        var method = MethodLookup.Require(Target!.GetType(), Method, ArgumentType);
        object?[]? args = IntArgument is { } i ? [i] : StringArgument is { } s ? [s] : BoolArgument is { } b ? [b] : null;
        try
        {
            method.Invoke(Target, args);
        }
        catch (System.Reflection.TargetInvocationException e) when (e.InnerException is not null)
        {
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Throw(e.InnerException);
        }
    }

    private bool TargetAlive => Target switch
    {
        Component c => c.Alive(),
        SceneObject o => o.Alive(),
        _ => false,
    };

    public override string ToString() => $"{Target}.{Method}";
}
