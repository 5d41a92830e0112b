using RescueHero.Engine;

namespace RescueHero.Game.Bot;

/// <summary>
/// The bot's part in a level's opening scene, for every city and jungle level: it either watches the scene, answers
/// the call when the call button comes up and waits for the instruction, or presses the skip control as soon as it is
/// shown; then it confirms the instruction panel and is done, leaving the mission to whoever plays it. Which of the two
/// it does is drawn from the world's seeded random numbers on arrival, so a seed decides and both ways get played.
/// Where the scene hides its skip control (city level 7) it waits for the instruction either way.
/// </summary>
public sealed class OpeningPilot
{
    public const string SkipName = "Skip", CallName = "CallButton", ConfirmName = "Confirm", PanelName = "InstructionPannel";

    /// <summary>Set to fix the choice instead of drawing it (tests); null draws it on arrival.</summary>
    public bool? Choice;

    /// <summary>Whether this visit skips the scene.</summary>
    public bool Skips { get; private set; }
    /// <summary>The instruction panel has been confirmed: the opening is over.</summary>
    public bool Done { get; private set; }

    /// <summary>A new visit to the game-play scene: draw the way to go.</summary>
    public void Arrive(World world)
    {
        Skips = Choice ?? world.Random.Range(0, 2) == 1;
        Done = false;
    }

    /// <summary>The button to press next, or none while the scene plays on.</summary>
    internal Button? Next(ScreenView screen)
    {
        if (Done) return null;
        if (Pressable(screen, ConfirmName, PanelName) is { } confirm) return confirm;
        if (Skips && Pressable(screen, SkipName, null) is { } skip) return skip;
        return Pressable(screen, CallName, null);
    }

    /// <summary>Told what was pressed, so the opening ends with the confirm.</summary>
    public void Pressed(Button button)
    {
        if (button.SceneObject.Name == ConfirmName) Done = true;
    }

    private static Button? Pressable(ScreenView screen, string name, string? under) =>
        screen.Find(name, under) is { } b && screen.CanPress(b) ? b : null;
}
