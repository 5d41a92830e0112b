using RescueHero.Engine;

namespace RescueHero.Game.Util;

/// <summary>Keeps its object alive when another scene loads.</summary>
public sealed class DontDestroy : Behaviour
{
    protected override void OnStart() => World!.KeepAcrossLoads(SceneObject);
}
