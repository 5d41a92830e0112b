using RescueHero.Engine;

namespace RescueHero.Game.Scenes.City;

/// <summary>
/// The gorilla at the junction: the drivers, a car sent down its path into the gorilla's reach (<see cref="Hitcar"/>
/// breaks it), then the police, the doctor, the ring and the call button. The car starts whole every time.
/// </summary>
public sealed class CutScene4 : Behaviour
{
    public static CutScene4 instance { get => Controller<CutScene4>.Instance!; set => Controller<CutScene4>.Instance = value; }

    public SceneObject[] Drivers = [];
    public SceneObject[] cars = [];
    public SceneObject[] Cameras = [];
    public SceneObject? DoctorMan;
    public SceneObject? PoliceMan;
    public SceneObject? CallButton;
    public AudioSource? crashSound;
    public Material? carMat;
    public Texture? normalTexture;
    public Texture? breakTexture;

    public const float CrashSoundDelay = 3f;

    public static readonly StepChain Chain = new(
        (nameof(StartGame), 0f), (nameof(NextCamera), 5f), (nameof(NextToNextCam), 3f), (nameof(OnDrivers), 7f),
        (nameof(OnCar), 5f), (nameof(OnPolice), 10f), (nameof(OnDoctor), 7f), (nameof(OnCallBt), 3f));

    protected override void OnStart()
    {
        SceneSteps.SetCitySpeed(this);
        instance = this;
        StartGame();
        carMat!.MainTexture = normalTexture;
    }

    public void StartGame() { SceneSteps.SwitchCamera(Cameras, -1, 0); Chain.Continue(this); }
    public void NextCamera() { SceneSteps.SwitchCamera(Cameras, 0, 1); Chain.Continue(this); }
    public void NextToNextCam() { SceneSteps.SwitchCamera(Cameras, 1, 2); Chain.Continue(this); }

    public void OnDrivers()
    {
        if (Drivers[0] is { IsDestroyed: false } driver) driver.SetActive(false);
        SceneSteps.SwitchCamera(Cameras, 2, 3);
        Chain.Continue(this);
    }

    public void OnCar()
    {
        SceneSteps.SwitchCamera(Cameras, 3, -1);
        cars[2].SetActive(true);
        cars[2].GetComponent<Engine.Kits.PathMover>()!.StartMove();
        SceneSteps.SwitchCamera(Cameras, -1, 4);
        Chain.Continue(this);
    }

    public void OnPolice()
    {
        SceneSteps.SwitchCamera(Cameras, 4, -1);
        PoliceMan!.SetActive(true);
        Chain.Continue(this);
    }

    public void OnDoctor()
    {
        DoctorMan!.SetActive(true);
        SceneSteps.PlayRing(this);
        Chain.Continue(this);
    }

    public void OnCallBt() { CallButton!.SetActive(true); Chain.Continue(this); }

    /// <summary>Entry point: the crash is heard a moment after the car meets the gorilla.</summary>
    public void PlayCrashSound() => ScheduleCall(nameof(PlayCrash), CrashSoundDelay);

    public void PlayCrash() => crashSound!.Play();

    protected override void OnBecameInactive() => SceneSteps.Close(this, CallButton);
}
