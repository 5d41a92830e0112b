namespace RescueHero.Desktop;

/// <summary>
/// The frame times of the last second, for the F3 overlay: the median (how the game feels) and the worst
/// (the hitch a player sees). Keeps at most <see cref="Capacity"/> frames and allocates nothing per frame.
/// </summary>
internal sealed class FrameTimes
{
    public const int Capacity = 2048;
    public const double Window = 1.0;

    private readonly double[] _ends = new double[Capacity], _lengths = new double[Capacity], _sorted = new double[Capacity];
    private int _start, _count;

    /// <summary>A frame of <paramref name="seconds"/> that ended at <paramref name="now"/> (seconds on any steady clock).</summary>
    public void Add(double now, double seconds)
    {
        if (_count == Capacity) Drop();
        int at = (_start + _count) % Capacity;
        _ends[at] = now;
        _lengths[at] = seconds;
        _count++;
        while (_count > 0 && _ends[_start] < now - Window) Drop();
    }

    /// <summary>Median and worst frame of the last second, in seconds, and how many frames it held.</summary>
    public (double Median, double Worst, int Frames) LastSecond()
    {
        if (_count == 0) return (0, 0, 0);
        for (int i = 0; i < _count; i++) _sorted[i] = _lengths[(_start + i) % Capacity];
        var span = _sorted.AsSpan(0, _count);
        span.Sort();
        double median = _count % 2 == 1 ? span[_count / 2] : (span[_count / 2 - 1] + span[_count / 2]) * 0.5;
        return (median, span[^1], _count);
    }

    private void Drop()
    {
        _start = (_start + 1) % Capacity;
        _count--;
    }
}
