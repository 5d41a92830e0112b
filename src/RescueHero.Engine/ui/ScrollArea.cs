using System.Numerics;

namespace RescueHero.Engine;

/// <summary>
/// A strip whose <see cref="Content"/> slides sideways between <see cref="Leftmost"/> and
/// <see cref="Rightmost"/> (its x position): dragged by the pointer, from the strip itself or from any
/// control on the content once the pointer has moved <see cref="DragThreshold"/> (that control then loses
/// its press without a click), and slid to show the control the keyboard focus lands on. Its own
/// rectangle is the part of the content that is in view.
/// </summary>
public sealed class ScrollArea : UiControl
{
    /// <summary>Canvas units the pointer moves before a press on the content becomes a drag.</summary>
    public const float DragThreshold = 24f;
    /// <summary>Room left beside a control slid into view.</summary>
    public const float RevealMargin = 40f;

    public UiRect? Content;
    public float Leftmost;
    public float Rightmost;

    private float _grabX, _grabContentX;

    public override bool AcceptsPointer => IsActiveAndEnabled && Content is not null;

    /// <summary>Whether <paramref name="obj"/> lies on the content.</summary>
    public bool Holds(SceneObject obj)
    {
        var content = Content?.SceneObject;
        for (var o = obj.Parent; o is not null; o = o.Parent) if (o == content) return true;
        return false;
    }

    public void ScrollBy(float dx) => MoveTo(Content!.AnchoredPosition.X + dx);

    /// <summary>Canvas units become the content's own: a grown content moves as far as the pointer, not further.</summary>
    private float Own(float canvasDx) => Content is { Grow: > 0f } c ? canvasDx / c.Grow : canvasDx;

    /// <summary>Slides the content just enough to bring <paramref name="shown"/> inside <paramref name="view"/>.</summary>
    internal void Reveal(UiRectangle shown, UiRectangle view)
    {
        // The view is what of the strip the canvas shows.
        float left = MathF.Max(view.X, 0f), right = MathF.Min(view.X + view.Width, Canvas.ReferenceWidth);
        if (shown.X < left) ScrollBy(Own(left - shown.X + RevealMargin));
        else if (shown.X + shown.Width > right) ScrollBy(Own(right - shown.X - shown.Width - RevealMargin));
    }

    internal void BeginDrag(float pointerX)
    {
        _grabX = pointerX;
        _grabContentX = Content!.AnchoredPosition.X;
    }

    internal override void PointerDown(Vector2 point, UiRectangle rect) => BeginDrag(point.X);
    internal override void PointerDrag(Vector2 point, UiRectangle rect) => MoveTo(_grabContentX + Own(point.X - _grabX));
    internal override void PointerUp(bool over) { }
    internal override void CancelPress() { }

    private void MoveTo(float x) =>
        Content!.AnchoredPosition = new Vector2(Math.Clamp(x, Leftmost, Rightmost), Content.AnchoredPosition.Y);
}
