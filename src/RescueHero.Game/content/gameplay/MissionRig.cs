using System.Numerics;
using RescueHero.Engine;
using RescueHero.Engine.Kits;
using RescueHero.Game.Content.Characters;
using RescueHero.Game.Content.Map;
using RescueHero.Game.Content.Models;
using RescueHero.Game.Garage;
using RescueHero.Game.Hero;
using RescueHero.Game.Mission;
using RescueHero.Game.Mission.Guidance;
using RescueHero.Game.Outcome;
using RescueHero.Game.Util;

namespace RescueHero.Game.Content.Gameplay;

/// <summary>
/// The hero's side of the rescue map: the robot on foot, the rescue vehicle templates (one per garage
/// entry), the trigger templates and the cameras that follow robot and vehicle.
/// </summary>
public static class MissionRig
{
    public const float TriggerSize = 6f;
    /// <summary>Side of a working point's square: the robot steps into it, its ring marks it.</summary>
    public const float WorkingPointSize = 3.2f;
    /// <summary>The robot's own reach round its middle (its character's radius).</summary>
    public const float RobotRadius = 0.45f;

    private static readonly Material ArrowPaint = GuidePaint.Glow("GuideArrow", Color.FromBytes(255, 214, 0));
    private static readonly Material PickPaint = GuidePaint.Glow("PickRing", Color.FromBytes(255, 80, 60));
    private static readonly Material DropPaint = GuidePaint.Glow("DropRing", Color.FromBytes(60, 200, 255));
    private static readonly Material WorkPaint = GuidePaint.Glow("WorkingRing", Color.FromBytes(120, 255, 120));
    private static readonly Material VlcPaint = GuidePaint.Glow("ConeRing", Color.FromBytes(255, 150, 30));
    private static readonly Material ToolRed = Parts.Paint("ToolRed", Color.FromBytes(210, 30, 30));
    private static readonly Material ToolSteel = Parts.Paint("ToolSteel", Color.FromBytes(200, 205, 215));
    private static readonly Material ToolOrange = Parts.Paint("ToolOrange", Color.FromBytes(255, 120, 20));
    private static readonly Material ToolWhite = Parts.Paint("ToolWhite", Color.FromBytes(245, 245, 245));

    /// <summary>The robot's tools by instrument index: the cutter, the medical bag, the extinguisher, the cones, the first-aid kit.</summary>
    public static readonly string[] ToolNames = ["Cutter", "MedicalBag", "Extinguisher", "Cones", "FirstAid"];

    /// <summary>The hero robot on its posed rig, dressed in the skin of the chosen rescue vehicle when it starts.</summary>
    public static SceneObject Robot()
    {
        var body = new Material("MissionRobotBody", Color.FromBytes(30, 110, 220));
        var head = new Material("MissionRobotHead", Color.FromBytes(240, 244, 250));
        var robot = Cast.Robot(body, head, "Player");
        robot.Add(new AssignTexture { bodyMat = body, bodyTextures = RobotSkins.Bodies(VehicleCatalog.Rescue) });
        robot.Tag = "Player";
        robot.Add(new CharacterController { Radius = RobotRadius, Height = 2.4f, Center = new Vector3(0f, 1.2f, 0f) });
        robot.Add(new ThirdPersonController());
        var controller = robot.Add(new RobotController { Arrow = Arrow(robot, RobotArrowHeight, robot: true) });
        var hand = robot.FindChild(HumanJoints.RightHand) ?? robot;
        for (int i = 0; i < ToolNames.Length; i++)
        {
            var tool = hand.AddChild(Tool(ToolNames[i]));
            tool.SetActive(false);
            controller.Instruments.Add(tool);
        }
        for (int i = 0; i < RescueFigures.Count; i++) controller.patient.Add(robot.AddChild(RescueFigures.Carried(i)));
        robot.Add(new MapIconItem { IconName = "robot", Color = Color.FromBytes(30, 110, 220), TurnsWithObject = true, KeepOnEdge = false });
        robot.Add(new AssignMapTarget());
        robot.Add(new FailCheck());
        robot.SetActive(false);
        return robot;
    }

