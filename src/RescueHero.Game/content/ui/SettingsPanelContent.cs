using RescueHero.Engine;
using RescueHero.Game.Frontend.Settings;

namespace RescueHero.Game.Content.Ui;

/// <summary>
/// The settings panel as content: a modal card with the two volume sliders and the fullscreen and
/// advertising switches. Put it under any canvas (inactive) and activate it to open it.
/// </summary>
public static class SettingsPanelContent
{
    public const string Name = "SettingsPanel";

    private const float CardX = 510f, CardY = 190f, CardW = 900f, CardH = 700f;

    public static SceneObject Create()
    {
        var panel = new SceneObject(Name).With(UiRect.Stretch());
        var settings = new SettingsPanel();
        panel.Add(settings);
        UiKit.Veil(panel);
        var card = UiKit.Card(panel, "Card", UiKit.Box(CardX, CardY, CardW, CardH));
        UiKit.Icon(card, "Gear", UiKit.Box(60f, 40f, 80f, 80f), "settings", UiPalette.Yellow);
        UiKit.Text(card, "Title", UiKit.Box(160f, 40f, 500f, 80f), "Settings", 64f, alignment: TextAlignment.MiddleLeft, bold: true);
        var close = UiKit.RoundButton(card, "Close", UiKit.Box(CardW - 130f, 35f, 90f, 90f), "cross", UiPalette.CardLight, InputBindings.Back);
        close.OnClick.Add(new MethodCall(settings, nameof(SettingsPanel.Close)));

        settings.musicSlider = SliderRow(card, "Music", 170f, "music", settings, nameof(SettingsPanel.MusicChanged));
        settings.effectsSlider = SliderRow(card, "Effects", 290f, "sound.on", settings, nameof(SettingsPanel.EffectsChanged));
        settings.fullscreenMark = SwitchRow(card, "Fullscreen", 410f, "camera", settings, nameof(SettingsPanel.ToggleFullscreen));
        settings.advertisingMark = SwitchRow(card, "Advertising", 530f, "star", settings, nameof(SettingsPanel.ToggleAdvertising));

        panel.SetActive(false);
        return panel;
    }

    private static void RowCaption(SceneObject card, string caption, float y, string icon)
    {
        UiKit.Icon(card, caption + "Icon", UiKit.Box(70f, y + 15f, 70f, 70f), icon);
        UiKit.Text(card, caption + "Caption", UiKit.Box(160f, y, 300f, 100f), caption, 44f, alignment: TextAlignment.MiddleLeft, bold: true);
    }

    private static Slider SliderRow(SceneObject card, string caption, float y, string icon, SettingsPanel settings, string handler)
    {
        RowCaption(card, caption, y, icon);
        var slider = new Slider { MinValue = 0f, MaxValue = 1f };
        slider.OnValueChanged.Add(new MethodCall(settings, handler));
        card.AddChild(new SceneObject(caption + "Slider").With(UiKit.Box(470f, y + 25f, 360f, 50f)).With(slider));
        return slider;
    }

    private static Image SwitchRow(SceneObject card, string caption, float y, string icon, SettingsPanel settings, string handler)
    {
        RowCaption(card, caption, y, icon);
        var button = UiKit.Button(card, caption + "Switch", UiKit.Box(650f, y + 10f, 180f, 80f), "", UiPalette.Blue, icon: "check");
        button.OnClick.Add(new MethodCall(settings, handler));
        return button.SceneObject.FindChild("Icon")!.GetComponent<Image>()!;
    }
}
