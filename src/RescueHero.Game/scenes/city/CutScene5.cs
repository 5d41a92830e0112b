using RescueHero.Engine;
using RescueHero.Game.Content.Characters;

namespace RescueHero.Game.Scenes.City;

/// <summary>
/// A man collapses with a heart attack in the park. The timed chain stops at the bench shot; the victim's own clip
/// cues <see cref="HeartAttack"/>, after which the bystanders check on him, the doctor comes and the phone rings.
/// </summary>
public sealed class CutScene5 : BystanderScene
{
    public static CutScene5 instance { get => Controller<CutScene5>.Instance!; set => Controller<CutScene5>.Instance = value; }

    /// <summary>
    /// The first half lasts 26 scaled seconds; the second brings the button 16 after the cue,
    /// however long the wait between them was.
    /// </summary>
    public static readonly StepChain Chain = new(
        (nameof(Working), 0f), (nameof(OnCamera), 13f), (nameof(NextCamera), 13f),
        StepChain.Entry(nameof(HeartAttack)), (nameof(OnHeartCamera), 3f), (nameof(SetCharacterAnim), 3f),
        (nameof(OnDoctor), 7f), (nameof(OnCallBt), 3f));

    protected override StepChain Steps => Chain;

    protected override void BecomeInstance() => instance = this;

    public void HeartAttack()
    {
        Characters[0].GetComponent<Animator>()!.SetBool(HumanAnimators.HeartAttack, true);
        BystandersCheck();
        Chain.Continue(this);
    }
}
