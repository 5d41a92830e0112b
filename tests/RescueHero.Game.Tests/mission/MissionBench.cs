/*
 * Builds a mission world in code and wires a GameManager to it, to be driven in one of two ways: a
 * test calls the handlers and Tick itself, or Begin and PlayToEnd play a level through. The
 * constructor finishes the object tree before adding it to the world, then ticks once. PlayToEnd
 * repeats PlayOneFrame, which places the robot, presses newly shown buttons and ticks. The set of
 * pressed buttons and the last step text live in fields and carry over between frames and calls.
 * Dispose ends the test with a check of the error log.
 */
using System.Numerics;
using RescueHero.Engine;
using RescueHero.Engine.Services;
using RescueHero.Game.Content.Gameplay;
using RescueHero.Game.Hero;
using RescueHero.Game.Mission;
using RescueHero.Game.Mission.Steps;
using RescueHero.Game.Outcome;

namespace RescueHero.Game.Tests.Mission;

/// <summary>
/// A small mission world without map or HUD: the mission controller with plain stand-ins for its buttons
/// and panels, the content's robot, working-point and trigger templates, one parked vehicle with doors,
/// stretcher, patients and tools, and twenty level records whose step texts are "t0", "t1" … so the count
/// each next-step call reached can be read off the label. A scripted player walks the robot into every
/// point that shows up and presses every button once when it appears (holding the hold buttons).
/// </summary>
public sealed class MissionBench : IDisposable
{
    /// <summary>
    /// A fixed step, so at time scale 1 sixty ticks make one second whatever the machine's speed.
    /// </summary>
    public const float Frame = 1f / 60f;

    public World World { get; } = new(5) { Prefs = Prefs.InMemory(), Analytics = Analytics.Recording() };
    public GameManager Manager { get; }
    public SceneObject Robot { get; }
    public SceneObject Vehicle { get; }
    public Gameplay_Vurovu Outcome { get; }
    public List<string> Reached { get; } = new();
    /// <summary>
    /// Stays false unless ExpectErrors is called, so by default a logged error fails the test in
    /// Dispose.
    /// </summary>
    private bool _errorsExpected;

    /// <summary>For a test that provokes errors and reads <see cref="Engine.Log.Errors"/> itself.</summary>
    public void ExpectErrors()
    {
        // Errors are looked at in two places: the flag turns off the check in Dispose, and the
        // call below informs the watch set up in the constructor.
        _errorsExpected = true;
        UnexpectedErrors.Expect(World);
    }

    /// <summary>
    /// Buttons pressed during their present showing. An entry goes once its button is inactive, so
    /// a button that comes back is pressed again.
    /// </summary>
    private readonly HashSet<SceneObject> _pressed = new();
    /// <summary>
    /// Kept in a field so that a second PlayToEnd call doesn't count the step it starts on twice.
    /// </summary>
    private string _lastStepText = "";

