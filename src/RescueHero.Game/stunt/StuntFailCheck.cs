using RescueHero.Engine;
using RescueHero.Game.Outcome;

namespace RescueHero.Game.Stunt;

/// <summary>A fail volume of a stunt track (under every drop, in the water): the player's car entering it fails the level.</summary>
public sealed class StuntFailCheck : Behaviour
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.SceneObject.CompareTag(StuntTags.Player)) return;
        World!.Log.Debug("Stunt Fail = " + SceneObject.Name);
        if (StuntGameManager.instance is { } stunt) stunt.Failure = StuntFailure.Fell;
        StuntGameManager.instance.StopClock();
        Gameplay_Vurovu.instance.GameFail();
    }
}
