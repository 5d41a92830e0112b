using RescueHero.Engine;
using RescueHero.Engine.Kits;
using RescueHero.Game.Content.Ui;
using RescueHero.Game.Mission.Guidance;
using static RescueHero.Game.Content.Ui.UiKit;

namespace RescueHero.Game.Content.Gameplay;

/// <summary>
/// The guidance's part of the rescue HUD: the instruction line's keeper, the distance to the target beside
/// the minimap, the tag over a spot in reach, the note for a fly key that does nothing, and the objectives
/// card (on the objectives key and from the pause panel).
/// </summary>
public static class GuidanceHud
{
    public const int ObjectiveRows = 15;

    public static void Build(GamePlayHud.Parts hud, SceneObject minimap)
    {
        var rescue = hud.RescueHud;
        var keeper = rescue.AddChild(new SceneObject("Guidance").With(UiRect.Stretch()).With(new StepLine()));

        // Under the minimap's left half: the instruction line runs to its left, the fly toggle stands under its right.
        var mapRect = minimap.GetComponent<MinimapController>()!.CanvasRect;
        var distance = Text(rescue, "BeaconDistance", Box(mapRect.X - 40f, mapRect.Y + mapRect.Height + 4f, 160f, 56f), "", 46f,
            alignment: TextAlignment.MiddleCenter, bold: true, outline: true);
        keeper.Add(new BeaconDistance { Text = distance, Minimap = minimap });

        // The tag and the note let clicks through to what lies under them.
        var tag = Card(rescue, "SpotTag", Box(0f, 0f, 330f, 76f), UiPalette.Navy.WithAlpha(0.85f), active: false);
        tag.GetComponent<Image>()!.RaycastTarget = false;
        var tagText = Text(tag, "Text", Box(10f, 0f, 310f, 76f), "", 40f, UiPalette.Gold, bold: true);
        keeper.Add(new SpotMarker { Tag = tag, Text = tagText });

        var note = Card(rescue, "FlyNote", Box(560f, 230f, 800f, 90f), UiPalette.Navy.WithAlpha(0.9f), active: false);
        note.GetComponent<Image>()!.RaycastTarget = false;
        Text(note, "Text", Box(20f, 0f, 760f, 90f), FlyHint.Text, 42f, bold: true);
        keeper.Add(new FlyHint { Note = note });

        var objectives = Objectives(hud.Canvas);
        keeper.Add(objectives);
        // The pause panel opens the objectives over itself.
        if (hud.PausePanel.FindChild("Card") is { } pauseCard)
        {
            var open = Button(pauseCard, "Objectives", Box(300f, 340f, 400f, 90f), "Objectives", UiPalette.Blue, "check", null, 36f);
            open.OnClick.Add(new MethodCall(objectives, nameof(ObjectivePanel.Open)));
        }
    }

    private static ObjectivePanel Objectives(SceneObject canvas)
    {
        var panel = Group(canvas, "ObjectivePanel", UiRect.Stretch(), active: false);
        // The card is the top layer while it shows: Esc closes it before it reaches the pause panel under it.
        Veil(panel);
        // Left of the minimap, which the window draws over the top right corner.
        var card = Card(panel, "Card", Box(280f, 100f, 1260f, 880f));
        Text(card, "Title", Box(40f, 10f, 1180f, 90f), "Objectives", 60f, bold: true);
        var behaviour = new ObjectivePanel { Panel = panel };
        for (int i = 0; i < ObjectiveRows; i++)
        {
            float y = 96f + i * 44f;
            behaviour.Marks.Add(Icon(card, "Mark" + i, Box(50f, y + 6f, 32f, 32f), "check"));
            behaviour.Rows.Add(Text(card, "Step" + i, Box(100f, y, 1130f, 44f), "", 30f, alignment: TextAlignment.MiddleLeft));
        }
        var close = Button(card, "Close", Box(480f, 860f - 100f, 300f, 90f), "Close", UiPalette.Navy, "cross", InputBindings.Back, 36f);
        close.OnClick.Add(new MethodCall(behaviour, nameof(ObjectivePanel.Close)));
        return behaviour;
    }
}
