using RescueHero.Desktop.Ui;

namespace RescueHero.Tests.Ui;

public class OutlineFontTests
{
    [Fact]
    public void A_glyph_widens_by_the_reach_as_dark_as_eight_layers_make_it()
    {
        const int size = 31;
        var rgba = new byte[size * size * 4];
        for (int y = 11; y <= 19; y++)
            for (int x = 11; x <= 19; x++) rgba[(y * size + x) * 4 + 3] = 255; // a 9×9 opaque square in the middle

        OutlineFont.Widen(rgba, size, size, reach: 3f);

        byte Alpha(int x, int y) => rgba[(y * size + x) * 4 + 3];
        Assert.Equal(255, Alpha(15, 15));                       // inside, every layer covers: 1 - 0.15^8
        Assert.InRange(Alpha(21, 15), 217, 255);                // two texels out: the layers moved that way, at least 0.85
        Assert.Equal(0, Alpha(23, 15));                         // beyond the reach
        Assert.Equal(0, Alpha(0, 0));
        Assert.Equal(255, rgba[(15 * size + 15) * 4]);          // the glyph itself stays in red...
        Assert.Equal(0, rgba[(15 * size + 21) * 4]);            // ...and only where it is
    }
}
