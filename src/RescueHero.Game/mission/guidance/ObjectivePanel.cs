using RescueHero.Engine;

namespace RescueHero.Game.Mission.Guidance;

/// <summary>
/// The level's steps, done and to do: a card listing each step text once in the order the level walks
/// them, the done ones ticked, the one in progress marked. It opens and closes on the objectives key (O)
/// and from the pause panel; it does not stop the clock by itself.
/// </summary>
public sealed class ObjectivePanel : Behaviour
{
    public SceneObject? Panel;
    public List<Label> Rows = new();
    public List<Image> Marks = new();

    public static readonly Color Done = Color.FromBytes(120, 220, 120), Current = Color.White, ToDo = Color.FromBytes(170, 184, 200);

    [NonSerialized] private int _filledFor = -1;
    [NonSerialized] private bool _started;

    private static bool Over() => Outcome.Gameplay_Vurovu.instance is { } o
        && (o.Complete_Pannel is { ActiveInHierarchy: true } || o.Fail_Pannel is { ActiveInHierarchy: true });

    public bool IsOpen => Panel is { ActiveSelf: true };

    protected override void FrameStep()
    {
        var gm = GameManager.instance;
        // From the start of play on, paused or not; never over the instruction card or an outcome.
        _started |= gm is { TimeCount: true };
        bool open = _started && gm!.InstructionPannel is not { ActiveInHierarchy: true } && !Over();
        if (open && World!.Input.WasActionPressed(InputBindings.Objectives)) Toggle();
        if (!open && IsOpen) Close();
        if (IsOpen && gm!.WorkingCount != _filledFor) Fill(gm);
    }

    public void Toggle()
    {
        if (IsOpen) Close();
        else Open();
    }

    public void Open()
    {
        if (Panel is null || GameManager.instance is not { } gm) return;
        Fill(gm);
        Panel.SetActive(true);
    }

    public void Close() => Panel?.SetActive(false);

    /// <summary>The level's steps as (first count, text): each text once, and the hospital run after boarding.</summary>
    public static List<(int Count, string Text)> Steps(IReadOnlyList<string> texts, bool endsWithDrive)
    {
        var steps = new List<(int, string)>();
        for (int i = 0; i < texts.Count; i++)
            if (texts[i].Length > 0 && !steps.Exists(s => s.Item2 == texts[i])) steps.Add((i, texts[i]));
        if (endsWithDrive) steps.Add((texts.Count, GameManager.HospitalRunText));
        return steps;
    }

    private void Fill(GameManager gm)
    {
        _filledFor = gm.WorkingCount;
        var steps = Steps(gm.Level.WorkingText, gm.Row.Rescue == Content.Levels.RescueRun.ByVehicle);
        // After boarding the hospital run is the step in progress.
        bool driving = RouteGuide.instance is { Kind: GuideTarget.Hospital } guide && guide.Mover is { } mover && !mover.SceneObject.CompareTag("Player");
        int current = driving && steps.Count > 0 && steps[^1].Text == GameManager.HospitalRunText ? steps.Count - 1
            : Math.Max(0, steps.FindLastIndex(s => s.Count <= gm.WorkingCount));
        for (int i = 0; i < Rows.Count; i++)
        {
            bool shown = i < steps.Count;
            Rows[i].Text = shown ? steps[i].Text : "";
            Rows[i].Color = i < current ? Done : i == current ? Current : ToDo;
            Rows[i].Bold = i == current;
            if (i < Marks.Count)
            {
                Marks[i].SceneObject.SetActive(shown);
                Marks[i].Sprite = Sprite.Icon(i < current ? "check" : i == current ? "play" : "star.empty");
                Marks[i].Color = Rows[i].Color;
            }
        }
    }
}
