using RescueHero.Engine;

namespace RescueHero.Game.Frontend;

/// <summary>
/// The arrows beside a level list (and Page Up/Down, the shoulder buttons, the wheel): each press slides the list by a
/// few buttons, no further than its ends. A focused level moves with the page to the level that now takes its place,
/// so the focus stays in view and the list is not slid straight back to it.
/// </summary>
public sealed class LevelStripScroller : Behaviour
{
    public ScrollArea? area;
    public float step = 765f;

    public void ScrollLeft() => Slide(step);

    public void ScrollRight() => Slide(-step);

    private void Slide(float by)
    {
        var content = area!.Content!;
        float before = content.AnchoredPosition.X;
        area.ScrollBy(by);
        float moved = content.AnchoredPosition.X - before;
        var focus = World!.Focus;
        if (moved == 0f || focus.Focused is not { } focused || !area.Holds(focused.SceneObject)) return;
        if (focused.SceneObject.GetComponent<UiRect>() is not { } at) return;
        // The level whose place in the list is where the focused one's was on the screen.
        float wanted = at.AnchoredPosition.X - moved;
        UiControl? nearest = null;
        float best = float.MaxValue;
        foreach (var card in content.SceneObject.Children)
            if (card.ActiveSelf && card.GetComponent<Button>() is { } button && card.GetComponent<UiRect>() is { } r
                && Math.Abs(r.AnchoredPosition.X - wanted) < best)
                (nearest, best) = (button, Math.Abs(r.AnchoredPosition.X - wanted));
        if (nearest is not null) focus.MoveTo(nearest);
    }
}
