using RescueHero.Engine;
using RescueHero.Engine.Kits;
using RescueHero.Game.Content.Ui;
using RescueHero.Game.Core;
using RescueHero.Game.Mission;
using RescueHero.Game.Outcome;
using RescueHero.Game.Stunt;
using static RescueHero.Game.Content.Ui.UiKit;

namespace RescueHero.Game.Content.Gameplay;

/// <summary>
/// The game-play scene's heads-up display: pause, clock, skip, the control sets' roots, the instruction and
/// working panels, the fade, the progress bar, and the completion, failure and pause panels with their
/// choices bound to the outcome controller.
/// </summary>
public static class GamePlayHud
{
    /// <summary>Where the HUD puts what the controllers drive.</summary>
    /// <param name="RescueHud">What only city and jungle missions show: control sets, skip, instruction and working panels.</param>
    public sealed record Parts(SceneObject Canvas, SceneObject RescueHud, SceneObject PauseButton, SceneObject Timer, SceneObject SkipButton,
        SceneObject VehicleCanvas, SceneObject PlayerCanvas, SceneObject InstructionPanel, Label InstructionText,
        SceneObject WorkingPanel, Label WorkingText, SceneObject FadingPanel, Image ParkingImage,
        SceneObject CompletePanel, SceneObject FailPanel, SceneObject PausePanel);

    /// <param name="timeLimit">What the clock shows before play begins: the level's limit, when known.</param>
    /// <param name="animal">The level's patient is an animal: the failure panel names it so.</param>
    public static Parts Build(GameManager manager, Gameplay_Vurovu outcome, string timeLimit, GameMode mode, bool animal = false)
    {
        var canvas = Canvas("GamePlayCanvas");
        var rescue = Group(canvas, "RescueHud", UiRect.Stretch());

        var vehicleCanvas = Group(rescue, "VehicleCanvas", UiRect.Stretch(), active: false);
        var playerCanvas = Group(rescue, "PlayerCanvas", UiRect.Stretch(), active: false);
        // The robot's movement joystick is the first child of its controls.
        playerCanvas.AddChild(new SceneObject("MoveJoystick").With(Box(60f, 700f, 320f, 320f))
            .With(new Image { Color = UiPalette.CardLight.WithAlpha(0.35f), CornerRadius = 160f })
            .With(new TouchJoystick { AxisX = InputBindings.Horizontal, AxisY = InputBindings.Vertical }));

        var pause = RoundButton(canvas, "Pause", Box(40f, 30f, 120f, 120f), "pause", UiPalette.Navy, InputBindings.Pause);
        pause.OnClick.Add(new MethodCall(outcome, nameof(Gameplay_Vurovu.GamePause)));

        // Beside the pause button: the small banner a menu put up stays over the top middle during play.
        var timer = canvas.AddChild(new SceneObject("Timer").With(Box(220f, 40f, 300f, 100f))
            .With(new Image { Sprite = Sprite.Panel, Color = UiPalette.Card, CornerRadius = 50f }));
        Icon(timer, "Clock", Box(20f, 14f, 72f, 72f), "timer", UiPalette.Gold);
        var timerScript = new TimerScript { timerText = Text(timer, "Time", Box(100f, 0f, 170f, 100f), timeLimit, 56f, UiPalette.Gold, bold: true) };
        // The warning of the last seconds: the clock swells and ticks.
        timerScript.pulse = timer.Add(new ScalePulse { Amount = 0.12f, Period = 0.5f, Enabled = false });
        timerScript.tickSource = timer.Add(new AudioSource { PlayOnAwake = false });
        timer.Add(timerScript);

        var skip = Button(rescue, "Skip", Box(1540f, 920f, 260f, 100f), "Skip", UiPalette.Navy, "next", InputBindings.Back);
        skip.OnClick.Add(new MethodCall(manager, nameof(GameManager.skip)));

        MissionControls.BuildActions(rescue, manager);
        var parking = manager.ParkingImage!;

        var (instruction, instructionText) = InstructionPanel(rescue, manager);
        var (working, workingText) = WorkingPanel(rescue);
        var fade = rescue.AddChild(new SceneObject("FadingPanel").With(UiRect.Stretch()).With(new FadePanel()));
        fade.SetActive(false);
        rescue.AddChild(new SceneObject("RecoveryVeil").With(UiRect.Stretch()).With(new CarRecoveryVeil()));

        // Home is no key's shortcut: Esc pressed to pause as a level ends must not leave it (the panels
        // answer Esc and Backspace by showing their first choice).
        var complete = OutcomePanel(canvas, outcome, "Complete_Pannel", "Level complete!", UiPalette.Green, "+1800 coins",
            ("Home", "home", UiPalette.Navy, null, [nameof(Gameplay_Vurovu.SuccessHome), nameof(Gameplay_Vurovu.MainMenu)]),
            ("Restart", "restart", UiPalette.Orange, null, [nameof(Gameplay_Vurovu.GameRestart)]),
            ("Next", "next", UiPalette.Green, InputBindings.Confirm, [nameof(Gameplay_Vurovu.Next)]));
        var (failTitle, failLine) = FailureTexts(mode, animal);
        var fail = OutcomePanel(canvas, outcome, "Fail_Pannel", failTitle, UiPalette.Red, failLine,
            ("Home", "home", UiPalette.Navy, null, [nameof(Gameplay_Vurovu.FailHome), nameof(Gameplay_Vurovu.MainMenu)]),
            ("Restart", "restart", UiPalette.Orange, InputBindings.Confirm, [nameof(Gameplay_Vurovu.GameRestart)]));
        if (mode.Controller == ModeController.Stunt)
        {
            StuntResults(complete);
            fail.FindChild("Card")!.FindChild("Line")!.Add(new StuntFailLine());
        }
        var paused = OutcomePanel(canvas, outcome, "Pause_Pannel", "Paused", UiPalette.Blue, "Take a breath, hero",
            ("Home", "home", UiPalette.Navy, null, [nameof(Gameplay_Vurovu.PauseHome), nameof(Gameplay_Vurovu.MainMenu)]),
            ("Restart", "restart", UiPalette.Orange, null, [nameof(Gameplay_Vurovu.PauseRestart), nameof(Gameplay_Vurovu.GameRestart)]),
            // The key that paused resumes too.
            ("Resume", "play", UiPalette.Green, InputBindings.Pause, [nameof(Gameplay_Vurovu.Resume)]));

        return new Parts(canvas, rescue, pause.SceneObject, timer, skip.SceneObject, vehicleCanvas, playerCanvas, instruction,
            instructionText, working, workingText, fade, parking, complete, fail, paused);
    }

