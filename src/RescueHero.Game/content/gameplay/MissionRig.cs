using System.Numerics;
using RescueHero.Engine;
using RescueHero.Engine.Kits;
using RescueHero.Game.Content.Characters;
using RescueHero.Game.Content.Models;
using RescueHero.Game.Garage;
using RescueHero.Game.Hero;
using RescueHero.Game.Mission;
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

    private static readonly Material ArrowPaint = Parts.Glow("GuideArrow", Color.FromBytes(255, 214, 0));
    private static readonly Material PickPaint = Parts.Glow("PickRing", Color.FromBytes(255, 80, 60));
    private static readonly Material DropPaint = Parts.Glow("DropRing", Color.FromBytes(60, 200, 255));
    private static readonly Material WorkPaint = Parts.Glow("WorkingRing", Color.FromBytes(120, 255, 120));

    /// <summary>The hero robot on its posed rig, dressed in the skin of the chosen rescue vehicle when it starts.</summary>
    public static SceneObject Robot()
    {
        var body = new Material("MissionRobotBody", Color.FromBytes(30, 110, 220));
        var head = new Material("MissionRobotHead", Color.FromBytes(240, 244, 250));
        var robot = Cast.Robot(body, head, "Player");
        robot.Add(new AssignTexture { bodyMat = body, bodyTextures = RobotSkins.Bodies(VehicleCatalog.Rescue) });
        robot.Tag = "Player";
        robot.Add(new CharacterController { Radius = 0.45f, Height = 2.4f, Center = new Vector3(0f, 1.2f, 0f) });
        robot.Add(new ThirdPersonController());
        robot.Add(new RobotController { Arrow = Arrow(robot, 3.1f) });
        robot.Add(new MapIconItem { IconName = "robot", Color = Color.FromBytes(30, 110, 220), TurnsWithObject = true });
        robot.Add(new AssignMapTarget());
        robot.Add(new FailCheck());
        robot.SetActive(false);
        return robot;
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
        var playerPoint = car.AddChild(new SceneObject("PlayerPoint"));
        playerPoint.Transform.LocalPosition = new Vector3(-2.2f, 0f, 1.2f);
        car.Add(new AmbulanceController { PlayerPoint = playerPoint, Arrow = Arrow(car, 3.6f) });
        car.Add(new AllAudioSources());
        car.Add(new MapIconItem { IconName = "car", Color = entry.Body, TurnsWithObject = true });
        car.Add(new AssignMapTarget());
        car.Add(new FailCheck());
        return car;
    }

    /// <summary>A trigger template: a glowing ring on the ground whose first child is the ring.</summary>
    public static SceneObject Trigger(string name, string tag, Material paint)
    {
        var t = new SceneObject(name) { Tag = tag };
        t.Add(new BoxCollider { IsTrigger = true, Size = new Vector3(TriggerSize, 4f, TriggerSize), Center = new Vector3(0f, 2f, 0f) });
        Parts.Add(t, "Ring", Mesh.Cylinder, paint, new Vector3(0f, 0.05f, 0f), new Vector3(TriggerSize, 0.1f, TriggerSize));
        t.Add(new MapMarker { IconName = "map", Color = paint.BaseColor });
        return t;
    }

    public static SceneObject PickTrigger() => Trigger("AccidentCollider", GameManager.PickColliderTag, PickPaint);
    public static SceneObject DropTrigger() => Trigger("HospitalCollide", GameManager.DropColliderTag, DropPaint);
    public static SceneObject WorkingPoint() => Trigger("WorkingCollider", GameManager.WorkingColliderTag, WorkPaint);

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
            .With(new OrbitCamera { Target = robot.Transform, Distance = 7f, TargetHeight = 1.6f });
        robot.GetComponent<ThirdPersonController>()!.CameraTransform = cam.Transform;
        cam.SetActive(false);
        return cam;
    }

    private static SceneObject Arrow(SceneObject owner, float height)
    {
        var arrow = owner.AddChild(new SceneObject("Arrow").With(new AmbulanceArrow()));
        arrow.Transform.LocalPosition = new Vector3(0f, height, 0f);
        Parts.Add(arrow, "Head", Mesh.Cone, ArrowPaint, new Vector3(0f, 0f, 0.5f), new Vector3(0.6f, 0.8f, 0.6f), new Vector3(90f, 0f, 0f));
        Parts.Box(arrow, "Shaft", ArrowPaint, new Vector3(0f, 0f, -0.2f), new Vector3(0.22f, 0.22f, 0.9f));
        return arrow;
    }
}
