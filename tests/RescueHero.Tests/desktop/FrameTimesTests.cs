/*
 * Feeds FrameTimes made-up pairs of time stamp and duration, and checks what LastSecond reports as
 * old samples age out or are pushed out.
 */
using RescueHero.Desktop;

namespace RescueHero.Tests.Desktop;

public class FrameTimesTests
{
    [Fact]
    public void The_overlay_reads_the_median_and_worst_of_the_last_second_only()
    {
        var times = new FrameTimes();
        Assert.Equal((0.0, 0.0, 0), times.LastSecond());
        // A hitch long ago, then a second of steady frames with one slow one.
        times.Add(0.5, 0.5);
        double now = 1.0;
        // The stamps run up to 2.0, leaving the hitch at 0.5 outside the last second.
        for (int i = 0; i < 60; i++) times.Add(now += 1.0 / 60, i == 30 ? 0.05 : 1.0 / 60);
        var (median, worst, frames) = times.LastSecond();
        Assert.Equal(1.0 / 60, median, 9);
        Assert.Equal(0.05, worst, 9);
        Assert.Equal(60, frames);
    }

    [Fact]
    public void Frames_beyond_its_capacity_within_a_second_keep_the_newest()
    {
        var times = new FrameTimes();
        // The ten oldest samples are the slow ones, so a worst of 1e-5 proves they were dropped.
        for (int i = 0; i < FrameTimes.Capacity + 10; i++) times.Add(i * 1e-5, i < 10 ? 1.0 : 1e-5);
        var (_, worst, frames) = times.LastSecond();
        Assert.Equal(FrameTimes.Capacity, frames);
        Assert.Equal(1e-5, worst, 12);
    }
}
