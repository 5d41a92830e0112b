/*
 * Checks the star rating widget and the timed menu panels. The rating tests build a widget from
 * loose objects and call its methods directly, with no world or frames involved. The panel test
 * needs the FrontendWorld, because there the change comes from time passing.
 */
using RescueHero.Engine;
using RescueHero.Game.Frontend;

namespace RescueHero.Game.Tests.Frontend;

public class RatingAndPanelsTests
{
    private readonly FrontendWorld _w = new();

    private static Hero_MenuScript Widget() => new()
    {
        EmptyStars = FrontendWorld.Objs("Empty", 5, active: true),
        FilledStars = FrontendWorld.Objs("Filled", 5),
        submitButton = FrontendWorld.Obj("Submit", active: false),
        ThanksText = FrontendWorld.Obj("Thanks", active: false),
    };

    /// <summary>
    /// The touched index counts from zero, so index 3 fills four stars, the lowest rating that
    /// offers submit; index 2 fills three and gives thanks. Filling all five first proves that a
    /// lower touch also empties stars, down to none for -1.
    /// </summary>
    [Theory]
    [InlineData(4, 5, true)]
    [InlineData(3, 4, true)]
    [InlineData(2, 3, false)]
    [InlineData(-1, 0, false)]
    public void Stars_fill_up_to_the_touched_one_and_a_high_rating_offers_submit_instead_of_thanks(int touched, int filled, bool submit)
    {
        var widget = Widget();
        widget.ActivateStars(4);
        widget.ActivateStars(touched);

        Assert.Equal(filled, widget.FilledStars.Count(s => s.ActiveSelf));
        Assert.All(widget.FilledStars.Take(filled), s => Assert.True(s.ActiveSelf));
        Assert.Equal(submit, widget.submitButton!.ActiveSelf);
        Assert.Equal(!submit, widget.ThanksText!.ActiveSelf);
    }

    [Fact]
    public void Reset_clears_the_rating_and_shows_the_empty_stars()
    {
        var widget = Widget();
        foreach (var star in widget.EmptyStars) star.SetActive(false);
        widget.ActivateStars(4);

        widget.OnReset();

        Assert.All(widget.EmptyStars, s => Assert.True(s.ActiveSelf));
        Assert.All(widget.FilledStars, s => Assert.False(s.ActiveSelf));
        Assert.False(widget.submitButton!.ActiveSelf);
        Assert.False(widget.ThanksText!.ActiveSelf);
    }

    /// <summary>
    /// Shown gives one digit per panel, so "110" means the first two are active. The checks fall
    /// just before and after the 3 s step, at about 2.95 s and 3.05 s; the one after "111" must go
    /// back to "100", not to an empty screen.
    /// </summary>
    [Fact]
    public void Menu_panels_pile_up_every_three_seconds_then_start_over()
    {
        var panels = FrontendWorld.Objs("Panel", 3);
        _w.Add(new MenuPanelsHandler { panels = panels, count = 2 }, panels);

        string Shown() => string.Concat(panels.Select(p => p.ActiveSelf ? "1" : "0"));
        _w.Tick();
        Assert.Equal("100", Shown());
        _w.Run(2.95);
        Assert.Equal("100", Shown());
        _w.Run(0.1);
        Assert.Equal("110", Shown());
        _w.Run(3);
        Assert.Equal("111", Shown());
        _w.Run(3);
        Assert.Equal("100", Shown());
        _w.Run(3);
        Assert.Equal("110", Shown());
    }
}
