/*
 * Builds the main menu scene: Build adds the music, click sound and 3D backdrop to the world, then
 * fills one canvas whose parts are made by the private methods. A single Vurovu_MainMenu object is
 * passed to most of those methods, which bind button clicks to its methods through MethodCall,
 * while Show calls open and close the modal panels. The order of calls follows the references: the
 * promotion banner comes before the exit panel that lists it, and both modal panels come before
 * the buttons that open them. The canvas joins the world last, once these links are set.
 */
using RescueHero.Engine;
using RescueHero.Game.Ads;
using RescueHero.Game.Content.Audio;
using RescueHero.Game.Content.Ui;
using RescueHero.Game.Frontend.Settings;
using RescueHero.Game.Frontend;
using static RescueHero.Game.Content.Ui.UiKit;

namespace RescueHero.Game.Content.Screens;

/// <summary>
/// Build index 1: the 3D backdrop of the robot beside its vehicle, and over it the title, the coin balance,
/// the menu buttons, the feature cards shown in turn, the promotion banner and a tip. The loading panel
/// covers the menu for its first seconds; exit, rating and settings open as modal panels.
/// </summary>
public static class MainMenuScene
{
    /// <summary>
    /// The title and the button column share ColumnX as their left edge, so changing it moves both.
    /// The buttons span x 80 to 560.
    /// </summary>
    private const float ColumnX = 80f, ColumnW = 480f;
    /// <summary>Tab walks the menu as it is laid out: the gear and the buttons, the street scenes, the tiles and the promotion.</summary>
    private const int LeftColumn = 1, MiddleColumn = 2, RightColumn = 3;

    public static void Build(World world)
    {
        world.Add(FrontendMusic.Create());
        world.Add(UiClickSound.Create());
        // The backdrop adds its own root to the world and returns only the scene browser, which
        // SceneArrows needs as the target of its clicks.
        var scenes = MenuBackdrop.Build(world);

        var canvas = Canvas("MainMenuCanvas");
        var menu = new Vurovu_MainMenu();
        canvas.Add(menu);
        canvas.Add(new Banner());

        Text(canvas, "Title", Box(ColumnX, 150f, 1000f, 130f), "RESCUE HERO", 120f, alignment: TextAlignment.MiddleLeft, bold: true, outline: true);
        Text(canvas, "Subtitle", Box(ColumnX + 6f, 284f, 900f, 56f), "Robot rescue team on call", 46f, UiPalette.Yellow, TextAlignment.MiddleLeft, bold: true, outline: true);
        menu.coinsText = CoinBadge(canvas, Box(1540f, 30f, 340f, 96f));

        // The menu panel starts inactive and is handed to ForFPSLoading together with the loading
        // panel. The title, coin badge and gear hang on the canvas instead, so this panel's active
        // state does not affect them.
        var menuPanel = Group(canvas, "MenuPanel", UiRect.Stretch(), active: false);
        var settingsButton = RoundButton(canvas, "Settings", Box(40f, 30f, 110f, 110f), "settings", UiPalette.Navy);
        settingsButton.TabGroup = LeftColumn;

        // The banner's object is kept because two other places need it: Banner_Check on the exit
        // panel and Adson_off on the settings panel.
        var promo = PromotionBanner(menuPanel, world);
        var exitPanel = ExitPanel(canvas, menu, promo);
        var ratingPanel = RatingPanel(canvas, menu);
        MenuButtons(menuPanel, menu, exitPanel, ratingPanel);
        FeatureCards(menuPanel, menu);
        SceneArrows(menuPanel, scenes);
        var tip = Text(menuPanel, "Tip", Box(600f, 995f, 1000f, 60f), "", 36f, outline: true);
        menuPanel.Add(new ShowTip { text = tip });

        var loading = LoadingPanel(canvas);
        // ForFPSLoading sits on the canvas rather than on either panel it is given, so switching
        // one of them off does not switch off the component itself.
        canvas.Add(new ForFPSLoading { loading = loading, menuPanel = menuPanel });

        var settings = canvas.AddChild(SettingsPanelContent.Create());
        settings.Add(new Adson_off { ads = promo });
        // The gear is created early but gets its click only here, because the settings panel it
        // shows did not exist before.
        settingsButton.OnClick.Add(Show(settings, true));
        LinkNotice(canvas);
        world.Add(canvas);
    }

