using RescueHero.Engine;

namespace RescueHero.Game.Frontend;

/// <summary>Tells the player, for a few seconds, that a link could not be shown (no web browser, or an address that is not a web page).</summary>
public sealed class LinkNotice : Behaviour
{
    public const float ShownSeconds = 4f;
    public const string Message = "No web browser could be opened for this link";

    public SceneObject? notice;

    protected override void FrameStep()
    {
        if (!World!.Platform.TakeLinkFailure()) return;
        notice!.SetActive(true);
        CancelScheduledCalls();
        ScheduleCall(nameof(Hide), ShownSeconds);
    }

    public void Hide() => notice!.SetActive(false);
}
