using RescueHero.Game.Outcome;

namespace RescueHero.Game.Mission.Guidance;

/// <summary>
/// Whether a card stands over the play view: the instruction card, "Well done!" between steps, the pause
/// panel or an outcome. Under a card the 3D guidance hides and no key prompt shows, since the key does
/// nothing until the card goes.
/// </summary>
public static class CardCover
{
    public static bool Up(GameManager? gm)
    {
        if (gm is null) return false;
        if (gm.Workingpannel is { ActiveInHierarchy: true } || gm.InstructionPannel is { ActiveInHierarchy: true }) return true;
        return Gameplay_Vurovu.instance is { } o
            && (o.Complete_Pannel is { ActiveInHierarchy: true } || o.Fail_Pannel is { ActiveInHierarchy: true } || o.Pause_Pannel is { ActiveInHierarchy: true });
    }
}
