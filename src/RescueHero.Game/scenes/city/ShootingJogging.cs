using RescueHero.Engine;

namespace RescueHero.Game.Scenes.City;

/// <summary>The shooting on the riverside path: once the gunman has gone the jogging scene takes over again.</summary>
public sealed class ShootingJogging : ShootingScene
{
    public static readonly StepChain Steps = new(
        (nameof(StartThings), 5.3f), (nameof(TrueShoot), 2.4f), (nameof(FalseShoot), 4f), (nameof(FalseShooter), 2f),
        StepChain.Entry(nameof(OnPoliceCar)), (nameof(OnPoliceMan), 11.5f), (nameof(OnDoctorMan), 7f), (nameof(OnCallBt), 3f));

    public override StepChain Chain => Steps;

    protected override void AfterShooter() => CutSceneJogging.instance.OnHeartCamera();
}
