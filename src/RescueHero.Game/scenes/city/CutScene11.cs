using RescueHero.Engine;

namespace RescueHero.Game.Scenes.City;

/// <summary>A scene root that plays nothing by itself; its content carries the whole scene.</summary>
public sealed class CutScene11 : Behaviour
{
    public void StartLevel() { }
}
