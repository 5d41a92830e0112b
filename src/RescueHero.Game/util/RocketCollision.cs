using RescueHero.Engine;

namespace RescueHero.Game.Util;

/// <summary>A rocket that hits something leaves its first child (the blast) behind where it is and hides.</summary>
public sealed class RocketCollision : Behaviour
{
    protected override void OnCollisionEnter(Collision collision)
    {
        World!.Log.Debug("Count+");
        if (SceneObject.ChildCount > 0) SceneObject.GetChild(0).SetParent(null, keepWorldPose: true);
        SceneObject.SetActive(false);
    }
}
