/*
 * Checks the main menu controller by calling its button methods directly. The constructor puts
 * three test links into the world's settings and wires a label and three images into the menu;
 * Open then adds the objects to the world and runs one frame. Whatever the menu should find at its
 * start, such as coins, time scale or network, has to be set before Open. Results are read from
 * the label, the image colours and what the FrontendWorld recorded.
 */
using RescueHero.Engine;
using RescueHero.Engine.Services;
using RescueHero.Game.Core;
using RescueHero.Game.Frontend;
using RescueHero.Game.Frontend.Settings;

namespace RescueHero.Game.Tests.Frontend;

public class MainMenuTests
{
    private readonly FrontendWorld _w = new();
    private readonly Label _coins = new();
    private readonly Image[] _highlights = [new(), new(), new()];
    private readonly Vurovu_MainMenu _menu;

    public MainMenuTests()
    {
        GameSettings.Of(_w.World).SetLinks(new WebLinks
        {
            Rate = "https://example.test/rate",
            MoreGames = "https://example.test/more",
            MakerBackground = "https://example.test/about",
        });
        _menu = new Vurovu_MainMenu { coinsText = _coins, buttonHighlights = _highlights };
    }

    private void Open()
    {
        var coins = new SceneObject("Coins").With(_coins);
        var buttons = _highlights.Select((h, i) => new SceneObject("Button" + i).With(h)).ToArray();
        _w.Add(_menu, [coins, .. buttons]);
        _w.Tick();
    }

    /// <summary>
    /// Three rewards add up to 5400, and the label must show just those digits, with no separator
    /// or unit. Time is stopped beforehand, so the 1 can only come from the menu opening.
    /// </summary>
    [Fact]
    public void The_menu_starts_at_normal_speed_and_shows_the_balance_as_a_bare_number()
    {
        for (int i = 0; i < 3; i++) Progress.PayCompletionReward(_w.Prefs);
        _w.World.Time.Scale = 0f;
        Open();
        Assert.Equal("5400", _coins.Text);
        Assert.Equal(1f, _w.World.Time.Scale);
    }

    [Fact]
    public void A_tampered_negative_balance_shows_as_zero()
    {
        _w.Prefs.SetInt(PrefsKeys.Coins, -500);
        Open();
        Assert.Equal("0", _coins.Text);
    }

    /// <summary>
    /// The event is there as soon as the call returns, but the new scene is looked for only after
    /// one more frame.
    /// </summary>
    [Fact]
    public void Play_reports_and_then_opens_the_mode_screen()
    {
        Open();
        _menu.MenuPlayBt();
        Assert.Equal(["Play"], _w.DesignEvents);
        _w.Tick();
        Assert.Equal(FrontendScenes.LevelSelection, _w.Scene);
    }

    [Fact]
    public void Exit_choices_are_reported_and_only_yes_quits()
    {
        Open();
        _menu.ExitBt();
        _menu.ExitNo();
        Assert.False(_w.World.Platform.QuitRequested);
        _menu.Quit();
        Assert.True(_w.World.Platform.QuitRequested);
        Assert.Equal(["Exit", "Exit_No", "Exit_Yes"], _w.DesignEvents);
    }

    public static TheoryData<string, NetworkReachability, bool> Networks => new()
    {
        { "none", NetworkReachability.NotReachable, false },
        { "carrier data", NetworkReachability.ReachableViaCarrierDataNetwork, true },
        { "local network", NetworkReachability.ReachableViaLocalAreaNetwork, true },
    };

    /// <summary>
    /// With no network the three events still arrive while the list of opened pages stays empty.
    /// Privacy leads to the MakerBackground link.
    /// </summary>
    [Theory, MemberData(nameof(Networks))]
    public void Store_and_privacy_pages_open_only_with_a_network_but_are_always_reported(string _, NetworkReachability network, bool opens)
    {
        _w.Network = network;
        Open();
        _menu.RateUs();
        _menu.MoreGames();
        _menu.Privacy();

        Assert.Equal(["RateUs", "MoreGames", "Privacy"], _w.DesignEvents);
        Assert.Equal(opens ? ["https://example.test/rate", "https://example.test/more", "https://example.test/about"] : [], _w.Opened);
    }

    /// <summary>
    /// Image 0 is highlighted first, so the cases also prove that an earlier highlight is wiped.
    /// With three images, 3 is one past the end and, like -1, leaves them white.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(-1, -1)]
    [InlineData(3, -1)]
    public void Button_highlighter_paints_only_the_chosen_image_yellow(int n, int yellow)
    {
        Open();
        _menu.ButtonHighlighters(0);
        _menu.ButtonHighlighters(n);
        for (int i = 0; i < _highlights.Length; i++)
            Assert.Equal(i == yellow ? new Color(1f, 235 / 255f, 4 / 255f, 1f) : Color.White, _highlights[i].Color);
    }
}
