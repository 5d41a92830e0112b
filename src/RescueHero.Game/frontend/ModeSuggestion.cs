using RescueHero.Engine;
using RescueHero.Game.Core;

namespace RescueHero.Game.Frontend;

/// <summary>
/// The mode a main-menu tile pointed at, carried to the mode screen for this run only (nothing is stored:
/// the mode is still chosen there). The menu's tiles press PLAY with it; the mode screen makes that mode's
/// card throb, else the mode last played, so the focus starts on it.
/// </summary>
public sealed class ModeSuggestion : Behaviour
{
    /// <summary>The mode cards of the mode screen, city, jungle and stunt in order.</summary>
    public SceneObject[] cards = [];

    private sealed record Suggested(int Mode);

    /// <summary>A menu tile: remembers its mode (1 city, 2 jungle, 3 stunt) for the mode screen.</summary>
    public void Suggest(int mode) => World!.Controllers.Set(new Suggested(mode));

    protected override void OnBecameActive()
    {
        var world = World!;
        int mode = world.Controllers.Get<Suggested>()?.Mode ?? Progress.Read(world.Prefs, PrefsKeys.Mode);
        world.Controllers.Set<Suggested>(null);
        for (int i = 0; i < cards.Length; i++)
            if (cards[i].GetComponent<ScalePulse>() is { } pulse) pulse.Enabled = i == Math.Clamp(mode, 1, cards.Length) - 1;
    }
}
