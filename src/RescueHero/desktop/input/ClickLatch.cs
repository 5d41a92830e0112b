using System.Runtime.InteropServices;

namespace RescueHero.Desktop.Input;

/// <summary>
/// Raylib reads the mouse button once per frame, so a click that goes down and up between two frames never
/// shows. A second connection to the X server hears every release of the left button as a raw input event
/// (delivered to any listener, whoever holds the pointer); a release that raylib never saw pressed is such a
/// click. Raw events come from the device, not a window, so the feeder only counts them while the pointer is
/// over the game. Without X or its input extension there is no latch and nothing changes.
/// </summary>
internal sealed unsafe class ClickLatch : IDisposable
{
    private const int GenericEvent = 35;
    private const int RawButtonRelease = 16;
    private const int AllMasterDevices = 1;
    private const int LeftButton = 1;
    private const int XEventSize = 192;

    private IntPtr _display;
    private readonly int _opcode;

    private ClickLatch(IntPtr display, int opcode)
    {
        _display = display;
        _opcode = opcode;
    }

    public static ClickLatch? Open()
    {
        if (!OperatingSystem.IsLinux()) return null;
        try
        {
            var display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero) return null;
            // Raw events reach every listener regardless of grabs from version 2.1 of the extension on.
            int major = 2, minor = 2;
            if (XQueryExtension(display, "XInputExtension", out var opcode, out _, out _) == 0 || XIQueryVersion(display, ref major, ref minor) != 0
                || major * 10 + minor < 21)
            {
                XCloseDisplay(display);
                return null;
            }
            var bits = stackalloc byte[3];
            bits[RawButtonRelease / 8] = 1 << (RawButtonRelease % 8);
            var mask = new EventMask { DeviceId = AllMasterDevices, Length = 3, Bits = bits };
            XISelectEvents(display, XDefaultRootWindow(display), &mask, 1);
            XFlush(display);
            return new ClickLatch(display, opcode);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>Releases of the left button since the last call, wherever the pointer was.</summary>
    public int TakeReleases()
    {
        if (_display == IntPtr.Zero) return 0;
        int count = 0;
        var e = stackalloc byte[XEventSize];
        while (XPending(_display) > 0)
        {
            XNextEvent(_display, e);
            // XGenericEventCookie: type at 0, extension at 32, evtype at 36 (64-bit layout).
            if (*(int*)e != GenericEvent || *(int*)(e + 32) != _opcode || *(int*)(e + 36) != RawButtonRelease) continue;
            if (XGetEventData(_display, e) == 0) continue;
            // XIRawEvent: the button number ("detail") at 56.
            var raw = *(byte**)(e + 48);
            if (*(int*)(raw + 56) == LeftButton) count++;
            XFreeEventData(_display, e);
        }
        return count;
    }

    public void Dispose()
    {
        if (_display == IntPtr.Zero) return;
        XCloseDisplay(_display);
        _display = IntPtr.Zero;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct EventMask
    {
        public int DeviceId;
        public int Length;
        public byte* Bits;
    }

    private const string X11 = "libX11.so.6", XInput = "libXi.so.6";

    [DllImport(X11)] private static extern IntPtr XOpenDisplay(IntPtr name);
    [DllImport(X11)] private static extern int XCloseDisplay(IntPtr display);
    [DllImport(X11)] private static extern ulong XDefaultRootWindow(IntPtr display);
    [DllImport(X11)] private static extern int XQueryExtension(IntPtr display, string name, out int opcode, out int firstEvent, out int firstError);
    [DllImport(X11)] private static extern int XFlush(IntPtr display);
    [DllImport(X11)] private static extern int XPending(IntPtr display);
    [DllImport(X11)] private static extern int XNextEvent(IntPtr display, byte* e);
    [DllImport(X11)] private static extern int XGetEventData(IntPtr display, byte* cookie);
    [DllImport(X11)] private static extern void XFreeEventData(IntPtr display, byte* cookie);
    [DllImport(XInput)] private static extern int XIQueryVersion(IntPtr display, ref int major, ref int minor);
    [DllImport(XInput)] private static extern int XISelectEvents(IntPtr display, ulong window, EventMask* masks, int count);
}
