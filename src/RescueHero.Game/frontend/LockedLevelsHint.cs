using RescueHero.Engine;
using RescueHero.Game.Core;

namespace RescueHero.Game.Frontend;

/// <summary>Shows how levels open while the stored mode still has a locked level; once all ten are open it stays hidden.</summary>
public sealed class LockedLevelsHint : Behaviour
{
    public SceneObject? hint;

    protected override void OnBecameActive()
    {
        int mode = Progress.Read(World!.Prefs, PrefsKeys.Mode);
        bool anyLocked = Progress.LockKey(mode) is { } key && Progress.Read(World.Prefs, key) < Progress.LevelsPerMode - 1;
        hint!.SetActive(anyLocked);
    }
}
