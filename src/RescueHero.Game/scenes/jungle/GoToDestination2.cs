/*
 * Steers the villager to the first destination point every frame, while a timetable begun in
 * OnStart drops him and then brings up the level's instruction.
 */
using RescueHero.Engine;
using RescueHero.Game.Scenes;
using RescueHero.Engine.Kits;

namespace RescueHero.Game.Scenes.Jungle;

/// <summary>A villager running for safety who is struck down; then the level's instruction.</summary>
public sealed class GoToDestination2 : Behaviour
{
    public List<Transform> destinationPoints = new();
    public int count;
    public NavAgent? nm;
    public LegacyAnimation? anim;

    protected override void OnStart()
    {
        count = 0;
        nm = GetComponent<NavAgent>();
        anim = GetComponent<LegacyAnimation>();
        StartRoutine(Timetable.Run(
        [
            (2.5f, () =>
            {
                anim?.Play("Death");
                // A disabled agent also fails the check in FrameStep, so no more destinations are
                // set; the instruction follows at 2.5 + 1.7 = 4.2 s.
                if (nm is not null) nm.Enabled = false;
            }),
            (1.7f, () => SceneSteps.ShowInstruction(this)),
        ]));
    }

    protected override void FrameStep()
    {
        if (nm is { Enabled: true } && destinationPoints.Count > 0) nm.SetDestination(destinationPoints[0].Position);
    }
}
