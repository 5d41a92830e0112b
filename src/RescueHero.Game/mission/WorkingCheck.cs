using RescueHero.Engine;

namespace RescueHero.Game.Mission;

/// <summary>
/// A working point: placing one replaces the previous point at once and turns both guidance arrows to it;
/// the robot's first entry starts its task.
/// </summary>
public sealed class WorkingCheck : Behaviour
{
    public bool once;

    protected override void OnBecameActive()
    {
        var gm = GameManager.instance;
        if (gm is null) return;
        // The first point of a level has no predecessor to replace.
        if (gm.newWorkingCollider is { } previous && previous != SceneObject) World!.DestroyImmediate(previous);
        if (gm.Robot?.Arrow?.GetComponent<AmbulanceArrow>() is { } robotArrow) robotArrow.target = Transform;
        if (gm.Vehicle?.Arrow?.GetComponent<AmbulanceArrow>() is { } vehicleArrow) vehicleArrow.target = Transform;
    }
}
