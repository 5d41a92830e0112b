using RescueHero.Engine;

namespace RescueHero.Game.Scenes.City;

/// <summary>The shoot-out: after the gunman has gone the police car comes, then the police, the doctor, the ring and the call button.</summary>
public sealed class Shooting : ShootingScene
{
    public static readonly StepChain Steps = new(
        (nameof(StartThings), 5.3f), (nameof(TrueShoot), 2.4f), (nameof(FalseShoot), 4f), (nameof(FalseShooter), 2f),
        (nameof(OnPoliceCar), 1f), (nameof(OnPoliceMan), 11.5f), (nameof(OnDoctorMan), 7f), (nameof(OnCallBt), 3f));

    public override StepChain Chain => Steps;

    protected override void AfterShooter() => Chain.Continue(this, nameof(FalseShooter));
}
