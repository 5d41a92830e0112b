using RescueHero.Engine;

namespace RescueHero.Game.Content.Stunt;

/// <summary>
/// The stunt scenery of the game-play scene (the objects its mode check shows in stunt mode): the stunt
/// level controller, the cars, the stunt robot, the start area and the stunt controls. Built only when the
/// chosen mode is stunt.
/// </summary>
public static class StuntScene
{
    public static SceneObject[] Build(World world) => [];
}
