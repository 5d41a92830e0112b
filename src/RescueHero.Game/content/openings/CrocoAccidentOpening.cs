using System.Numerics;
using RescueHero.Engine;
using RescueHero.Engine.Kits;
using RescueHero.Game.Content.Characters;
using RescueHero.Game.Scenes.Jungle;
using static RescueHero.Game.Content.Openings.JungleStage;

namespace RescueHero.Game.Content.Openings;

/// <summary>
/// Level 11: a crocodile crawls up from the river across the road and a pickup strikes it. A wide shot of
/// the road, then a camera low by the road that backs off and closes in on the upturned crocodile.
/// </summary>
public static class CrocoAccidentOpening
{
    public static SceneObject Build(World world)
    {
        var scene = new CrocoAccidentScene();
        var root = Root("CrocoAccidentScene", scene);

        var croco = Place(root, Cast.Animal(AnimalKind.Crocodile, "Crocodile", clip: AnimalClips.Walk), new Vector3(-4.8f, 0f, 0f), 90f);
        var hurt = croco.Add(new CrocoAccident());
        var crawl = Spline(croco, root, 1.2f, [new(-4.8f, 0f, 0f), new(0.5f, 0f, 0f), new(1.2f, 0f, 0.2f)], type: PathType.Linear);
        Body(croco, new Vector3(0.9f, 0.5f, 2.6f), new Vector3(0f, 0.25f, 0f), trigger: true);
        croco.Add(new HitAnimal());

        var pickup = Place(root, JungleProps.Truck("Pickup", pickup: true), new Vector3(1.8f, 0f, -55f));
        var drive = Spline(pickup, root, 12f, [new(1.8f, 0f, -55f), new(1.8f, 0f, -3.2f), new(2.2f, 0f, 8f)], type: PathType.Linear);
        On(drive, 1, Call(crawl, nameof(PathMover.Stop)));
        On(drive, 1, Call(hurt, nameof(CrocoAccident.Hit)));
        On(drive, 2, Call(scene, nameof(AnimalAccidentScene.Complete)));

        scene.cam1 = Camera(root, "RoadCamera", new Vector3(-12f, 4f, -10f), new Vector3(0f, 0.5f, -2f), fov: 50f);
        var low = Camera(root, "CrocoCamera", new Vector3(-5f, 1.2f, 4f), new Vector3(0.5f, 0.3f, 0f), active: false, fov: 50f);
        low.Add(new CrocoCam { target = croco.Transform });
        scene.cam2 = low;
        return root;
    }
}
