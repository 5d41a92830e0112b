using RescueHero.Engine;
using RescueHero.Game.Core;

namespace RescueHero.Game.Frontend;

/// <summary>
/// The menu's loading panel: it gives way to the menu panel after 10.1 s, or at once when "GM_FPS_D" is set.
/// The panel's own bar closes it too, on real time, and may do so a frame before: the menu panel then comes in that
/// same frame, so the focus never starts on the one control that showed alone in between (the settings gear).
/// </summary>
public sealed class ForFPSLoading : Behaviour
{
    public const float LoadingSeconds = 10.1f;

    public SceneObject? loading;
    public SceneObject? menuPanel;

    protected override void OnStart()
    {
        if (World!.Prefs.GetInt(PrefsKeys.GM_FPS_D, 0) != 0) OffLoading();
        else ScheduleCall(nameof(OffLoading), LoadingSeconds);
    }

    public void OffLoading()
    {
        loading!.SetActive(false);
        menuPanel!.SetActive(true);
        Enabled = false;
    }

    protected override void LateStep()
    {
        if (loading is { ActiveSelf: false }) OffLoading();
    }
}