    /// <summary>The arrows that change the scene on the street behind the menu.</summary>
    private static void SceneArrows(SceneObject panel, Scenes.City.ForCutScenes scenes)
    {
        var previous = RoundButton(panel, "PreviousScene", Box(700f, 880f, 90f, 90f), "arrow.left", UiPalette.Navy);
        previous.TabGroup = MiddleColumn;
        previous.OnClick.Add(new MethodCall(scenes, nameof(Scenes.City.ForCutScenes.Previous)));
        Text(panel, "ScenesLabel", Box(800f, 880f, 320f, 90f), "Street scenes", 38f, outline: true);
        var next = RoundButton(panel, "NextScene", Box(1130f, 880f, 90f, 90f), "arrow.right", UiPalette.Navy);
        next.TabGroup = MiddleColumn;
        next.OnClick.Add(new MethodCall(scenes, nameof(Scenes.City.ForCutScenes.Next)));
    }

    /// <summary>
    /// A row's index is its identity: it selects the highlight and the button, and is the number
    /// passed to ButtonHighlighters. The click bindings at the end use fixed indexes 0 to 4, so
    /// inserting or reordering rows means changing those too.
    /// </summary>
    private static void MenuButtons(SceneObject panel, Vurovu_MainMenu menu, SceneObject exitPanel, SceneObject ratingPanel)
    {
        // Y and H are set by hand, so a taller row means moving the ones below. Play ends at 500
        // and Rate starts at 530; the later rows are 20 apart, and Exit ends at 990. A null Key
        // gives the button no shortcut.
        var rows = new (string Name, string Caption, Color Colour, string Icon, float Y, float H, string? Key)[]
        {
            ("Play", "PLAY", UiPalette.Green, "play", 360f, 140f, InputBindings.Confirm),
            ("Rate", "Rate us", UiPalette.Blue, "star", 530f, 100f, null),
            ("MoreGames", "More games", UiPalette.Purple, "car", 650f, 100f, null),
            ("Privacy", "Privacy", UiPalette.Teal, "lock", 770f, 100f, null),
            ("Exit", "Exit", UiPalette.Red, "door", 890f, 100f, InputBindings.Back),
        };
        var highlights = new Image[rows.Length];
        var buttons = new Button[rows.Length];
        for (int i = 0; i < rows.Length; i++)
        {
            var r = rows[i];
            // The highlight is 8 units larger than its button on each side, with a corner radius
            // larger by the same 8, so the rim is even. Rims of neighbouring 100-high rows stay 4
            // units apart: Rate's ends at 638 and MoreGames' starts at 642.
            highlights[i] = Fill(panel, r.Name + "Highlight", Box(ColumnX - 8f, r.Y - 8f, ColumnW + 16f, r.H + 16f), Color.White, ButtonRadius + 8f);
            buttons[i] = Button(panel, r.Name, Box(ColumnX, r.Y, ColumnW, r.H), r.Caption, r.Colour, r.Icon, r.Key, i == 0 ? 64f : 44f);
            buttons[i].TabGroup = LeftColumn;
            buttons[i].OnPress.Add(new MethodCall(menu, nameof(Vurovu_MainMenu.ButtonHighlighters), i));
        }
        menu.buttonHighlights = highlights;

        buttons[0].OnClick.Add(new MethodCall(menu, nameof(Vurovu_MainMenu.MenuPlayBt)));
        // The lookup relies on RatingPanel having put Hero_MenuScript on the panel object itself,
        // not on a child.
        var rating = ratingPanel.GetComponent<Hero_MenuScript>()!;
        // The rating panel is built once and shown again on each opening, so the reset is bound
        // ahead of the call that shows it.
        buttons[1].OnClick.Add(new MethodCall(rating, nameof(Hero_MenuScript.OnReset)));
        buttons[1].OnClick.Add(Show(ratingPanel, true));
        buttons[2].OnClick.Add(new MethodCall(menu, nameof(Vurovu_MainMenu.MoreGames)));
        buttons[3].OnClick.Add(new MethodCall(menu, nameof(Vurovu_MainMenu.Privacy)));
        buttons[4].OnClick.Add(new MethodCall(menu, nameof(Vurovu_MainMenu.ExitBt)));
        buttons[4].OnClick.Add(Show(exitPanel, true));
    }

