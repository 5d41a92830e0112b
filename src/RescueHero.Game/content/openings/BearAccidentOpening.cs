using System.Numerics;
using RescueHero.Engine;
using RescueHero.Engine.Kits;
using RescueHero.Game.Content.Characters;
using RescueHero.Game.Scenes.Jungle;
using static RescueHero.Game.Content.Openings.JungleStage;

namespace RescueHero.Game.Content.Openings;

/// <summary>
/// Level 12: a bear ambles out of the forest onto the road and a truck hits it. From the trees behind the
/// bear, then from across the road as it falls.
/// </summary>
public static class BearAccidentOpening
{
    public static SceneObject Build(World world)
    {
        var scene = new BearAccidentScene();
        var root = Root("BearAccidentScene", scene);

        var bear = Place(root, Cast.Animal(AnimalKind.Bear, "Bear", clip: AnimalClips.Walk), new Vector3(-8.5f, 0f, 0f), 90f);
        var hurt = bear.Add(new BearAccident());
        Spline(bear, root, 1.6f, [new(-8.5f, 0f, 0f), new(6f, 0f, 0f)], type: PathType.Linear);
        Body(bear, new Vector3(1.2f, 1.3f, 2.2f), new Vector3(0f, 0.65f, 0f), trigger: true);
        bear.Add(new HitAnimal());

        var truck = Place(root, JungleProps.Truck("Truck"), new Vector3(0.8f, 0f, -60f));
        var drive = Spline(truck, root, 11f, [new(0.8f, 0f, -60f), new(0.8f, 0f, -3.6f), new(1.4f, 0f, 7f)], type: PathType.Linear);
        On(drive, 1, Call(hurt, nameof(BearAccident.Hit)));
        On(drive, 2, Call(scene, nameof(AnimalAccidentScene.Complete)));

        scene.cam1 = Camera(root, "ForestCamera", new Vector3(-16f, 2.2f, -3f), new Vector3(-6f, 0.8f, 0f), fov: 50f);
        scene.cam2 = Camera(root, "RoadCamera", new Vector3(9f, 2.2f, 5f), new Vector3(0.5f, 0.6f, -1f), active: false, fov: 50f);
        return root;
    }
}
