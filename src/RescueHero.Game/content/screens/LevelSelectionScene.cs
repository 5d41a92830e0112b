using RescueHero.Engine;
using RescueHero.Game.Frontend.Settings;
using RescueHero.Game.Ads;
using RescueHero.Game.Content.Audio;
using RescueHero.Game.Content.Ui;
using RescueHero.Game.Core;
using RescueHero.Game.Frontend;
using RescueHero.Game.Stunt;
using static RescueHero.Game.Content.Ui.UiKit;

namespace RescueHero.Game.Content.Screens;

/// <summary>
/// Build index 2: the mode panel (city, jungle, stunt) and one level panel per mode with ten level buttons
/// in a sliding list. Choosing an open level shows the loading picture and opens the garage 3 s later.
/// </summary>
public static class LevelSelectionScene
{
    // A level button is 225 wide, one every 255: levels 0..6 fit at the start, 1..7 after the 185
    // slide of the middle levels and 4..9 after the 1000 slide of the last two.
    public const float ListLeft = 60f, ListTop = 330f, ButtonPitch = 255f, ButtonWidth = 225f, ButtonHeight = 300f;
    public const float ListSlide = 765f, ListEndSlide = 1000f;


    public static void Build(World world)
    {
        world.Add(FrontendMusic.Create());
        world.Add(UiClickSound.Create());
        var prefs = world.Prefs;
        var canvas = Canvas("LevelSelectionCanvas");
        var selection = new Vurovu_GameLevelselection();
        canvas.Add(selection);

        Fill(canvas, "Background", UiRect.Stretch(), UiPalette.ScreenBlue);
        Fill(canvas, "GlowLeft", Box(-200f, 500f, 800f, 800f), UiPalette.SkyBlue.WithAlpha(0.3f), radius: 400f);
        Fill(canvas, "GlowRight", Box(1400f, -300f, 800f, 800f), UiPalette.SkyBlue.WithAlpha(0.3f), radius: 400f);
        selection.coinsText = CoinBadge(canvas, Box(1540f, 30f, 340f, 96f));

        var container = Group(canvas, "AmbulanceLevels", UiRect.Stretch(), active: false);
        var buttons = new SceneObject[Progress.LevelsPerMode * GameModes.All.Count];
        var highlights = new SceneObject[buttons.Length];
        var modePanel = Group(canvas, "ModeSelection", UiRect.Stretch());
        var panels = GameModes.All.Select(mode => LevelPanel(container, mode, selection, buttons, highlights, modePanel)).ToArray();
        selection.Levels = buttons;
        selection.buttonHighlights = highlights;

        ModePanel(modePanel, prefs, container, panels);
        selection.loading = LoadingPicture(canvas);
        world.Add(canvas);
    }

    private static void ModePanel(SceneObject panel, Engine.Services.Prefs prefs, SceneObject container, SceneObject[] levelPanels)
    {
        var modes = new Hero_ModeSelection { levels = levelPanels, ambulanceLevels = container, modeSelection = panel };
        panel.Add(modes);
        panel.Add(new Banner());
        Text(panel, "Title", Box(360f, 140f, 1200f, 110f), "Choose your mission", 80f, bold: true, outline: true);
        var cards = new List<SceneObject>();
        foreach (var mode in GameModes.All)
        {
            int m = mode.Number - 1;
            var card = Button(panel, mode.Title.Replace(" ", ""), Box(135f + 575f * m, 290f, 500f, 600f), "", mode.Colour);
            card.OnClick.Add(new MethodCall(modes, nameof(Hero_ModeSelection.OnClick), mode.Number));
            var face = card.SceneObject;
            face.Add(new ScalePulse { Amount = 0.03f, Period = 1.6f, Enabled = false });
            cards.Add(face);
            Fill(face, "IconBack", Box(150f, 50f, 200f, 200f), UiPalette.CardLight, radius: 100f);
            Icon(face, "Icon", Box(185f, 85f, 130f, 130f), mode.Icon, mode.Colour);
            Text(face, "Title", Box(20f, 280f, 460f, 80f), mode.Title, 56f, bold: true);
            Text(face, "About", Box(40f, 370f, 420f, 130f), mode.Line, 34f);
            int open = Progress.Read(prefs, mode.LockKey) + 1;
            Text(face, "Open", Box(40f, 510f, 420f, 60f), $"Levels open: {open} / {Progress.LevelsPerMode}", 34f, UiPalette.Gold, bold: true);
        }
        panel.Add(new ModeSuggestion { cards = cards.ToArray() });
        var back = Button(panel, "Back", Box(40f, 940f, 320f, 100f), "Menu", UiPalette.Navy, "back", InputBindings.Back);
        back.OnClick.Add(new MethodCall(modes, nameof(Hero_ModeSelection.GotoMenu)));
        // The difficulty for every mode, as the settings panel has it.
        var difficulty = Button(panel, "Difficulty", Box(1340f, 940f, 540f, 100f), "…", UiPalette.Blue, "timer", textSize: 34f);
        var toggle = difficulty.SceneObject.Add(new DifficultyToggle { caption = difficulty.SceneObject.FindChild("Caption")!.GetComponent<Label>() });
        difficulty.OnClick.Add(new MethodCall(toggle, nameof(DifficultyToggle.Cycle)));
    }

