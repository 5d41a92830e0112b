namespace RescueHero.Engine;

/// <summary>
/// An on-screen touch button: held while the pointer (or its shortcut key) presses it, readable
/// as the named button <see cref="ButtonName"/> through <see cref="Input.GetButton"/>, with press
/// and release handlers. With its press binding off it takes no press and feeds nothing; a press
/// it held is dropped without the release handlers.
/// </summary>
public sealed class TouchButton : PressControl, IOnScreenButton
{
    public string ButtonName = "";
    public bool PressBindingEnabled = true;

    /// <summary>Held and feeding its named button.</summary>
    string IOnScreenButton.ButtonName => ButtonName;

    public bool Feeds => IsPressed && IsActiveAndEnabled && PressBindingEnabled;

    public override bool AcceptsPointer => IsActiveAndEnabled && PressBindingEnabled;
    internal override bool KeepsPress => AcceptsPointer;
}
