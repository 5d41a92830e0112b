using RescueHero.Engine;

namespace RescueHero.Game.Hero;

/// <summary>A hidden joystick feeds no input: its binding follows its object's active state.</summary>
public sealed class JoystickBindingOnOff : Behaviour
{
    protected override void OnBecameActive() => SetBinding(true);

    protected override void OnBecameInactive() => SetBinding(false);

    private void SetBinding(bool on)
    {
        if (GetComponent<TouchJoystick>() is { } joystick) joystick.StateBindingEnabled = on;
    }
}
