namespace RescueHero.Engine;

public sealed partial class World
{
    /// <summary>Canvases active and enabled right now; the layout keeps them in draw order.</summary>
    internal List<Canvas> Canvases { get; } = new();

    /// <summary>Raised whenever an on-screen control is pressed, by pointer or key: the hook for click sounds.</summary>
    public event Action<PressControl>? ControlPressed;

    /// <summary>The keyboard and gamepad focus of the screen on show.</summary>
    public UiFocus Focus => _uiRouter.Focus;

    internal string? BadgeFor(PressControl control) => _uiRouter.BadgeFor(control);

    internal void RaiseControlPressed(PressControl control) => ControlPressed?.Invoke(control);
}
