namespace RescueHero.Game.Scenes.Jungle;

/// <summary>The bear accident scene (see <see cref="AccidentTiming.Bear"/>).</summary>
public sealed class BearAccidentScene : AnimalAccidentScene
{
    protected override AccidentTiming Timing => AccidentTiming.Bear;
}