    /// <summary>
    /// What the failure panel says: a rescue fails on the clock or in the water, a stunt on the clock or
    /// off the track, so neither line names a cause.
    /// </summary>
    public static (string Title, string Line) FailureTexts(GameMode mode, bool animal) => mode.Controller switch
    {
        ModeController.Stunt => ("Stunt failed", "The car did not make it to the finish"),
        _ when animal => ("Mission failed", "The animal could not be saved"),
        _ => ("Mission failed", "The patient could not be saved"),
    };

    private static (SceneObject, Label) InstructionPanel(SceneObject canvas, GameManager manager)
    {
        var panel = Group(canvas, "InstructionPannel", UiRect.Stretch(), active: false);
        Veil(panel);
        var card = Card(panel, "Card", Box(410f, 250f, 1100f, 580f));
        Icon(card, "Siren", Box(490f, 30f, 120f, 120f), "siren", UiPalette.Red);
        Text(card, "Title", Box(40f, 150f, 1020f, 80f), "Emergency!", 64f, bold: true);
        var text = Text(card, "InstructionText", Box(60f, 240f, 980f, 180f), "", 40f, UiPalette.TextSoft);
        var go = Button(card, "Confirm", Box(350f, 440f, 400f, 110f), "Go!", UiPalette.Green, "play", InputBindings.Confirm);
        go.OnClick.Add(new MethodCall(manager, nameof(GameManager.GamePlay)));
        return (panel, text);
    }

    // The working panel says a step is done; the current step's text stays on screen below the clock.
    private static (SceneObject, Label) WorkingPanel(SceneObject canvas)
    {
        var text = Text(canvas, "WorkingText", Box(360f, 140f, 1200f, 70f), "", 40f, outline: true);
        var panel = Group(canvas, "Workingpannel", UiRect.Stretch(), active: false);
        panel.Add(new OffWorkingPanel());
        var card = Card(panel, "Card", Box(660f, 230f, 600f, 130f));
        Icon(card, "Check", Box(30f, 15f, 100f, 100f), "check", UiPalette.Green);
        Text(card, "Done", Box(150f, 0f, 420f, 130f), "Well done!", 52f, UiPalette.Green, TextAlignment.MiddleLeft, bold: true);
        return (panel, text);
    }

    /// <summary>A modal outcome panel with its choices; each choice lists the outcome operations it calls, in order.</summary>
    /// <summary>A stunt track's time, best time and medals, in the completion card between its line and its buttons.</summary>
    private static void StuntResults(SceneObject complete)
    {
        var card = complete.FindChild("Card")!;
        var results = Group(card, "StuntResults", Box(60f, 315f, 880f, 130f));
        var panel = results.Add(new StuntResultPanel());
        panel.runTime = Text(results, "RunTime", Box(0f, 0f, 420f, 64f), "", 44f, bold: true);
        panel.bestTime = Text(results, "BestTime", Box(0f, 64f, 420f, 60f), "", 34f, UiPalette.TextSoft);
        for (int i = 0; i < 3; i++)
            panel.medals.Add(StuntMedalLook.Medal(results, "Medal" + i, 490f + i * 130f, 10f, 110f));
    }

    private static SceneObject OutcomePanel(SceneObject canvas, Gameplay_Vurovu outcome, string name, string title, Color accent, string line,
        params (string Caption, string Icon, Color Color, string? Key, string[] Calls)[] choices)
    {
        var panel = Group(canvas, name, UiRect.Stretch(), active: false);
        Veil(panel);
        var card = Card(panel, "Card", Box(460f, 220f, 1000f, 640f));
        Fill(card, "Band", Box(0f, 0f, 1000f, 150f), accent, 32f);
        Text(card, "Title", Box(40f, 20f, 920f, 110f), title, 76f, bold: true);
        Text(card, "Line", Box(60f, 200f, 880f, 120f), line, 44f, UiPalette.Gold, bold: true);
        float width = 280f, gap = 30f, left = (1000f - choices.Length * width - (choices.Length - 1) * gap) / 2f;
        for (int i = 0; i < choices.Length; i++)
        {
            var c = choices[i];
            var button = Button(card, c.Caption, Box(left + i * (width + gap), 460f, width, 110f), c.Caption, c.Color, c.Icon, c.Key, 40f);
            foreach (var call in c.Calls) button.OnClick.Add(new MethodCall(outcome, call));
        }
        return panel;
    }
}
