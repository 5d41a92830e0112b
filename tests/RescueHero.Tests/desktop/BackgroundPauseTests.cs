/*
 * Drives BackgroundPause by hand against a loaded scene, passing the away flag that tells it
 * whether the player has left the window. The effects are read from the gameplay panels, the
 * world's time scale and the recorded analytics. Gameplay_Vurovu.instance is static, so a scene
 * has to be loaded before it is read.
 */
using RescueHero.Desktop;
using RescueHero.Engine;
using RescueHero.Game.Content;
using RescueHero.Game.Outcome;

namespace RescueHero.Tests.Desktop;

public class BackgroundPauseTests
{
    // A city level as the mode panel leaves it: the pause event goes out only with a mode chosen.
    private static World Loaded(int scene) => LoadedGame.Scene(scene, ("Mode", 1));

    [Fact]
    public void Going_to_another_window_in_play_opens_the_pause_panel_and_coming_back_leaves_it_open()
    {
        var world = Loaded(GameContent.GamePlayScene);
        var pause = new BackgroundPause();
        var panel = Gameplay_Vurovu.instance.Pause_Pannel!;
        pause.Update(world, away: false);
        Assert.False(panel.ActiveInHierarchy);

        pause.Update(world, away: true);
        // The second call stands for a further frame spent away; the single Pause event counted at
        // the end shows that it does not pause again.
        pause.Update(world, away: true);
        Assert.True(panel.ActiveInHierarchy);
        Assert.Equal(0f, world.Time.Scale);

        pause.Update(world, away: false);
        world.Tick(1f / 60f);
        Assert.True(panel.ActiveInHierarchy);
        Assert.Single(world.Analytics.Events, e => e.Name == "Pause");
    }

    [Fact]
    public void An_outcome_panel_or_a_menu_is_left_as_it_is()
    {
        var world = Loaded(GameContent.GamePlayScene);
        var outcome = Gameplay_Vurovu.instance;
        outcome.GameFail();
        new BackgroundPause().Update(world, away: true);
        Assert.False(outcome.Pause_Pannel!.ActiveInHierarchy);
        Assert.True(outcome.Fail_Pannel!.ActiveInHierarchy);

        var menu = Loaded(Game.Frontend.FrontendScenes.MainMenu);
        new BackgroundPause().Update(menu, away: true);
        // Pausing would have set the scale to 0, as the test above shows.
        Assert.Equal(1f, menu.Time.Scale);
    }
}
