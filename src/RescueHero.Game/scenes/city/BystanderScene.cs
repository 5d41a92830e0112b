using RescueHero.Engine;
using RescueHero.Game.Content.Characters;

namespace RescueHero.Game.Scenes.City;

/// <summary>
/// A city opening where someone collapses among bystanders (the park's heart attack, the riverside jogger):
/// three establishing shots, then, after the collapse, the bystanders check on the patient, the doctor comes,
/// the phone rings and the call button shows. The scenes share these steps and differ in their chains and in
/// what the collapse does; each keeps its own static instance.
/// </summary>
public abstract class BystanderScene : Behaviour
{
    /// <summary>The patient (0) and the two bystanders (1, 2).</summary>
    public SceneObject[] Characters = [];
    public SceneObject[] Cameras = [];
    public SceneObject? DoctorMan;
    public SceneObject? PoliceMan;
    public SceneObject? CallButton;

    /// <summary>The scene's timed chain of these steps and its own.</summary>
    protected abstract StepChain Steps { get; }

    /// <summary>Makes this the scene's static instance.</summary>
    protected abstract void BecomeInstance();

    protected override void OnStart()
    {
        SceneSteps.SetCitySpeed(this);
        Working();
        BecomeInstance();
    }

    public void Working() { SceneSteps.SwitchCamera(Cameras, -1, 0); Steps.Continue(this); }
    public void OnCamera() { SceneSteps.SwitchCamera(Cameras, 0, 1); Steps.Continue(this); }
    public void NextCamera() { SceneSteps.SwitchCamera(Cameras, 1, 2); Steps.Continue(this); }

    public void OnHeartCamera() { SceneSteps.SwitchCamera(Cameras, 2, 3); Steps.Continue(this); }

    public void SetCharacterAnim()
    {
        Characters[1].GetComponent<Animator>()!.SetInteger(HumanAnimators.Checking, 2);
        Steps.Continue(this);
    }

    public void OnDoctor()
    {
        DoctorMan!.SetActive(true);
        SceneSteps.PlayRing(this);
        Steps.Continue(this);
    }

    public void OnCallBt() { CallButton!.SetActive(true); Steps.Continue(this); }

    /// <summary>The bystanders kneel to check on the patient.</summary>
    protected void BystandersCheck()
    {
        for (int i = 1; i <= 2; i++) Characters[i].GetComponent<Animator>()!.SetInteger(HumanAnimators.Checking, 1);
    }

    protected override void OnBecameInactive() => SceneSteps.Close(this, CallButton);
}