    private static SceneObject LevelPanel(SceneObject container, GameMode mode, Vurovu_GameLevelselection selection,
        SceneObject[] buttons, SceneObject[] highlights, SceneObject modePanel)
    {
        var panel = Group(container, mode.Title.Replace(" ", "") + "Levels", UiRect.Stretch(), active: false);
        panel.Add(new ForLevelsUnlock { levelSelection = selection });
        Text(panel, "Title", Box(300f, 140f, 1320f, 110f), mode.Title + ": choose a level", 72f, bold: true, outline: true);

        var listRect = Box(ListLeft, ListTop, ButtonPitch * Progress.LevelsPerMode, ButtonHeight);
        // The strip under the list takes drags between the buttons and frames what is in view.
        var strip = new ScrollArea { Content = listRect, Leftmost = ListLeft - ListEndSlide, Rightmost = ListLeft };
        panel.AddChild(new SceneObject("Strip").With(Box(0f, ListTop - 30f, Engine.Canvas.ReferenceWidth, ButtonHeight + 60f)).With(strip));
        var list = Group(panel, "List", listRect);
        for (int i = 0; i < Progress.LevelsPerMode; i++)
        {
            int k = mode.SelectionOffset + i;
            highlights[k] = Fill(list, "Highlight" + i, Box(ButtonPitch * i - 12f, -12f, ButtonWidth + 24f, ButtonHeight + 24f), UiPalette.Yellow, 36f).SceneObject;
            highlights[k].SetActive(false);
            buttons[k] = LevelButton(list, i, mode.LevelNames[i], mode.Colour, selection);
            if (mode == GameModes.Stunt) StuntRecord(buttons[k], i);
        }
        panel.Add(new LevelsScrollPosition { content = listRect, content2 = listRect });

        var scroller = new LevelStripScroller { area = strip, step = ListSlide };
        panel.Add(scroller);
        RoundButton(panel, "ScrollLeft", Box(40f, 690f, 130f, 110f), "arrow.left", UiPalette.Navy, InputBindings.ScrollLeft)
            .OnClick.Add(new MethodCall(scroller, nameof(LevelStripScroller.ScrollLeft)));
        RoundButton(panel, "ScrollRight", Box(1750f, 690f, 130f, 110f), "arrow.right", UiPalette.Navy, InputBindings.ScrollRight)
            .OnClick.Add(new MethodCall(scroller, nameof(LevelStripScroller.ScrollRight)));

        var hint = Text(panel, "Hint", Box(360f, 715f, 1200f, 60f), LockedLevelsHint.HowLevelsOpen, 38f, UiPalette.TextSoft);
        var notice = new LockedLevelsHint { hint = hint.SceneObject, hintText = hint, selection = selection };
        panel.Add(notice);
        for (int i = 0; i < Progress.LevelsPerMode; i++)
            buttons[mode.SelectionOffset + i].GetComponent<Button>()!.OnClick.Add(new MethodCall(notice, nameof(LockedLevelsHint.LockedLevel), i));
        var back = Button(panel, "Back", Box(40f, 940f, 320f, 100f), "Modes", UiPalette.Navy, "back", InputBindings.Back);
        back.OnClick.Add(new MethodCall(selection, nameof(Vurovu_GameLevelselection.LevelsBack)));
        back.OnClick.Add(Show(panel, false));
        back.OnClick.Add(Show(container, false));
        back.OnClick.Add(Show(modePanel, true));
        return panel;
    }

