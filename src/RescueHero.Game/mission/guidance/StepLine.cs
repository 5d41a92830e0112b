using RescueHero.Engine;
using RescueHero.Game.Content.Gameplay;
using RescueHero.Game.Mission.Steps;

namespace RescueHero.Game.Mission.Guidance;

/// <summary>
/// Keeps the instruction line below the clock on the step in progress. An action's button is up: what to
/// do and its key ("Examine the dog: press E"). It was pressed and its routine runs: what is going on
/// ("Examining the dog…"). The working panel shows: that the next step is coming, with no key, since none works
/// until the card goes. Otherwise the level's own
/// text for the step, unless it is empty or says to drive while the robot is on foot; on the road it names
/// where the guide leads (the accident, the hospital), and in the air how to fly there.
/// </summary>
public sealed class StepLine : Behaviour
{
    [NonSerialized] private MissionControl? _doing;

    /// <summary>What the line says now (also on the label).</summary>
    public string Text { get; private set; } = "";

    protected override void LateStep()
    {
        var gm = GameManager.instance;
        if (gm is null || gm.WorkingText is not { } label || !gm.TimeCount || gm.LevelCount >= gm._ambulanceLevels.Count) return;
        string text = Now(gm);
        if (text.Length == 0 || text == label.Text) return;
        label.Text = Text = text;
    }

    private string Now(GameManager gm)
    {
        int level = gm.LevelCount;
        string key = World!.Input.LabelFor(Engine.InputBindings.Action) ?? "E";
        // Between steps the card is up and no key does anything yet: the line says so rather than what to press.
        if (gm.Workingpannel is { ActiveInHierarchy: true })
        {
            _doing = null;
            return BetweenSteps;
        }
        bool keyWorks = !CardCover.Up(gm);
        foreach (var (field, _, _, _, _) in MissionControls.Actions)
        {
            if (!keyWorks || !KeyWorks(gm.ObjectOf(field))) continue;
            _doing = field;
            return ActionTexts.Prompt(field, level, gm.InstrumentCount, key);
        }
        if (keyWorks && KeyWorks(gm.ActiveSprayButton))
        {
            _doing = null;
            return $"Ready the extinguisher: press {key}";
        }
        var steps = gm.Level.WorkingText;
        var guide = RouteGuide.instance;
        bool onFoot = gm.Player is { ActiveInHierarchy: true };
        if (onFoot && gm.PlayerCanvas is { ActiveInHierarchy: false } && _doing is { } doing) return ActionTexts.Doing(doing, level, gm.InstrumentCount);
        if (gm.PlayerCanvas is { ActiveInHierarchy: true } || !onFoot) _doing = null;
        string own = gm.WorkingCount < steps.Count ? steps[gm.WorkingCount] : "";
        var kind = guide?.Kind ?? GuideTarget.None;
        if (onFoot && Fits(own, onFoot)) return own;
        if (gm.flyController?.MianFlyingAmbulance is { ActiveInHierarchy: true } && ActionTexts.Flying(kind, key) is { Length: > 0 } flying) return flying;
        bool carrying = gm.Robot?.patient is { } carried && level < carried.Count && carried[level].ActiveInHierarchy;
        string going = ActionTexts.Going(kind, level, driving: !onFoot, carrying);
        return going.Length > 0 ? going : own;
    }

    /// <summary>What the line says while "Well done!" shows.</summary>
    public const string BetweenSteps = "Well done! The next step comes in a moment";

    /// <summary>Whether the action key reaches <paramref name="button"/> now: it is shown and takes presses.</summary>
    public static bool KeyWorks(SceneObject? button) =>
        button is { ActiveInHierarchy: true } && button.GetComponent<Button>() is { IsActiveAndEnabled: true, Interactable: true };

    // A step text that says to drive is out of date once the robot is on foot.
    private static bool Fits(string text, bool onFoot) => text.Length > 0 && !(onFoot && text.StartsWith("Drive", StringComparison.Ordinal));
}
