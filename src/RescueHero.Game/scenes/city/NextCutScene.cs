using RescueHero.Engine;

namespace RescueHero.Game.Scenes.City;

/// <summary>Inside a scene template: after <see cref="seconds"/> the <see cref="CutScenesHandler"/> shows the next template.</summary>
public sealed class NextCutScene : Behaviour
{
    public float seconds;

    protected override void OnStart() => ScheduleCall(nameof(LoadNext), seconds);

    public void LoadNext() => World!.FindObjectOfType<CutScenesHandler>()?.InstantiateCutScenes();

    protected override void OnDestroyed() => CancelScheduledCalls();
}
