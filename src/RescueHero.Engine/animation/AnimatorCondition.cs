namespace RescueHero.Engine;

public enum AnimatorConditionMode { If, IfNot, Greater, Less, IsEqual, NotEqual }

/// <summary>
/// A test of one parameter that a transition needs: a bool or trigger set (or not), a number above,
/// below, equal to or unequal to a threshold. A parameter the animator does not have reads as 0/false.
/// </summary>
public sealed class AnimatorCondition
{
    public AnimatorCondition(string parameter, AnimatorConditionMode mode, float threshold = 0f)
    {
        Parameter = parameter;
        Mode = mode;
        Threshold = threshold;
    }

    public string Parameter { get; }
    public AnimatorConditionMode Mode { get; }
    public float Threshold { get; }

    /// <summary>The trigger is set; the transition that takes it consumes it.</summary>
    public static AnimatorCondition Trigger(string name) => new(name, AnimatorConditionMode.If);
    public static AnimatorCondition True(string name) => new(name, AnimatorConditionMode.If);
    public static AnimatorCondition False(string name) => new(name, AnimatorConditionMode.IfNot);
    public static AnimatorCondition Equal(string name, int value) => new(name, AnimatorConditionMode.IsEqual, value);
    public static AnimatorCondition NotEqual(string name, int value) => new(name, AnimatorConditionMode.NotEqual, value);
    public static AnimatorCondition Greater(string name, float value) => new(name, AnimatorConditionMode.Greater, value);
    public static AnimatorCondition Less(string name, float value) => new(name, AnimatorConditionMode.Less, value);

    /// <summary>Whether the condition holds for a parameter of <paramref name="number"/> (bools as 0/1).</summary>
    internal bool Holds(float number) => Mode switch
    {
        AnimatorConditionMode.If => number != 0f,
        AnimatorConditionMode.IfNot => number == 0f,
        AnimatorConditionMode.Greater => number > Threshold,
        AnimatorConditionMode.Less => number < Threshold,
        AnimatorConditionMode.IsEqual => number == Threshold,
        _ => number != Threshold,
    };

    public override string ToString() => $"{Parameter} {Mode} {Threshold}";
}
