using RescueHero.Engine;

namespace RescueHero.Game.Hero;

/// <summary>
/// The hero robot on foot: its records here, its trigger handling in missions and in stunt mode in the
/// other parts of the class.
/// </summary>
public sealed partial class RobotController : Behaviour
{
    public static RobotController instance
    {
        get => Controller<RobotController>.Instance!;
        set => Controller<RobotController>.Instance = value;
    }

    public List<SceneObject> Instruments = new();
    public List<SceneObject> patient = new();
    public SceneObject? Arrow;

    protected override void OnStart() => instance = this;
}
