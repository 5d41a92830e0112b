using Raylib_cs;
using RescueHero.Desktop.Input;

namespace RescueHero.Desktop;

/// <summary>
/// The window's own keys, from the frame's presses so a tap shorter than a frame counts: F11 full screen,
/// F3 the frame times, F12 a screenshot. A toggle pressed twice in one frame comes back where it was.
/// </summary>
public readonly record struct WindowShortcuts(bool ToggleFullscreen, bool ToggleFrameTimes, bool Screenshot)
{
    public static WindowShortcuts Of(FramePresses presses) => new(
        presses.Count(KeyboardKey.F11) % 2 == 1,
        presses.Count(KeyboardKey.F3) % 2 == 1,
        presses.Pressed(KeyboardKey.F12));

    /// <summary>Whether the picture must be drawn afresh this frame, still or not.</summary>
    public bool RedrawNow => ToggleFrameTimes || Screenshot;
}
