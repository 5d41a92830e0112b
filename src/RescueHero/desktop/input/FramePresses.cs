using Raylib_cs;

namespace RescueHero.Desktop.Input;

/// <summary>
/// The key presses of one frame, read once from raylib's press queue: a key that went down and up again
/// between two frames is in the queue though neither its held state nor "pressed" shows it. Everything that
/// reacts to a press (the game's keys, the window's own shortcuts, the press that ends the demo) reads it
/// here, since the queue empties as it is read.
/// </summary>
public sealed class FramePresses
{
    /// <summary>Raylib's key codes stay below this.</summary>
    private const int KeyCodes = 512;

    private readonly Func<int> _next;
    private readonly int[] _count = new int[KeyCodes];
    private int _total;

    /// <param name="next">The next queued key code, 0 once the queue is empty (raylib's GetKeyPressed).</param>
    public FramePresses(Func<int>? next = null) => _next = next ?? Raylib.GetKeyPressed;

    /// <summary>Takes this frame's presses out of the queue, in place of the last frame's.</summary>
    public void Read()
    {
        Array.Clear(_count);
        _total = 0;
        // The queue is bounded; the guard only stops a source that never says it is empty.
        for (int guard = 0; guard < KeyCodes; guard++)
        {
            int code = _next();
            if (code == 0) break;
            _total++;
            if (code > 0 && code < KeyCodes) _count[code]++;
        }
    }

    /// <summary>How often <paramref name="key"/> went down this frame.</summary>
    public int Count(KeyboardKey key) => (int)key is > 0 and < KeyCodes ? _count[(int)key] : 0;

    public bool Pressed(KeyboardKey key) => Count(key) > 0;

    /// <summary>Whether any key at all went down this frame.</summary>
    public bool Any => _total > 0;
}
