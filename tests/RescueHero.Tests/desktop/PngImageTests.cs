/*
 * Round-trips generated images through Raylib's exporter and PngImage.Read, so the reader is
 * tested on real encoder output. Written does the export and the reading; the tests then check
 * size, orientation and channel order.
 */
using Raylib_cs;

namespace RescueHero.Tests.Desktop;

/// <summary>The screenshot check reads PNGs written by the same encoder the game saves with.</summary>
public class PngImageTests
{
    /// <summary>
    /// Takes over the image: it is unloaded here, and the temporary file deleted, even when the
    /// export or the reading fails.
    /// </summary>
    private static PngImage Written(Image image)
    {
        string path = Path.Combine(Path.GetTempPath(), $"rh-png-{Guid.NewGuid():N}.png");
        try
        {
            Assert.True(Raylib.ExportImage(image, path));
            return PngImage.Read(path);
        }
        finally
        {
            Raylib.UnloadImage(image);
            File.Delete(path);
        }
    }

    [Fact]
    public void A_gradient_reads_back_with_its_size_its_corners_and_many_colours()
    {
        var png = Written(Raylib.GenImageGradientLinear(64, 48, 0, new Color(0, 0, 255, 255), new Color(255, 0, 0, 255)));
        Assert.Equal((64, 48), (png.Width, png.Height));
        Assert.True(png.DistinctColours >= 16);
        // Direction 0 runs top to bottom; rows come back from the top.
        Assert.True(png[0, 0] >> 24 < 32 && (png[0, 0] >> 8 & 0xff) > 220, $"top edge is blue, not {png[0, 0]:X8}");
        Assert.True(png[63, 47] >> 24 > 220 && (png[63, 47] >> 8 & 0xff) < 32, $"bottom edge is red, not {png[63, 47]:X8}");
    }

    [Fact]
    public void A_blank_picture_has_one_colour_and_a_damaged_file_is_refused()
    {
        var png = Written(Raylib.GenImageColor(30, 20, new Color(10, 20, 30, 255)));
        Assert.Equal(1, png.DistinctColours);
        // 10, 20, 30, 255 are 0A, 14, 1E, FF in hexadecimal.
        Assert.Equal(0x0A141EFFu, png[29, 19]);
        // Nine bytes pass the length check, so it is the signature comparison that refuses them.
        Assert.Throws<InvalidDataException>(() => PngImage.Read(new byte[] { 1, 2, 3, 4, 5, 6, 7, 8, 9 }));
    }
}
