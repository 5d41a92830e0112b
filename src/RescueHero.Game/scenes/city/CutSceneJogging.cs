using RescueHero.Engine;
using RescueHero.Game.Content.Characters;

namespace RescueHero.Game.Scenes.City;

/// <summary>
/// A jogger on the riverside path. Its <see cref="HeartAttack"/> (cued by the jogger's run) hands the scene to the
/// shooting (the eleventh child of the root carries <see cref="ShootingJogging"/>), which hands back through
/// <see cref="OnHeartCamera"/> once the gunman has gone: the bystanders, the doctor, the ring, the call button.
/// </summary>
public sealed class CutSceneJogging : Behaviour
{
    public static CutSceneJogging instance { get => Controller<CutSceneJogging>.Instance!; set => Controller<CutSceneJogging>.Instance = value; }

    /// <summary>The child of the root that holds the shooting.</summary>
    public const int ShootingChild = 10;

    public SceneObject[] Characters = [];
    public SceneObject[] Cameras = [];
    public SceneObject? DoctorMan;
    public SceneObject? PoliceMan;
    public SceneObject? CallButton;

    public static readonly StepChain Chain = new(
        (nameof(Working), 0f), (nameof(OnCamera), 13f), (nameof(NextCamera), 13f),
        StepChain.Entry(nameof(HeartAttack)),
        StepChain.Entry(nameof(OnHeartCamera)), (nameof(SetCharacterAnim), 3f), (nameof(OnDoctor), 7f), (nameof(OnCallBt), 3f));

    protected override void OnStart()
    {
        SceneSteps.SetCitySpeed(this);
        Working();
        instance = this;
    }

    public void Working() { SceneSteps.SwitchCamera(Cameras, -1, 0); Chain.Continue(this); }
    public void OnCamera() { SceneSteps.SwitchCamera(Cameras, 0, 1); Chain.Continue(this); }
    public void NextCamera() { SceneSteps.SwitchCamera(Cameras, 1, 2); Chain.Continue(this); }

    /// <summary>Schedules nothing: the shooting takes over.</summary>
    public void HeartAttack()
    {
        SceneObject.GetChild(ShootingChild).SetActive(true);
        for (int i = 1; i <= 2; i++) Characters[i].GetComponent<Animator>()!.SetInteger(HumanAnimators.Checking, 1);
        Characters[0].SetActive(false);
        SceneSteps.SwitchCamera(Cameras, 2, -1);
        SceneSteps.SwitchCamera(Cameras, 3, -1);
    }

    public void OnHeartCamera() { SceneSteps.SwitchCamera(Cameras, 2, 3); Chain.Continue(this); }

    public void SetCharacterAnim()
    {
        Characters[1].GetComponent<Animator>()!.SetInteger(HumanAnimators.Checking, 2);
        Chain.Continue(this);
    }

    public void OnDoctor()
    {
        DoctorMan!.SetActive(true);
        SceneSteps.PlayRing(this);
        Chain.Continue(this);
    }

    public void OnCallBt() { CallButton!.SetActive(true); Chain.Continue(this); }

    protected override void OnBecameInactive() => SceneSteps.Close(this, CallButton);
}
