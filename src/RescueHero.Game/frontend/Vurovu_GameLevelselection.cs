using System.Globalization;
using RescueHero.Engine;
using RescueHero.Game.Core;

namespace RescueHero.Game.Frontend;

/// <summary>
/// The level buttons of all three modes (city 0..9, jungle 10..19, stunt 20..29 in <see cref="Levels"/>):
/// shows which levels are open and which one is current, takes an open level and opens the garage 3 s
/// later. Child 2 of a level button is its lock image, child 3 its current-level marker, and its scale
/// pulse makes the current level throb.
/// </summary>
public sealed class Vurovu_GameLevelselection : Behaviour
{
    public const int LockChild = 2;
    public const int MarkerChild = 3;
    public const float GarageDelay = 3f;

    public SceneObject[] Levels = [];
    public SceneObject? loading;
    public Label? coinsText;
    public SceneObject[] buttonHighlights = [];

    protected override void OnStart()
    {
        Time.Scale = 1f;
        coinsText!.Text = Progress.Read(World!.Prefs, PrefsKeys.Coins).ToString(CultureInfo.InvariantCulture);
    }

    protected override void OnBecameInactive()
    {
        // A choice whose delay has not run out loads nothing once the screen is gone.
        CancelScheduledCalls();
        StopAllRoutines();
    }

    /// <summary>Opens the locks up to the mode's lock key and marks the current level.</summary>
    public void LevelsUnlocked()
    {
        var prefs = World!.Prefs;
        if (GameModes.Stored(prefs) is not { } mode) return;
        int offset = mode.SelectionOffset;
        int lockValue = Progress.Read(prefs, mode.LockKey);
        int current = Progress.Read(prefs, mode.CurrentLevelKey);
        for (int i = 0; i <= lockValue; i++)
        {
            Levels[offset + i].GetChild(LockChild).SetActive(false);
            Levels[offset + i].GetChild(MarkerChild).SetActive(false);
            SetPulse(Levels[offset + current], false);
        }
        Levels[offset + current].GetChild(MarkerChild).SetActive(true);
        SetPulse(Levels[offset + current], true);
    }

    /// <summary>A level button of the mode's panel, <paramref name="n"/> = 0..9 within the mode.</summary>
    public void Level_Selection(int n)
    {
        var prefs = World!.Prefs;
        if (GameModes.Stored(prefs) is not { } mode) return;
        if (Progress.Read(prefs, mode.LockKey) < n) return;
        prefs.SetInt(mode.CurrentLevelKey, n);
        foreach (var button in Levels) button.GetChild(MarkerChild).SetActive(false);
        Levels[mode.SelectionOffset + n].GetChild(MarkerChild).SetActive(true);
        loading!.SetActive(true);
        Gameplay();
        // The mission controller's levels report their place in its list; stunt levels report nothing here.
        if (!mode.IsStunt)
            World.Analytics.LevelStarted("Selected_Level_", mode.ControllerLevel(n).ToString(CultureInfo.InvariantCulture));
    }

    public void ButtonHighlighters(int n)
    {
        if (GameModes.Stored(World!.Prefs) is not { } mode) return;
        for (int i = 0; i < Progress.LevelsPerMode; i++) buttonHighlights[mode.SelectionOffset + i].SetActive(i == n);
    }

    public void Gameplay() => ScheduleCall(nameof(ChalChalain), GarageDelay);

    public void ChalChalain() => World!.LoadScene(FrontendScenes.Garage);

    /// <summary>The level panels' back control; the scene switches back to the mode panel.</summary>
    public void LevelsBack() => World!.Analytics.DesignEvent("LevelSelection_Back");

    private static void SetPulse(SceneObject button, bool on)
    {
        if (button.GetComponent<ScalePulse>() is { } pulse) pulse.Enabled = on;
    }
}
