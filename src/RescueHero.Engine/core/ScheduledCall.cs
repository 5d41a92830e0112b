using System.Reflection;

namespace RescueHero.Engine;

/// <summary>A call of one of a behaviour's own methods, by name, after a delay in scaled seconds.</summary>
public sealed class ScheduledCall
{
    internal ScheduledCall(Behaviour target, MethodInfo method, double due, long order)
    {
        Target = target;
        Method = method;
        Due = due;
        Order = order;
    }

    public Behaviour Target { get; }
    internal MethodInfo Method { get; }
    public string MethodName => Method.Name;
    /// <summary>Scaled time at which the call is due.</summary>
    public double Due { get; }
    internal long Order { get; }
    public bool Cancelled { get; internal set; }
}
