using System.Numerics;
using RescueHero.Engine;
using RescueHero.Game.Scenes;
using RescueHero.Game.Content.Characters;
using RescueHero.Game.Content.Map;
using RescueHero.Game.Scenes.Jungle;
using static RescueHero.Game.Content.Openings.JungleStage;

namespace RescueHero.Game.Content.Openings;

/// <summary>
/// City level 9: a worker on top of the tower's transformer; the camera closes in and circles him; sparks burst
/// from the insulators, he is thrown off backwards and falls, and lies hurt beside the transformer.
/// </summary>
public static class TowerShockOpening
{
    public static SceneObject Build(World world)
    {
        var scene = new TowerShockScene();
        var root = Root("TowerShockScene", scene).With(new PatientStandIn());

        var t = Local(MapAnchors.TowerTransformer);
        // Facing the insulators (world +z), his back to the edge he is thrown over.
        var worker1 = Place(root, Cast.Person(PersonLooks.Worker, "Worker"), Local(MapAnchors.TowerTransformer + new Vector3(0.4f, 2.8f, 0.2f)), -MapAnchors.Sites[9].Yaw);
        worker1.Add(new BoxCollider { Size = new Vector3(0.5f, 1.7f, 0.4f), Center = new Vector3(0f, 0.85f, 0f) });
        var worker2 = Place(root, Cast.Person(PersonLooks.Worker, "HurtWorker", clip: HumanClips.LieInjured), Local(MapAnchors.TowerTransformer + new Vector3(0.2f, 0f, -1.95f)), 90f - MapAnchors.Sites[9].Yaw);
        worker2.SetActive(false);

        scene.workerAnim = worker1.GetComponent<Animator>();
        scene.worker1 = worker1;
        scene.worker2 = worker2;
        scene.sparkParticles =
        [
            JungleProps.Sparks(root, "Sparks0", Local(MapAnchors.TowerTransformer + new Vector3(-1f, 3.6f, 0f))),
            JungleProps.Sparks(root, "Sparks1", Local(MapAnchors.TowerTransformer + new Vector3(1f, 3.6f, 0f))),
        ];

        var target = Point(worker1, "Chest", new Vector3(0f, 1.2f, 0f));
        var cam = Camera(root, "TowerCamera", t + new Vector3(14f, 6f, -10f), t + new Vector3(0f, 3f, 0f), fov: 50f);
        cam.Add(new TowerCam { target = target });
        return root;
    }

    /// <summary>A point of the world map in site 9's frame, where the opening is built.</summary>
    private static Vector3 Local(Vector3 world)
    {
        var site = MapAnchors.Sites[9];
        var offset = world - new Vector3(site.Position.X, 0f, site.Position.Z);
        return Vector3.Transform(offset, Quaternion.Inverse(Rotations.FromEuler(0f, site.Yaw, 0f)));
    }
}