    /// <summary>
    /// A level button: a shine (child 0) and a rule (child 1) on its face, the lock (child 2) and the
    /// current-level marker (child 3), then its number and name, drawn over the lock's dimming so a locked
    /// level still reads clearly.
    /// </summary>
    private static SceneObject LevelButton(SceneObject list, int level, string name, Color colour, Vurovu_GameLevelselection selection)
    {
        var button = new Button();
        button.OnPress.Add(new MethodCall(selection, nameof(Vurovu_GameLevelselection.ButtonHighlighters), level));
        button.OnClick.Add(new MethodCall(selection, nameof(Vurovu_GameLevelselection.Level_Selection), level));
        var obj = list.AddChild(new SceneObject("Level" + (level + 1)).With(Box(ButtonPitch * level, 0f, ButtonWidth, ButtonHeight))
            .With(new Image { Sprite = Sprite.ButtonShape, Color = colour, CornerRadius = 28f })
            .With(button)
            .With(new ScalePulse { Amount = 0.08f, Period = 1.2f, Enabled = false }));
        Fill(obj, "Shine", Box(10f, 10f, ButtonWidth - 20f, 115f), Color.White.WithAlpha(0.12f), 22f);
        Fill(obj, "Rule", Box(40f, 128f, ButtonWidth - 80f, 4f), Color.White.WithAlpha(0.5f), 2f);

        var locked = Fill(obj, "Lock", UiRect.Stretch(), LockedShade, 28f).SceneObject;
        Icon(locked, "LockIcon", Box((ButtonWidth - 64f) / 2f, 228f, 64f, 64f), "lock", UiPalette.CardLight);

        var marker = Fill(obj, "Current", Box(25f, 238f, ButtonWidth - 50f, 48f), UiPalette.Yellow, 24f).SceneObject;
        Icon(marker, "Play", Box(14f, 8f, 32f, 32f), "play", UiPalette.TextDark);
        Text(marker, "Text", Box(46f, 0f, ButtonWidth - 110f, 48f), "Current", 28f, UiPalette.TextDark, bold: true);
        marker.SetActive(false);

        Text(obj, "Number", Box(0f, 20f, ButtonWidth, 110f), (level + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), 96f, bold: true);
        Text(obj, "Name", Box(14f, 135f, ButtonWidth - 28f, 95f), name, 30f);
        return obj;
    }

    /// <summary>
    /// A stunt card's best time and medals, just under the card, added after the children the level list
    /// reads by index.
    /// </summary>
    private static void StuntRecord(SceneObject card, int track)
    {
        var row = Group(card, "Record", Box(0f, ButtonHeight + 2f, ButtonWidth, 40f));
        var record = row.Add(new StuntCardRecord { track = track });
        for (int i = 0; i < 3; i++)
            record.medals.Add(StuntMedalLook.Medal(row, "Medal" + i, 4f + i * 38f, 2f, 34f));
        record.bestTime = Text(row, "Best", Box(118f, 0f, ButtonWidth - 118f, 40f), "", 26f, bold: true, outline: true);
    }

    /// <summary>The dimming over a locked level: dark enough that its white number and name stand out on every mode colour.</summary>
    public static readonly Color LockedShade = UiPalette.Navy.WithAlpha(0.78f);

    private static SceneObject LoadingPicture(SceneObject canvas)
    {
        var loading = Group(canvas, "Loading", UiRect.Stretch(), active: false);
        Fill(loading, "Backdrop", UiRect.Stretch(), UiPalette.Navy, blocksPointer: true);
        var card = Card(loading, "Card", Box(460f, 300f, 1000f, 480f));
        Icon(card, "Car", Box(420f, 40f, 160f, 160f), "car", UiPalette.Yellow);
        Text(card, "Title", Box(40f, 220f, 920f, 80f), "Opening the garage…", 60f, bold: true);
        var bar = ProgressBar(card, "Bar", Box(100f, 330f, 800f, 44f), UiPalette.Yellow);
        var tip = Text(card, "Tip", Box(40f, 390f, 920f, 70f), "", 32f, UiPalette.TextSoft);
        loading.Add(new ShowTip { text = tip });
        // A little longer than the 3 s until the garage, so the bar never empties the screen before it goes.
        loading.Add(new panelDelay { Bar = bar, TimeDelay = 3.2f });
        // The ad this picture asks for and the one on the way out of the garage are one visit: at most one shows.
        loading.Add(new GarageVisit { begins = true });
        return loading;
    }
}
