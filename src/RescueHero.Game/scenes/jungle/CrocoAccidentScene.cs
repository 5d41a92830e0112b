namespace RescueHero.Game.Scenes.Jungle;

/// <summary>The crocodile accident scene (see <see cref="AccidentTiming.Croco"/>).</summary>
public sealed class CrocoAccidentScene : AnimalAccidentScene
{
    protected override AccidentTiming Timing => AccidentTiming.Croco;
}