    /// <summary>The City / Jungle / Stunt tiles: each presses PLAY and has the mode screen start on its mode's card.</summary>
    private static void FeatureCards(SceneObject panel, Vurovu_MainMenu menu)
    {
        // The order of the cards sets the mode number sent to Suggest, which is the index plus
        // one: City sends 1, Jungle 2 and Stunt 3. Reordering the cards changes what each one
        // suggests.
        var cards = new (string Title, string Line, string Icon, Color Colour)[]
        {
            ("City rescues", "Save people in town", "siren", UiPalette.Red),
            ("Jungle rescues", "Help hurt animals", "heart", UiPalette.Green),
            ("Stunt tracks", "Jump the mega ramps", "car", UiPalette.Orange),
        };
        // The height of 430 fits exactly three cards: they start at 0, 150 and 300 and are 130
        // high. A fourth would need 580 and would run into the promotion banner at y 800.
        var group = Group(panel, "Features", Box(1440f, 330f, 420f, 430f));
        var suggestion = new ModeSuggestion();
        group.Add(suggestion);
        var shown = new SceneObject[cards.Length];
        for (int i = 0; i < cards.Length; i++)
        {
            var c = cards[i];
            var card = Card(group, c.Title.Replace(" ", ""), Box(0f, 150f * i, 420f, 130f), active: false);
            // A radius of half the 80-unit side makes the backing a circle. The 52-unit icon is
            // centred in it by an offset of 14: 20 + 14 = 34 and 25 + 14 = 39.
            Fill(card, "IconBack", Box(20f, 25f, 80f, 80f), c.Colour, radius: 40f);
            Icon(card, "Icon", Box(34f, 39f, 52f, 52f), c.Icon);
            Text(card, "Title", Box(118f, 18f, 290f, 54f), c.Title, 36f, alignment: TextAlignment.MiddleLeft, bold: true);
            Text(card, "Line", Box(118f, 74f, 290f, 40f), c.Line, 26f, UiPalette.TextSoft, TextAlignment.MiddleLeft);
            var press = new Button { TabGroup = RightColumn };
            // The suggestion is bound before the play call, so that the chosen mode is set ahead
            // of leaving through MenuPlayBt.
            press.OnClick.Add(new MethodCall(suggestion, nameof(ModeSuggestion.Suggest), i + 1));
            press.OnClick.Add(new MethodCall(menu, nameof(Vurovu_MainMenu.MenuPlayBt)));
            card.Add(press);
            shown[i] = card;
        }
        group.Add(new MenuPanelsHandler { panels = shown });
    }

