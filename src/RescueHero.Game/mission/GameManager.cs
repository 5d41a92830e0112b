using System.Numerics;
using RescueHero.Engine;
using RescueHero.Engine.Kits;
using RescueHero.Engine.Services;
using RescueHero.Game.Content.Levels;
using RescueHero.Game.Content.Map;
using RescueHero.Game.Core;
using RescueHero.Game.Frontend.Settings;
using RescueHero.Game.Hero;

namespace RescueHero.Game.Mission;

/// <summary>
/// The mission controller of city and jungle levels; one per game-play scene. This file holds its records,
/// the start-up of a level and the skip of the opening; the phases, the step script, the buttons, spraying
/// and audio live in the other parts of the class.
/// </summary>
public sealed partial class GameManager : Behaviour
{
    public static GameManager instance
    {
        get => Controller<GameManager>.Instance!;
        set => Controller<GameManager>.Instance = value;
    }

    public Hero_FlyingVehicleController? flyController;
    public SceneObject? Ambulance;
    public AudioSource? ambulanceSoundClip;
    public Image? ambulanceBt;
    public Image? instrumentBt;
    public Sprite? soundOn;
    public Sprite? soundOff;
    public Sprite? instrumentImg;
    public SceneObject? Player;
    public List<SceneObject> Vehicles = new();
    public SceneObject? AccidentCollider;
    public SceneObject? HospitalCollide;
    public SceneObject? WorkingCollider;
    public SceneObject? VlcCollider;
    public SceneObject? VehicleCanvas;
    public SceneObject? VehicleCamera;
    public SceneObject? VehicleMinimap;
    public SceneObject? PlayerCanvas;
    public SceneObject? PlayerCamera;
    public SceneObject? TouchPad;
    public SceneObject? InstructionPannel;
    public SceneObject? Workingpannel;
    public Label? InstructionText;
    public Label? WorkingText;
    public SceneObject? fadingPanel;
    public int LevelCount;
    public int VehicleCount;
    public int PatientCount;
    public int WorkingCount;
    public int VlcCount;
    public int InstrumentCount;
    public Image? ParkingImage;
    public SceneObject? Pullbutton;
    public SceneObject? OpenVanDoor;
    public SceneObject? PickInstrument;
    public SceneObject? CuttingButton;
    public SceneObject? pickpatient;
    public SceneObject? StraitcherButton;
    public SceneObject? DoorButton;
    public SceneObject? StandtoSitButton;
    public SceneObject? PumpHeartButton;
    public SceneObject? StandUpButton;
    public SceneObject? DoorOpenButton;
    public SceneObject? ActiveSprayButton;
    public SceneObject? SprayingButton;
    public SceneObject? VlcButton;
    public SceneObject? skipbutton;
    public SceneObject? roboFly;
    public SceneObject? ambFly;
    public List<SceneObject> Audios = new();
    public int soundCounter;
    public Vector3 currentAngle;
    public Vector3 targetAngle;
    public bool giveInput;
    public int n;
    public SkyMaterial? DaySky;
    public SkyMaterial? NightSky;
    public SceneObject? villagehosptl;
    public SceneObject? cityhosptl;
    public SceneObject? villageanimal;
    public SceneObject? Tower;
    public List<AmbulanceLevels> _ambulanceLevels = new();
    public SceneObject? newWorkingCollider;
    public bool PumpHeart;
    public bool SprayingFire;
    public int FireCount;

    /// <summary>The mission clock's flag: the clock counts the level's time down while it is up. Written only by <see cref="RunClock"/>.</summary>
    public bool TimeCount { get; private set; }

    /// <summary>
    /// Starts or stops the mission clock, in every mode: the mission controller at the start of play, the
    /// stunt controller at a track's end or fall, the outcome at completion, failure and pause, the clock
    /// itself when it runs out.
    /// </summary>
    public void RunClock(bool running) => TimeCount = running;

    /// <summary>The record of the level being played.</summary>
    public AmbulanceLevels Level => _ambulanceLevels[LevelCount];

    /// <summary>The row of the level being played: what the level is, as data.</summary>
    public MissionLevel Row => MissionLevels.All[LevelCount];