    /// <summary>
    /// levelCount becomes the manager's LevelCount; multiPoints is the number of Vlc points in
    /// every level record.
    /// </summary>
    public MissionBench(int levelCount, int multiPoints = 3)
    {
        // Watching starts before anything is added, so that errors from the first tick are covered
        // too.
        UnexpectedErrors.Watch(World);
        var root = new SceneObject("Mission");
        var ui = root.AddChild(new SceneObject("Ui").With(new Canvas()));
        Robot = MissionRig.Robot();
        root.AddChild(Robot);
        var robot = Robot.GetComponent<RobotController>()!;
        for (int i = 0; i < 5; i++) robot.Instruments.Add(Tool(Robot, "Tool" + i));
        for (int i = 0; i < 20; i++) robot.patient.Add(Hidden(Robot, "Carried" + i));

        Vehicle = root.AddChild(new SceneObject("Vehicle").With(new Rigidbody { IsKinematic = true }));
        var ambulance = new AmbulanceController
        {
            PlayerPoint = Child(Vehicle, "PlayerPoint", new Vector3(-3f, 0f, 0f)),
            Straitcher = Child(Vehicle, "Stretcher", Vector3.Zero).With(new Animator()),
            Arrow = Child(Vehicle, "Arrow", new Vector3(0f, 3f, 0f)).With(new AmbulanceArrow()),
            lights = Hidden(Vehicle, "Lights"),
        };
        // The doors stand 2 m apart, at x -4, -6 and -8, so a working point's position tells which
        // door it was put at.
        for (int i = 0; i < 3; i++) ambulance.DoorPosition.Add(Child(Vehicle, "Door" + i, new Vector3(-4f - 2f * i, 0f, -3f)));
        for (int i = 0; i < 20; i++) ambulance.Patients.Add(Hidden(Vehicle, "Aboard" + i));
        for (int i = 0; i < 5; i++) ambulance.AmbulanceObjects.Add(Child(Vehicle, "Stowed" + i, Vector3.Zero));
        for (int i = 0; i < 2; i++) ambulance.doors.Add(Child(Vehicle, "RearDoor" + i, Vector3.Zero).With(new Animator()).GetComponent<Animator>()!);
        Vehicle.Add(ambulance);

        var canvas = ui.AddChild(new SceneObject("PlayerCanvas"));
        canvas.AddChild(new SceneObject("Joystick").With(new TouchJoystick()));
        for (int i = 1; i < 4; i++) canvas.AddChild(new SceneObject("Button" + i).With(new TouchButton()));
        var panel = Hidden(ui, "Workingpannel").With(new OffWorkingPanel());
        var bar = Hidden(ui, "ParkingImage").With(new Image { FillAmount = 0f });
        var gm = new GameManager
        {
            Player = Robot,
            Ambulance = Vehicle,
            WorkingCollider = MissionRig.WorkingPoint().With(new WorkingCheck()),
            HospitalCollide = MissionRig.DropTrigger(),
            VlcCollider = MissionRig.Trigger("VlcCollider", GameManager.VlcColliderTag, new Material("vlc", Color.White)),
            PlayerCanvas = canvas,
            PlayerCamera = root.AddChild(MissionRig.PlayerCamera(Robot)),
            TouchPad = Hidden(root, "TouchPad"),
            VehicleCanvas = Hidden(ui, "VehicleCanvas"),
            VehicleCamera = Hidden(root, "VehicleCamera"),
            VehicleMinimap = Hidden(ui, "VehicleMinimap"),
            InstructionPannel = Hidden(ui, "InstructionPannel"),
            Workingpannel = panel,
            InstructionText = ui.AddChild(new SceneObject("InstructionText")).AddComponent<Label>(),
            WorkingText = ui.AddChild(new SceneObject("WorkingText")).AddComponent<Label>(),
            fadingPanel = Hidden(ui, "Fade"),
            ParkingImage = bar.GetComponent<Image>(),
            LevelCount = levelCount,
        };
        // Each enum value gets a hidden object in the manager's field of the same name, so a new
        // control needs no line here but does need that field.
        foreach (var control in Enum.GetValues<MissionControl>()) SetControl(gm, control, Hidden(ui, control.ToString()));
        gm.ActiveSprayButton = Hidden(ui, "ActiveSprayButton");
        gm.roboFly = Hidden(ui, "roboFly").With(new ScalePulse { Enabled = false });
        gm.ambFly = Hidden(ui, "ambFly");
        // Indices 0 to 10, the range that the shuffle test expects to be switched.
        for (int i = 0; i < 11; i++) gm.Audios.Add(Hidden(root, "Audio" + i));
        for (int i = 0; i < 20; i++) gm._ambulanceLevels.Add(Record(root, i, multiPoints));
        root.Add(gm);
        Manager = gm;
        Outcome = new Gameplay_Vurovu();
        root.Add(Outcome);
        var lockSound = root.AddChild(new SceneObject(GameManager.LockSoundName)).AddComponent<AudioSource>();
        lockSound.PlayOnAwake = false;
        // The tree goes in whole, with the manager's references set, so nothing starts against a
        // half-wired mission.
        World.Add(root);
        Tick();
        // Set after the first tick, so a test begins with running time and an active robot
        // whatever that tick did to them.
        World.Time.Scale = 1f;
        Robot.SetActive(true);
    }

