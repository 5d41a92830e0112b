using System.Numerics;
using RescueHero.Engine;

namespace RescueHero.Game.Scenes.Jungle;

/// <summary>The tower: sparks fly at the transformer, the worker on it is thrown off and falls; then the panel.</summary>
public sealed class TowerShockScene : Behaviour
{
    public const float ThrowBack = 2.1f;

    public Animator? workerAnim;
    public List<SceneObject> sparkParticles = new();
    public SceneObject? worker1;
    public SceneObject? worker2;

    protected override void OnStart()
    {
        Time.Scale = 1f;
        ScheduleCall(nameof(OnParticles), 9f);
    }

    public void OnParticles()
    {
        sparkParticles[0].SetActive(true);
        sparkParticles[1].SetActive(true);
        ScheduleCall(nameof(WorkerAnim), 0.175f);
    }

    public void WorkerAnim()
    {
        if (workerAnim is not null)
        {
            workerAnim.SetBool("Fall", true);
            workerAnim.Transform.Position -= new Vector3(0f, 0f, ThrowBack);
            workerAnim.SceneObject.AddComponent<Rigidbody>();
        }
        ScheduleCall(nameof(Worker2), 0.36f);
    }

    public void Worker2()
    {
        if (workerAnim is not null)
        {
            var q = workerAnim.Transform.Rotation;
            workerAnim.Transform.EulerAngles = new(q.X + 180f, q.Y, q.Z);
        }
        ScheduleCall(nameof(Worker3), 1.7f);
    }

    public void Worker3()
    {
        workerAnim?.SetBool("Fall", false);
        worker1?.SetActive(false);
        worker2?.SetActive(true);
        ScheduleCall(nameof(OnPanel), 1f);
    }

    public void OnPanel() => HandOver.Panel();

    protected override void OnBecameInactive()
    {
        StopAllRoutines();
        CancelScheduledCalls();
    }
}