    public const float OpeningTimeScale = 2f;

    protected override void OnCreated() => instance = this;

    /// <summary>Start-up of a city or jungle level: themes, level index, opening speed, the opening scene, the sky.</summary>
    protected override void OnStart()
    {
        var prefs = World!.Prefs;
        var mode = GameModes.Stored(prefs);
        if (mode is { IsStunt: false })
        {
            int level = Progress.Read(prefs, mode.CurrentLevelKey);
            foreach (var theme in mode.ThemesAt(level)) LoadTheme(theme);
            LevelCount = mode.ControllerLevel(level);
        }
        World.Platform.SleepTimeout = Platform.NeverSleep;
        Time.Scale = Row.OpeningAtNormalSpeed ? 1f : OpeningTimeScale;
        VehicleCount = Progress.Read(prefs, PrefsKeys.CurrentVehicle, Vehicles.Count);
        Level.CutScene?.SetActive(true);
        soundCounter = LevelCount;
        if (PlayerCamera?.GetComponent<OrbitCamera>() is { } orbit && Player is not null) orbit.Target = Player.Transform;
        if (InstructionText is not null) InstructionText.Text = Level.levelInstruction;
        var sky = GameModes.NightSkyAtStart(prefs) ? NightSky : DaySky;
        if (sky is not null) World.Sky = sky;
    }

    /// <summary>A part of the map with its hospital: the city with its tower, or the village with its animals.</summary>
    private void LoadTheme(MapTheme theme)
    {
        string name = theme == MapTheme.City ? WorldMap.CityTheme : WorldMap.VillageTheme;
        if (World!.Resources.Load(name) is { } loaded) Instantiate(loaded);
        else World.Log.Error($"no resource {name}");
        var (hospital, landmark) = theme == MapTheme.City ? (cityhosptl, Tower) : (villagehosptl, villageanimal);
        hospital?.SetActive(true);
        landmark?.SetActive(true);
    }

    /// <summary>Closes the opening scene: normal speed, the camera of the level's start, the instruction panel.</summary>
    public void skip()
    {
        Time.Scale = 1f;
        var level = Level;
        var camera = Row.IsOnFoot ? PlayerCamera : VehicleCamera;
        camera?.SetActive(true);
        // The vehicle and the robot only arrive with Go: until then the camera looks at where they will
        // stand (the robot's orbit camera follows it there), not at the world's origin.
        if (level.VehiclePoint?.Transform is { } start)
        {
            if (Row.IsOnFoot && Player is not null) (Player.Transform.Position, Player.Transform.Rotation) = (start.Position, start.Rotation);
            else if (camera is not null) BehindStart(camera.Transform, start);
        }
        if (InstructionText is not null) InstructionText.Text = level.levelInstruction;
        InstructionPannel?.SetActive(true);
        level.CutScene?.SetActive(false);
        skipbutton?.SetActive(false);
        level.CallButton?.SetActive(false);
        StopAllRoutines();
        World!.Analytics.DesignEvent("Skip");
    }

    private static void BehindStart(Transform camera, Transform start)
    {
        var look = start.Position + new System.Numerics.Vector3(0f, 1.2f, 0f);
        camera.Position = start.Position - start.Forward * 8f + new System.Numerics.Vector3(0f, 3.5f, 0f);
        camera.LookAt(look);
    }

    /// <summary>Opens the maker's store page (a setting) in the browser.</summary>
    public void moregames() => World!.Platform.OpenUrl(GameSettings.Of(World).Links.MoreGames);

    /// <summary>
    /// Each frame: draw the shuffle's sound counter, push the robot forward, fill the heart pump, then spray.
    /// The items live with the behaviour they serve.
    /// </summary>
    protected override void FrameStep()
    {
        DrawSoundCounter();
        PushForward();
        PumpHeartStep();
        SprayStep();
    }

    partial void DrawSoundCounter();
    partial void PushForward();
    partial void PumpHeartStep();
    partial void SprayStep();

    protected override void OnBecameInactive()
    {
        StopAllRoutines();
        CancelScheduledCalls();
    }
}
