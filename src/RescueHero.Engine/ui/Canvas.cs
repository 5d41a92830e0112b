namespace RescueHero.Engine;

/// <summary>
/// The root of a screen-space UI: its rectangle is the whole reference canvas, and the objects
/// under it are laid out by their <see cref="UiRect"/>s and drawn parents first, children in order.
/// Canvases draw in ascending <see cref="SortOrder"/>, ties in hierarchy order. A canvas under
/// another canvas is simply part of that one. Disabling the behaviour hides the canvas.
/// </summary>
public sealed class Canvas : Behaviour
{
    public const float ReferenceWidth = 1920f;
    public const float ReferenceHeight = 1080f;
    public static readonly UiRectangle Bounds = new(0f, 0f, ReferenceWidth, ReferenceHeight);

    public int SortOrder;

    protected internal override void OnBecameActive() => World!.Canvases.Add(this);

    protected internal override void OnBecameInactive() => World!.Canvases.Remove(this);
}
