using RescueHero.Engine;

namespace RescueHero.Game.Mission;

/// <summary>The mission controller of city and jungle levels; one per game-play scene.</summary>
public sealed partial class GameManager : Behaviour
{
    public static GameManager instance
    {
        get => Controller<GameManager>.Instance!;
        set => Controller<GameManager>.Instance = value;
    }

    public int LevelCount;
    public bool TimeCount;

    protected override void OnCreated() => instance = this;
}
