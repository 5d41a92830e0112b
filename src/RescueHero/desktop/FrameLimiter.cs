using System.Diagnostics;
using RescueHero.Game.Frontend.Settings;

namespace RescueHero.Desktop;

/// <summary>
/// Keeps the window to the player's frame limit. A fixed rate sleeps out the rest of each frame against a
/// schedule (a sleep that overshoots is made up by the next, so the rate holds on average) and so does no
/// work between frames. Vsync lets the display pace the frames (held below half as much again as its
/// refresh, which a working vsync never reaches); where frames come faster than its refresh, the display
/// keeps none (a virtual display) and 60 a second is kept instead.
/// </summary>
internal sealed class FrameLimiter
{
    public const int FallbackRate = 60;
    /// <summary>Frames looked at before deciding whether vsync paces them.</summary>
    private const int VsyncProbeFrames = 10;
    /// <summary>How far above the refresh frames are held while vsync is trusted, and how fast they must come to doubt it.</summary>
    private const double VsyncCeiling = 1.5, VsyncDoubt = 1.33;

    private FrameLimit _limit;
    private readonly double _refreshRate;
    private long _next;
    private int _probed;
    private long _probeStart;
    private bool _vsyncMissing;

    /// <param name="refreshRate">The monitor's refresh rate, 0 when unknown.</param>
    public FrameLimiter(FrameLimit limit, double refreshRate)
    {
        _refreshRate = refreshRate > 0 ? refreshRate : FallbackRate;
        Limit = limit;
    }

    public FrameLimit Limit
    {
        get => _limit;
        set
        {
            _limit = value;
            _probed = 0;
            _vsyncMissing = false;
            _next = 0;
        }
    }

    /// <summary>Whether the display's vsync is asked for (the window sets its swap interval from it).</summary>
    public bool WantsVsync => _limit == FrameLimit.VSync;

    /// <summary>The frames a second kept now at most, or null for no limit.</summary>
    public double? Rate => _limit switch
    {
        FrameLimit.Fps30 => 30,
        FrameLimit.Fps60 => 60,
        FrameLimit.Fps120 => 120,
        FrameLimit.VSync => _vsyncMissing ? FallbackRate : _refreshRate * VsyncCeiling,
        _ => null,
    };

    /// <summary>Call once a frame, after it is shown: returns when the next one may begin.</summary>
    public void Wait()
    {
        long now = Stopwatch.GetTimestamp();
        if (_limit == FrameLimit.VSync && !_vsyncMissing) Probe(now);
        if (Rate is not { } rate)
        {
            _next = 0;
            return;
        }
        long period = (long)(Stopwatch.Frequency / rate);
        // Late by more than a frame (a stall, a load): start the schedule afresh rather than rush to catch up.
        if (_next == 0 || now - _next > period) _next = now;
        _next += period;
        long ahead = _next - now;
        if (ahead > 0) Thread.Sleep(TimeSpan.FromTicks(ahead * TimeSpan.TicksPerSecond / Stopwatch.Frequency));
    }

    /// <summary>Frames clearly faster than the refresh mean the swap did not wait for the display.</summary>
    private void Probe(long now)
    {
        if (_probed == 0) _probeStart = now;
        if (++_probed <= VsyncProbeFrames) return;
        double seconds = (double)(now - _probeStart) / Stopwatch.Frequency;
        if (seconds * VsyncDoubt < VsyncProbeFrames / _refreshRate) _vsyncMissing = true;
        else _probed = 0;
    }
}
