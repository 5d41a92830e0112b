using RescueHero.Engine;
using RescueHero.Engine.Kits;

namespace RescueHero.Desktop.Ui;

/// <summary>One minimap to draw this frame: where on the canvas, and before which UI element (the element count: after them all).</summary>
internal readonly record struct MinimapPlacement(MinimapController Map, UiRectangle Rect, int Slot);

/// <summary>
/// Finds the active, enabled minimaps of a world and places them: one on its own sits at its
/// <see cref="MinimapController.CanvasRect"/> over every canvas; one under a canvas takes its UI
/// rectangle and its place in that canvas's draw order, and hides with the canvas. Reuses its
/// lists, so a frame allocates nothing here.
/// </summary>
internal sealed class MinimapPlacer
{
    private readonly List<MinimapController> _found = new();
    private readonly List<MinimapPlacement> _placed = new();

    /// <summary>The minimaps to draw, by slot (ties in hierarchy order).</summary>
    public IReadOnlyList<MinimapPlacement> Place(World world, IReadOnlyList<UiElement> elements)
    {
        _found.Clear();
        _placed.Clear();
        var maps = world.Renderables.Minimaps;
        for (int i = 0; i < maps.Count; i++)
            if (maps[i].IsActiveAndEnabled) InHierarchyOrder(maps[i]);

        foreach (var map in _found)
        {
            var canvas = HierarchyOrder.DrawingCanvas(map.SceneObject, out bool underCanvas);
            if (!underCanvas) Add(new MinimapPlacement(map, map.CanvasRect, elements.Count));
            else if (canvas is not null && UiLayout.RectOf(map.SceneObject) is { } rect)
                Add(new MinimapPlacement(map, rect, HierarchyOrder.SlotIn(elements, map.SceneObject, canvas)));
        }
        return _placed;
    }

    /// <summary>Keeps the found maps in hierarchy order, whatever order they woke in.</summary>
    private void InHierarchyOrder(MinimapController map)
    {
        int at = _found.Count;
        while (at > 0 && UiLayout.CompareHierarchy(_found[at - 1].SceneObject, map.SceneObject) > 0) at--;
        _found.Insert(at, map);
    }

    /// <summary>Keeps the list ordered by slot without reordering equal slots.</summary>
    private void Add(MinimapPlacement placement)
    {
        int at = _placed.Count;
        while (at > 0 && _placed[at - 1].Slot > placement.Slot) at--;
        _placed.Insert(at, placement);
    }
}
