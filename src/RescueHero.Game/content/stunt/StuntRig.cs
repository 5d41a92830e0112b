using System.Numerics;
using RescueHero.Engine;
using RescueHero.Engine.Kits;
using RescueHero.Game.Content.Characters;
using RescueHero.Game.Content.Models;
using RescueHero.Game.Garage;
using RescueHero.Game.Hero;
using RescueHero.Game.Mission;
using RescueHero.Game.Scenes.Jungle;
using RescueHero.Game.Stunt;

namespace RescueHero.Game.Content.Stunt;

/// <summary>The players of stunt mode: the stunt cars with their show figures, the robot on foot, the dive-in and the end point.</summary>
public static class StuntRig
{
    /// <summary>Height above the deck the robot drops from: about two and a half seconds of fall, so it reaches the landing volume just after the shot switches it on.</summary>
    public const float DiveHeight = 32f;

    private static readonly Material FigureBody = new("StuntFigureBody", Color.FromBytes(255, 193, 7));
    private static readonly Material FigureHead = new("StuntFigureHead", Color.FromBytes(245, 245, 245));
    private static readonly Material Spark = Parts.Glow("StuntSpark", Color.FromBytes(255, 210, 80));

    /// <summary>A stunt car of the garage: the car kit, its looks, a show figure that rises out of the roof, parked and hidden.</summary>
    public static SceneObject Car(VehicleCatalog.Vehicle entry, int index)
    {
        var car = CarBuilder.Build("StuntCar" + index, CarSetup.Stunt);
        car.Tag = StuntTags.Player;
        car.GetComponent<CarController>()!.CanControl = false;
        var looks = car.AddChild(StuntCarModel.Build(entry, "Body"));
        looks.Transform.LocalPosition = Vector3.Zero;

        var startPos = car.AddChild(new SceneObject("FigureRest"));
        startPos.Transform.LocalPosition = new Vector3(0f, -0.6f, -0.45f);
        var targetPos = car.AddChild(new SceneObject("FigureUp"));
        // The figure's feet stand on the roof (its top at 1.29), not in it.
        targetPos.Transform.LocalPosition = new Vector3(0f, 1.32f, -0.45f);
        var figure = Cast.Robot(FigureBody, FigureHead, "ShowFigure");
        figure.Transform.LocalPosition = startPos.Transform.LocalPosition;
        figure.Transform.LocalScale = new Vector3(0.6f);
        car.AddChild(figure);
        figure.SetActive(false);

        car.Add(new HeroStunt { hero = figure, startPos = startPos.Transform, targetPos = targetPos.Transform });
        car.Add(new ResetCarPos());
        car.Add(new AllAudioSources());
        car.SetActive(false);
        return car;
    }

    private static readonly Material GhostPaint = new("StuntGhost", Color.FromBytes(120, 220, 255, 130)) { Transparent = true };

