/*
 * Checks where each minimap is drawn and at what point in the interface's draw order. The tests
 * build a world of canvases, panels and maps, then call Place, which ticks the world, collects the
 * drawn elements into a list and hands both to the placer. A placement's Slot is a position in
 * that list: the map is drawn after the elements before it and ahead of the one at that index. A
 * map under a canvas follows that canvas, and one on its own goes over everything.
 */
using System.Numerics;
using RescueHero.Desktop.Ui;
using RescueHero.Engine;
using RescueHero.Engine.Kits;

namespace RescueHero.Tests.Ui;

public class MinimapPlacementTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so world, placer and list start out
    /// fresh.
    /// </summary>
    private readonly World _world = new(1);
    private readonly MinimapPlacer _placer = new();
    private readonly List<UiElement> _elements = new();

    /// <summary>
    /// The order matters: the tick comes first so that new objects are awake, and the list must be
    /// collected before the placer counts slots in it.
    /// </summary>
    private IReadOnlyList<MinimapPlacement> Place()
    {
        _world.Tick(1f / 60f);
        UiLayout.Collect(_world, _elements);
        return _placer.Place(_world, _elements);
    }

    /// <summary>
    /// The Image makes the object something to draw, and so gives it an entry in the element list.
    /// </summary>
    private static SceneObject Panel(string name, UiRect? rect = null)
    {
        var obj = new SceneObject(name).With(new Image());
        if (rect is not null) obj.Add(rect);
        return obj;
    }

    /// <summary>
    /// Valid only after Place has filled the list; a name that is not drawn gives -1.
    /// </summary>
    private int IndexOf(string name) => _elements.FindIndex(e => e.Object.Name == name);

    [Fact]
    public void A_minimap_on_its_own_sits_at_its_corner_over_every_canvas()
    {
        _world.Add(new SceneObject("HUD").With(new Canvas { SortOrder = 5 })).AddChild(Panel("Bar"));
        var map = new MinimapController { Corner = MapCorner.BottomLeft, CanvasSize = 200f, CanvasMargin = 10f };
        _world.Add(new SceneObject("Minimap").With(map));

        var placed = Assert.Single(Place());
        Assert.Same(map, placed.Map);
        // The bottom left corner is measured on the 1080 high canvas: y = 1080 - 10 - 200 = 870.
        Assert.Equal(new UiRectangle(10f, 870f, 200f, 200f), placed.Rect);
        // A slot equal to the count lies past the last element, so the map goes over the HUD even
        // though that canvas has a sort order of 5.
        Assert.Equal(_elements.Count, placed.Slot);
    }

    [Fact]
    public void A_minimap_under_a_canvas_takes_its_rectangle_and_its_place_in_the_draw_order()
    {
        var hud = _world.Add(new SceneObject("HUD").With(new Canvas()));
        hud.AddChild(Panel("Backing"));
        var holder = hud.AddChild(Panel("Map Frame", UiRect.At(UiRect.TopLeft, new Vector2(40f, 60f), new Vector2(400f, 240f))));
        var map = new MinimapController();
        holder.Add(map);
        holder.AddChild(Panel("Map Glass"));
        hud.AddChild(Panel("Pause Button"));
        _world.Add(new SceneObject("Menu").With(new Canvas { SortOrder = 1 })).AddChild(Panel("Menu Panel"));

        var placed = Assert.Single(Place());
        // The rectangle is the holder's own, still wider than high; the map's corner settings play
        // no part here.
        Assert.Equal(new UiRectangle(40f, 60f, 400f, 240f), placed.Rect);
        // Over its own frame, under what is drawn after it in its canvas, and under a canvas that sorts later.
        Assert.Equal(IndexOf("Map Frame") + 1, placed.Slot);
        Assert.Equal(IndexOf("Map Glass"), placed.Slot);
        Assert.True(IndexOf("Pause Button") > placed.Slot && IndexOf("Menu Panel") > placed.Slot);
    }

    [Fact]
    public void A_minimap_under_a_canvas_with_nothing_drawn_yet_still_goes_before_later_canvases()
    {
        // AddChild returns the child, so the controller goes on the Map object and not on the
        // canvas. That object has no Image, which leaves its canvas without any element to count
        // from.
        _world.Add(new SceneObject("Map Canvas").With(new Canvas { SortOrder = 0 }))
            .AddChild(new SceneObject("Map").With(UiRect.At(UiRect.TopRight, Vector2.Zero, new Vector2(300f, 300f))))
            .Add(new MinimapController());
        _world.Add(new SceneObject("Below").With(new Canvas { SortOrder = -1 })).AddChild(Panel("Floor"));
        _world.Add(new SceneObject("Above").With(new Canvas { SortOrder = 2 })).AddChild(Panel("Ceiling"));

        var placed = Assert.Single(Place());
        // The slot has to come from the sort orders -1, 0 and 2, not from the order of adding, in
        // which the map's canvas is first.
        Assert.Equal(IndexOf("Ceiling"), placed.Slot);
        Assert.Equal(IndexOf("Floor") + 1, placed.Slot);
    }

    [Fact]
    public void Only_shown_minimaps_are_drawn()
    {
        _world.Add(new SceneObject("Shown").With(new MinimapController()));
        _world.Add(new SceneObject("Switched off").With(new MinimapController { Enabled = false }));
        var hidden = _world.Add(new SceneObject("Hidden parent"));
        hidden.AddChild(new SceneObject("Child map").With(new MinimapController()));
        // Switching off the parent hides the map below it, although the map's own component stays
        // enabled.
        hidden.SetActive(false);
        var canvas = new Canvas();
        _world.Add(new SceneObject("Hidden canvas").With(canvas)).AddChild(new SceneObject("Canvas map").With(new MinimapController()));
        // A map whose canvas is off is left out; it does not fall back to its own corner as a map
        // without a canvas would.
        canvas.Enabled = false;

        var placed = Assert.Single(Place());
        Assert.Equal("Shown", placed.Map.SceneObject.Name);
    }

    [Fact]
    public void Minimaps_drawn_at_the_same_moment_keep_their_hierarchy_order()
    {
        // Starting disabled makes the first map wake last, so a placer that went by waking order
        // would return Second before First. Neither has a canvas, so their slots are equal and
        // only the hierarchy can decide.
        var first = new MinimapController { Enabled = false };
        _world.Add(new SceneObject("First").With(first));
        _world.Add(new SceneObject("Second").With(new MinimapController { Corner = MapCorner.TopLeft }));
        first.Enabled = true; // wakes after the second

        Assert.Equal(["First", "Second"], Place().Select(p => p.Map.SceneObject.Name));
    }
}
