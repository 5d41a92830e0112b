using RescueHero.Engine;

namespace RescueHero.Game.Frontend.Settings;

/// <summary>
/// The settings panel: music and effects volume, fullscreen, advertising, the difficulty, and the desktop's own
/// settings (window, graphics, UI scale, pausing in the background, the keys). Each change is stored and
/// applied at once. It shows the current settings every time it opens, so any screen (the main menu, the
/// pause panel) can open it by activating its object.
/// </summary>
public sealed partial class SettingsPanel : Behaviour
{
    public static readonly Sprite On = Sprite.Icon("check");
    public static readonly Sprite Off = Sprite.Icon("cross");

    public Slider? musicSlider;
    public Slider? effectsSlider;
    public Image? fullscreenMark;
    public Image? advertisingMark;
    public Image? ghostMark;
    /// <summary>The difficulty's caption: classic or relaxed.</summary>
    public Label? difficultyText;

    private GameSettings Settings => GameSettings.Of(World!);

    protected override void OnBecameActive()
    {
        var s = Settings;
        musicSlider!.SetValueWithoutNotify(s.MusicVolume);
        effectsSlider!.SetValueWithoutNotify(s.EffectsVolume);
        ShowMarks();
        ShowDesktop();
        // A store file that could not be read is never saved over: the player is told here as well as on stderr.
        if (keyMessage is not null && (World!.Prefs.NotSaved ?? s.NotSaved) is { } notSaved) keyMessage.Text = notSaved;
    }

    public void MusicChanged() => Settings.SetMusicVolume(musicSlider!.Value);

    public void EffectsChanged() => Settings.SetEffectsVolume(effectsSlider!.Value);

    public void ToggleFullscreen()
    {
        Settings.SetFullscreen(!Settings.Fullscreen);
        ShowMarks();
    }

    public void ToggleAdvertising()
    {
        Settings.SetAdvertisingEnabled(!Settings.AdvertisingEnabled);
        ShowMarks();
    }

    public void ToggleGhost()
    {
        Settings.SetGhostEnabled(!Settings.GhostEnabled);
        ShowMarks();
    }


    /// <summary>Classic to relaxed and back.</summary>
    public void CycleDifficulty()
    {
        Settings.SetDifficulty(Settings.Difficulty == Difficulty.Classic ? Difficulty.Relaxed : Difficulty.Classic);
        ShowMarks();
    }

    /// <summary>What the difficulty's button says.</summary>
    public static string Caption(Difficulty d) => d == Difficulty.Relaxed ? "Relaxed: no limit" : "Classic: timed";

    public void Close()
    {
        StopChoosingKey();
        SceneObject.SetActive(false);
    }

    private void ShowMarks()
    {
        fullscreenMark!.Sprite = Settings.Fullscreen ? On : Off;
        advertisingMark!.Sprite = Settings.AdvertisingEnabled ? On : Off;
        if (ghostMark is not null) ghostMark.Sprite = Settings.GhostEnabled ? On : Off;
        if (difficultyText is not null) difficultyText.Text = Caption(Settings.Difficulty);
    }
}
