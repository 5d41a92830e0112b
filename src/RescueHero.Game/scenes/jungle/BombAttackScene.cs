using RescueHero.Engine;
using RescueHero.Game.Scenes;

namespace RescueHero.Game.Scenes.Jungle;

/// <summary>Missiles strike the village: four launches from two points, four explosions among the huts, the bomb camera riding the last missile; then the panel.</summary>
public sealed class BombAttackScene : Behaviour
{
    /// <summary>The second camera at 4 s, the bomb camera's next target at 17 s, the panel at 34 s.</summary>
    public static readonly StepChain Chain = new(
        (nameof(OnCamera), 4f),
        (nameof(PlusCount), 13f),
        (nameof(OnPanel), 17f));

    /// <summary>From <see cref="ShootMisile"/>: four launches half a second apart from 3 s, the blasts 3 s after the last.</summary>
    public static readonly StepChain Salvo = new(
        (nameof(MakeMisile), 3f),
        (nameof(MakeMisile2), 0.5f),
        (nameof(MakeMisile3), 0.5f),
        (nameof(MakeMisile4), 0.5f),
        (nameof(MakeExplosion), 3f));

    public SceneObject? misile;
    public SceneObject? explosion;
    public SceneObject? cam1;
    public SceneObject? cam2;
    public Transform? misilePoint1;
    public Transform? misilePoint2;
    public List<Transform> explosionPoints = new();
    public CameraBomb? cb;
    public SceneObject? g;

    protected override void OnStart() => Chain.Begin(this);

    public void OnCamera()
    {
        cam1?.SetActive(false);
        cam2?.SetActive(true);
        Chain.Continue(this);
    }

    public void PlusCount()
    {
        if (cb is not null) cb.count++;
        Chain.Continue(this);
    }

    public void OnPanel() => SceneSteps.ShowInstruction(this, setText: false);

    /// <summary>Launches the salvo 3 s later; a closed scene launches nothing.</summary>
    public void ShootMisile()
    {
        if (SceneObject.ActiveSelf) Salvo.Begin(this);
    }

    public void MakeMisile()
    {
        Launch(misilePoint1);
        Salvo.Continue(this);
    }

    public void MakeMisile2()
    {
        g = Launch(misilePoint2);
        Salvo.Continue(this);
    }

    public void MakeMisile3()
    {
        g = Launch(misilePoint1);
        Salvo.Continue(this);
    }

    public void MakeMisile4()
    {
        g = Launch(misilePoint2);
        if (cb is not null && g is not null)
        {
            while (cb.targets.Count < 2) cb.targets.Add(g.Transform);
            cb.targets[1] = g.Transform;
        }
        Salvo.Continue(this);
    }

    public void MakeExplosion()
    {
        foreach (var point in explosionPoints) Instantiate(explosion!, point.Position, point.Rotation);
    }

    private SceneObject? Launch(Transform? point) => point is null ? null : Instantiate(misile!, point.Position, point.Rotation);

    protected override void OnBecameInactive()
    {
        SceneSteps.Stop(this);
    }
}
