/*
 * Checks how a city backdrop cycles through its cutscenes and how a stored index drives the scene
 * browser. CutScenesHandler keeps one live child named after a template and moves on when that
 * child's time runs out, wrapping after the last. ForCutScenes takes its position from the
 * preferences; a step that changes the position stores it and reloads the scene.
 */
using RescueHero.Engine;
using RescueHero.Game.Core;
using RescueHero.Game.Scenes.City;
using RescueHero.Game.Tests.Frontend;

namespace RescueHero.Game.Tests.Scenes.City;

public sealed class SequencingTests
{
    private readonly FrontendWorld _w = new();

    /// <summary>A handler with templates named T0..Tn-1, each lasting <paramref name="seconds"/>.</summary>
    private (SceneObject Host, CutScenesHandler Handler) Handler(int count, float seconds = 2f)
    {
        var templates = Enumerable.Range(0, count).Select(i => new SceneObject("T" + i).With(new NextCutScene { seconds = seconds })).ToArray();
        var handler = new CutScenesHandler { cutScenes = templates };
        var host = _w.Root("Backdrop", handler);
        _w.Tick();
        return (host, handler);
    }

    private List<SceneObject> Live(SceneObject host) => host.Children.Where(c => !c.IsDestroyed).ToList();

    [Theory]
    [InlineData(1, new[] { "T0", "T0", "T0" })]
    [InlineData(3, new[] { "T0", "T1", "T2", "T0" })]
    public void The_handler_plays_its_templates_in_turn_with_one_alive(int count, string[] shown)
    {
        var (host, handler) = Handler(count);
        var seen = new List<string>();
        foreach (var _ in shown)
        {
            var live = Live(host);
            Assert.Single(live);
            seen.Add(live[0].Name);
            // Just past the 2 s a template lasts. The extra 0.05 s adds up to 0.2 s over four
            // turns, still far from skipping one.
            _w.Run(2.05);
        }
        Assert.Equal(shown, seen);
        // After the final run the live child is already the successor of the last name in shown,
        // so it is compared with currentScene and not by name.
        Assert.Same(handler.currentScene, Live(host)[0]);
    }

    /// <summary>
    /// The live child is gone one tick after switching off. The restart goes back to T0 although T1
    /// was showing, and the turns go on from there.
    /// </summary>
    [Fact]
    public void Switched_off_and_on_the_handler_starts_again_at_the_first_template()
    {
        var (host, _) = Handler(3);
        _w.Run(2.05);
        Assert.Equal("T1", Live(host)[0].Name);
        host.SetActive(false);
        _w.Tick();
        Assert.Empty(Live(host));
        host.SetActive(true);
        _w.Tick();
        Assert.Equal(["T0"], Live(host).Select(o => o.Name));
        _w.Run(2.05);
        Assert.Equal(["T1"], Live(host).Select(o => o.Name));
    }

    [Theory]
    // stored, operation, stored after, reloads
    [InlineData(4, "Next", 4, false)]
    [InlineData(0, "Previous", 0, false)]
    [InlineData(3, "Next", 4, true)]
    [InlineData(1, "Previous", 0, true)]
    // A hand-edited value beyond the scenes reads as the last one.
    [InlineData(9, "Next", 9, false)]
    public void The_scene_browser_steps_within_its_five_scenes(int stored, string operation, int after, bool reloads)
    {
        _w.World.LoadSceneImmediate(2);
        _w.Prefs.SetInt(PrefsKeys.CutScenes, stored);
        var scenes = FrontendWorld.Objs("Scene", 5);
        var browser = _w.Add(new ForCutScenes { cutScenes = scenes }, scenes);
        _w.Tick();
        Assert.Equal(2f, _w.World.Time.Scale);
        // Valid positions are 0 to 4: a stored 9 shows scene 4, and Next leaves the 9 as it is.
        Assert.True(scenes[Math.Clamp(stored, 0, 4)].ActiveSelf);
        int loads = 0;
        _w.World.SceneLoaded += _ => loads++;
        // The method is looked up by name, so renaming Next or Previous breaks this at run time,
        // not at compile time.
        typeof(ForCutScenes).GetMethod(operation)!.Invoke(browser, null);
        _w.Tick();
        Assert.Equal(after, _w.Prefs.GetInt(PrefsKeys.CutScenes));
        Assert.Equal(reloads ? 1 : 0, loads);
    }

    [Fact]
    public void CutScene11_does_nothing()
    {
        var scene = _w.Add(new CutScene11());
        _w.Run(1);
        scene.StartLevel();
        Assert.False(scene.IsCallScheduled());
    }
}
