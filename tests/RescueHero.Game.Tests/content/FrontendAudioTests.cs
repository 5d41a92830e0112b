using RescueHero.Engine;
using RescueHero.Engine.Services;
using RescueHero.Game.Content;
using RescueHero.Game.Content.Audio;
using RescueHero.Game.Frontend;
using RescueHero.Game.Tests.Ads;

namespace RescueHero.Game.Tests.Content;

// The scenes ask the one advertising service for banners, so these share its collection.
[Collection(AdvertisingCollection.Name)]
public class FrontendAudioTests
{
    private static World NewWorld()
    {
        var world = new World(4);
        world.Log.ErrorWriter = null;
        world.Platform = new Platform(opener: _ => { }, log: TextWriter.Null);
        GameContent.Register(world);
        return world;
    }

    private static void Run(World world, double seconds)
    {
        for (int i = 0; i < (int)(seconds * 60); i++) world.Tick(1f / 60f);
    }

    [Fact]
    public void The_menu_theme_plays_on_without_a_restart_through_the_menus_and_stops_in_play()
    {
        var world = NewWorld();
        world.LoadSceneImmediate(FrontendScenes.MainMenu);
        Run(world, 1);
        var music = world.FindObjectOfType<FrontendMusic>()!.GetComponent<AudioSource>()!;
        Assert.True(music.IsPlaying);
        long generation = music.PlayGeneration;

        foreach (int scene in new[] { FrontendScenes.LevelSelection, FrontendScenes.Garage, FrontendScenes.MainMenu })
        {
            world.LoadScene(scene);
            Run(world, 0.5);
            var all = world.FindObjectsOfType<FrontendMusic>();
            Assert.Single(all);
            Assert.Same(music, all[0].GetComponent<AudioSource>());
        }
        Assert.Equal(generation, music.PlayGeneration);

        world.LoadScene(FrontendScenes.GamePlay);
        Run(world, 0.5);
        Assert.Empty(world.FindObjectsOfType<FrontendMusic>());
    }

    [Fact]
    public void Pressing_a_button_clicks()
    {
        var world = NewWorld();
        world.LoadSceneImmediate(FrontendScenes.GamePlay);
        Run(world, 0.5);
        var source = world.FindObjectOfType<UiClickSound>()!.GetComponent<AudioSource>()!;
        var button = world.FindObjectsOfType<Button>().First(b => b.IsActiveAndEnabled && b.Interactable);
        var centre = UiLayout.RectOf(button.SceneObject)!.Value.Center;

        world.Input.SetPointer(true, centre);
        world.Tick(1f / 60f);
        Assert.Contains(source.OneShots, s => s.Clip == UiClickSound.Clip);
        world.Input.SetPointer(false, centre);
        world.Tick(1f / 60f);
    }
}
