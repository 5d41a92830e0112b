using RescueHero.Engine;
using RescueHero.Game.Scenes;

namespace RescueHero.Game.Scenes.Jungle;

/// <summary>The stray-dog scene: no timed steps; the scene content brings up the panel when the dog has bitten.</summary>
public sealed class DogAttackScene : Behaviour
{
    public SceneObject? cam;

    public void OnPanel() => SceneSteps.ShowInstruction(this, setText: false);

    protected override void OnBecameInactive() => cam?.SetActive(false);
}
