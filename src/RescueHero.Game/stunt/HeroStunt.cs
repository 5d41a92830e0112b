using System.Collections;
using System.Numerics;
using RescueHero.Engine;

namespace RescueHero.Game.Stunt;

/// <summary>
/// On a stunt car: at a show point a robot figure rises out of the car, strikes a pose and sinks back;
/// checkpoints passed become the respawn point. Each volume fires once (it is untagged when met).
/// </summary>
public sealed class HeroStunt : Behaviour
{
    /// <summary>Units per second the figure rises and sinks.</summary>
    public const float FigureSpeed = 3f;
    private const float Near = 0.1f;

    public SceneObject? hero;
    public Transform? startPos;
    public Transform? targetPos;
    public bool up;
    public bool down;

    protected override void OnTriggerEnter(Collider other)
    {
        var volume = other.SceneObject;
        if (volume.CompareTag(StuntTags.HeroStunt))
        {
            volume.Tag = SceneObject.Untagged;
            hero!.SetActive(true);
            up = true;
            StartRoutine(Perform());
        }
        else if (volume.CompareTag(StuntTags.RespawnPosition))
        {
            volume.Tag = SceneObject.Untagged;
            StuntGameManager.instance.respawnPosition = other.Transform;
        }
    }

    public IEnumerator Perform()
    {
        yield return Wait.Seconds(1.1f);
        hero!.GetComponent<Animator>()!.SetBool("Magic", true);
        yield return Wait.Seconds(3f);
        hero.GetComponent<Animator>()!.SetBool("Magic", false);
        down = true;
        yield return Wait.Seconds(1f);
        hero.SetActive(false);
    }

    protected override void FrameStep()
    {
        if (up) up = Move(targetPos!, 1f);
        else if (down) down = Move(startPos!, -1f);
    }

    /// <summary>Moves the figure along its own up (or down) axis; false once it is within reach of <paramref name="goal"/>.</summary>
    private bool Move(Transform goal, float direction)
    {
        var t = hero!.Transform;
        if (Vector3.Distance(t.Position, goal.Position) <= Near) return false;
        t.Position += t.Up * (direction * FigureSpeed * Time.DeltaTime);
        return true;
    }
}
