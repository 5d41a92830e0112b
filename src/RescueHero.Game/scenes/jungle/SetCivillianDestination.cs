using RescueHero.Engine;
using RescueHero.Engine.Kits;

namespace RescueHero.Game.Scenes.Jungle;

/// <summary>A villager in the elephant's way: the one tagged "Dead" falls and bleeds, the others flee to their point.</summary>
public sealed class SetCivillianDestination : Behaviour
{
    public const string DeadTag = "Dead", BloodChild = "blood";

    public Transform? dest;

    protected override void OnStart() => ScheduleCall(nameof(Check), 7.8f);

    public void Check()
    {
        var animator = GetComponent<Animator>();
        if (SceneObject.CompareTag(DeadTag))
        {
            animator?.SetBool("Death", true);
            SceneObject.FindChild(BloodChild)?.SetActive(true);
            return;
        }
        if (GetComponent<NavAgent>() is { } agent)
        {
            agent.Enabled = true;
            if (dest is not null) agent.SetDestination(dest.Position);
        }
        animator?.SetBool("Run", true);
    }

    protected override void OnBecameInactive() => CancelScheduledCalls();
}
