using System.Collections;
using RescueHero.Engine;
using RescueHero.Engine.Kits;

namespace RescueHero.Game.Scenes.City;

/// <summary>
/// Two cars collide and the civilians flee. Nothing moves until <see cref="SartMoving"/> (a waypoint of the
/// first civilian's walk); then the routine <see cref="Movingstart"/> sets the cars going, cuts between seven
/// cameras, sends the civilians running and brings the police, the doctor and the call button. No ring.
/// </summary>
public sealed class CutScene2 : Behaviour
{
    public static CutScene2 instance { get => Controller<CutScene2>.Instance!; set => Controller<CutScene2>.Instance = value; }

    public const string RunningState = "Running";

    public SceneObject? FadeinPannel;
    public SceneObject[] Cars = [];
    public SceneObject[] Cameras = [];
    public SceneObject[] Civilian = [];
    public SceneObject? DoctorMan;
    public SceneObject? PoliceMan;
    public SceneObject? CallButton;

    protected override void OnStart()
    {
        SceneSteps.SetCitySpeed(this);
        instance = this;
    }

    public void SartMoving()
    {
        FadeinPannel!.SetActive(true);
        Civilian[0].SetActive(false);
        SceneSteps.SwitchCamera(Cameras, 0, 1);
        StartRoutine(nameof(Movingstart));
    }

    public IEnumerator Movingstart() => Timetable.Run(Rows());

    /// <summary>The routine's waits and what follows each.</summary>
    public Timetable.Row[] Rows() =>
    [
        (3f, () => Drive(Cars[0])),
        (10f, () => { SceneSteps.SwitchCamera(Cameras, 1, 2); Drive(Cars[1]); }),
        (4f, () => SceneSteps.SwitchCamera(Cameras, 2, 3)),
        (18f, () => SceneSteps.SwitchCamera(Cameras, 3, 4)),
        (7f, () => SceneSteps.SwitchCamera(Cameras, 4, 5)),
        (5f, () =>
        {
            SceneSteps.SwitchCamera(Cameras, 5, 6);
            for (int i = 1; i <= 2; i++) Civilian[i].SetActive(true);
            for (int i = 1; i <= 2; i++) Civilian[i].GetComponent<PathMover>()!.StartMove();
            for (int i = 1; i <= 2; i++) Civilian[i].GetComponent<Animator>()!.Play(RunningState);
        }),
        (7f, () =>
        {
            // Off and on again restarts the fade.
            FadeinPannel!.SetActive(false);
            FadeinPannel.SetActive(true);
            SceneSteps.SwitchCamera(Cameras, 6, -1);
            Civilian[2].SetActive(false);
            PoliceMan!.SetActive(true);
        }),
        (5f, () => DoctorMan!.SetActive(true)),
        (3f, () => CallButton!.SetActive(true)),
    ];

    private static void Drive(SceneObject car)
    {
        var mover = car.GetComponent<PathMover>()!;
        mover.StartOnActivation = true;
        mover.StartMove();
    }
}
