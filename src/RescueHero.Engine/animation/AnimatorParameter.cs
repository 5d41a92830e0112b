namespace RescueHero.Engine;

public enum AnimatorParameterType { Float, Int, Bool, Trigger }

/// <summary>A parameter an animator controller declares, with the value it starts from.</summary>
public sealed class AnimatorParameter
{
    public AnimatorParameter(string name, AnimatorParameterType type, float defaultValue = 0f)
    {
        Name = name;
        Type = type;
        DefaultValue = defaultValue;
    }

    public string Name { get; }
    public AnimatorParameterType Type { get; }
    /// <summary>The start value; bools and triggers read it as set when it is not 0.</summary>
    public float DefaultValue { get; }

    public static AnimatorParameter Bool(string name, bool value = false) => new(name, AnimatorParameterType.Bool, value ? 1f : 0f);
    public static AnimatorParameter Int(string name, int value = 0) => new(name, AnimatorParameterType.Int, value);
    public static AnimatorParameter Float(string name, float value = 0f) => new(name, AnimatorParameterType.Float, value);
    public static AnimatorParameter Trigger(string name) => new(name, AnimatorParameterType.Trigger);
}
