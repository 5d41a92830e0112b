using System.Numerics;

namespace RescueHero.Engine;

/// <summary>
/// Makes its object pulse while enabled: the scale swells smoothly from its resting value to
/// (1 + <see cref="Amount"/>) times it and back, once per <see cref="Period"/> real seconds (so a
/// paused game still pulses). Disabling it, or hiding the object, puts the resting scale back.
/// </summary>
public sealed class ScalePulse : Behaviour
{
    public float Amount = 0.1f;
    public float Period = 1f;

    [NonSerialized] private Vector3 _restScale;
    [NonSerialized] private double _phase;

    protected internal override void OnBecameActive()
    {
        _restScale = Transform.LocalScale;
        _phase = 0;
    }

    protected internal override void FrameStep()
    {
        if (Period <= 0f) return;
        _phase = (_phase + Time.RealDeltaTime / Period) % 1.0;
        float swell = 0.5f * (1f - MathF.Cos(2f * MathF.PI * (float)_phase));
        Transform.LocalScale = _restScale * (1f + Amount * swell);
    }

    protected internal override void OnBecameInactive() => Transform.LocalScale = _restScale;
}
