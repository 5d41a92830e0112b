using RescueHero.Engine;
using RescueHero.Game.Core;

namespace RescueHero.Game.Mission;

/// <summary>
/// Turns the game-play scene into a stunt track or a rescue map by the chosen mode, when the scene starts.
/// </summary>
public sealed class CheckForMode : Behaviour
{
    public GameManager? managerScript;
    public SceneObject? pauseBt;
    public SceneObject? timer;
    public SceneObject[] megaRampThings = [];
    public SceneObject[] cityJungle = [];
    public SkyMaterial? stuntSky;
    public SkyMaterial? rescueSky;

    protected override void OnStart()
    {
        if (GameModes.Stored(World!.Prefs) is { IsStunt: true })
        {
            foreach (var o in megaRampThings) o.SetActive(true);
            foreach (var o in cityJungle) o.SetActive(false);
            pauseBt?.SetActive(true);
            timer?.SetActive(true);
            // The stunt level runs against the clock from the start.
            managerScript?.RunClock(true);
            World.Sky = stuntSky;
        }
        else
        {
            if (managerScript is not null) managerScript.Enabled = true;
            foreach (var o in megaRampThings) o.SetActive(false);
            foreach (var o in cityJungle) o.SetActive(true);
            World.Sky = rescueSky;
        }
    }
}
