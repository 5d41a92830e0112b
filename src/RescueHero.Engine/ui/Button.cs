namespace RescueHero.Engine;

/// <summary>
/// An on-screen button: a release over it after a press on it is a click. A button that is not
/// <see cref="Interactable"/> ignores the pointer (it passes to what lies below) and never clicks;
/// a press it already holds still ends with its release handlers.
/// </summary>
public sealed class Button : PressControl
{
    public UiEvent OnClick = new();
    public bool Interactable = true;
    public Color PressedTint = new(0.75f, 0.75f, 0.75f);
    public Color DisabledTint = new(0.6f, 0.6f, 0.6f, 0.5f);

    public override bool AcceptsPointer => IsActiveAndEnabled && Interactable;

    /// <summary>What the renderer multiplies the button's image colour by: disabled, pressed or plain.</summary>
    public Color Tint => !Interactable ? DisabledTint : IsPressed ? PressedTint : Color.White;

    protected override void Clicked()
    {
        if (Interactable) OnClick.Invoke(this, "click");
    }
}