    /// <summary>A tool as the robot holds it; its first child is its effect, off until used.</summary>
    public static SceneObject Tool(string name)
    {
        var tool = new SceneObject(name).With(new BoxCollider { Enabled = false, Size = new Vector3(0.3f, 0.3f, 0.6f) });
        SceneObject effect = name switch
        {
            "Extinguisher" => Effects.Foam("Spray"),
            "Cutter" => Effects.Sparks("Sparks"),
            _ => new SceneObject("Effect"),
        };
        tool.AddChild(effect);
        effect.Transform.LocalPosition = new Vector3(0f, -0.1f, 0.55f);
        effect.SetActive(false);
        switch (name)
        {
            case "Extinguisher":
                Parts.Add(tool, "Bottle", Mesh.Cylinder, ToolRed, new Vector3(0f, -0.15f, 0.1f), new Vector3(0.22f, 0.5f, 0.22f));
                Parts.Box(tool, "Nozzle", ModelMaterials.Trim, new Vector3(0f, -0.1f, 0.35f), new Vector3(0.06f, 0.06f, 0.35f));
                break;
            case "Cutter":
                Parts.Box(tool, "Grip", ModelMaterials.Trim, new Vector3(0f, -0.1f, 0.05f), new Vector3(0.12f, 0.12f, 0.4f));
                Parts.Add(tool, "Blade", Mesh.Cylinder, ToolSteel, new Vector3(0f, -0.1f, 0.4f), new Vector3(0.36f, 0.03f, 0.36f), new Vector3(0f, 0f, 90f));
                break;
            case "Cones":
                Parts.Add(tool, "Cone", Mesh.Cone, ToolOrange, new Vector3(0f, -0.2f, 0.2f), new Vector3(0.35f, 0.5f, 0.35f));
                break;
            default:
                Parts.Box(tool, "Case", name == "FirstAid" ? ToolWhite : ToolRed, new Vector3(0f, -0.2f, 0.1f), new Vector3(0.4f, 0.3f, 0.15f));
                Parts.Box(tool, "Cross", ModelMaterials.CrossRed, new Vector3(0f, -0.2f, 0.18f), new Vector3(0.14f, 0.14f, 0.01f));
                break;
        }
        return tool;
    }

    /// <summary>A ground form the player drives: the car kit, the vehicle's looks and records, tagged "Vehicle" once spawned.</summary>
    public static SceneObject Vehicle(VehicleCatalog.Vehicle entry, int index)
    {
        var car = CarBuilder.Build("RescueVehicle" + index, CarSetup.Ambulance);
        car.Tag = GameManager.VehicleTag;
        var controller = car.GetComponent<CarController>()!;
        controller.CanControl = false;
        controller.RegistersAsPlayerVehicle = true;
        var looks = car.AddChild(RescueVehicleModel.Build(entry, "Body"));
        // The car kit moves the wheels itself; the model's own wheels stay on the body.
        looks.Transform.LocalPosition = Vector3.Zero;
        var ambulance = Records(car);
        VehicleRear.Fit(car, ambulance, entry);
        car.Add(new AllAudioSources());
        ImpactSound.Fit(car);
        car.Add(new MapIconItem { IconName = "car", Color = entry.Body, TurnsWithObject = true, KeepOnEdge = false });
        car.Add(new AssignMapTarget());
        car.Add(new FailCheck());
        car.Add(new VehicleRecovery());
        return car;
    }

    /// <summary>
    /// Lowest height of the flying form's origin over the ground. Its origin is at the wheels like the ground
    /// form's, so a small clearance keeps it where the ground form stood when it takes over; the kit's default
    /// would push it up off the road in one frame. That push is only a move (the flight kit does not carry it on
    /// as a climb); a take-off rises by the explicit <c>LiftOff</c> the hero asks for, its take-off height of 4 m.
    /// </summary>
    private const float FlyingGroundClearance = 0.3f;

