/*
 * Builds the whole junction scene as one object tree and hands its parts to a CutScene4 component,
 * which holds the drivers, cars, cameras, helpers, sound and textures. The crash car drives a
 * straight path into the Hitcar trigger zone beside the gorilla. The car and the trapped driver
 * start hidden, so later steps have to switch them on.
 */
using System.Numerics;
using RescueHero.Engine;
using RescueHero.Game.Scenes;
using RescueHero.Game.Content.Characters;
using RescueHero.Game.Scenes.City;
using static RescueHero.Game.Content.Openings.OpeningKit;

namespace RescueHero.Game.Content.Openings;

/// <summary>
/// Level 0, the junction: a gorilla waits by the avenue; a driver gets into his car and drives up the avenue into
/// the gorilla's reach, where it smashes the car and leaves the driver trapped; the police and the doctor come and
/// the phone rings.
/// </summary>
public static class CutScene4Opening
{
    /// <summary>
    /// Colours the whole and the broken texture, not the material itself.
    /// </summary>
    private static readonly Color Paint = Color.FromBytes(240, 170, 40);

    public static SceneObject Build(World world)
    {
        var scene = new CutScene4();
        var root = Root("CutScene4", scene).With(new PatientStandIn());
        SiteView(root, new Vector3(7f, 4.5f, -7f), new Vector3(0.5f, 1f, 2f));

        var gorilla = root.AddChild(Cast.Animal(AnimalKind.Gorilla, Hitcar.GorillaName, CharacterDrive.Animator));
        Place(gorilla, new Vector3(3.2f, 0f, 5.5f), 250f);

        // White leaves the texture's own colours untinted; the scene gets this same material
        // below, along with both textures, so the car's look can change without replacing the car.
        var paint = new Material("CrashCarPaint", Color.White);
        var crashCar = root.AddChild(OpeningProps.Car("CrashCar", paint));
        crashCar.Tag = Hitcar.CarTag;
        // Kinematic, because the path moves the car and not physics forces. Add returns the
        // component, so the chain steps back to its object to add the collider.
        crashCar.Add(new Rigidbody { IsKinematic = true }).SceneObject.Add(new BoxCollider { Size = new Vector3(1.8f, 1.4f, 4.3f), Center = new Vector3(0f, 0.8f, 0f) });
        Place(crashCar, new Vector3(1.8f, 0f, -34f), 0f);
        var path = Path(root, crashCar, 6f, new Vector3(1.8f, 0f, -34f), new Vector3(1.8f, 0f, -16f), new Vector3(1.8f, 0f, 2.5f));
        // Waypoint 1 is not the end of the three-point path, so the sound call comes before the
        // car finishes its drive.
        OnWaypoint(path, 1, new MethodCall(scene, nameof(CutScene4.PlayCrashSound)));
        crashCar.SetActive(false);

        var parkedA = root.AddChild(OpeningProps.Car("ParkedCar", Color.FromBytes(60, 90, 160)));
        Place(parkedA, new Vector3(-4.2f, 0f, -8f), 0f);
        var parkedB = root.AddChild(OpeningProps.Car("ParkedVan", Color.FromBytes(90, 160, 90)));
        Place(parkedB, new Vector3(-4.2f, 0f, 9f), 180f);

        var driver = Person(root, PersonLooks.Civilian, "Driver", new Vector3(3.6f, 0f, -33f), 270f, clip: HumanClips.Wave);
        // A child of the crash car, so he rides along with it; he has his own inactive state, so
        // showing the car does not reveal him.
        var trapped = Person(crashCar, PersonLooks.Civilian, "TrappedDriver", new Vector3(-1.5f, 0f, 0.4f), 270f, active: false, clip: HumanClips.LieInjured);

        var hitZone = root.AddChild(new SceneObject("Hitcar").With(new BoxCollider { IsTrigger = true, Size = new Vector3(4f, 3f, 3f), Center = new Vector3(0f, 1.5f, 0f) }).With(new Hitcar()));
        // The zone covers z 0 to 3. The car's collider reaches 2.15 ahead of its centre, so it
        // enters when the car is at about z -2.15, well before the path ends at 2.5.
        hitZone.Transform.LocalPosition = new Vector3(1.8f, 0f, 1.5f);

        // Order matters in these lists: the waving driver comes before the trapped one, and the
        // crash car is last, at index 2.
        scene.Drivers = [driver, trapped];
        scene.cars = [parkedA, parkedB, crashCar];
        scene.Cameras =
        [
            Camera(root, "Junction", new Vector3(-14f, 9f, -16f), new Vector3(2f, 0.5f, 4f), 55f),
            Camera(root, "Gorilla", new Vector3(0f, 1.7f, 8.5f), new Vector3(3.2f, 1.3f, 5.5f), 45f),
            Camera(root, "DriverAtCar", new Vector3(7f, 2.2f, -27f), new Vector3(2.5f, 1f, -33f), 48f),
            Camera(root, "DownTheAvenue", new Vector3(4.5f, 2.4f, 9f), new Vector3(1.8f, 1f, -20f), 50f),
            Camera(root, "TheSmash", new Vector3(9f, 2.6f, -3f), new Vector3(2f, 0.9f, 3f), 52f),
        ];

        var police = Caller(root, PersonLooks.PoliceOfficer, "PoliceMan", new Vector3(-1.5f, 0f, -2.5f), 40f);
        // The patrol car hangs under the policeman, so hiding or moving him does the same to it.
        var patrol = police.AddChild(OpeningProps.PoliceCar("PoliceCar"));
        Place(patrol, new Vector3(-5f, 0f, -1.5f), 10f);
        var doctor = Caller(root, PersonLooks.Doctor, "DoctorMan", new Vector3(0.6f, 0f, -3.5f), 330f);
        (scene.PoliceMan, scene.DoctorMan) = (police, doctor);
        scene.crashSound = Sound(root, "CrashSound", Audio.GameClips.Crash, new Vector3(1.8f, 1f, 3f));
        (scene.carMat, scene.normalTexture, scene.breakTexture) = (paint, OpeningProps.Whole(Paint), OpeningProps.Broken(Paint));
        Ring(root);
        (scene.CallButton, _, _) = CallPanel(root, new AttendCall4(), new CallLines("Caller: a shaken passer-by",
            "\"A gorilla has smashed a car! The driver is trapped inside!\"", "Avenue West junction. Police on the way: bring the cutter!"));
        return root;
    }
}
