/*
 * Checks pixel access and change counting on Texture, and the pictures made by ProceduralTextures.
 * The generators are judged by repeatability for a seed and by sampling the pixels they produce.
 */
namespace RescueHero.Engine.Tests.Rendering;

public class TextureTests
{
    [Fact]
    public void Every_change_raises_the_version_so_the_window_uploads_again()
    {
        var t = new Texture(4, 2);
        Assert.Equal(0, t.Version);
        t.SetPixel(3, 1, Color.Red);
        // The rectangle covers -5 to 0 on both axes, so clipping leaves just pixel (0, 0). It
        // still counts as one change, unlike SetPixel outside the picture, which throws.
        t.FillRect(-5, -5, 6, 6, Color.Green);   // clipped to the picture
        Assert.Equal(2, t.Version);
        Assert.Equal(Color.Red, t.GetPixel(3, 1));
        Assert.Equal(Color.Green, t.GetPixel(0, 0));
        Assert.Equal(new Color(0f, 0f, 0f, 0f), t.GetPixel(2, 1));
        Assert.Throws<ArgumentOutOfRangeException>(() => t.SetPixel(4, 0, Color.Red));
    }

    [Fact]
    public void Procedural_textures_are_the_same_for_the_same_arguments()
    {
        var a = ProceduralTextures.Noise(32, 5, Color.Black, Color.White);
        var b = ProceduralTextures.Noise(32, 5, Color.Black, Color.White);
        var c = ProceduralTextures.Noise(32, 6, Color.Black, Color.White);
        Assert.True(a.Pixels.SequenceEqual(b.Pixels));
        Assert.False(a.Pixels.SequenceEqual(c.Pixels));
    }

    [Fact]
    public void A_facade_shows_wall_dark_windows_and_lit_windows()
    {
        var wall = Color.FromBytes(200, 180, 150);
        var dark = Color.FromBytes(30, 40, 60);
        var lit = Color.FromBytes(250, 220, 120);
        var t = ProceduralTextures.BuildingWindows(8, 6, wall, dark, lit, seed: 3, litShare: 0.4f);
        Assert.Equal((72, 128), (t.Width, t.Height));
        // Gathers the distinct colours of the whole picture, so the test does not depend on where
        // the windows fall.
        var colours = new HashSet<Color>();
        for (int y = 0; y < t.Height; y++)
            for (int x = 0; x < t.Width; x++) colours.Add(t.GetPixel(x, y));
        Assert.Contains(dark, colours);
        Assert.Contains(lit, colours);
        // Windows must match exactly, but the wall is accepted within 0.07 in red and blue, which
        // leaves room for slight shading.
        Assert.Contains(colours, c => Math.Abs(c.R - wall.R) < 0.07f && Math.Abs(c.B - wall.B) < 0.07f);
    }

    [Fact]
    public void A_checker_alternates_its_cells()
    {
        // Two cells across 8 pixels make each cell 4 wide, so x = 4 is the first pixel of the
        // second cell.
        var t = ProceduralTextures.Checker(8, 2, Color.Black, Color.White);
        Assert.Equal(Color.Black, t.GetPixel(0, 0));
        Assert.Equal(Color.White, t.GetPixel(4, 0));
        Assert.Equal(Color.Black, t.GetPixel(4, 4));
    }
}
