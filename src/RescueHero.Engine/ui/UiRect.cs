using System.Numerics;

namespace RescueHero.Engine;

/// <summary>
/// Where a UI object sits inside its parent's rectangle (the canvas is 1920×1080). All values use
/// canvas orientation: x right, y DOWN, so anchor (0, 0) is the parent's top-left corner and a
/// positive <see cref="AnchoredPosition"/>.Y moves the object down.
/// <para>The anchors pick two points of the parent rectangle (fractions 0..1). Where they coincide
/// the object has the fixed size <see cref="SizeDelta"/>; where they differ it stretches between them
/// and <see cref="SizeDelta"/> is added to the stretched size (negative insets it). The
/// <see cref="Pivot"/> (fractions of the object's own rectangle) is placed at the anchor point
/// lerped by the pivot, offset by <see cref="AnchoredPosition"/>; scaling (the transform's local
/// scale x and y) happens about the pivot. The transform's position and rotation are not used.</para>
/// <para><see cref="Grow"/> enlarges the object and everything under it about <see cref="GrowAbout"/> (a point as
/// fractions of the parent's rectangle), after its own scaling, and <see cref="GrowShift"/> then moves it (parent
/// units): the player's UI scale above 100 % reaches the screen's controls through them, so siblings given the
/// same three move as one.</para>
/// An object under a canvas without a UiRect fills its parent.
/// </summary>
public sealed class UiRect : Component
{
    public Vector2 AnchorMin = new(0.5f, 0.5f);
    public Vector2 AnchorMax = new(0.5f, 0.5f);
    public Vector2 Pivot = new(0.5f, 0.5f);
    public Vector2 AnchoredPosition;
    public Vector2 SizeDelta = new(100f, 100f);
    public float Grow = 1f;
    public Vector2 GrowAbout;
    public Vector2 GrowShift;

    public static readonly Vector2 TopLeft = new(0f, 0f), Top = new(0.5f, 0f), TopRight = new(1f, 0f);
    public static readonly Vector2 Left = new(0f, 0.5f), Middle = new(0.5f, 0.5f), Right = new(1f, 0.5f);
    public static readonly Vector2 BottomLeft = new(0f, 1f), Bottom = new(0.5f, 1f), BottomRight = new(1f, 1f);

    /// <summary>A fixed-size rectangle pinned to one point of its parent, pivot on that point.</summary>
    public static UiRect At(Vector2 anchor, Vector2 position, Vector2 size) =>
        new() { AnchorMin = anchor, AnchorMax = anchor, Pivot = anchor, AnchoredPosition = position, SizeDelta = size };

    /// <summary>Fills the parent, less <paramref name="inset"/> on every side.</summary>
    public static UiRect Stretch(float inset = 0f) =>
        new() { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, SizeDelta = new(-2f * inset, -2f * inset) };

    /// <summary>The rectangle within <paramref name="parent"/>, before any scaling.</summary>
    public UiRectangle Layout(UiRectangle parent) => Layout(parent, out _);

    internal UiRectangle Layout(UiRectangle parent, out Vector2 pivotPoint)
    {
        var a = parent.Min + AnchorMin * parent.Size;
        var b = parent.Min + AnchorMax * parent.Size;
        var size = b - a + SizeDelta;
        pivotPoint = a + (b - a) * Pivot + AnchoredPosition;
        var min = pivotPoint - size * Pivot;
        return new UiRectangle(min.X, min.Y, size.X, size.Y);
    }
}
