using System.Numerics;
using RescueHero.Engine;
using RescueHero.Game.Content.Characters;
using RescueHero.Game.Content.Models;
using RescueHero.Game.Scenes.Jungle;
using static RescueHero.Game.Content.Openings.JungleStage;

namespace RescueHero.Game.Content.Openings;

/// <summary>
/// Level 17: the hero dives in over the river bank; far off, poachers wait by their jeep. The camera closes on
/// them, turns to the one aiming, and at the shot rushes with the bullet down the bank to the deer, which falls.
/// </summary>
public static class AnimalShootOpening
{
    /// <summary>The deer drinks and dies here at the river's edge, in the site's frame; the poachers stand about 110 units east on the far bank, and the shot flies up the river.</summary>
    public static readonly Vector3 DeerSpot = new(0f, 0f, 19.5f);

    private static readonly Material Jeep = Parts.Paint("PoacherJeep", Color.FromBytes(70, 80, 50));
    private static readonly Material Tracer = Parts.Glow("Tracer", Color.FromBytes(255, 230, 150));

    public static SceneObject Build(World world)
    {
        var root = Root("AnimalShootScene");
        var stage = root.AddChild(new SceneObject("ShootStage"));
        stage.SetActive(false);

        var robot = Cast.Robot(new Material("DiveRobotBody", Color.FromBytes(30, 110, 220)), new Material("DiveRobotHead", Color.FromBytes(240, 244, 250)));
        var dive = DivingCam.Build(root, new Vector3(-10f, 0f, 10f), RescueVehicleModel.Build(VehicleCatalog.Rescue[0], "DivingAmbulance"), robot);
        dive.landing = stage;
        dive.SceneObject.SetActive(true);

        var deer = Place(stage, Cast.Animal(AnimalKind.Deer, "Deer", clip: AnimalClips.Trot), DeerSpot + new Vector3(-14f, 0f, -5.5f), 70f);
        var trot = Spline(deer, stage, 1.5f, [DeerSpot + new Vector3(-14f, 0f, -5.5f), DeerSpot + new Vector3(-6f, 0f, -2.5f), DeerSpot]);
        On(trot, 2, Call(deer.GetComponent<LegacyAnimation>()!, nameof(LegacyAnimation.Play), AnimalClips.Eat));
        var bleeding = JungleProps.BloodSpurt(stage, DeerSpot + new Vector3(0f, 0.8f, 0f));
        var pool = JungleProps.BloodPool(stage, "blood", DeerSpot + new Vector3(0.4f, 0f, 0.3f));

        var gunner = Place(stage, Cast.Person(PersonLooks.Poacher, "Poacher", CharacterDrive.Legacy, HumanClips.Aim), new Vector3(112f, 0f, 28f), 265f);
        Place(stage, Cast.Person(PersonLooks.Poacher, "Poacher2", CharacterDrive.Legacy, HumanClips.Idle), new Vector3(115f, 0f, 30.5f), 250f);
        var jeep = Place(stage, new SceneObject("Jeep"), new Vector3(124f, 0f, 31f), 20f);
        Parts.Box(jeep, "Body", Jeep, new Vector3(0f, 1f, 0f), new Vector3(2f, 1.1f, 4f));
        Parts.Box(jeep, "Roll", Jeep, new Vector3(0f, 1.9f, -0.6f), new Vector3(1.9f, 0.7f, 0.15f));
        Parts.FourWheels(jeep, 0.95f, 1.3f, 0.45f, 0.9f, 0.35f);
        var muzzle = JungleProps.Muzzle(gunner, new Vector3(0.1f, 1.45f, 1.2f));
        stage.Add(new AnimalShootScene { muzzle = muzzle, animalAnim = deer.GetComponent<LegacyAnimation>(), bloodParticles = bleeding, blood = pool });

        // The rig walks toward the jeep for 5.7 s (22.8 units), turns to the gunman, then covers 99.8 units back to the deer.
        var rig = Camera(stage, "ShootCamera", new Vector3(84f, 3.2f, 21f), new Vector3(124f, 1f, 31f), fov: 45f);
        var bullet = rig.AddChild(new SceneObject("Bullet"));
        Parts.Add(bullet, "Tracer", Mesh.Capsule, Tracer, new Vector3(0.15f, -0.35f, 2.2f), new Vector3(0.05f, 0.3f, 0.05f), new Vector3(90f, 0f, 0f));
        bullet.SetActive(false);
        rig.Add(new AnimalShootCamera
        {
            targets = [jeep.Transform, Point(gunner, "Aim", new Vector3(0f, 1.4f, 0f)), Point(deer, "Heart", new Vector3(0f, 0.9f, 0f))],
        });
        return root;
    }
}
