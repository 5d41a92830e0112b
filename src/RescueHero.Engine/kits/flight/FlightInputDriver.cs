using System.Numerics;

namespace RescueHero.Engine.Kits;

/// <summary>
/// Flies the <see cref="FlightController"/> on its own object from the named axes "Mouse X" and
/// "Mouse Y" (fed by the flight joystick, a drag, or the keys through the joystick) every frame
/// while <see cref="Active"/>. In simple control the horizontal axis turns the vehicle twice per
/// frame: once with the simple steering and once with the usual turn. Weapons fire only through
/// <see cref="shoot"/> and <see cref="wait"/>, which on-screen buttons call.
/// </summary>
public sealed class FlightInputDriver : Behaviour
{
    public bool Active = true;
    public bool SimpleControl = true;

    [NonSerialized] private bool _directVelocityAtStart;

    public FlightController? Flight => GetComponent<FlightController>();

    protected internal override void OnStart() => _directVelocityAtStart = Flight?.DirectVelocity ?? false;

    protected internal override void FrameStep()
    {
        if (!Active || Flight is not { } flight) return;
        var input = World!.Input;
        float x = input.GetAxis(InputBindings.MouseX);
        float y = input.GetAxis(InputBindings.MouseY);

        flight.SimpleControl = SimpleControl;
        flight.AxisControl(new Vector2(x, y));
        if (SimpleControl)
        {
            flight.DirectVelocity = false;
            flight.TurnControl(x);
        }
        else flight.DirectVelocity = _directVelocityAtStart;
        flight.TurnControl(x);
        flight.SpeedUp(y);
    }

    /// <summary>Launches the current weapon of the flight controller's weapon controller.</summary>
    public void shoot() => Flight?.WeaponController?.LaunchWeapon();

    /// <summary>Launches the current weapon too; a second fire button binds to it.</summary>
    public void wait() => Flight?.WeaponController?.LaunchWeapon();
}
