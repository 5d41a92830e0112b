using RescueHero.Engine;
using RescueHero.Game.Core;

namespace RescueHero.Game.Frontend;

/// <summary>
/// Shows how levels open while the stored mode still has a locked level; once all ten are open it stays hidden.
/// A press on a locked level says which level opens it, and takes back the highlight the press put on it.
/// </summary>
public sealed class LockedLevelsHint : Behaviour
{
    public const string HowLevelsOpen = "Finish a level to open the next one";

    public SceneObject? hint;
    public Label? hintText;
    public Vurovu_GameLevelselection? selection;

    protected override void OnBecameActive()
    {
        bool anyLocked = GameModes.Stored(World!.Prefs) is { } mode && Progress.Read(World.Prefs, mode.LockKey) < Progress.LastLevel;
        hint!.SetActive(anyLocked);
        if (hintText is not null) hintText.Text = HowLevelsOpen;
    }

    /// <summary>A level button, <paramref name="n"/> = 0..9 within the stored mode; nothing happens for an open one.</summary>
    public void LockedLevel(int n)
    {
        var prefs = World!.Prefs;
        if (GameModes.Stored(prefs) is not { } mode || Progress.Read(prefs, mode.LockKey) >= n) return;
        if (hintText is not null) hintText.Text = LockedText(n);
        hint?.SetActive(true);
        if (selection is { } s && mode.SelectionOffset + n < s.buttonHighlights.Length) s.buttonHighlights[mode.SelectionOffset + n].SetActive(false);
    }

    /// <summary>What a press on locked level <paramref name="n"/> (from 0) says: the level before it, counted from 1, opens it.</summary>
    public static string LockedText(int n) => $"Finish level {n} to unlock";
}
