using System.Numerics;

namespace RescueHero.Engine;

/// <summary>
/// The pointer (the mouse, standing in for one touch) this frame, in canvas units (1920×1080,
/// origin top-left, y down). <see cref="Delta"/> is the movement since last frame while held.
/// <see cref="PressedOnUi"/> tells whether the current or last press landed on a control or a
/// blocking panel rather than on the 3D view.
/// </summary>
public readonly record struct PointerState(
    bool IsDown, bool WasPressed, bool WasReleased, Vector2 Position, Vector2 Delta, bool PressedOnUi);
