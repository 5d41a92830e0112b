using RescueHero.Engine;

namespace RescueHero.Game.Outcome;

/// <summary>The outcome controller of the game-play scene: completion, failure and pause, in every mode.</summary>
public sealed partial class Gameplay_Vurovu : Behaviour
{
    public static Gameplay_Vurovu instance
    {
        get => Controller<Gameplay_Vurovu>.Instance!;
        set => Controller<Gameplay_Vurovu>.Instance = value;
    }

    protected override void OnCreated() => instance = this;

    public void GameCompleted() { }
    public void GameFail() { }
    public void Pause() { }
    public void Resume() { }
}
