namespace RescueHero.Engine;

/// <summary>
/// A call of a behaviour's operation by name, as scene content binds it to a button, an animation
/// event or a waypoint: no argument, or one integer or string. Kept as data so Instantiate remaps
/// the target into the copy.
/// </summary>
[Serializable]
public sealed class MethodCall
{
    public Component? Target;
    public string Method = "";
    public int? IntArgument;
    public string? StringArgument;

    public MethodCall() { }

    public MethodCall(Component target, string method)
    {
        Target = target;
        Method = method;
    }

    public MethodCall(Component target, string method, int argument) : this(target, method) => IntArgument = argument;

    public MethodCall(Component target, string method, string argument) : this(target, method) => StringArgument = argument;

    /// <summary>Calls the operation. A missing target is scene content's error and does nothing; a missing method throws.</summary>
    public void Invoke()
    {
        if (!Target.Alive()) return;
        var type = Target!.GetType();
        try
        {
            if (IntArgument is { } i) MethodLookup.Require(type, Method, typeof(int)).Invoke(Target, new object[] { i });
            else if (StringArgument is { } s) MethodLookup.Require(type, Method, typeof(string)).Invoke(Target, new object[] { s });
            else MethodLookup.Require(type, Method).Invoke(Target, null);
        }
        catch (System.Reflection.TargetInvocationException e) when (e.InnerException is not null)
        {
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Throw(e.InnerException);
        }
    }

    public override string ToString() => $"{Target}.{Method}";
}