    private static SceneObject PromotionBanner(SceneObject panel, World world)
    {
        var pages = GameSettings.Of(world).Links.Promotions;
        var card = Button(panel, "Promotion", Box(1440f, 800f, 420f, 170f), "", UiPalette.Purple);
        card.TabGroup = RightColumn;
        var obj = card.SceneObject;
        Fill(obj, "PictureBack", Box(20f, 35f, 100f, 100f), UiPalette.Navy, radius: 50f);
        var picture = Icon(obj, "Picture", Box(32f, 47f, 76f, 76f), "fire");
        Text(obj, "Title", Box(135f, 30f, 265f, 60f), "Try our games", 36f, alignment: TextAlignment.MiddleLeft, bold: true);
        Text(obj, "Line", Box(135f, 92f, 265f, 46f), "Click to play", 30f, UiPalette.Gold, TextAlignment.MiddleLeft);
        var badge = Icon(obj, "New", Box(360f, -20f, 70f, 70f), "star", UiPalette.Yellow);
        badge.SceneObject.Add(new ShowSwap { img = badge, sprites = [Sprite.Icon("star"), Sprite.Icon("star.empty")] });

        // One picture per default page, in the pages' order: fire brigade, mountain rescue (by air), harbour patrol.
        Sprite[] pictures = [Sprite.Icon("fire"), Sprite.Icon("fly"), Sprite.Icon("siren")];
        // The number of pictures follows the number of pages, held between 1 and 3: no pages still
        // gives one picture, two pages give two, and five give three.
        var swap = new SwapBannerImages
        {
            sourceImg = picture,
            swapImges = pictures.Take(Math.Max(1, Math.Min(pictures.Length, pages.Count))).ToArray(),
            urls = pages.ToArray(),
        };
        obj.Add(swap);
        // With no pages configured the banner gets no click binding, so GotoLink is not called
        // with an empty url list.
        if (pages.Count > 0) card.OnClick.Add(new MethodCall(swap, nameof(SwapBannerImages.GotoLink)));
        return obj;
    }

    /// <summary>
    /// The panel starts hidden and is shown by the menu's Exit button, which also calls ExitBt. No
    /// is the counterpart: it calls ExitNo, clears the highlight and hides the panel, so a step
    /// added to one side may need its opposite on the other.
    /// </summary>
    private static SceneObject ExitPanel(SceneObject canvas, Vurovu_MainMenu menu, SceneObject promo)
    {
        var panel = Group(canvas, "ExitPanel", UiRect.Stretch(), active: false);
        panel.Add(new MediumBanner());
        panel.Add(new Banner_Check { banners = [promo] });
        Veil(panel);
        // Right of the large banner, which covers the top-left corner while this panel is open.
        var card = Card(panel, "Card", Box(640f, 340f, 640f, 400f));
        Text(card, "Question", Box(40f, 40f, 560f, 80f), "Quit Rescue Hero?", 48f, bold: true);
        Text(card, "Line", Box(40f, 130f, 560f, 60f), "Your coins and levels are saved.", 36f, UiPalette.TextSoft);
        var yes = Button(card, "Yes", Box(40f, 250f, 260f, 100f), "Yes", UiPalette.Red, "check");
        yes.OnClick.Add(new MethodCall(menu, nameof(Vurovu_MainMenu.Quit)));
        var no = Button(card, "No", Box(340f, 250f, 260f, 100f), "No", UiPalette.Green, "cross", InputBindings.Back);
        no.OnClick.Add(new MethodCall(menu, nameof(Vurovu_MainMenu.ExitNo)));
        // The question is gone: so is the highlight its Exit press left, leaving the focus ring the only one.
        no.OnClick.Add(new MethodCall(menu, nameof(Vurovu_MainMenu.ButtonHighlighters), -1));
        no.OnClick.Add(Show(panel, false));
        return panel;
    }