    /// <summary>
    /// The flying form: one body per garage vehicle (the one chosen shows when it takes off), the flight kit,
    /// a kinematic body so the pick-up trigger sees it arrive, and its own arrow. It starts hidden.
    /// </summary>
    public static (SceneObject Form, List<SceneObject> Bodies) FlyingForm()
    {
        var form = new SceneObject("FlyingAmbulance");
        form.Add(new Rigidbody { IsKinematic = true });
        form.Add(new BoxCollider { Size = new Vector3(2.2f, 2.4f, 5f), Center = new Vector3(0f, 1.4f, 0f) });
        form.Add(new FlightController { GroundClearance = FlyingGroundClearance });
        form.Add(new FlightInputDriver());
        form.AddChild(new SceneObject("FlyingCamera").With(new Camera { FieldOfView = 60f, ShadowDistance = 60f }).With(new FlyingFormCamera()));
        Records(form);
        var bodies = new List<SceneObject>();
        for (int i = 0; i < VehicleCatalog.Rescue.Length; i++)
        {
            var body = form.AddChild(RescueVehicleModel.Build(VehicleCatalog.Rescue[i], "FlyingBody" + i));
            foreach (float x in new[] { -1f, 1f })
                Parts.Box(body, x < 0 ? "LeftWing" : "RightWing", ModelMaterials.Trim, new Vector3(1.9f * x, 1.6f, -0.6f), new Vector3(1.8f, 0.12f, 1.2f));
            body.SetActive(false);
            bodies.Add(body);
        }
        form.Add(new MapIconItem { IconName = "fly", Color = Color.FromBytes(255, 214, 0), TurnsWithObject = true, KeepOnEdge = false });
        form.SetActive(false);
        return (form, bodies);
    }

    // Where the robot steps out, and the arrow over the roof. It faces back along the working side, half
    // turned to the site: the camera that takes its heading then stands off the vehicle's nose and sees
    // the robot and the site, where straight out from the door it would stand across the roof.
    private static AmbulanceController Records(SceneObject vehicle)
    {
        var playerPoint = vehicle.AddChild(new SceneObject("PlayerPoint"));
        playerPoint.Transform.LocalPosition = new Vector3(-2.2f, 0f, 1.2f);
        playerPoint.Transform.LocalRotation = Rotations.FromEuler(0f, 210f, 0f);
        return vehicle.Add(new AmbulanceController { PlayerPoint = playerPoint, Arrow = Arrow(vehicle, 4f) });
    }

    /// <summary>A trigger template: a glowing ring on the ground whose first child is the ring.</summary>
    /// <param name="round">
    /// Taken on foot: the robot takes the point when its body reaches the ring, from whichever side it comes, so
    /// the volume is round and as wide as the ring. A square box's corners fired with the robot still up to a
    /// metre outside the ring (behind the vehicle, coming round its rear corner) and then snapped it across.
    /// </param>
    public static SceneObject Trigger(string name, string tag, Material paint, float height = 4f, float size = TriggerSize, bool round = false, float? length = null)
    {
        var t = new SceneObject(name) { Tag = tag };
        var centre = new Vector3(0f, height / 2f, 0f);
        if (round) t.Add(new CapsuleCollider { IsTrigger = true, Radius = size / 2f, Height = height + size, Center = centre });
        else t.Add(new BoxCollider { IsTrigger = true, Size = new Vector3(size, height, length ?? size), Center = centre });
        // A bright ring round a faint disc: the place reads from afar and the ground inside stays visible.
        var ring = Parts.Add(t, "Ring", TriggerRing.Value, paint, new Vector3(0f, 0.14f, 0f), new Vector3(size, 1f, size));
        Parts.Add(ring, "Disc", Mesh.Cylinder, paint, new Vector3(0f, -0.06f, 0f), new Vector3(0.78f, 0.02f, 0.78f)).GetComponent<MeshRenderer>()!.Material = Faint(paint);
        // The guide gives the current target its icon and keeps it on the minimap's rim.
        t.Add(new MapMarker { IconName = "map", Color = paint.BaseColor, KeepOnEdge = false });
        return t;
    }

