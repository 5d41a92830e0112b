/*
 * Checks how text is broken into lines and where each line lands in its box, with no real font
 * involved. TextLayout.Lines is given a measure of 10 units per character, so every expected break
 * can be counted by hand. The placement tests skip that step and pass line widths straight to
 * TextLayout.Place.
 */
using System.Numerics;
using RescueHero.Desktop.Ui;
using RescueHero.Engine;

namespace RescueHero.Tests.Ui;

public class TextLayoutTests
{
    // Every character 10 units wide.
    private static float Measure(string s) => s.Length * 10f;

    [Fact]
    public void Wrapping_breaks_between_words_at_the_width()
    {
        // "Drive to the" takes 120 units, and "accident site" exactly 130, so a line that just
        // fills the width must stay whole.
        var lines = TextLayout.Lines("Drive to the accident site now", wrap: true, maxWidth: 130, Measure);
        Assert.Equal(["Drive to the", "accident site", "now"], lines);
        Assert.All(lines, l => Assert.True(Measure(l) <= 130));
    }

    [Fact]
    public void Line_breaks_are_kept_and_no_wrap_keeps_long_lines_whole()
    {
        // The empty string between the two newlines must survive as a line, or the blank row would
        // vanish.
        Assert.Equal(["Level 3", "", "Complete"], TextLayout.Lines("Level 3\n\nComplete", true, 1000, Measure));
        Assert.Equal(["a very long line that overflows"], TextLayout.Lines("a very long line that overflows", false, 50, Measure));
    }

    [Fact]
    public void A_word_longer_than_the_width_gets_a_line_of_its_own()
    {
        // The long word measures 130 against 50 and is left to overflow, not split.
        Assert.Equal(["go", "superlongword", "go"], TextLayout.Lines("go superlongword go", true, 50, Measure));
    }

    /// <summary>
    /// Offsets are shares of the free space, 200 - 100 = 100 across and 100 - 40 = 60 down: none,
    /// half or all.
    /// </summary>
    public static TheoryData<TextAlignment, float, float> Alignments => new()
    {
        { TextAlignment.TopLeft, 0, 0 },
        { TextAlignment.TopCenter, 50, 0 },
        { TextAlignment.TopRight, 100, 0 },
        { TextAlignment.MiddleLeft, 0, 30 },
        { TextAlignment.MiddleCenter, 50, 30 },
        { TextAlignment.MiddleRight, 100, 30 },
        { TextAlignment.BottomLeft, 0, 60 },
        { TextAlignment.BottomCenter, 50, 60 },
        { TextAlignment.BottomRight, 100, 60 },
    };

    [Theory, MemberData(nameof(Alignments))]
    public void Nine_way_alignment_places_the_block_in_the_box(TextAlignment alignment, float x, float y)
    {
        // A box 200×100 at (10, 20); two lines 100 wide, 20 high: a block of 100×40.
        var places = TextLayout.Place([100f, 100f], 20f, new UiRectangle(10, 20, 200, 100), alignment);
        Assert.Equal(new Vector2(10 + x, 20 + y), places[0]);
        Assert.Equal(new Vector2(10 + x, 40 + y), places[1]);
    }

    [Fact]
    public void Each_line_is_aligned_by_its_own_width()
    {
        // The narrower line starts at (200 - 40) / 2 = 80.
        var places = TextLayout.Place([100f, 40f], 20f, new UiRectangle(0, 0, 200, 100), TextAlignment.TopCenter);
        Assert.Equal(50, places[0].X);
        Assert.Equal(80, places[1].X);
    }
}
