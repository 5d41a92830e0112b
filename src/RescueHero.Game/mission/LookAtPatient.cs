using RescueHero.Engine;

namespace RescueHero.Game.Mission;

/// <summary>Keeps its object turned towards the current level's patient ("LookTarget").</summary>
public sealed class LookAtPatient : Behaviour
{
    public const string TargetName = "LookTarget";

    protected override void FrameStep()
    {
        if (GameManager.instance?.Level.Patient?.FindChild(TargetName) is { } target) Transform.LookAt(target.Transform);
    }
}
