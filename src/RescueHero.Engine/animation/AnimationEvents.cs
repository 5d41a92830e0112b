namespace RescueHero.Engine;

/// <summary>
/// The cues by which scene content calls the game's entry points: some at a time after the object
/// becomes active (counted anew on each activation, in scaled seconds), some at a time of a clip
/// the object's legacy animation or animator plays. Cues due together fire in time order, then in
/// list order. A cue that fails is logged and the rest still fire.
/// </summary>
public sealed class AnimationEvents : Behaviour
{
    private const int MaxFiringsPerAdvance = 256; // a tiny looping clip cannot hang a frame

    [NonSerialized] private double _activeSince;
    [NonSerialized] private bool[] _fired = Array.Empty<bool>();

    public List<AnimationCue> Cues { get; set; } = new();

    public AnimationEvents Add(AnimationCue cue)
    {
        Cues.Add(cue);
        return this;
    }

    protected internal override void OnBecameActive()
    {
        _activeSince = Time.ScaledTime;
        if (_fired.Length != Cues.Count) _fired = new bool[Cues.Count];
        else Array.Clear(_fired);
    }

    protected internal override void FrameStep()
    {
        if (_fired.Length != Cues.Count) Array.Resize(ref _fired, Cues.Count); // content added cues while active
        while (IsActiveAndEnabled)
        {
            double elapsed = Time.ScaledTime - _activeSince + 1e-6;
            int next = -1;
            for (int i = 0; i < Cues.Count && i < _fired.Length; i++)
            {
                var cue = Cues[i];
                if (cue.Clip is not null || _fired[i] || cue.Time > elapsed) continue;
                if (next < 0 || cue.Time < Cues[next].Time) next = i;
            }
            if (next < 0) return;
            _fired[next] = true;
            Fire(Cues[next]);
        }
    }

    /// <summary>
    /// A clip went from <paramref name="from"/> to <paramref name="to"/> playback seconds (unwrapped):
    /// fires its cues in between, the start included when the clip has just begun.
    /// </summary>
    internal void ClipAdvanced(string clip, double from, double to, float length, bool loop, bool includeStart)
    {
        if (!IsActiveAndEnabled || to < from) return;
        double atTime = from;
        int atIndex = includeStart ? -1 : int.MaxValue; // last firing as (time, cue index); the next comes after it
        for (int fired = 0; fired < MaxFiringsPerAdvance; fired++)
        {
            double bestTime = double.PositiveInfinity;
            int best = -1;
            for (int i = 0; i < Cues.Count; i++)
            {
                var cue = Cues[i];
                if (cue.Clip != clip) continue;
                double t = NextOccurrence(cue.Time, atTime, inclusive: i > atIndex, length, loop);
                if (t <= to + 1e-9 && t < bestTime) { bestTime = t; best = i; }
            }
            if (best < 0 || !IsActiveAndEnabled) return;
            atTime = bestTime;
            atIndex = best;
            Fire(Cues[best]);
        }
    }

    /// <summary>The first time the cue at <paramref name="cueTime"/> comes at or after (or strictly after) <paramref name="after"/>.</summary>
    private static double NextOccurrence(float cueTime, double after, bool inclusive, float length, bool loop)
    {
        if (!loop || length <= 0f)
            return cueTime > after || inclusive && cueTime == after ? cueTime : double.PositiveInfinity;
        double rounds = Math.Max(0.0, Math.Ceiling((after - cueTime) / length));
        double t = rounds * length + cueTime;
        if (t < after || !inclusive && t <= after) t += length;
        return t;
    }

    private void Fire(AnimationCue cue)
    {
        try { cue.Call.Invoke(); }
        catch (Exception e) { World?.Log.Error($"{this}: cue {cue} failed: {e}"); }
    }
}
