/*
 * Checks the start screens LoadSplash, Scene_Loader and Load_Scene, and the policy links they and
 * Privacy open. Each test adds a behaviour to a FrontendWorld, runs frames, presses controls by
 * calling their methods, and watches panels, prefs, the active scene or the opened pages. xUnit
 * creates the class anew for each test case, so the world and its prefs always start empty. Prefs
 * that steer the start must be set before the behaviour gets its first frame.
 */
using RescueHero.Engine;
using RescueHero.Game.Core;
using RescueHero.Game.Frontend;
using RescueHero.Game.Frontend.Settings;

namespace RescueHero.Game.Tests.Frontend;

public class BootTests
{
    private readonly FrontendWorld _w = new();

    /// <summary>
    /// The consent object is both the behaviour's reference and a child of its root, so it is part
    /// of the running world. The single tick lets the start logic run before the caller looks at
    /// the result.
    /// </summary>
    private LoadSplash StartLoadSplash(out SceneObject consent)
    {
        consent = FrontendWorld.Obj("Consent");
        var splash = _w.Add(new LoadSplash { consent = consent }, consent);
        _w.Tick();
        return splash;
    }

    [Fact]
    public void First_start_stores_the_consent_before_accepting_and_waits_for_the_accept_control()
    {
        _w.World.Time.Scale = 2f;
        var splash = StartLoadSplash(out var consent);

        // One frame has passed and MainMenu has not been called, yet the key is already stored.
        // The next start would thus take the path without the panel even if the player never
        // accepted.
        Assert.Equal(1, _w.Prefs.GetInt(PrefsKeys.Consent));
        Assert.Equal(1f, _w.World.Time.Scale);
        // Ten seconds is well beyond the four-second delay, so an unchanged scene shows that no
        // countdown runs until the player accepts.
        _w.Run(10);
        Assert.True(consent.ActiveSelf);
        Assert.Equal(-1, _w.Scene);

        splash.MainMenu();
        Assert.False(consent.ActiveSelf);
        // The delay is counted from this call, so no frames may be run between accepting and
        // checking.
        _w.SceneChangesAfter(4, FrontendScenes.MainMenu);
    }

    [Fact]
    public void A_later_start_hides_the_consent_panel_at_once_and_opens_the_menu_four_seconds_later()
    {
        _w.Prefs.SetInt(PrefsKeys.Consent, 1);
        StartLoadSplash(out var consent);

        Assert.False(consent.ActiveSelf);
        _w.SceneChangesAfter(4, FrontendScenes.MainMenu);
    }

    [Fact]
    public void Scene_Loader_shows_the_splash_on_accept_and_opens_the_menu_seven_seconds_later()
    {
        var panel = FrontendWorld.Obj("Privacy");
        var picture = FrontendWorld.Obj("Splash", active: false);
        var loader = _w.Add(new Scene_Loader { privacy_panel = panel, splash = picture }, panel, picture);
        // Eight seconds is longer than the seven-second delay, so the wait can only begin with
        // Accept.
        _w.Run(8);
        Assert.True(panel.ActiveSelf);
        Assert.Equal(-1, _w.Scene);

        loader.Accept();
        Assert.False(panel.ActiveSelf);
        Assert.True(picture.ActiveSelf);
        _w.SceneChangesAfter(7, FrontendScenes.MainMenu);
        // Accepting here leaves the Consent key alone; LoadSplash is the screen that stores it.
        Assert.Equal(0, _w.Prefs.GetInt(PrefsKeys.Consent));
    }

    [Fact]
    public void Load_Scene_replaces_its_panel_by_the_loading_picture_in_the_first_frame_and_opens_the_menu_four_seconds_later()
    {
        var panel = FrontendWorld.Obj("Panel", active: false);
        var loading = FrontendWorld.Obj("Loading", active: false);
        _w.Add(new Load_Scene { panel = panel, loading = loading }, panel, loading);
        _w.Tick();
        Assert.False(panel.ActiveSelf);
        Assert.True(loading.ActiveSelf);

        _w.SceneChangesAfter(4, FrontendScenes.MainMenu);
    }

    public static TheoryData<string, Func<FrontendWorld, Action>, string> BootLinks => new()
    {
        { "consent policy", w => w.Add(new Scene_Loader()).Privacy, "https://example.test/consent" },
        { "remembered consent policy", w => w.Add(new LoadSplash { consent = new SceneObject() }).PrivacyPolicy, "https://example.test/remembered" },
        { "maker background", w => w.Add(new Load_Scene { panel = new SceneObject(), loading = new SceneObject() }).Privacy, "https://example.test/about" },
        { "privacy policy", w => w.Add(new Privacy()).Privacypolicy, "https://example.test/privacy" },
    };

    /// <summary>
    /// The first parameter only labels the row. Each row holds a factory and not a finished action,
    /// because the behaviour has to be created in the world of the running test. Four distinct
    /// addresses reveal a control that opens another one's link.
    /// </summary>
    [Theory, MemberData(nameof(BootLinks))]
    public void Boot_links_open_their_own_address_from_the_settings_without_a_network_check(string _, Func<FrontendWorld, Action> control, string address)
    {
        GameSettings.Of(_w.World).SetLinks(new WebLinks
        {
            ConsentPolicy = "https://example.test/consent",
            RememberedConsentPolicy = "https://example.test/remembered",
            MakerBackground = "https://example.test/about",
            PrivacyPolicy = "https://example.test/privacy",
        });

        // The first call adds the behaviour and returns its control, and the second presses it.
        // The links must be set by then, and the world reports no network by default, so a control
        // that checked for one would open nothing.
        control(_w)();

        Assert.Equal([address], _w.Opened);
    }
}
