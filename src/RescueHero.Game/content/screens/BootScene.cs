using RescueHero.Engine;
using RescueHero.Game.Content.Audio;
using RescueHero.Game.Content.Ui;
using RescueHero.Game.Frontend;
using static RescueHero.Game.Content.Ui.UiKit;

namespace RescueHero.Game.Content.Screens;

/// <summary>
/// Build index 0: the splash picture with a tip, and over it the consent panel, offered on the first start
/// only. The main menu follows 4 s after the player accepts (or after the start, once consent is stored).
/// </summary>
public static class BootScene
{
    public static void Build(World world)
    {
        world.Add(FrontendMusic.Create());
        world.Add(UiClickSound.Create());
        var canvas = Canvas("BootCanvas");
        var boot = new LoadSplash();
        canvas.Add(boot);

        var splash = Group(canvas, "Splash", UiRect.Stretch());
        Fill(splash, "Background", UiRect.Stretch(), UiPalette.ScreenBlue);
        Fill(splash, "Glow", Box(560f, 140f, 800f, 800f), UiPalette.SkyBlue.WithAlpha(0.35f), radius: 400f);
        Fill(splash, "Badge", Box(810f, 190f, 300f, 300f), UiPalette.CardLight, radius: 150f);
        Icon(splash, "Siren", Box(870f, 240f, 180f, 180f), "siren", UiPalette.Red);
        Text(splash, "Title", Box(360f, 520f, 1200f, 160f), "RESCUE HERO", 140f, bold: true, outline: true);
        Text(splash, "Subtitle", Box(360f, 680f, 1200f, 70f), "Robot rescue team on call", 52f, UiPalette.Yellow, bold: true);
        Text(splash, "Loading", Box(660f, 860f, 600f, 60f), "Loading…", 40f, UiPalette.TextSoft);
        var tip = Text(splash, "Tip", Box(260f, 940f, 1400f, 70f), "", 38f);
        splash.Add(new ShowTip { text = tip });

        boot.consent = ConsentPanel(canvas, boot);
        LinkNotice(canvas);
        world.Add(canvas);
    }

    private static SceneObject ConsentPanel(SceneObject canvas, LoadSplash boot)
    {
        var panel = Group(canvas, "Consent", UiRect.Stretch());
        Veil(panel);
        var card = Card(panel, "Card", Box(460f, 250f, 1000f, 580f), UiPalette.CardLight);
        Icon(card, "Heart", Box(60f, 50f, 90f, 90f), "heart", UiPalette.Red);
        Text(card, "Title", Box(170f, 50f, 770f, 90f), "Your privacy", 64f, UiPalette.TextDark, TextAlignment.MiddleLeft, bold: true);
        var body = Text(card, "Body", Box(60f, 170f, 880f, 200f),
            "We count which rescues are played and show a few ads to keep Rescue Hero free. " +
            "Read how we handle your data in our privacy policy.",
            38f, UiPalette.TextDark, TextAlignment.TopLeft);
        var policy = Button(card, "PrivacyPolicy", Box(60f, 420f, 420f, 110f), "Privacy policy", UiPalette.Blue, "map", textSize: 40f);
        policy.OnClick.Add(new MethodCall(boot, nameof(LoadSplash.PrivacyPolicy)));
        var accept = Button(card, "Accept", Box(520f, 420f, 420f, 110f), "Accept", UiPalette.Green, "play", InputBindings.Confirm);
        accept.OnClick.Add(new MethodCall(boot, nameof(LoadSplash.MainMenu)));
        // The notice types itself out, a letter a frame; accepting is offered once it has been shown in full.
        body.SceneObject.Add(new AutoType { letterPause = 0.012f, okBt = accept.SceneObject });
        return panel;
    }
}
