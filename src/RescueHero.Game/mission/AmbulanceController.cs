using RescueHero.Engine;

namespace RescueHero.Game.Mission;

/// <summary>The rescue vehicle's records (on the ground form and the flying form): where the robot steps out, the doors, the stretcher, the patients and tools aboard.</summary>
public sealed partial class AmbulanceController : Behaviour
{
    public static AmbulanceController instance
    {
        get => Controller<AmbulanceController>.Instance!;
        set => Controller<AmbulanceController>.Instance = value;
    }

    public SceneObject? PlayerPoint;
    public List<SceneObject> DoorPosition = new();
    public SceneObject? Straitcher;
    public List<SceneObject> Patients = new();
    public List<SceneObject> AmbulanceObjects = new();
    public SceneObject? newother;
    public SceneObject? Arrow;
    public SceneObject? lights;
    public List<Animator> doors = new();
    public bool PickParking;
    public bool DropParking;

    protected override void OnStart() => instance = this;
}
