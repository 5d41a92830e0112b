using RescueHero.Engine;
using RescueHero.Engine.Kits;

namespace RescueHero.Game.Mission.Guidance;

/// <summary>
/// The distance to the current target in metres, in the target's colour, on a label beside the minimap;
/// empty while the minimap is hidden or there is no target. The text changes only when the rounded
/// figure does.
/// </summary>
public sealed class BeaconDistance : Behaviour
{
    public Label? Text;
    public SceneObject? Minimap;

    [NonSerialized] private int _shown = -1;

    /// <summary>The metres shown, or −1 while nothing is.</summary>
    public int Shown => _shown;

    protected override void LateStep()
    {
        if (Text is null) return;
        var guide = RouteGuide.instance;
        bool on = Minimap is { ActiveInHierarchy: true } && guide?.Target is not null;
        int metres = on ? Rounded(guide!.Distance) : -1;
        if (metres == _shown) return;
        _shown = metres;
        Text.Text = on ? $"{metres} m" : "";
        if (on) Text.Color = GuideBeacon.ColorOf(guide!.Kind);
    }

    // Whole metres up close, tens further off, so the figure does not flicker at speed.
    public static int Rounded(float metres) => metres < 100f ? (int)MathF.Round(metres) : (int)MathF.Round(metres / 10f) * 10;
}
