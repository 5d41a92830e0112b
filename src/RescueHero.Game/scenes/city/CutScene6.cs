using RescueHero.Engine;

namespace RescueHero.Game.Scenes.City;

/// <summary>The cyclist at the crossing: no call, no skip; the instruction comes 3 s in, at the level's own speed.</summary>
public sealed class CutScene6 : Behaviour
{
    public const float InstructionDelay = 3f;

    public SceneObject? skipBt;

    protected override void OnStart()
    {
        skipBt!.SetActive(false);
        ScheduleCall(nameof(OnInstruction), InstructionDelay);
    }

    public void OnInstruction() => SceneSteps.ShowInstruction(this);
}
