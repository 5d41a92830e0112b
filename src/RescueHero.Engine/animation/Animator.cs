namespace RescueHero.Engine;

/// <summary>
/// A character's animation state: named bool, integer, float and trigger parameters, layers that
/// each stand in one state, and inverse-kinematics goals. The content's pose behaviours read the
/// states and parameters to pose the model. With a controller the layers follow its transitions;
/// without one there is a single free-form layer that plays whatever state it is told.
/// It steps after the frame's scripts, scheduled calls and routines, so a trigger set in the frame
/// moves the state in the same frame. Going inactive resets it, as engines do, unless
/// <see cref="KeepStateOnDisable"/> is set.
/// </summary>
public sealed partial class Animator : Behaviour
{
    private struct ParameterValue
    {
        public AnimatorParameterType Type;
        public float Value; // bools and triggers as 0/1; integers are exact well past any game value
    }

    private AnimatorController? _controller;

    [NonSerialized] private Dictionary<string, ParameterValue>? _parameters;

    public AnimatorController? Controller
    {
        get => _controller;
        set
        {
            _controller = value;
            ResetState();
        }
    }

    /// <summary>Playback speed of every layer.</summary>
    public float Speed { get; set; } = 1f;
    /// <summary>Whether the states' root motion moves the object.</summary>
    public bool ApplyRootMotion { get; set; }
    public bool KeepStateOnDisable { get; set; }

    private Dictionary<string, ParameterValue> Parameters
    {
        get
        {
            if (_parameters is not null) return _parameters;
            _parameters = new Dictionary<string, ParameterValue>();
            if (_controller is not null)
                foreach (var p in _controller.Parameters)
                    _parameters[p.Name] = new ParameterValue { Type = p.Type, Value = p.DefaultValue };
            return _parameters;
        }
    }

    public bool HasParameter(string name) => Parameters.ContainsKey(name);

    public void SetBool(string name, bool value) => Set(name, AnimatorParameterType.Bool, value ? 1f : 0f);
    public bool GetBool(string name) => Get(name, AnimatorParameterType.Bool) != 0f;

    public void SetInteger(string name, int value) => Set(name, AnimatorParameterType.Int, value);
    public int GetInteger(string name) => (int)Get(name, AnimatorParameterType.Int);

    public void SetFloat(string name, float value) => Set(name, AnimatorParameterType.Float, value);
    public float GetFloat(string name) => Get(name, AnimatorParameterType.Float);

    /// <summary>Sets the trigger until a transition consumes it or it is reset.</summary>
    public void SetTrigger(string name) => Set(name, AnimatorParameterType.Trigger, 1f);
    public bool GetTrigger(string name) => Get(name, AnimatorParameterType.Trigger) != 0f;

    public void ResetTrigger(string name)
    {
        if (Parameters.TryGetValue(name, out var p) && p.Type == AnimatorParameterType.Trigger)
            Parameters[name] = p with { Value = 0f };
    }

    /// <summary>
    /// A name the controller does not declare becomes a parameter of the type first set; setting a
    /// parameter as another type is the content's error and is logged.
    /// </summary>
    private void Set(string name, AnimatorParameterType type, float value)
    {
        var parameters = Parameters;
        if (parameters.TryGetValue(name, out var p) && p.Type != type)
        {
            World?.Log.Error($"{this}: parameter '{name}' is {p.Type}, not {type}");
            return;
        }
        parameters[name] = new ParameterValue { Type = type, Value = value };
    }

    /// <summary>An unknown name, or a parameter of another type, reads as 0/false.</summary>
    private float Get(string name, AnimatorParameterType type) =>
        Parameters.TryGetValue(name, out var p) && p.Type == type ? p.Value : 0f;

    private float ConditionValue(string name) => Parameters.TryGetValue(name, out var p) ? p.Value : 0f;

    private void ConsumeTriggers(AnimatorTransition transition)
    {
        foreach (var c in transition.ConditionList) ResetTrigger(c.Parameter);
    }

    /// <summary>Back to the controller's defaults: parameters, layer states and weights, IK goals.</summary>
    private void ResetState()
    {
        _parameters = null;
        _layers = null;
        _goals = null;
    }

    protected internal override void OnBecameInactive()
    {
        if (!KeepStateOnDisable) ResetState();
    }

    protected internal override void LateStep() => Step(Time.FrameDeltaTime);
}
