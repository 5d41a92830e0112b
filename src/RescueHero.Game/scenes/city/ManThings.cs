using RescueHero.Engine;
using RescueHero.Game.Content.Characters;
using RescueHero.Game.Mission;

namespace RescueHero.Game.Scenes.City;

/// <summary>
/// The window cleaner who falls: <see cref="Fall"/> (cued by his slip) plays the fall, shows the blood and, while his
/// scene is on, brings up the instruction panel 1.5 s later.
/// </summary>
public sealed class ManThings : Behaviour
{
    public const string BloodName = "blood";
    public const float PanelDelay = 1.5f;

    public Animator? anim;

    protected override void OnStart() => anim = GetComponent<Animator>();

    public void Fall()
    {
        anim!.SetBool(HumanAnimators.Fall, true);
        SceneObject.FindChild(BloodName)?.SetActive(true);
        if (SceneObject.Parent is { ActiveSelf: true }) ScheduleCall(nameof(OnPanel), PanelDelay);
    }

    public void OnPanel() => GameManager.instance.InstructionPannel!.SetActive(true);

    protected override void OnBecameInactive() => CancelScheduledCalls();
}
