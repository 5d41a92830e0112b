using RescueHero.Engine;
using RescueHero.Game.Mission;

namespace RescueHero.Game.Stunt;

/// <summary>The stunt level controller: one per game-play scene, running only in stunt mode.</summary>
public sealed partial class StuntGameManager : Behaviour
{
    public List<SceneObject> cars = new();
    public SceneObject? mainCar;
    public SceneObject? drivingCar2;
    public SceneObject? drivingCar3;
    public SceneObject? robot;
    public SceneObject? endPoint;
    public SceneObject? landing;
    public SceneObject? diving;
    public SceneObject? pickCarText;
    public SceneObject? blockCollider;
    public List<SceneObject> roboControlles = new();
    public List<SceneObject> carControlles = new();
    public List<SceneObject> otherBts = new();
    public List<Transform> roboPos = new();
    /// <summary>
    /// Indexed by level number and also by parking spot, so levels 1, 4 and 8 need an entry at
    /// index 10.
    /// </summary>
    public List<Transform> carPos = new();
    public List<Transform> endPointPos = new();
    public List<float> time = new();
    public List<SceneObject> sounds = new();
    public int currentLevel;
    public int soundCounter;
    public Transform? car2Pos;
    public Transform? car3Pos;
    public Transform? respawnPosition;

    public static StuntGameManager instance
    {
        // The null check is only silenced: before OnCreated has run, callers can get null.
        get => Controller<StuntGameManager>.Instance!;
        set => Controller<StuntGameManager>.Instance = value;
    }

    public SceneObject? lvl;

    protected override void OnCreated() => instance = this;

    /// <summary>The run is over (the end point reached, or the car fell): the mission clock, which every mode shares, stops.</summary>
    public void StopClock() => GameManager.instance.RunClock(false);
}