    /// <summary>The ghost of the best run: a stunt car's looks in see-through paint, with no body or colliders.</summary>
    public static SceneObject GhostCar()
    {
        var ghost = StuntCarModel.Build(VehicleCatalog.Stunt[0], "GhostCar");
        foreach (var renderer in ghost.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
        {
            renderer.Material = GhostPaint;
            renderer.CastShadows = false;
        }
        ghost.SetActive(false);
        return ghost;
    }

    /// <summary>The robot on foot, in the skin the level names.</summary>
    public static SceneObject Robot()
    {
        var body = new Material("StuntRobotBody", Color.White);
        var head = new Material("StuntRobotHead", Color.White);
        var robot = Cast.Robot(body, head, "StuntRobot");
        robot.Tag = StuntTags.Player;
        robot.Add(new CharacterController { Radius = 0.45f, Height = 2.4f, Center = new Vector3(0f, 1.2f, 0f) });
        robot.Add(new ThirdPersonController());
        robot.Add(new RobotController());
        var skins = VehicleCatalog.Stunt;
        robot.Add(new StuntRoboTextures
        {
            bodyMat = body, headMat = head, bodyTextures = RobotSkins.Bodies(skins), headTextures = RobotSkins.Heads(skins),
            // Each level dresses the robot in another car's colours.
            textureIndex = Enumerable.Range(0, 10).Select(l => (l * 5) % skins.Length).ToArray(),
        });
        robot.SetActive(false);
        return robot;
    }

    /// <summary>How far under the ambulance the robot drops out.</summary>
    private const float UnderBelly = 1.5f;

    /// <summary>
    /// The dive-in: the ambulance flies in high over the start deck, watched from the side (<see cref="DivingCam"/>);
    /// the robot, dressed like <paramref name="robot"/>, drops out of it and falls, followed by a camera of its own,
    /// into the landing volume on the robot's spot. The falling robot with its camera is the <c>landing</c> object
    /// the level hides when it opens.
    /// </summary>
    public static (SceneObject Diving, SceneObject Fall) DiveIn(SceneObject robot)
    {
        var diving = new SceneObject("Diving");
        var fall = new SceneObject("DiveFall");
        var skin = robot.GetComponent<StuntRoboTextures>()!;
        var figure = fall.AddChild(Cast.Robot(skin.bodyMat!, skin.headMat!, "DivingRobot"));
        figure.Transform.LocalPosition = -Vector3.UnitY * UnderBelly;
        figure.Add(new StuntRoboTextures
        {
            bodyMat = skin.bodyMat, headMat = skin.headMat, bodyTextures = skin.bodyTextures, headTextures = skin.headTextures,
            textureIndex = skin.textureIndex,
        });
        var anim = figure.GetComponent<Animator>()!;
        figure.Add(new Rigidbody { Mass = 90f, Drag = 0.1f });
        var feet = figure.AddChild(new SceneObject("Feet") { Tag = StuntTags.Destiny });
        feet.Add(new BoxCollider { Size = new Vector3(0.8f, 2.4f, 0.6f), Center = new Vector3(0f, 1.2f, 0f) });
        // The camera rides down beside the robot, looking a little down at the deck coming up.
        fall.AddChild(new SceneObject("FallCamera").With(new Camera { FieldOfView = 60f, ShadowDistance = 60f })
            .With(new OrbitCamera { Target = figure.Transform, Distance = 11f, TargetHeight = 0.5f, HorizontalAngle = 35f, VerticalAngle = -28f, InputEnabled = false }));

        var spot = StartArea.RobotSpot + Vector3.UnitY * (DiveHeight + UnderBelly);
        var shot = DivingCam.Build(diving, spot, RescueVehicleModel.Build(VehicleCatalog.Rescue[0], "DivingAmbulance"), fall);
        shot.SceneObject.SetActive(true);
        // The robot is still in the air when the shot switches itself off, so it falls beside the shot, not in it.
        diving.AddChild(fall);

        var zone = diving.AddChild(new SceneObject("LandingZone"));
        zone.Transform.Position = StartArea.RobotSpot;
        zone.Add(new BoxCollider { IsTrigger = true, Size = new Vector3(6f, 5f, 6f), Center = new Vector3(0f, 2.5f, 0f) });
        zone.Add(new Landing { heroAnim = anim });
        Parts.Add(zone, "Target", Mesh.Cylinder, Spark, new Vector3(0f, 0.05f, 0f), new Vector3(4f, 0.08f, 4f));
        zone.SetActive(false);
        shot.landing = zone;
        diving.SetActive(false);
        return (diving, fall);
    }

    /// <summary>The end point: its volume across the end deck, the parking spot, fireworks and the finale camera.</summary>
    public static SceneObject EndPoint()
    {
        var end = new SceneObject("EndPoint");
        end.Add(new BoxCollider { IsTrigger = true, Size = new Vector3(24f, 6f, 3f), Center = new Vector3(0f, 3f, 0f) });
        var park = end.AddChild(new SceneObject("EndCarPos"));
        park.Transform.LocalPosition = new Vector3(0f, 0.5f, 12f);
        var particles = end.AddChild(new SceneObject("Fireworks"));
        foreach (float x in new[] { -9f, 9f })
        {
            var burst = particles.AddChild(new SceneObject("Burst").With(new ParticleSystem
            {
                StartLifetime = 1.6f, EmissionRate = 60f, StartSpeed = 14f, StartSize = 0.5f, EndSize = 0.1f, ConeAngle = 30f,
                GravityModifier = 0.6f, StartColor = new Vector4(1f, 0.85f, 0.3f, 1f), EndColor = new Vector4(1f, 0.2f, 0.4f, 0f),
                SimulationSpace = ParticleSimulationSpace.World, MaxParticles = 200,
            }));
            burst.Transform.LocalPosition = new Vector3(x, 0.5f, 14f);
            burst.Transform.LocalRotation = Rotations.FromEuler(-90f, 0f, 0f);
        }
        particles.SetActive(false);
        var cam = end.AddChild(new SceneObject("FinalCam").With(new Camera { FieldOfView = 50f, ShadowDistance = 40f }));
        cam.Transform.LocalPosition = new Vector3(7f, 4f, 22f);
        cam.Transform.LookAt(park.Transform.Position + new Vector3(0f, 1.2f, 0f));
        cam.SetActive(false);
        end.Add(new EndPointCheck { particles = particles, finalCam = cam, endCarPos = park.Transform });
        return end;
    }
}
