namespace RescueHero.Game.Scenes.Jungle;

/// <summary>The dog accident scene (see <see cref="AccidentTiming.Dog"/>).</summary>
public sealed class DogAccidentScene : AnimalAccidentScene
{
    protected override AccidentTiming Timing => AccidentTiming.Dog;
}
