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
    private const float ColumnW = 340f, RowH = 72f, KeyW = 150f;

    public static void Build(SceneObject card, Vector2 at, SettingsPanel settings)
    {
        var section = UiKit.Group(card, "Keys", UiKit.Box(at.X, at.Y, 2f * ColumnW + 20f, 820f));
        UiKit.Text(section, "Title", UiKit.Box(0f, 0f, 2f * ColumnW, 60f), "Keys: click one, then press the new key", 32f, UiPalette.TextSoft, TextAlignment.MiddleLeft);

        var slots = InputBindings.Slots;
        var texts = new Label[slots.Count];
        int perColumn = (slots.Count + 1) / 2;
        for (int i = 0; i < slots.Count; i++)
        {
            float x = (i / perColumn) * (ColumnW + 20f), y = 70f + (i % perColumn) * RowH;
            string id = "Key" + i;
            UiKit.Text(section, id + "Caption", UiKit.Box(x, y, ColumnW - KeyW - 10f, RowH - 10f), slots[i].Caption, 30f, alignment: TextAlignment.MiddleLeft);
            var button = UiKit.Button(section, id, UiKit.Box(x + ColumnW - KeyW, y + 4f, KeyW, RowH - 14f), "", UiPalette.Navy, textSize: 30f);
            button.OnClick.Add(new MethodCall(settings, nameof(SettingsPanel.ChooseKey), i));
            texts[i] = UiKit.Text(button.SceneObject, "Caption", UiRect.Stretch(), "", 30f, bold: true);
        }
        settings.keyTexts = texts;

        float bottom = 70f + perColumn * RowH + 10f;
        settings.keyMessage = UiKit.Text(section, "Message", UiKit.Box(0f, bottom, 2f * ColumnW, 56f), "", 30f, UiPalette.Gold, TextAlignment.MiddleLeft, bold: true);
        var reset = UiKit.Button(section, "Reset", UiKit.Box(0f, bottom + 66f, 340f, 80f), "Reset keys", UiPalette.Red, "back", textSize: 34f);
        reset.OnClick.Add(new MethodCall(settings, nameof(SettingsPanel.ResetKeys)));
    }
}
