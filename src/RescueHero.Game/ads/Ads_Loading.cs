using System.Collections;
using RescueHero.Engine;
using RescueHero.Game.Frontend;

namespace RescueHero.Game.Ads;

/// <summary>An advertising loading screen that opens the main menu 5 s after it starts.</summary>
public sealed class Ads_Loading : Behaviour
{
    public const float MenuDelay = 5f;

    protected override void OnStart() => StartRoutine(ToMenu());

    private IEnumerator ToMenu()
    {
        yield return Wait.Seconds(MenuDelay);
        World!.LoadScene(FrontendScenes.MainMenu);
    }
}
