/*
 * Plays the real scenes frame by frame and judges the front end's sound by the state of its
 * AudioSource components: whether the menu theme is playing and in which generation, and which
 * one-shot clips a button press has left. Each test drives its own GameScenes on a temp directory
 * unique to that test instance.
 */
using RescueHero.Engine;
using RescueHero.Engine.Services;
using RescueHero.Game.Content.Audio;
using RescueHero.Game.Frontend;
using RescueHero.Game.Tests.Ads;

namespace RescueHero.Game.Tests.Content;

public sealed class FrontendAudioTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "rescuehero-audio-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // The directory is not created here, and Directory.Delete throws on a missing one, hence
        // the check.
        if (Directory.Exists(_dir)) Directory.Delete(_dir, recursive: true);
    }

    [Fact]
    public void The_menu_theme_plays_on_without_a_restart_through_the_menus_and_stops_in_play()
    {
        var game = new GameScenes(_dir);
        var world = game.World;
        game.Load(FrontendScenes.MainMenu);
        game.Run(1);
        var music = world.FindObjectOfType<FrontendMusic>()!.GetComponent<AudioSource>()!;
        Assert.True(music.IsPlaying);
        // IsPlaying would also be true after a restart, so the unchanged generation is what shows
        // that one playback ran through all three scene loads.
        long generation = music.PlayGeneration;

        foreach (int scene in new[] { FrontendScenes.LevelSelection, FrontendScenes.Garage, FrontendScenes.MainMenu })
        {
            world.LoadScene(scene);
            game.Run(0.5);
            var all = world.FindObjectsOfType<FrontendMusic>();
            Assert.Single(all);
            Assert.Same(music, all[0].GetComponent<AudioSource>());
        }
        Assert.Equal(generation, music.PlayGeneration);

        world.LoadScene(FrontendScenes.GamePlay);
        game.Run(0.5);
        Assert.Empty(world.FindObjectsOfType<FrontendMusic>());
    }

    [Fact]
    public void Pressing_a_button_clicks()
    {
        var game = new GameScenes(_dir);
        game.Load(FrontendScenes.GamePlay);
        game.Run(0.5);
        var source = game.World.FindObjectOfType<UiClickSound>()!.GetComponent<AudioSource>()!;
        var button = game.World.FindObjectsOfType<Button>().First(b => b.IsActiveAndEnabled && b.Interactable);
        var centre = UiLayout.RectOf(button.SceneObject)!.Value.Center;

        // The pointer goes down and is not released: the clip must appear within the single tick
        // that sees the press.
        game.World.Input.SetPointer(true, centre);
        game.Tick();
        Assert.Contains(source.OneShots, s => s.Clip == UiClickSound.Clip);
    }
}
