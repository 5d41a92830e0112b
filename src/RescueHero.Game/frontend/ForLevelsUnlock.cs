using RescueHero.Engine;

namespace RescueHero.Game.Frontend;

/// <summary>On a level panel: refreshes the locks and the current-level marker every time the panel opens.</summary>
public sealed class ForLevelsUnlock : Behaviour
{
    public Vurovu_GameLevelselection? levelSelection;

    protected override void OnBecameActive() => levelSelection!.LevelsUnlocked();
}
