using System.Numerics;
using RescueHero.Engine;
using RescueHero.Game.Frontend.Settings;

namespace RescueHero.Game.Content.Ui;

/// <summary>
/// The keys part of the settings panel: one row per binding slot in two columns (play, then menus), each
/// with a button showing its key that waits for a new one when clicked, a line telling what happened, and
/// a button that puts every key back.
/// </summary>
internal static class SettingsKeysSection
{
    private const float ColumnW = 340f, RowH = 58f, KeyW = 150f, FirstRow = 56f;

    public static void Build(SceneObject card, Vector2 at, SettingsPanel settings)
    {
        var section = UiKit.Group(card, "Keys", UiKit.Box(at.X, at.Y, 2f * ColumnW + 20f, 820f));
        UiKit.Text(section, "Title", UiKit.Box(0f, 0f, 2f * ColumnW, 50f), "Keys: click one, then press the new key", 32f, UiPalette.TextSoft, TextAlignment.MiddleLeft);

        var slots = InputBindings.Slots;
        var texts = new Label[slots.Count];
        int perColumn = (slots.Count + 1) / 2;
        for (int i = 0; i < slots.Count; i++)
        {
            float x = (i / perColumn) * (ColumnW + 20f), y = FirstRow + (i % perColumn) * RowH;
            string id = "Key" + i;
            UiKit.Text(section, id + "Caption", UiKit.Box(x, y, ColumnW - KeyW - 10f, RowH - 6f), slots[i].Caption, 28f, alignment: TextAlignment.MiddleLeft);
            var button = UiKit.Button(section, id, UiKit.Box(x + ColumnW - KeyW, y + 4f, KeyW, RowH - 10f), "", UiPalette.Navy, textSize: 28f);
            button.OnClick.Add(new MethodCall(settings, nameof(SettingsPanel.ChooseKey), i));
            button.TabGroup = SettingsPanelContent.KeysTabGroup + i / perColumn;
            texts[i] = UiKit.Text(button.SceneObject, "Caption", UiRect.Stretch(), "", 28f, bold: true);
        }
        settings.keyTexts = texts;

        float bottom = FirstRow + perColumn * RowH + 8f;
        settings.keyMessage = UiKit.Text(section, "Message", UiKit.Box(0f, bottom, 2f * ColumnW, 50f), "", 30f, UiPalette.Gold, TextAlignment.MiddleLeft, bold: true);
        var reset = UiKit.Button(section, "Reset", UiKit.Box(0f, bottom + 56f, 340f, 76f), "Reset keys", UiPalette.Red, "back", textSize: 34f);
        reset.OnClick.Add(new MethodCall(settings, nameof(SettingsPanel.ResetKeys)));
        reset.TabGroup = SettingsPanelContent.KeysTabGroup + 2;
    }
}
