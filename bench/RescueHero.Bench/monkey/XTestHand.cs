using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using RescueHero.Desktop.Ui;
using RescueHero.Engine;

namespace RescueHero.Bench.Monkey;

/// <summary>
/// In the window: every press goes to the X server as a synthetic device event (the XTEST extension), so it comes
/// back through the window's whole input path (the toolkit's event queue, raylib, the click latch, the input
/// feeder) as a player's would. No virtual gamepad exists there, so gamepad presses are left out; so is F11,
/// whose fullscreen toggle belongs to the window manager a display server under test does not have.
/// </summary>
internal sealed class XTestHand : IMonkeyHand, IDisposable
{
    private static readonly Key[] WindowKeys = Enum.GetValues<Key>().Where(k => k != Engine.Key.F11).ToArray();

    private readonly IntPtr _display;
    private readonly Dictionary<Key, uint> _codes = new();
    private readonly HashSet<Key> _down = new();
    private bool _buttonDown;
    private CanvasMapping _mapping;
    private Vector2 _window;

    private XTestHand(IntPtr display)
    {
        _display = display;
        foreach (var key in WindowKeys) _codes[key] = XKeysymToKeycode(display, KeySym(key));
    }

    /// <summary>A connection of its own to the window's display; null without one or without XTEST.</summary>
    public static XTestHand? Open()
    {
        IntPtr display;
        try { display = XOpenDisplay(null); }
        catch (DllNotFoundException) { return null; }
        if (display == IntPtr.Zero) return null;
        if (XTestQueryExtension(display, out _, out _, out _, out _) == 0)
        {
            XCloseDisplay(display);
            return null;
        }
        return new XTestHand(display);
    }

    public IReadOnlyList<Key> Keys => WindowKeys;

    /// <summary>Where the canvas lies on the screen this frame (the window may have moved or changed size).</summary>
    public void Follow(float uiScale)
    {
        _window = Raylib.GetWindowPosition();
        _mapping = CanvasMapping.ForWindow(Raylib.GetRenderWidth(), Raylib.GetRenderHeight(), uiScale);
    }

    public void Key(Key key, bool down)
    {
        bool changed = down ? _down.Add(key) : _down.Remove(key);
        if (!changed) return;
        XTestFakeKeyEvent(_display, _codes[key], down ? 1 : 0, 0);
        XFlush(_display);
    }

    public void Pointer(bool down, Vector2 canvasAt)
    {
        var at = _window + _mapping.ToScreen(canvasAt);
        XTestFakeMotionEvent(_display, -1, (int)at.X, (int)at.Y, 0);
        if (down != _buttonDown) XTestFakeButtonEvent(_display, 1, down ? 1 : 0, 0);
        _buttonDown = down;
        XFlush(_display);
    }

    public void PadButton(Engine.GamepadButton button)
    {
    }

    public void Stick(Vector2 push)
    {
    }

    /// <summary>Lets go of everything still held, so the next run (and the desktop) starts with nothing down.</summary>
    public void ReleaseAll()
    {
        foreach (var key in _down.ToList()) Key(key, false);
        if (_buttonDown) Pointer(false, Vector2.Zero);
    }

    public void Dispose()
    {
        ReleaseAll();
        XCloseDisplay(_display);
    }

    private static ulong KeySym(Key key) => key switch
    {
        >= Engine.Key.A and <= Engine.Key.Z => 0x61ul + (ulong)(key - Engine.Key.A),
        >= Engine.Key.D0 and <= Engine.Key.D9 => 0x30ul + (ulong)(key - Engine.Key.D0),
        >= Engine.Key.F1 and <= Engine.Key.F12 => 0xffbeul + (ulong)(key - Engine.Key.F1),
        Engine.Key.Left => 0xff51,
        Engine.Key.Up => 0xff52,
        Engine.Key.Right => 0xff53,
        Engine.Key.Down => 0xff54,
        Engine.Key.Space => 0x20,
        Engine.Key.Enter => 0xff0d,
        Engine.Key.Escape => 0xff1b,
        Engine.Key.Tab => 0xff09,
        Engine.Key.Shift => 0xffe1,
        Engine.Key.Ctrl => 0xffe3,
        Engine.Key.Backspace => 0xff08,
        Engine.Key.PageUp => 0xff55,
        Engine.Key.PageDown => 0xff56,
        _ => throw new ArgumentOutOfRangeException(nameof(key), key, "no X key for it"),
    };

    [DllImport("libX11.so.6")]
    private static extern IntPtr XOpenDisplay(string? name);

    [DllImport("libX11.so.6")]
    private static extern int XCloseDisplay(IntPtr display);

    [DllImport("libX11.so.6")]
    private static extern int XFlush(IntPtr display);

    [DllImport("libX11.so.6")]
    private static extern byte XKeysymToKeycode(IntPtr display, ulong keysym);

    [DllImport("libXtst.so.6")]
    private static extern int XTestQueryExtension(IntPtr display, out int eventBase, out int errorBase, out int major, out int minor);

    [DllImport("libXtst.so.6")]
    private static extern int XTestFakeKeyEvent(IntPtr display, uint keycode, int isPress, ulong delay);

    [DllImport("libXtst.so.6")]
    private static extern int XTestFakeButtonEvent(IntPtr display, uint button, int isPress, ulong delay);

    [DllImport("libXtst.so.6")]
    private static extern int XTestFakeMotionEvent(IntPtr display, int screen, int x, int y, ulong delay);
}
