using System.Numerics;
using RescueHero.Engine;

namespace RescueHero.Game.Bot;

/// <summary>
/// What the bot sees: the buttons on screen this frame, in draw order, as the player would see them. A
/// button counts when its object is shown and it takes presses; it can be pressed when its middle lies
/// on the canvas and nothing drawn over it catches the pointer there.
/// </summary>
internal sealed class ScreenView
{
    private readonly List<UiElement> _elements = new();

    /// <summary>The guidance as drawn this frame (instruction line, minimap route and target, arrow, beacon, markers), as of the last <see cref="Look"/>.</summary>
    public Mission.Guidance.GuidanceView Guidance { get; } = new();

    public void Look(World world)
    {
        UiLayout.Collect(world, _elements);
        Guidance.Look(world);
    }

    /// <summary>The topmost shown button named <paramref name="name"/>, below an object named <paramref name="under"/> when given.</summary>
    public Button? Find(string name, string? under = null)
    {
        for (int i = _elements.Count - 1; i >= 0; i--)
            if (_elements[i].Control is Button b && Takes(b) && b.SceneObject.Name == name && IsUnder(b.SceneObject, under))
                return b;
        return null;
    }

    /// <summary>The shown buttons below an object named <paramref name="under"/>, in draw order.</summary>
    public List<Button> ButtonsUnder(string under)
    {
        var found = new List<Button>();
        foreach (var e in _elements)
            if (e.Control is Button b && Takes(b) && IsUnder(b.SceneObject, under)) found.Add(b);
        return found;
    }

    /// <summary>The button's middle is on the canvas and the pointer would land on the button there.</summary>
    public bool CanPress(Button button)
    {
        var centre = Aim(button);
        return OnCanvas(centre) && UiLayout.HitTest(_elements, centre)?.Control == button;
    }

    /// <summary>Where the pointer goes to press the button: the middle of its drawn rectangle.</summary>
    public static Vector2 Aim(Button button) => UiLayout.RectOf(button.SceneObject)?.Center ?? new Vector2(float.NaN);

    public static bool OnCanvas(Vector2 p) => Canvas.Bounds.Contains(p);

    private static bool Takes(Button b) => b.Interactable && b.IsActiveAndEnabled && b.SceneObject.ActiveInHierarchy;

    private static bool IsUnder(SceneObject obj, string? ancestor)
    {
        if (ancestor is null) return true;
        for (var o = obj.Parent; o is not null; o = o.Parent)
            if (o.Name == ancestor) return true;
        return false;
    }
}
