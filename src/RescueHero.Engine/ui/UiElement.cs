using System.Numerics;

namespace RescueHero.Engine;

/// <summary>
/// One object of an active canvas as it is drawn this frame: its rectangle in canvas units
/// (origin top-left, y down, scaling of it and its parents applied), the accumulated scale (for
/// font sizes and corner radii) and its enabled UI parts. The renderer draws the image, then the
/// label, then any control decoration (key hint, joystick knob, slider handle).
/// </summary>
public readonly record struct UiElement(
    SceneObject Object, UiRectangle Rect, Vector2 Scale, Canvas Canvas,
    Image? Image, Label? Label, UiControl? Control);
