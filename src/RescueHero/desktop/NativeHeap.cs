using System.Runtime.InteropServices;

namespace RescueHero.Desktop;

/// <summary>
/// Hands memory the C heap has freed back to the system. The GL driver, the fonts and raylib allocate and free
/// through malloc as scenes come and go, and glibc keeps what was freed for later, so without this the window's
/// size creeps up scene after scene though nothing is held. It trims when a scene has just changed (where the
/// moment it takes is not seen) and every half minute besides, when the renderer's caches let go of what went
/// unused; a trim takes 0.3 to 1.5 ms under Mesa's software renderer. Does nothing where the C library has no
/// such call.
/// </summary>
internal sealed class NativeHeap
{
    public const double EverySeconds = 30;

    private static bool _unavailable = !OperatingSystem.IsLinux();
    private int _scene = int.MinValue;
    private double _trimmedAt;

    /// <summary>After each frame: trims when the scene changed or half a minute went by.</summary>
    public void AfterFrame(int scene, double wallSeconds)
    {
        if (scene == _scene && wallSeconds - _trimmedAt < EverySeconds) return;
        _scene = scene;
        _trimmedAt = wallSeconds;
        Trim();
    }

    public static void Trim()
    {
        if (_unavailable) return;
        try
        {
            malloc_trim(0);
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
        {
            _unavailable = true;
        }
    }

    [DllImport("libc")]
    private static extern int malloc_trim(nuint pad);
}
