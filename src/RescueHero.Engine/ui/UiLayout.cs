using System.Numerics;

namespace RescueHero.Engine;

/// <summary>
/// Lays out the active canvases: their objects in draw order (canvases by sort order, then each
/// canvas depth-first, parents before children, children in order) with their rectangles in
/// canvas units. The renderer draws <see cref="Collect(World, List{UiElement})"/> front to back
/// as listed; pointer hit testing walks the same list from the end, so what is drawn on top wins.
/// </summary>
public static class UiLayout
{
    public static List<UiElement> Collect(World world)
    {
        var list = new List<UiElement>();
        Collect(world, list);
        return list;
    }

    /// <summary>Fills <paramref name="into"/> (cleared first) with the elements in draw order.</summary>
    public static void Collect(World world, List<UiElement> into)
    {
        into.Clear();
        var canvases = world.Canvases;
        if (canvases.Count > 1) canvases.Sort(CanvasOrder);
        for (int i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            if (!HasCanvasAbove(canvas, world)) Walk(canvas.SceneObject, Canvas.Bounds, Mapping.Identity, canvas, into);
        }
    }

    /// <summary>
    /// The topmost element under <paramref name="point"/> that catches the pointer: a control that
    /// takes presses now, or an image flagged as raycast target (which blocks what lies below). One that
    /// covers the whole canvas (a modal veil) catches the pointer anywhere, also beside the canvas.
    /// </summary>
    public static UiElement? HitTest(IReadOnlyList<UiElement> elements, Vector2 point)
    {
        for (int i = elements.Count - 1; i >= 0; i--)
        {
            var e = elements[i];
            if (e.Control is { AcceptsPointer: true } c && c.Hit(e.Rect, point)) return e;
            if (e.Image is { RaycastTarget: true } && (e.Rect.Contains(point) || CoversCanvas(e.Rect))) return e;
        }
        return null;
    }

    /// <summary>Whether a rectangle covers the whole 1920×1080 canvas.</summary>
    public static bool CoversCanvas(UiRectangle r) => Covers(r, Canvas.Bounds);

    /// <summary>
    /// Where the topmost modal layer begins: the index of the last element that blocks the pointer over
    /// the whole canvas (the veil of a question, the backdrop of a loading picture), or −1. Nothing listed
    /// before it takes input: no pointer (the hit test stops there), no shortcut key and no focus.
    /// </summary>
    public static int InputFloor(IReadOnlyList<UiElement> elements)
    {
        for (int i = elements.Count - 1; i >= 0; i--)
            if (elements[i].Image is { RaycastTarget: true } && CoversCanvas(elements[i].Rect)) return i;
        return -1;
    }

    private static bool Covers(UiRectangle outer, UiRectangle inner) =>
        outer.X <= inner.X && outer.Y <= inner.Y && outer.X + outer.Width >= inner.X + inner.Width && outer.Y + outer.Height >= inner.Y + inner.Height;

    /// <summary>
    /// The drawn rectangle of an object under a canvas (whether or not it is shown right now), or
    /// null when no canvas is above it. Handy to aim the pointer at a control.
    /// </summary>
    public static UiRectangle? RectOf(SceneObject obj)
    {
        var chain = new List<SceneObject>();
        int root = -1;
        for (var o = obj; o is not null; o = o.Parent)
        {
            chain.Add(o);
            if (o.GetComponent<Canvas>() is not null) root = chain.Count - 1;
        }
        if (root < 0) return null;

        var layout = Canvas.Bounds;
        var map = Mapping.Identity;
        for (int i = root - 1; i >= 0; i--) (layout, map) = Child(chain[i], layout, map);
        return map.Apply(layout);
    }

    private static void Walk(SceneObject obj, UiRectangle layout, Mapping map, Canvas canvas, List<UiElement> into)
    {
        var image = obj.GetComponent<Image>();
        var label = obj.GetComponent<Label>();
        var control = obj.GetComponent<UiControl>();
        if (image is { IsActiveAndEnabled: false }) image = null;
        if (label is { IsActiveAndEnabled: false }) label = null;
        if (control is { IsActiveAndEnabled: false }) control = null;
        if (image is not null || label is not null || control is not null)
            into.Add(new UiElement(obj, map.Apply(layout), map.Scale, canvas, image, label, control));

        var children = obj.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (!child.ActiveInHierarchy) continue;
            var (childLayout, childMap) = Child(child, layout, map);
            Walk(child, childLayout, childMap, canvas, into);
        }
    }

    /// <summary>A child's unscaled rectangle in its parent's, and the mapping that scales it about its pivot.</summary>
    private static (UiRectangle, Mapping) Child(SceneObject child, UiRectangle parentLayout, Mapping parentMap)
    {
        UiRectangle layout;
        Vector2 pivot;
        var rect = child.GetComponent<UiRect>();
        if (rect is not null) layout = rect.Layout(parentLayout, out pivot);
        else { layout = parentLayout; pivot = parentLayout.Center; }
        var s = child.Transform.LocalScale;
        if (rect is not null && (rect.Grow != 1f || rect.GrowShift != Vector2.Zero))
            parentMap = parentMap.Moved(rect.GrowShift).ScaledAbout(parentLayout.Min + rect.GrowAbout * parentLayout.Size, new Vector2(rect.Grow, rect.Grow));
        return (layout, parentMap.ScaledAbout(pivot, new Vector2(s.X, s.Y)));
    }

    private static readonly Comparison<Canvas> CanvasOrder = CompareCanvases;

    /// <summary>Canvases draw by ascending sort order, ties in hierarchy order.</summary>
    public static int CompareCanvases(Canvas a, Canvas b) =>
        a.SortOrder != b.SortOrder ? a.SortOrder.CompareTo(b.SortOrder) : CompareHierarchy(a.SceneObject, b.SceneObject);

    private static bool HasCanvasAbove(Canvas c, World world)
    {
        for (var o = c.SceneObject.Parent; o is not null; o = o.Parent)
            if (o.GetComponent<Canvas>() is { } above && world.Canvases.Contains(above)) return true;
        return false;
    }

    /// <summary>Depth-first order of two objects of one world: an ancestor first, else by the siblings where their paths part.</summary>
    public static int CompareHierarchy(SceneObject a, SceneObject b)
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

    /// <summary>Layout space to canvas space: p × Scale + Offset, built up from each ancestor's scale about its pivot.</summary>
    private readonly record struct Mapping(Vector2 Scale, Vector2 Offset)
    {
        public static Mapping Identity => new(Vector2.One, Vector2.Zero);

        public Vector2 Apply(Vector2 p) => p * Scale + Offset;

        public UiRectangle Apply(UiRectangle r)
        {
            Vector2 a = Apply(r.Min), b = Apply(r.Max);
            return UiRectangle.FromMinMax(Vector2.Min(a, b), Vector2.Max(a, b));
        }

        public Mapping ScaledAbout(Vector2 pivot, Vector2 k) => new(Scale * k, Scale * pivot * (Vector2.One - k) + Offset);

        public Mapping Moved(Vector2 by) => new(Scale, Offset + Scale * by);
    }
}
