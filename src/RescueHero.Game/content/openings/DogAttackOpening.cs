using System.Numerics;
using RescueHero.Engine;
using RescueHero.Engine.Kits;
using RescueHero.Game.Content.Characters;
using RescueHero.Game.Scenes.Jungle;
using static RescueHero.Game.Content.Openings.JungleStage;

namespace RescueHero.Game.Content.Openings;

/// <summary>
/// Level 13: a stray dog chases a farmer across his field, faster and faster, leaps and brings him down,
/// then runs off. One camera at the field's edge keeps the farmer in view, the dog closing in behind him,
/// and stays on him where he falls.
/// </summary>
public static class DogAttackOpening
{
    public static SceneObject Build(World world)
    {
        var scene = new DogAttackScene();
        var root = Root("DogAttackScene", scene);

        var farmer = Place(root, Cast.Person(PersonLooks.Farmer, "Farmer", CharacterDrive.Legacy, HumanClips.Run), new Vector3(0f, 0f, -4f));
        var flee = Walk(farmer, root, 3f, new Vector3(0f, 0f, 14f));
        On(flee, 0, Call(farmer.GetComponent<LegacyAnimation>()!, nameof(LegacyAnimation.Play), HumanClips.Death));

        var dog = Place(root, Cast.Animal(AnimalKind.Dog, "StrayDog", clip: AnimalClips.Run), new Vector3(0f, 0f, -12f));
        var things = dog.Add(new DogThings());
        var chase = Walk(dog, root, 3f, new(0f, 0f, -6f), new(0f, 0f, 0f), new(0f, 0f, 8f), new(0.3f, 0f, 12.6f), new(2.5f, 0f, 15f), new(6f, 0f, 22f));
        On(chase, 0, Call(things, nameof(DogThings.IncreaseSpeed)));
        On(chase, 1, Call(things, nameof(DogThings.IncreaseSpeed)));
        On(chase, 1, Call(things, nameof(DogThings.Attack)));
        On(chase, 2, Call(things, nameof(DogThings.IncreaseSpeed)));
        On(chase, 5, Call(scene, nameof(DogAttackScene.OnPanel)));

        var cam = Camera(root, "FieldCamera", new Vector3(-7f, 2f, 7f), new Vector3(0f, 0.5f, 2f), fov: 50f);
        cam.Add(new TigerLionFightCam { camTarget = farmer.Transform });
        scene.cam = cam;
        return root;
    }
}