    private static SceneObject RatingPanel(SceneObject canvas, Vurovu_MainMenu menu)
    {
        var panel = Group(canvas, "RatingPanel", UiRect.Stretch(), active: false);
        var rating = new Hero_MenuScript();
        panel.Add(rating);
        Veil(panel);
        var card = Card(panel, "Card", Box(510f, 250f, 900f, 560f));
        Text(card, "Title", Box(40f, 40f, 720f, 80f), "Enjoying Rescue Hero?", 60f, bold: true);
        Text(card, "Line", Box(40f, 120f, 820f, 50f), "Click a star to rate your rescues", 36f, UiPalette.TextSoft);
        var close = RoundButton(card, "Close", Box(780f, 30f, 90f, 90f), "cross", UiPalette.CardLight, InputBindings.Back);
        close.OnClick.Add(Show(panel, false));
        // Rows are numbered from 0, so -1 stands for no row, as on the exit panel's No button.
        close.OnClick.Add(new MethodCall(menu, nameof(Vurovu_MainMenu.ButtonHighlighters), -1));

        var empty = new SceneObject[5];
        var filled = new SceneObject[5];
        for (int i = 0; i < 5; i++)
        {
            // Five slots of 120 at a step of 150 run from x 90 to 810, leaving 90 on both sides of
            // the 900-wide card. Names count from 1, but ActivateStars receives the index from 0,
            // so Star1 sends 0.
            var slot = card.AddChild(new SceneObject("Star" + (i + 1)).With(Box(90f + 150f * i, 200f, 120f, 120f)));
            var press = new Button();
            press.OnClick.Add(new MethodCall(rating, nameof(Hero_MenuScript.ActivateStars), i));
            slot.Add(press);
            // Both icons stretch over the same slot, and the filled one starts hidden. Their
            // arrays share the slot's index, so entry i of each belongs to the same star.
            empty[i] = Icon(slot, "Empty", UiRect.Stretch(), "star.empty", UiPalette.Gold).SceneObject;
            filled[i] = Icon(slot, "Filled", UiRect.Stretch(), "star", UiPalette.Gold).SceneObject;
            filled[i].SetActive(false);
        }
        rating.EmptyStars = empty;
        rating.FilledStars = filled;

        // The submit button and the thanks text occupy the same band of the card, y 400 to 510,
        // and would overlap if shown together. Both start hidden, and the rating script receives
        // their objects.
        var submit = Button(card, "Submit", Box(250f, 400f, 400f, 110f), "Rate now", UiPalette.Green, "star", InputBindings.Confirm);
        submit.OnClick.Add(new MethodCall(menu, nameof(Vurovu_MainMenu.RateUs)));
        submit.OnClick.Add(Show(panel, false));
        submit.SceneObject.SetActive(false);
        rating.submitButton = submit.SceneObject;

        var thanks = Text(card, "Thanks", Box(40f, 400f, 820f, 110f), "Thank you for your feedback!", 48f, UiPalette.Gold, bold: true);
        thanks.SceneObject.SetActive(false);
        rating.ThanksText = thanks.SceneObject;
        return panel;
    }

    private static SceneObject LoadingPanel(SceneObject canvas)
    {
        // Unlike the modal panels, this one is created active, so it is up from the start while
        // the menu panel is still hidden.
        var loading = Group(canvas, "Loading", UiRect.Stretch());
        // The backdrop blocks the pointer because the gear button on the canvas is already active
        // underneath.
        Fill(loading, "Backdrop", UiRect.Stretch(), UiPalette.ScreenBlue, blocksPointer: true);
        var watermark = Icon(loading, "Slides", Box(660f, 150f, 600f, 500f), "siren", Color.White.WithAlpha(0.18f));
        loading.Add(new Hero_BgChange { bg = watermark, menuBg = [Sprite.Icon("siren"), Sprite.Icon("heart"), Sprite.Icon("car")] });
        Text(loading, "Title", Box(360f, 680f, 1200f, 90f), "Getting the rescue team ready…", 64f, bold: true, outline: true);
        var bar = ProgressBar(loading, "Bar", Box(460f, 800f, 1000f, 44f), UiPalette.Yellow);
        // The bar takes its duration from the constant on ForFPSLoading, the component that holds
        // the loading and menu panels. Change the time there, not here, or the bar and the loading
        // stage may drift apart.
        loading.Add(new panelDelay { Bar = bar, TimeDelay = ForFPSLoading.LoadingSeconds });
        return loading;
    }
}
