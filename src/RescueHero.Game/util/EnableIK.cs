using RescueHero.Engine;

namespace RescueHero.Game.Util;

/// <summary>Turns the hand goals of the nearest <see cref="IKHandler"/> (on its object or above) on while it is shown.</summary>
public sealed class EnableIK : Behaviour
{
    protected override void OnBecameActive() => Set(true);

    protected override void OnBecameInactive() => Set(false);

    private void Set(bool active)
    {
        if (SceneObject.GetComponentInParent<IKHandler>() is { } handler) handler.ikActive = active;
    }
}
