using System.Numerics;
using RescueHero.Engine;
using RescueHero.Engine.Kits;
using RescueHero.Game.Content.Characters;
using RescueHero.Game.Scenes.Jungle;
using static RescueHero.Game.Content.Openings.JungleStage;

namespace RescueHero.Game.Content.Openings;

/// <summary>A camera of an accident opening, placed in the scene root's frame (or in the animal's, riding along).</summary>
public sealed record AccidentCamera(string Name, Vector3 At, Vector3 LookAt, float Fov, Func<Transform, Behaviour>? Follows = null);

/// <summary>
/// One accident opening as data: the animal (its walk across the road, either a spline or a walk to a point, and
/// its body), the vehicle and its drive, and the two cameras (the first may ride along with the animal).
/// </summary>
public sealed record AccidentRow(
    string Root, Func<AnimalAccidentScene> Scene, AnimalKind Animal, string Name, CharacterDrive AnimalDrive, string Clip,
    Vector3 Start, Func<Behaviour> Hurt, float Speed, Vector3[] AnimalPath, bool Walks, Vector3 BodySize, Vector3 BodyCentre,
    string Vehicle, bool Pickup, float VehicleSpeed, Vector3[] VehiclePath, bool StopsAtImpact,
    AccidentCamera First, bool FirstRidesAlong, AccidentCamera Second);

/// <summary>
/// The road accidents of the jungle levels (the dog, the crocodile, the bear), one builder reading a row each:
/// the animal crosses the road as a vehicle comes down it; at the vehicle's first waypoint the animal is hit
/// (a crawler stops there first), at its second the scene completes. The first camera watches the crossing,
/// the second the animal lying in the road.
/// </summary>
public static class AnimalAccidentOpening
{
    /// <summary>Level 10: a dog dashes across the village road and a truck cannot stop. The first camera rides beside the dog, looking across it to the side the truck comes from; the second, at the roadside, drifts and watches it lying in the road.</summary>
    public static readonly AccidentRow DogRow = new(
        "DogAccidentScene", () => new DogAccidentScene(), AnimalKind.Dog, "Dog", CharacterDrive.Animator, AnimalClips.Run,
        // The dog crosses the road (along x) as the truck comes down it (along z); they meet at x 1.5.
        new Vector3(-9f, 0f, 0f), () => new DogAccident(), 2.45f, [new(12f, 0f, 0f)], Walks: true,
        new Vector3(0.5f, 0.7f, 1.1f), new Vector3(0f, 0.35f, 0f),
        "Truck", Pickup: false, 10f, [new(1.5f, 0f, -45f), new(1.5f, 0f, -3f), new(1.5f, 0f, 7f)], StopsAtImpact: false,
        new AccidentCamera(DogAccident.CameraChild, new Vector3(-2.6f, 1.3f, -2.8f), new Vector3(1.6f, 0.4f, 1.8f), 58f), FirstRidesAlong: true,
        new AccidentCamera("RoadsideCamera", new Vector3(-3f, 1.1f, -2.8f), new Vector3(1.2f, 0.2f, 0.3f), 45f, t => new DogCam { target = t }));

    /// <summary>Level 11: a crocodile crawls up from the river across the road and a pickup strikes it. A wide shot of the road, then a camera low by the road that backs off and closes in on the upturned crocodile.</summary>
    public static readonly AccidentRow CrocoRow = new(
        "CrocoAccidentScene", () => new CrocoAccidentScene(), AnimalKind.Crocodile, "Crocodile", CharacterDrive.Legacy, AnimalClips.Walk,
        new Vector3(-4.8f, 0f, 0f), () => new CrocoAccident(), 1.2f, [new(-4.8f, 0f, 0f), new(0.5f, 0f, 0f), new(1.2f, 0f, 0.2f)], Walks: false,
        new Vector3(0.9f, 0.5f, 2.6f), new Vector3(0f, 0.25f, 0f),
        "Pickup", Pickup: true, 12f, [new(1.8f, 0f, -55f), new(1.8f, 0f, -3.2f), new(2.2f, 0f, 8f)], StopsAtImpact: true,
        new AccidentCamera("RoadCamera", new Vector3(-12f, 4f, -10f), new Vector3(0f, 0.5f, -2f), 50f), FirstRidesAlong: false,
        new AccidentCamera("CrocoCamera", new Vector3(-5f, 1.2f, 4f), new Vector3(0.5f, 0.3f, 0f), 50f, t => new CrocoCam { target = t }));

    /// <summary>Level 12: a bear ambles out of the forest onto the road and a truck hits it. From the trees behind the bear, then from across the road as it falls.</summary>
    public static readonly AccidentRow BearRow = new(
        "BearAccidentScene", () => new BearAccidentScene(), AnimalKind.Bear, "Bear", CharacterDrive.Legacy, AnimalClips.Walk,
        new Vector3(-8.5f, 0f, 0f), () => new BearAccident(), 1.6f, [new(-8.5f, 0f, 0f), new(6f, 0f, 0f)], Walks: false,
        new Vector3(1.2f, 1.3f, 2.2f), new Vector3(0f, 0.65f, 0f),
        "Truck", Pickup: false, 11f, [new(0.8f, 0f, -60f), new(0.8f, 0f, -3.6f), new(1.4f, 0f, 7f)], StopsAtImpact: false,
        new AccidentCamera("ForestCamera", new Vector3(-16f, 2.2f, -3f), new Vector3(-6f, 0.8f, 0f), 50f), FirstRidesAlong: false,
        new AccidentCamera("RoadCamera", new Vector3(9f, 2.2f, 5f), new Vector3(0.5f, 0.6f, -1f), 50f));

    public static SceneObject Dog(World world) => Build(DogRow);
    public static SceneObject Croco(World world) => Build(CrocoRow);
    public static SceneObject Bear(World world) => Build(BearRow);

    public static SceneObject Build(AccidentRow row)
    {
        var scene = row.Scene();
        var root = Root(row.Root, scene);

        var animal = Place(root, Cast.Animal(row.Animal, row.Name, row.AnimalDrive, row.Clip), row.Start, 90f);
        var hurt = animal.Add(row.Hurt());
        PathMover crossing = row.Walks
            ? Walk(animal, root, row.Speed, row.AnimalPath)
            : Spline(animal, root, row.Speed, row.AnimalPath, type: PathType.Linear);
        Body(animal, row.BodySize, row.BodyCentre, trigger: true);
        animal.Add(new HitAnimal());
        var riding = row.FirstRidesAlong ? Camera(animal, row.First) : null;

        var vehicle = Place(root, JungleProps.Truck(row.Vehicle, row.Pickup), row.VehiclePath[0]);
        var drive = Spline(vehicle, root, row.VehicleSpeed, row.VehiclePath, type: PathType.Linear);
        if (row.StopsAtImpact) On(drive, 1, Call(crossing, nameof(PathMover.Stop)));
        On(drive, 1, Call(hurt, "Hit"));
        On(drive, 2, Call(scene, nameof(AnimalAccidentScene.Complete)));

        scene.cam1 = riding ?? Camera(root, row.First);
        var second = Camera(root, row.Second, active: false);
        if (row.Second.Follows is { } follows) second.Add(follows(animal.Transform));
        scene.cam2 = second;
        return root;
    }

    private static SceneObject Camera(SceneObject parent, AccidentCamera cam, bool active = true) =>
        JungleStage.Camera(parent, cam.Name, cam.At, cam.LookAt, active, cam.Fov);
}
