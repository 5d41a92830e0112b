/*
 * Checks the loading panels, slide shows, tips and typewriter text shown while the player waits.
 * Each test puts a behaviour into a FrontendWorld, moves the world's time forward by frames, and
 * compares what the pictures, labels and panels show at chosen moments. Time passes only through
 * those ticks, so the results do not depend on the speed of the machine. Some effects are expected
 * as soon as the object is added or activated, before any frame, and others after the first tick.
 */
using RescueHero.Engine;
using RescueHero.Game.Core;
using RescueHero.Game.Frontend;

namespace RescueHero.Game.Tests.Frontend;

public class LoadingScreenTests
{
    private readonly FrontendWorld _w = new();

    [Theory]
    [InlineData(null, 10.1)]
    [InlineData(0, 10.1)]
    [InlineData(1, 0.0)]
    [InlineData(-3, 0.0)]
    public void The_menu_loading_panel_gives_way_after_ten_seconds_or_at_once_when_the_flag_is_set(int? flag, double seconds)
    {
        // A null flag leaves the key unset, which must behave like a stored 0. Any other value, -3
        // included, skips the wait.
        if (flag is { } f) _w.Prefs.SetInt(PrefsKeys.GM_FPS_D, f);
        var loading = FrontendWorld.Obj("Loading");
        var menu = FrontendWorld.Obj("Menu", active: false);
        _w.Add(new ForFPSLoading { loading = loading, menuPanel = menu }, loading, menu);
        _w.Tick();
        if (seconds > 0)
        {
            // For 10.1 this runs ten seconds, when the panel must still be up, and the 0.15
            // seconds below then carry it past the change. Rows with 0 skip the wait, as the first
            // tick alone must have swapped the panels.
            _w.Run(seconds - 0.1);
            Assert.True(loading.ActiveSelf);
            Assert.False(menu.ActiveSelf);
            _w.Run(0.15);
        }
        Assert.False(loading.ActiveSelf);
        Assert.True(menu.ActiveSelf);
    }

    private static readonly Sprite[] Slides = [new("a"), new("b"), new("c")];

    [Fact]
    public void The_background_slide_show_steps_every_five_seconds_and_starts_over_when_shown_again()
    {
        var picture = new Image();
        var show = new SceneObject("Show").With(picture).With(new Hero_BgChange { bg = picture, menuBg = Slides });
        _w.World.Add(show);

        string Seen() => picture.Sprite!.Name;
        var seen = new List<string> { Seen() };
        // This half step moves the later samples to the middle of each five-second interval, at
        // 7.5, 12.5, 17.5 and 22.5 seconds, so frame rounding cannot place one on a change.
        _w.Run(2.5);
        for (int i = 0; i < 4; i++)
        {
            _w.Run(5);
            seen.Add(Seen());
        }
        Assert.Equal(["a", "b", "c", "a", "b"], seen);
        show.SetActive(false);
        // Had the show kept running, four more steps would have led from b to c. It has to hold
        // its picture while hidden and return to the first one on activation, without a tick.
        _w.Run(20);
        Assert.Equal("b", Seen());
        show.SetActive(true);
        Assert.Equal("a", Seen());
    }

    [Fact]
    public void The_other_slide_show_starts_with_the_behaviour()
    {
        var picture = new Image();
        // The count is preset to 2, yet the first picture must still be a, so the show does not
        // start from the value it is given.
        _w.Add(new ChangeBg { sourceImg = picture, bg = Slides, count = 2 }, new SceneObject("Picture").With(picture));
        _w.Tick();
        Assert.Equal("a", picture.Sprite!.Name);
        _w.Run(5);
        Assert.Equal("b", picture.Sprite!.Name);
    }

    [Fact]
    public void Each_default_tip_is_shown_about_as_often()
    {
        // An even choice among three tips gives about 200 of 600 each, and 150 to 250 leaves room
        // for chance. Each world has its own seed from 0 to 599, so every run tries the same ones.
        var counts = new int[3];
        for (int seed = 0; seed < 600; seed++)
        {
            var w = new FrontendWorld(seed);
            var label = new Label();
            var tip = w.Add(new ShowTip { text = label }, new SceneObject("Tip").With(label));
            w.Tick();
            Assert.Equal(ShowTip.DefaultTips[tip.n], label.Text);
            counts[tip.n]++;
        }
        Assert.All(counts, c => Assert.InRange(c, 150, 250));
        Assert.Equal("Tip: Be on time to serve the humanity", ShowTip.DefaultTips[0]);
    }

    [Fact]
    public void The_typewriter_shows_a_letter_every_pause_and_the_ok_control_after_the_last_pause()
    {
        // Frames of 5 ms, so the 20 ms pauses fall between frames as they would on a fast display.
        var label = new Label { Text = "Hello" };
        var ok = FrontendWorld.Obj("Ok");
        var typer = new AutoType { okBt = ok };
        _w.Root("Typed", label, typer, ok);
        // The first letter appears on adding, before any frame. The other four follow at 0.02 to
        // 0.08 seconds, and the control waits one more pause, until 5 x 0.02 = 0.1.
        Assert.Equal("H", label.Text);
        Assert.False(ok.ActiveSelf);

        var seen = new List<(double, string, bool)>();
        for (int i = 0; i < 24; i++)
        {
            _w.World.Tick(0.005f);
            // The time is rounded to milliseconds because sums of 0.005 as floating-point numbers
            // are not exact, and the tuples below are compared for equality.
            seen.Add((Math.Round(_w.World.Time.ScaledTime, 3), label.Text, ok.ActiveSelf));
        }
        Assert.Contains((0.02, "He", false), seen);
        Assert.Contains((0.08, "Hello", false), seen);
        Assert.Contains((0.1, "Hello", true), seen);
        Assert.DoesNotContain(seen, s => s.Item1 < 0.1 && s.Item3);
        Assert.Equal("Hello", typer.message);
    }

    [Fact]
    public void The_typewriter_stopped_half_way_types_only_what_was_shown()
    {
        var label = new Label { Text = "Rescue" };
        var obj = new SceneObject("Typed").With(label).With(new AutoType());
        _w.World.Add(obj);
        _w.Run(0.05);
        var shown = label.Text;
        // At least two letters and fewer than all six must be visible, or the stop below would not
        // fall in the middle of the typing.
        Assert.InRange(shown.Length, 2, 5);

        obj.SetActive(false);
        _w.Run(1);
        // Activation starts typing afresh from what the label holds at that moment. If it was
        // stopped at "Res", the result is "Res" again and not the full word.
        obj.SetActive(true);
        _w.Run(1);

        Assert.Equal(shown, label.Text);
    }

    [Fact]
    public void Closing_a_loading_panel_hides_its_native_view()
    {
        var native = FrontendWorld.Obj("Native");
        // The native view is deliberately not a child of the panel, so it goes inactive only
        // through the behaviour reacting to the panel's closing.
        var panel = _w.Root("Panel", new Ondisableloadingnative { native = native });
        panel.SetActive(false);
        Assert.False(native.ActiveSelf);
    }

    [Fact]
    public void The_splash_shows_at_once_and_the_menu_named_Menu_follows_eight_seconds_later()
    {
        var splash = FrontendWorld.Obj("Splash", active: false);
        var loader = _w.Add(new GamePlay { Splash = splash }, splash);

        loader.loadscene();

        Assert.True(splash.ActiveSelf);
        // The scene is loaded by name, which works here because FrontendWorld gives build index 1
        // the alias Menu.
        _w.SceneChangesAfter(8, FrontendScenes.MainMenu);
    }
}
