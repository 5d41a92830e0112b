using RescueHero.Engine;

namespace RescueHero.Game.Scenes.Jungle;

/// <summary>Missiles strike the village: four launches from two points, four explosions among the huts, the bomb camera riding the last missile; then the panel.</summary>
public sealed class BombAttackScene : Behaviour
{
    public SceneObject? misile;
    public SceneObject? explosion;
    public SceneObject? cam1;
    public SceneObject? cam2;
    public Transform? misilePoint1;
    public Transform? misilePoint2;
    public List<Transform> explosionPoints = new();
    public CameraBomb? cb;
    public SceneObject? g;

    protected override void OnStart() => ScheduleCall(nameof(OnCamera), 4f);

    public void OnCamera()
    {
        cam1?.SetActive(false);
        cam2?.SetActive(true);
        ScheduleCall(nameof(PlusCount), 13f);
    }

    public void PlusCount()
    {
        if (cb is not null) cb.count++;
        ScheduleCall(nameof(OnPanel), 17f);
    }

    public void OnPanel() => HandOver.Panel();

    /// <summary>Launches the salvo 3 s later; a closed scene launches nothing.</summary>
    public void ShootMisile()
    {
        if (SceneObject.ActiveSelf) ScheduleCall(nameof(MakeMisile), 3f);
    }

    public void MakeMisile()
    {
        Launch(misilePoint1);
        ScheduleCall(nameof(MakeMisile2), 0.5f);
    }

    public void MakeMisile2()
    {
        g = Launch(misilePoint2);
        ScheduleCall(nameof(MakeMisile3), 0.5f);
    }

    public void MakeMisile3()
    {
        g = Launch(misilePoint1);
        ScheduleCall(nameof(MakeMisile4), 0.5f);
    }

    public void MakeMisile4()
    {
        g = Launch(misilePoint2);
        if (cb is not null && g is not null)
        {
            while (cb.targets.Count < 2) cb.targets.Add(g.Transform);
            cb.targets[1] = g.Transform;
        }
        ScheduleCall(nameof(MakeExplosion), 3f);
    }

    public void MakeExplosion()
    {
        foreach (var point in explosionPoints) Instantiate(explosion!, point.Position, point.Rotation);
    }

    private SceneObject? Launch(Transform? point) => point is null ? null : Instantiate(misile!, point.Position, point.Rotation);

    protected override void OnBecameInactive()
    {
        StopAllRoutines();
        CancelScheduledCalls();
    }
}
