/*
 * Checks that LoopCursor.Fill writes a whole chunk from a looping clip, wrapping as often as the
 * chunk needs, and returns the clip index where the next chunk must start.
 */
using RescueHero.Desktop.Audio;

namespace RescueHero.Tests.Audio;

public class LoopCursorTests
{
    [Fact]
    public void Chunks_wrap_around_the_clip_end_without_a_gap()
    {
        short[] clip = [1, 2, 3, 4, 5];
        var chunk = new short[7];
        int next = LoopCursor.Fill(clip, 3, chunk);
        Assert.Equal([4, 5, 1, 2, 3, 4, 5], chunk);
        // Seven samples from index 3 end at 10, and 10 mod 5 is 0.
        Assert.Equal(0, next);

        var small = new short[2];
        Assert.Equal(2, LoopCursor.Fill(clip, 5, small)); // a start past the end wraps first
        Assert.Equal([1, 2], small);
    }

    [Fact]
    public void A_clip_shorter_than_a_chunk_repeats_inside_the_chunk()
    {
        short[] clip = [7, 8];
        var chunk = new short[5];
        Assert.Equal(1, LoopCursor.Fill(clip, 0, chunk));
        Assert.Equal([7, 8, 7, 8, 7], chunk);
    }
}
