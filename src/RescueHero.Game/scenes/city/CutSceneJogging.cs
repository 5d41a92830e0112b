using RescueHero.Engine;

namespace RescueHero.Game.Scenes.City;

/// <summary>
/// A jogger on the riverside path. Its <see cref="HeartAttack"/> (cued by the jogger's run) hands the scene to the
/// shooting (the eleventh child of the root carries <see cref="ShootingJogging"/>), which hands back through
/// <see cref="BystanderScene.OnHeartCamera"/> once the gunman has gone: the bystanders, the doctor, the ring, the call button.
/// </summary>
public sealed class CutSceneJogging : BystanderScene
{
    public static CutSceneJogging instance { get => Controller<CutSceneJogging>.Instance!; set => Controller<CutSceneJogging>.Instance = value; }

    /// <summary>The child of the root that holds the shooting.</summary>
    public const int ShootingChild = 10;

    public static readonly StepChain Chain = new(
        (nameof(Working), 0f), (nameof(OnCamera), 13f), (nameof(NextCamera), 13f),
        StepChain.Entry(nameof(HeartAttack)),
        StepChain.Entry(nameof(OnHeartCamera)), (nameof(SetCharacterAnim), 3f), (nameof(OnDoctor), 7f), (nameof(OnCallBt), 3f));

    protected override StepChain Steps => Chain;

    protected override void BecomeInstance() => instance = this;

    /// <summary>Schedules nothing: the shooting takes over.</summary>
    public void HeartAttack()
    {
        SceneObject.GetChild(ShootingChild).SetActive(true);
        BystandersCheck();
        Characters[0].SetActive(false);
        SceneSteps.SwitchCamera(Cameras, 2, -1);
        SceneSteps.SwitchCamera(Cameras, 3, -1);
    }
}
