using System.Globalization;
using RescueHero.Engine;
using RescueHero.Engine.Services;
using RescueHero.Game.Core;
using RescueHero.Game.Frontend.Settings;

namespace RescueHero.Game.Frontend;

/// <summary>
/// The main menu: shows the coin balance and handles play, exit, rating, more games and privacy. Every
/// choice is reported; the store and privacy pages open only with a network connection.
/// </summary>
public sealed class Vurovu_MainMenu : Behaviour
{
    /// <summary>The colour of the highlighted menu button's image.</summary>
    public static readonly Color Highlight = new(1f, 0.92156863f, 0.015686275f, 1f);

    public Label? coinsText;
    public Image[] buttonHighlights = [];

    protected override void OnStart()
    {
        Time.Scale = 1f;
        coinsText!.Text = Progress.Read(World!.Prefs, PrefsKeys.Coins).ToString(CultureInfo.InvariantCulture);
    }

    public void MenuPlayBt()
    {
        World!.Analytics.DesignEvent("Play");
        World.LoadScene(FrontendScenes.LevelSelection);
    }

    /// <summary>The exit control; the scene opens the confirmation panel.</summary>
    public void ExitBt() => World!.Analytics.DesignEvent("Exit");

    public void ExitNo() => World!.Analytics.DesignEvent("Exit_No");

    public void Quit()
    {
        World!.Analytics.DesignEvent("Exit_Yes");
        World.Platform.Quit();
    }

    public void RateUs() => OpenWhenOnline("RateUs", GameSettings.Of(World!).Links.Rate);

    public void MoreGames() => OpenWhenOnline("MoreGames", GameSettings.Of(World!).Links.MoreGames);

    public void Privacy() => OpenWhenOnline("Privacy", GameSettings.Of(World!).Links.MakerBackground);

    public void ButtonHighlighters(int n)
    {
        for (int i = 0; i < buttonHighlights.Length; i++)
            buttonHighlights[i].Color = i == n ? Highlight : Color.White;
    }

    private void OpenWhenOnline(string analyticsEvent, string address)
    {
        World!.Analytics.DesignEvent(analyticsEvent);
        if (World.Platform.Reachability != NetworkReachability.NotReachable) World.Platform.OpenUrl(address);
    }
}
