using RescueHero.Engine;

namespace RescueHero.Game.Hero;

/// <summary>On the flight controls: hiding them lets go of the forward control, so the flying form stops.</summary>
public sealed class FlyInputDisable : Behaviour
{
    public Hero_FlyingVehicleController? flyController;

    protected override void OnBecameInactive() => flyController?.move_forward(false);
}
