/*
 * Plays the accident as one timed chain begun in OnStart, each step continuing to the next until
 * the panel. The steps act at 9, 9.175, 9.535, 11.235 and 12.235 s. The falling worker is the
 * animated figure; near the end worker1 is hidden and worker2 shown.
 */
using System.Numerics;
using RescueHero.Engine;
using RescueHero.Game.Scenes;

namespace RescueHero.Game.Scenes.Jungle;

/// <summary>The tower: sparks fly at the transformer, the worker on it is thrown off and falls; then the panel.</summary>
public sealed class TowerShockScene : Behaviour
{
    /// <summary>Sparks at 9 s, the worker thrown, turned over, lying hurt; the panel at 12.235 s.</summary>
    public static readonly StepChain Chain = new(
        (nameof(OnParticles), 9f),
        (nameof(WorkerAnim), 0.175f),
        (nameof(Worker2), 0.36f),
        (nameof(Worker3), 1.7f),
        (nameof(OnPanel), 1f));

    public const float ThrowBack = 2.1f;

    public Animator? workerAnim;
    public List<SceneObject> sparkParticles = new();
    public SceneObject? worker1;
    public SceneObject? worker2;

    protected override void OnStart()
    {
        Time.Scale = 1f;
        Chain.Begin(this);
    }

    public void OnParticles()
    {
        // The list must hold at least two entries, since both are indexed without a check and the
        // chain continues only afterwards.
        sparkParticles[0].SetActive(true);
        sparkParticles[1].SetActive(true);
        Chain.Continue(this);
    }

    public void WorkerAnim()
    {
        if (workerAnim is not null)
        {
            workerAnim.SetBool("Fall", true);
            workerAnim.Transform.Position -= new Vector3(0f, 0f, ThrowBack);
            // The body is added only now, after the shift of 2.1 along world Z, so physics takes
            // over from the thrown position.
            workerAnim.SceneObject.AddComponent<Rigidbody>();
        }
        // Kept outside the null check, so the scene still reaches its panel without a worker.
        Chain.Continue(this);
    }

    public void Worker2()
    {
        if (workerAnim is not null)
        {
            var q = workerAnim.Transform.Rotation;
            workerAnim.Transform.EulerAngles = new(q.X + 180f, q.Y, q.Z);
        }
        Chain.Continue(this);
    }

    public void Worker3()
    {
        workerAnim?.SetBool("Fall", false);
        worker1?.SetActive(false);
        worker2?.SetActive(true);
        Chain.Continue(this);
    }

    public void OnPanel() => SceneSteps.ShowInstruction(this, setText: false);

    protected override void OnBecameInactive()
    {
        SceneSteps.Stop(this);
    }
}
