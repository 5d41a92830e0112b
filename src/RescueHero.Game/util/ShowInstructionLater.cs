using RescueHero.Engine;
using RescueHero.Game.Mission;

namespace RescueHero.Game.Util;

/// <summary>
/// A level's opening before it has a scene of its own: the site seen from its camera, and after
/// <see cref="delay"/> scaled seconds the instruction panel with the level's instruction.
/// </summary>
public sealed class ShowInstructionLater : Behaviour
{
    public float delay = 3f;

    protected override void OnStart() => ScheduleCall(nameof(ShowInstruction), delay);

    public void ShowInstruction()
    {
        var manager = GameManager.instance;
        if (manager.InstructionText is not null) manager.InstructionText.Text = manager.Level.levelInstruction;
        manager.InstructionPannel?.SetActive(true);
    }

    protected override void OnBecameInactive() => CancelScheduledCalls();
}
