using RescueHero.Engine;
using RescueHero.Game.Core;

namespace RescueHero.Game.Frontend;

/// <summary>
/// The mode panel: city, jungle or stunt. The first tap is taken and the panel gives way to the chosen
/// mode's level panel; a second tap before then is ignored. Sits on the mode panel itself, so opening the
/// panel again makes it ready for a new choice.
/// </summary>
public sealed class Hero_ModeSelection : Behaviour
{
    public SceneObject[] levels = [];
    public SceneObject? ambulanceLevels;
    public SceneObject? modeSelection;
    public bool pressed;

    protected override void OnBecameActive()
    {
        Time.Scale = 1f;
        World!.Audio.Pause = false;
        pressed = false;
        var prefs = World.Prefs;
        if (GameModes.Stored(prefs) is null) prefs.SetInt(PrefsKeys.Mode, GameModes.City.Number);
        World.Analytics.DesignEvent("ModeSel");
    }

    /// <summary>A mode button: 1 city, 2 jungle, 3 stunt.</summary>
    public void OnClick(int n)
    {
        if (pressed) return;
        pressed = true;
        World!.Prefs.SetInt(PrefsKeys.Mode, n);
        World.Analytics.DesignEvent("Mode_Selected");
        modeSelection!.SetActive(false);
        ambulanceLevels!.SetActive(true);
        levels[n - 1].SetActive(true);
    }

    public void GotoMenu()
    {
        World!.Analytics.DesignEvent("ModeSel_Backmed");
        World.LoadScene(FrontendScenes.MainMenu);
    }
}
