/*
 * Drives FrameClock and RunLimits together, the way a run would: the clock is advanced with Next,
 * then the limits are asked whether the screenshot is due or the time is up. With a fixed step the
 * real seconds passed in have no effect and 60 frames make one second; without it, they are
 * clamped and summed into SimSeconds.
 */
using RescueHero.Desktop;

namespace RescueHero.Tests.Desktop;

public class FrameClockTests
{
    [Theory]
    [InlineData(2.0, 120)]
    [InlineData(0.0, 1)]
    [InlineData(0.01, 1)]
    [InlineData(1.0 / 60.0 * 7, 7)]
    public void A_screenshot_run_shoots_the_first_fixed_frame_at_or_past_its_moment(double at, int frame)
    {
        var clock = new FrameClock(fixedStep: true);
        var limits = new RunLimits(maxSeconds: null, screenshotAt: at);
        // Next runs before the first question, so a moment of 0.0 gives frame 1, not 0. For 0.01
        // the first frame, at about 0.0167, is already past it.
        do clock.Next(realSeconds: 5.0); // a slow machine does not change the picture
        while (!limits.ScreenshotDue(clock));
        Assert.Equal(frame, clock.Frames);
    }

    [Fact]
    public void Max_seconds_stops_after_as_many_fixed_frames_as_a_headless_run()
    {
        var clock = new FrameClock(fixedStep: true);
        var limits = new RunLimits(maxSeconds: 1.0, screenshotAt: null);
        while (!limits.OutOfTime(clock)) clock.Next(0.001);
        Assert.Equal(60, clock.Frames);
        Assert.False(limits.ScreenshotDue(clock));
    }

    [Fact]
    public void Real_frame_times_count_as_they_come_but_a_stall_counts_at_most_a_tenth_of_a_second()
    {
        var clock = new FrameClock(fixedStep: false);
        Assert.Equal(0.02f, clock.Next(0.02), 6);
        Assert.Equal(0.1f, clock.Next(3.0), 6);
        Assert.Equal(0f, clock.Next(-1.0));
        // 0.02 as given, 0.1 for the 3-second stall and 0 for the negative time make 0.12.
        Assert.Equal(0.12, clock.SimSeconds, 6);
        var limits = new RunLimits(maxSeconds: 0.12, screenshotAt: null);
        Assert.True(limits.OutOfTime(clock));
    }
}
