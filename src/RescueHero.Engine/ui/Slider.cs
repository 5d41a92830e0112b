using System.Numerics;

namespace RescueHero.Engine;

/// <summary>
/// A horizontal slider, minimum at the left. <see cref="Value"/> is kept between
/// <see cref="MinValue"/> and <see cref="MaxValue"/> (rounded with <see cref="WholeNumbers"/>);
/// every change, from code or the pointer, runs <see cref="OnValueChanged"/>.
/// </summary>
public sealed class Slider : UiControl
{
    private float _min;
    private float _max = 1f;
    private float _value;

    public bool WholeNumbers;
    public bool Interactable = true;
    public UiEvent OnValueChanged = new();

    public float MinValue { get => _min; set { _min = value; Set(_value, notify: true); } }
    public float MaxValue { get => _max; set { _max = value; Set(_value, notify: true); } }
    public float Value { get => _value; set => Set(value, notify: true); }

    /// <summary>Where the value sits between minimum (0) and maximum (1).</summary>
    public float NormalizedValue
    {
        get => _max == _min ? 0f : (_value - _min) / (_max - _min);
        set => Value = _min + (_max - _min) * Math.Clamp(value, 0f, 1f);
    }

    public void SetValueWithoutNotify(float value) => Set(value, notify: false);

    public override bool AcceptsPointer => IsActiveAndEnabled && Interactable;
    internal override bool KeepsPress => IsActiveAndEnabled && Interactable;

    private void Set(float value, bool notify)
    {
        float lo = MathF.Min(_min, _max), hi = MathF.Max(_min, _max);
        float v = float.IsNaN(value) ? lo : Math.Clamp(value, lo, hi);
        if (WholeNumbers) v = MathF.Round(v, MidpointRounding.AwayFromZero);
        if (v == _value) return;
        _value = v;
        if (notify) OnValueChanged.Invoke(this, "value changed");
    }

    internal override void PointerDown(Vector2 point, UiRectangle rect) => PointerDrag(point, rect);

    internal override void PointerDrag(Vector2 point, UiRectangle rect)
    {
        if (rect.Width > 0f) NormalizedValue = (point.X - rect.X) / rect.Width;
    }

    internal override void PointerUp(bool over) { }
    internal override void CancelPress() { }
}
