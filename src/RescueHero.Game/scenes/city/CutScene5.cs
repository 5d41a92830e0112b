/*
 * Stages the park collapse as a chain of named steps in two timed halves. OnStart sets the speed
 * and runs Working, and each step schedules the next until NextCamera, whose successor is an entry
 * step. HeartAttack, invoked from outside the chain, then restarts the timing and carries it
 * through to the call button.
 */
using RescueHero.Engine;
using RescueHero.Game.Content.Characters;

namespace RescueHero.Game.Scenes.City;

/// <summary>
/// A man collapses with a heart attack in the park. The timed chain stops at the bench shot; the victim's own clip
/// cues <see cref="HeartAttack"/>, after which the bystanders check on him, the doctor comes and the phone rings.
/// </summary>
public sealed class CutScene5 : Behaviour
{
    public static CutScene5 instance { get => Controller<CutScene5>.Instance!; set => Controller<CutScene5>.Instance = value; }

    public SceneObject[] Characters = [];
    public SceneObject[] Cameras = [];
    public SceneObject? DoctorMan;
    public SceneObject? PoliceMan;
    public SceneObject? CallButton;

    /// <summary>
    /// The first half lasts 26 scaled seconds; the second brings the button 16 after the cue,
    /// however long the wait between them was.
    /// </summary>
    public static readonly StepChain Chain = new(
        (nameof(Working), 0f), (nameof(OnCamera), 13f), (nameof(NextCamera), 13f),
        StepChain.Entry(nameof(HeartAttack)), (nameof(OnHeartCamera), 3f), (nameof(SetCharacterAnim), 3f),
        (nameof(OnDoctor), 7f), (nameof(OnCallBt), 3f));

    protected override void OnStart()
    {
        SceneSteps.SetCitySpeed(this);
        Working();
        instance = this;
    }

    public void Working() { SceneSteps.SwitchCamera(Cameras, -1, 0); Chain.Continue(this); }
    public void OnCamera() { SceneSteps.SwitchCamera(Cameras, 0, 1); Chain.Continue(this); }
    public void NextCamera() { SceneSteps.SwitchCamera(Cameras, 1, 2); Chain.Continue(this); }

    public void HeartAttack()
    {
        Characters[0].GetComponent<Animator>()!.SetBool(HumanAnimators.HeartAttack, true);
        // Characters needs three entries: index 0 collapses, 1 and 2 start checking.
        for (int i = 1; i <= 2; i++) Characters[i].GetComponent<Animator>()!.SetInteger(HumanAnimators.Checking, 1);
        Chain.Continue(this);
    }

    public void OnHeartCamera() { SceneSteps.SwitchCamera(Cameras, 2, 3); Chain.Continue(this); }

    public void SetCharacterAnim()
    {
        // Six scaled seconds after the cue only the first bystander moves on to 2; this class
        // leaves the second at 1.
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
