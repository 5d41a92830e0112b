using RescueHero.Engine;

namespace RescueHero.Desktop.Ui;

/// <summary>
/// The order the UI draws in: depth first, a parent before its children, siblings in order, and
/// canvases by sort order before that. The painter slots things that are not UI elements (a
/// minimap under a canvas) into the element list with it.
/// </summary>
internal static class HierarchyOrder
{
    /// <summary>
    /// The canvas whose pass draws <paramref name="obj"/>: its outermost ancestor canvas (itself
    /// included) that is shown. <paramref name="underCanvas"/> tells whether any canvas is above it,
    /// shown or not; under hidden canvases only, the result is null and the object is not drawn.
    /// </summary>
    public static Canvas? DrawingCanvas(SceneObject obj, out bool underCanvas)
    {
        underCanvas = false;
        Canvas? drawing = null;
        for (var o = obj; o is not null; o = o.Parent)
        {
            if (o.GetComponent<Canvas>() is not { } canvas) continue;
            underCanvas = true;
            if (canvas.IsActiveAndEnabled) drawing = canvas;
        }
        return drawing;
    }

    /// <summary>
    /// Where <paramref name="obj"/>, drawn in <paramref name="canvas"/>'s pass, goes among the
    /// elements in draw order: before the first element that comes after it (its own image and
    /// its ancestors' stay below it, its descendants and later siblings go over it).
    /// </summary>
    public static int SlotIn(IReadOnlyList<UiElement> elements, SceneObject obj, Canvas canvas)
    {
        for (int i = 0; i < elements.Count; i++)
        {
            var e = elements[i];
            int order = e.Canvas == canvas ? UiLayout.CompareHierarchy(e.Object, obj) : UiLayout.CompareCanvases(e.Canvas, canvas);
            if (order > 0) return i;
        }
        return elements.Count;
    }
}
