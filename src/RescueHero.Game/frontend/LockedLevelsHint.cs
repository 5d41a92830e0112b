using RescueHero.Engine;
using RescueHero.Game.Core;

namespace RescueHero.Game.Frontend;

/// <summary>Shows how levels open while the stored mode still has a locked level; once all ten are open it stays hidden.</summary>
public sealed class LockedLevelsHint : Behaviour
{
    public SceneObject? hint;

    protected override void OnBecameActive()
    {
        bool anyLocked = GameModes.Stored(World!.Prefs) is { } mode && Progress.Read(World.Prefs, mode.LockKey) < Progress.LastLevel;
        hint!.SetActive(anyLocked);
    }
}
