using System.Numerics;

namespace RescueHero.Engine;

/// <summary>
/// Keeps the second press of a double click on the control the click began on. A press that follows a
/// click within <see cref="Seconds"/> and <see cref="Distance"/> of it goes to that control if it can still
/// take it (so paging twice works) and to nothing else: a button that changed the screen takes one press,
/// and what the new screen shows under the pointer is left alone.
/// </summary>
internal sealed class ClickGuard
{
    public const float Seconds = 0.5f;
    /// <summary>In canvas units: a few window pixels at any window size.</summary>
    public const float Distance = 40f;

    private UiControl? _clicked;
    private float _at = float.NegativeInfinity;
    private Vector2 _where;

    public void Clicked(UiControl control, float now, Vector2 point)
    {
        _clicked = control;
        _at = now;
        _where = point;
    }

    /// <summary>Whether a press at <paramref name="point"/> that would go to <paramref name="target"/> is dropped.</summary>
    public bool Swallows(float now, Vector2 point, UiControl? target)
    {
        if (_clicked is null || now - _at > Seconds || Vector2.Distance(point, _where) > Distance) return false;
        return target != _clicked;
    }
}
