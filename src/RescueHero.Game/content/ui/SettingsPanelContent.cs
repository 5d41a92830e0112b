using RescueHero.Engine;
using RescueHero.Game.Frontend.Settings;

namespace RescueHero.Game.Content.Ui;

/// <summary>
/// The settings panel as content: a modal card with the sound, window, graphics and difficulty settings on the left
/// and the keys on the right. Put it under any canvas (inactive) and activate it to open it.
/// </summary>
public static class SettingsPanelContent
{
    public const string Name = "SettingsPanel";

    /// <summary>Tab walks the settings column, then each column of keys, then Reset; Close comes last.</summary>
    internal const int SettingsTabGroup = 1, KeysTabGroup = 2, CloseTabGroup = 5;

    // Below the small banner at the top of the screen, with room for its shadow.
    private const float CardX = 160f, CardY = 130f, CardW = 1600f, CardH = 925f;
    private const float RowH = 66f, FirstRow = 130f;
    /// <summary>Height of a row's button, centred in the row.</summary>
    private const float ControlH = RowH - 10f;
    private const float ControlX = 500f, ControlW = 280f, SwitchW = 160f;

    public static SceneObject Create()
    {
        var panel = new SceneObject(Name).With(UiRect.Stretch());
        var settings = new SettingsPanel();
        panel.Add(settings);
        UiKit.Veil(panel);
        var card = UiKit.Card(panel, "Card", UiKit.Box(CardX, CardY, CardW, CardH));
        card.Add(new Frontend.UiKeepsSize());
        UiKit.Icon(card, "Gear", UiKit.Box(60f, 36f, 80f, 80f), "settings", UiPalette.Yellow);
        UiKit.Text(card, "Title", UiKit.Box(160f, 36f, 500f, 80f), "Settings", 64f, alignment: TextAlignment.MiddleLeft, bold: true);
        var close = UiKit.RoundButton(card, "Close", UiKit.Box(CardW - 130f, 30f, 90f, 90f), "cross", UiPalette.CardLight, InputBindings.Back);
        close.OnClick.Add(new MethodCall(settings, nameof(SettingsPanel.Close)));
        close.TabGroup = CloseTabGroup;

        settings.musicSlider = SliderRow(card, "Music", Row(0), "music", settings, nameof(SettingsPanel.MusicChanged));
        settings.effectsSlider = SliderRow(card, "Effects", Row(1), "sound.on", settings, nameof(SettingsPanel.EffectsChanged));
        settings.fullscreenMark = SwitchRow(card, "Fullscreen", Row(2), "camera", settings, nameof(SettingsPanel.ToggleFullscreen));
        settings.windowSizeText = ChoiceRow(card, "Window", Row(3), "camera", settings, nameof(SettingsPanel.CycleWindowSize));
        settings.graphicsText = ChoiceRow(card, "Graphics", Row(4), "star", settings, nameof(SettingsPanel.CycleGraphics));
        settings.uiScaleText = ChoiceRow(card, "UI scale", Row(5), "settings", settings, nameof(SettingsPanel.CycleUiScale));
        settings.frameLimitText = ChoiceRow(card, "Frame limit", Row(6), "timer", settings, nameof(SettingsPanel.CycleFrameLimit));
        settings.pauseMark = SwitchRow(card, "Pause in background", Row(7), "pause", settings, nameof(SettingsPanel.TogglePauseWhenUnfocused));
        settings.advertisingMark = SwitchRow(card, "Advertising", Row(8), "star", settings, nameof(SettingsPanel.ToggleAdvertising));
        settings.difficultyText = ChoiceRow(card, "Difficulty", Row(9), "timer", settings, nameof(SettingsPanel.CycleDifficulty), wide: true);
        settings.captionsMark = SwitchRow(card, "Captions", Row(10), "sound.off", settings, nameof(SettingsPanel.ToggleCaptions));
        settings.ghostMark = SwitchRow(card, "Stunt ghost", Row(11), "car", settings, nameof(SettingsPanel.ToggleGhost));
        SettingsKeysSection.Build(card, new System.Numerics.Vector2(860f, 120f), settings);

        panel.SetActive(false);
        return panel;
    }

    private static float Row(int i) => FirstRow + RowH * i;

    private static void RowCaption(SceneObject card, string caption, float y, string icon)
    {
        UiKit.Icon(card, caption.Replace(" ", "") + "Icon", UiKit.Box(60f, y + (RowH - 56f) / 2f, 56f, 56f), icon);
        UiKit.Text(card, caption.Replace(" ", "") + "Caption", UiKit.Box(135f, y, 360f, RowH - 8f), caption, 34f, alignment: TextAlignment.MiddleLeft, bold: true);
    }

    private static Slider SliderRow(SceneObject card, string caption, float y, string icon, SettingsPanel settings, string handler)
    {
        RowCaption(card, caption, y, icon);
        var slider = new Slider { MinValue = 0f, MaxValue = 1f };
        slider.OnValueChanged.Add(new MethodCall(settings, handler));
        slider.TabGroup = SettingsTabGroup;
        card.AddChild(new SceneObject(caption + "Slider").With(UiKit.Box(ControlX, y + (RowH - 44f) / 2f, ControlW, 44f)).With(slider));
        return slider;
    }

    private static Image SwitchRow(SceneObject card, string caption, float y, string icon, SettingsPanel settings, string handler)
    {
        RowCaption(card, caption, y, icon);
        // Centred on the same line as the sliders and choices, so Up and Down walk the column without skipping it.
        var button = UiKit.Button(card, caption.Replace(" ", "") + "Switch", UiKit.Box(ControlX + (ControlW - SwitchW) / 2f, y + (RowH - ControlH) / 2f, SwitchW, ControlH), "", UiPalette.Blue, icon: "check");
        button.TabGroup = SettingsTabGroup;
        button.OnClick.Add(new MethodCall(settings, handler));
        return button.SceneObject.FindChild("Icon")!.GetComponent<Image>()!;
    }

    /// <summary>A button showing the current choice; each click moves to the next one.</summary>
    private static Label ChoiceRow(SceneObject card, string caption, float y, string icon, SettingsPanel settings, string handler, bool wide = false)
    {
        RowCaption(card, caption, y, icon);
        // A wide choice runs on to the keys section, for a caption of a few words.
        var box = UiKit.Box(ControlX, y + (RowH - ControlH) / 2f, wide ? 330f : ControlW, ControlH);
        var button = UiKit.Button(card, caption.Replace(" ", "") + "Choice", box, "…", UiPalette.Blue, textSize: wide ? 30f : 34f);
        button.TabGroup = SettingsTabGroup;
        button.OnClick.Add(new MethodCall(settings, handler));
        return button.SceneObject.FindChild("Caption")!.GetComponent<Label>()!;
    }
}
