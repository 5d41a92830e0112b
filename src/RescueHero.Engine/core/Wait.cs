namespace RescueHero.Engine;

/// <summary>What a routine waits for: scaled seconds (stretched by the time scale) or real seconds.</summary>
public sealed class Wait
{
    private readonly float _seconds;
    private readonly bool _real;
    private double _until;

    private Wait(float seconds, bool real)
    {
        _seconds = seconds;
        _real = real;
    }

    public static Wait Seconds(float scaledSeconds) => new(scaledSeconds, false);
    public static Wait RealSeconds(float realSeconds) => new(realSeconds, true);

    internal Wait Begin(Time time)
    {
        // A fresh copy per yield, so one instruction object can be yielded again and again.
        var w = new Wait(_seconds, _real);
        w._until = (_real ? time.RealTime : time.ScaledTime) + _seconds;
        return w;
    }

    internal bool IsOver(Time time) => (_real ? time.RealTime : time.ScaledTime) >= _until - 1e-9;
}
