using RescueHero.Engine;
using RescueHero.Game.Core;

namespace RescueHero.Game.Util;

/// <summary>Takes the pillar away on the first city level.</summary>
public sealed class OffPillar : Behaviour
{
    public SceneObject? pillar;

    protected override void OnStart()
    {
        if (Progress.Read(World!.Prefs, PrefsKeys.CurrentLevel) == 0) pillar?.SetActive(false);
    }
}