    private static readonly Lazy<Mesh> TriggerRing = new(() => GuideShapes.Ring(0.78f));

    private static Material Faint(Material paint)
    {
        var m = new Material(paint) { Name = paint.Name + "Faint", Transparent = true, BaseColor = paint.BaseColor.WithAlpha(0.3f) };
        return m;
    }

    /// <summary>How high over the pick-up and the drop-off the vehicle still arrives: the flying form hovering low counts.</summary>
    public const float ArrivalHeight = 14f;

    public static SceneObject PickTrigger() => Trigger("AccidentCollider", GameManager.PickColliderTag, PickPaint, ArrivalHeight);
    // The whole marked bay counts: a van that comes along the front wall and stops in the bay's door end,
    // under the canopy beside its post, has arrived though it is metres from the ring in the middle.
    public static SceneObject DropTrigger() =>
        Trigger("HospitalCollide", GameManager.DropColliderTag, DropPaint, ArrivalHeight, Landmarks.BayWidth, length: Landmarks.BayLength);
    public static SceneObject WorkingPoint()
    {
        // Small enough that the robot beside the patient is not already in the point at the vehicle's rear.
        var point = Trigger("WorkingCollider", GameManager.WorkingColliderTag, WorkPaint, size: WorkingPointSize, round: true).With(new WorkingCheck());
        point.GetChild(0).Add(new WorkingRing());
        return point;
    }
    public static SceneObject VlcPoint() => Trigger("VlcCollider", GameManager.VlcColliderTag, VlcPaint);

    /// <summary>The camera behind the player's vehicle.</summary>
    public static SceneObject VehicleCamera()
    {
        var cam = new SceneObject("VehicleCamera").With(new Camera { FieldOfView = 60f, ShadowDistance = 60f }).With(new CarChaseCamera());
        cam.SetActive(false);
        return cam;
    }

    /// <summary>The robot's orbit camera, following <paramref name="robot"/>.</summary>
    public static SceneObject PlayerCamera(SceneObject robot)
    {
        var cam = new SceneObject("PlayerCamera").With(new Camera { FieldOfView = 60f, ShadowDistance = 40f })
            .With(new OrbitCamera { Target = robot.Transform, Distance = 7f, TargetHeight = 1.6f }).With(new RouteFocus());
        robot.GetComponent<ThirdPersonController>()!.CameraTransform = cam.Transform;
        cam.SetActive(false);
        return cam;
    }

    /// <summary>Where the robot's arrow stands: low in front of it, towards the way it should go.</summary>
    public const float RobotArrowLead = 1.9f, RobotArrowHeight = 0.35f;

    // The guidance chevron: above the vehicle's roof, or low in front of the robot's feet; the arrow turns
    // its face to the camera.
    private static SceneObject Arrow(SceneObject owner, float height, bool robot = false)
    {
        var arrow = owner.AddChild(new SceneObject("Arrow").With(new AmbulanceArrow
        {
            Lead = robot ? RobotArrowLead : 0f, Height = robot ? RobotArrowHeight : 0f,
        }));
        arrow.Transform.LocalPosition = new Vector3(0f, height, 0f);
        float size = robot ? 1.1f : 1.7f;
        var head = arrow.AddChild(new SceneObject("Head").With(new MeshRenderer { Mesh = robot ? RobotChevron.Value : VehicleChevron.Value, Material = ArrowPaint }));
        head.Transform.LocalScale = Vector3.One * size;
        return arrow;
    }

    private static readonly Lazy<Mesh> VehicleChevron = new(() => GuideShapes.SolidChevron(1f, 0.16f));
    private static readonly Lazy<Mesh> RobotChevron = new(() => GuideShapes.SolidChevron(1f, 0.12f));
}
