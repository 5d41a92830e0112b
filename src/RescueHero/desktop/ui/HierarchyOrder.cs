using RescueHero.Engine;

namespace RescueHero.Desktop.Ui;

/// <summary>
/// The order the UI draws in: depth first, a parent before its children, siblings in order, and
/// canvases by sort order before that. The painter slots things that are not UI elements (a
/// minimap under a canvas) into the element list with it.
/// </summary>
internal static class HierarchyOrder
{
    /// <summary>Negative when <paramref name="a"/> comes first depth-first (an ancestor first), 0 for the same object.</summary>
    public static int Compare(SceneObject a, SceneObject b)
    {
        if (a == b) return 0;
        int da = Depth(a), db = Depth(b);
        SceneObject x = a, y = b;
        for (; da > db; da--) x = x.Parent!;
        for (; db > da; db--) y = y.Parent!;
        if (x == y) return a == x ? -1 : 1;
        while (x.Parent != y.Parent) { x = x.Parent!; y = y.Parent!; }
        var siblings = x.Parent?.Children ?? x.World?.Roots;
        return siblings is null ? 0 : IndexIn(siblings, x).CompareTo(IndexIn(siblings, y));
    }

    /// <summary>Canvases draw by ascending sort order, ties in hierarchy order.</summary>
    public static int CompareCanvases(Canvas a, Canvas b) =>
        a.SortOrder != b.SortOrder ? a.SortOrder.CompareTo(b.SortOrder) : Compare(a.SceneObject, b.SceneObject);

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
            int order = e.Canvas == canvas ? Compare(e.Object, obj) : CompareCanvases(e.Canvas, canvas);
            if (order > 0) return i;
        }
        return elements.Count;
    }

    private static int Depth(SceneObject o)
    {
        int d = 0;
        for (var p = o.Parent; p is not null; p = p.Parent) d++;
        return d;
    }

    private static int IndexIn(IReadOnlyList<SceneObject> list, SceneObject o)
    {
        for (int i = 0; i < list.Count; i++) if (list[i] == o) return i;
        return -1;
    }
}
