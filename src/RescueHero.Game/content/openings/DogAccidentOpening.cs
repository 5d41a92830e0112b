using System.Numerics;
using RescueHero.Engine;
using RescueHero.Game.Content.Characters;
using RescueHero.Game.Scenes.Jungle;
using static RescueHero.Game.Content.Openings.JungleStage;

namespace RescueHero.Game.Content.Openings;

/// <summary>
/// Level 10: a dog dashes across the village road and a truck cannot stop. The first camera rides beside
/// the dog, looking across it to the side the truck comes from; the second, at the roadside, drifts and
/// watches it lying in the road.
/// </summary>
public static class DogAccidentOpening
{
    public static SceneObject Build(World world)
    {
        var scene = new DogAccidentScene();
        var root = Root("DogAccidentScene", scene);

        // The dog crosses the road (along x) as the truck comes down it (along z); they meet at x 1.5.
        var dog = Place(root, Cast.Animal(AnimalKind.Dog, "Dog", CharacterDrive.Animator, AnimalClips.Run), new Vector3(-9f, 0f, 0f), 90f);
        var hurt = dog.Add(new DogAccident());
        Walk(dog, root, 2.45f, new Vector3(12f, 0f, 0f));
        Body(dog, new Vector3(0.5f, 0.7f, 1.1f), new Vector3(0f, 0.35f, 0f), trigger: true);
        dog.Add(new HitAnimal());
        var rideAlong = Camera(dog, DogAccident.CameraChild, new Vector3(-2.6f, 1.3f, -2.8f), new Vector3(1.6f, 0.4f, 1.8f), fov: 58f);

        var truck = Place(root, JungleProps.Truck("Truck"), new Vector3(1.5f, 0f, -45f));
        var drive = Spline(truck, root, 10f, [new(1.5f, 0f, -45f), new(1.5f, 0f, -3f), new(1.5f, 0f, 7f)], type: Engine.Kits.PathType.Linear);
        On(drive, 1, Call(hurt, nameof(DogAccident.Hit)));
        On(drive, 2, Call(scene, nameof(AnimalAccidentScene.Complete)));

        var roadside = Camera(root, "RoadsideCamera", new Vector3(-3f, 1.1f, -2.8f), new Vector3(1.2f, 0.2f, 0.3f), active: false, fov: 45f);
        roadside.Add(new DogCam { target = dog.Transform });
        scene.cam1 = rideAlong;
        scene.cam2 = roadside;
        return root;
    }
}
