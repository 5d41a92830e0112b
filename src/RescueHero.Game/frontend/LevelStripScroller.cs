using RescueHero.Engine;

namespace RescueHero.Game.Frontend;

/// <summary>The arrows beside a level list (and Page Up/Down, the shoulder buttons, the wheel): each press slides the list by a few buttons, no further than its ends.</summary>
public sealed class LevelStripScroller : Behaviour
{
    public ScrollArea? area;
    public float step = 765f;

    public void ScrollLeft() => area!.ScrollBy(step);

    public void ScrollRight() => area!.ScrollBy(-step);
}
