using RescueHero.Engine;
using RescueHero.Game.Mission;

namespace RescueHero.Game.Scenes.City;

/// <summary>The cyclist at the crossing: no call, no skip; the instruction comes 3 s in, at the level's own speed.</summary>
public sealed class CutScene6 : Behaviour
{
    public const float InstructionDelay = 3f;

    public SceneObject? skipBt;

    protected override void OnStart()
    {
        // Built apart from the game-play scene's controls, the scene takes the mission controller's skip control.
        skipBt ??= World!.Controllers.Get<GameManager>()?.skipbutton;
        skipBt!.SetActive(false);
        ScheduleCall(nameof(OnInstruction), InstructionDelay);
    }

    public void OnInstruction() => SceneSteps.ShowInstruction(this);
}