    private AmbulanceLevels Record(SceneObject root, int index, int multiPoints)
    {
        var site = root.AddChild(new SceneObject("Site" + index));
        // Sites stand 40 m apart along X. Their points span x -12 to 20, 32 m in all, so
        // neighbouring sites don't overlap.
        site.Transform.Position = new Vector3(40f * index, 0f, 60f);
        var record = new AmbulanceLevels
        {
            VehiclePoint = Child(site, "Start", new Vector3(0f, 0f, -10f)),
            HospitalPoint = Child(site, "Hospital", new Vector3(20f, 0f, 0f)),
            vehiclePickPoint = Child(site, "Park", new Vector3(6f, 0f, 0f)).Transform,
            Patient = Child(site, "Patient", Vector3.Zero),
        };
        for (int i = 0; i < 3; i++) record.WorkingPoints.Add(Child(site, "WP" + i, new Vector3(0f, 0f, 5f + 6f * i)));
        for (int i = 0; i < multiPoints; i++) record.PatientVlc.Add(Child(site, "Vlc" + i, new Vector3(-12f, 0f, 6f * i)));
        // PlayToEnd cuts off the first letter and parses the rest, so these texts must remain one
        // letter and a number.
        for (int i = 0; i < 20; i++) record.WorkingText.Add("t" + i);
        // Order matters in Objects: the fires take 0 and 1, the closed door 2 and the open door 3,
        // and tests reach for the fires by index.
        for (int i = 0; i < 2; i++)
        {
            var fire = Child(site, "Fire" + i, new Vector3(3f, 0f, 3f)).With(new ParticleSystem()).With(new Animator());
            // Has to be the fire's first child, since the dying-fire test reads the glow with
            // GetChild(0).
            Child(fire, "Glow", Vector3.Zero);
            record.Objects.Add(fire);
        }
        record.Objects.Add(Child(site, "DoorClosed", Vector3.Zero));
        record.Objects.Add(Hidden(site, "DoorOpen"));
        return record;
    }

    private static void SetControl(GameManager gm, MissionControl control, SceneObject o)
    {
        // Finds public fields only. An enum value without a matching field gives null here and
        // fails on the next line, while the bench is being built.
        var field = typeof(GameManager).GetField(control.ToString())!;
        field.SetValue(gm, o);
    }

    /// <summary>
    /// The position is local to the parent, so a site's points move with the site. Unlike an object
    /// from Hidden, the child starts active.
    /// </summary>
    private static SceneObject Child(SceneObject parent, string name, Vector3 local)
    {
        var o = parent.AddChild(new SceneObject(name));
        o.Transform.LocalPosition = local;
        return o;
    }

    private static SceneObject Hidden(SceneObject parent, string name)
    {
        var o = parent.AddChild(new SceneObject(name));
        o.SetActive(false);
        return o;
    }

    private static SceneObject Tool(SceneObject robot, string name)
    {
        var tool = Hidden(robot, name).With(new BoxCollider { Enabled = false });
        Hidden(tool, "Effect");
        return tool;
    }

    public void Tick(int frames = 1)
    {
        for (int i = 0; i < frames; i++) World.Tick(Frame);
    }

    /// <summary>Starts the rescue as the pick-up does on a vehicle level, or as the start of play does on foot.</summary>
    public void Begin()
    {
        if (Manager.Row.IsOnFoot) Manager.GamePlay();
        else Vehicle.GetComponent<AmbulanceController>()!.DoSomething();
        Tick();
    }

