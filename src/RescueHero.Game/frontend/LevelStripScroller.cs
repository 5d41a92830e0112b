using System.Numerics;
using RescueHero.Engine;

namespace RescueHero.Game.Frontend;

/// <summary>The arrows beside a level list: each press slides the list by a few buttons, no further than its ends.</summary>
public sealed class LevelStripScroller : Behaviour
{
    public UiRect? content;
    public float step = 765f;
    /// <summary>The list's x position with its last buttons in view.</summary>
    public float leftmost;
    /// <summary>The list's x position with its first buttons in view.</summary>
    public float rightmost;

    public void ScrollLeft() => MoveTo(content!.AnchoredPosition.X + step);

    public void ScrollRight() => MoveTo(content!.AnchoredPosition.X - step);

    private void MoveTo(float x) =>
        content!.AnchoredPosition = new Vector2(Math.Clamp(x, leftmost, rightmost), content.AnchoredPosition.Y);
}
