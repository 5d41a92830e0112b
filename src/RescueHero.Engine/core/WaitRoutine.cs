using System.Collections;

namespace RescueHero.Engine;

/// <summary>
/// A resumable routine: a C# iterator that yields <see cref="Wait"/> instructions, null for one frame,
/// another iterator to run it to the end, or a routine to wait for. It stops when stopped, when it
/// ends, or when its behaviour's object becomes inactive.
/// </summary>
public sealed class WaitRoutine
{
    private readonly Stack<IEnumerator> _stack = new();
    private Wait? _wait;
    private WaitRoutine? _waitFor;
    private long _resumeAfterFrame = -1; // the first step runs at once

    internal WaitRoutine(Behaviour owner, IEnumerator body, string? name)
    {
        Owner = owner;
        Name = name;
        _stack.Push(body);
    }

    public Behaviour Owner { get; }
    /// <summary>The method name it was started by, so it can be stopped by that name.</summary>
    public string? Name { get; }
    public bool Finished { get; private set; }

    internal void Stop() => Finished = true;

    /// <summary>Advances the routine if what it waits for is over; returns false once it has finished.</summary>
    internal bool Resume(World world)
    {
        if (Finished) return false;
        if (_wait is { } w && !w.IsOver(world.Time)) return true;
        if (_waitFor is { Finished: false }) return true;
        if (world.Time.FrameCount <= _resumeAfterFrame) return true;
        _wait = null;
        _waitFor = null;
        while (!Finished)
        {
            IEnumerator top = _stack.Peek();
            bool more;
            try { more = top.MoveNext(); }
            catch (Exception e)
            {
                world.Log.Error($"{Owner}: routine {Name ?? "(unnamed)"} failed: {e}");
                Finished = true;
                break;
            }
            if (Finished) break; // stopped from inside its own step
            if (!more)
            {
                _stack.Pop();
                if (_stack.Count == 0) Finished = true;
                continue;
            }
            switch (top.Current)
            {
                case null:
                    _resumeAfterFrame = world.Time.FrameCount;
                    return true;
                case Wait wait:
                    _wait = wait.Begin(world.Time);
                    if (_wait.IsOver(world.Time)) { _resumeAfterFrame = world.Time.FrameCount; _wait = null; }
                    return true;
                case IEnumerator nested:
                    _stack.Push(nested);
                    continue;
                case WaitRoutine other:
                    _waitFor = other;
                    return true;
                default:
                    _resumeAfterFrame = world.Time.FrameCount;
                    return true;
            }
        }
        return false;
    }
}
