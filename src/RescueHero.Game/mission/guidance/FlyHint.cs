using RescueHero.Engine;

namespace RescueHero.Game.Mission.Guidance;

/// <summary>
/// The fly key pressed where no fly toggle is on screen (the levels that keep to the ground, or on foot
/// before flying is offered): a short note says so instead of nothing happening.
/// </summary>
public sealed class FlyHint : Behaviour
{
    public const string Text = "Flying is not available here";
    public const float ShowFor = 2.5f;

    public SceneObject? Note;

    [NonSerialized] private float _left;

    protected override void FrameStep()
    {
        var gm = GameManager.instance;
        if (Note is null) return;
        bool playing = gm is { TimeCount: true } && gm.InstructionPannel is not { ActiveInHierarchy: true };
        if (playing && World!.Input.WasActionPressed(InputBindings.Fly) && !FlyOffered(gm!)) _left = ShowFor;
        _left = MathF.Max(0f, _left - Time.RealDeltaTime);
        bool show = _left > 0f && playing;
        if (Note.ActiveSelf != show) Note.SetActive(show);
    }

    // A toggle on screen answers the key itself.
    private static bool FlyOffered(GameManager gm) =>
        gm.roboFly is { ActiveInHierarchy: true } || gm.ambFly is { ActiveInHierarchy: true }
        || gm.flyController?.GroundButton is { ActiveInHierarchy: true };
}