    /// <summary>Plays the steps until the hospital run starts or the level completes; returns the counts reached.</summary>
    public List<int> PlayToEnd(double maxSeconds = 400)
    {
        var counts = new List<int>();
        // The limit runs on scaled time: 400 s are about 24,000 ticks. Past it the loop fails with
        // level and count instead of spinning on.
        double end = World.Time.ScaledTime + maxSeconds;
        bool boarded = false;
        while (!boarded && World.Outcome != RunOutcome.Completed)
        {
            Assert.True(World.Time.ScaledTime < end, $"level {Manager.LevelCount} stuck at count {Manager.WorkingCount}");
            var text = Manager.WorkingText!.Text;
            // Only a changed label counts: "t7" adds 7, while an empty text is remembered but not
            // parsed. The hospital text set by the board press is no such label, but that press
            // ends the loop before it is read.
            if (text != _lastStepText)
            {
                _lastStepText = text;
                if (text.Length > 1) counts.Add(int.Parse(text[1..]));
            }
            boarded = PlayOneFrame();
        }
        return counts;
    }

    // One frame of the scripted player; true once the board button was pressed.
    private bool PlayOneFrame()
    {
        _pressed.RemoveWhere(b => !b.ActiveSelf);
        var gm = Manager;
        // One target a frame, in this order: a working point not yet taken, a Vlc point whose
        // button isn't up, then the drop-off on levels done on foot or by carrying. A taken point
        // falls through, so the robot isn't held on it.
        if (World.FindWithTag(GameManager.WorkingColliderTag) is { } point && point.GetComponent<WorkingCheck>() is { once: false })
            Robot.Transform.Position = point.Transform.Position;
        else if (World.FindWithTag(GameManager.VlcColliderTag) is { } vlc && !gm.VlcButton!.ActiveSelf)
            Robot.Transform.Position = vlc.Transform.Position;
        else if (World.FindWithTag(GameManager.DropColliderTag) is { } drop && (gm.Row.IsOnFoot || gm.Row.IsCarried))
            Robot.Transform.Position = drop.Transform.Position;
        foreach (var (button, press) in Presses(gm))
        {
            // Add returns false for a button already in the set, so each showing gets one press.
            // Nothing here releases a hold button, which is how it stays held.
            if (button is null || !button.ActiveInHierarchy || !_pressed.Add(button)) continue;
            press();
            // Returns before the tick, so the caller finds the world just as the boarding press
            // left it.
            if (button == gm.DoorButton) return true;
        }
        Tick();
        return false;
    }

    /// <summary>The action button whose press calls <paramref name="operation"/>.</summary>
    public SceneObject ButtonOf(string operation) => Presses(Manager).First(p => p.Item2.Method.Name == operation).Item1!;

    /// <summary>
    /// ButtonOf matches on the handler's method name, so wrapping one in a lambda would break that
    /// look-up. The list is built anew on each call and reads the fields as they are then. Boarding
    /// stands last, so other buttons showing in the same frame are pressed before PlayOneFrame
    /// returns.
    /// </summary>
    private static IEnumerable<(SceneObject?, Action)> Presses(GameManager gm) =>
    [
        (gm.Pullbutton, gm.PullButtonFun), (gm.OpenVanDoor, gm.GrabButtonFun), (gm.PickInstrument, gm.PickButtonFun),
        (gm.CuttingButton, gm.Cutting), (gm.pickpatient, gm.PickPatientFun), (gm.StraitcherButton, gm.Straitcher),
        (gm.DoorOpenButton, gm.DoorOpenFun), (gm.StandtoSitButton, gm.StandtositFun), (gm.StandUpButton, gm.StandUpFun),
        (gm.PumpHeartButton, gm.PumpHeartFun), (gm.SprayingButton, gm.SprayingFun), (gm.VlcButton, gm.VlcPlayerFun),
        (gm.DoorButton, gm.DoorButtonFun),
    ];

    public void Dispose()
    {
        // A logged error fails the test here even when its own asserts have passed.
        if (!_errorsExpected) Assert.Empty(World.Log.Errors);
    }
}
