using System.Numerics;
using RescueHero.Engine;
using RescueHero.Game.Content.Characters;
using RescueHero.Game.Scenes.Jungle;
using static RescueHero.Game.Content.Openings.JungleStage;

namespace RescueHero.Game.Content.Openings;

/// <summary>
/// Level 16: on the grassland a gazelle zigzags from a stalking tiger that gathers speed, strikes and
/// brings it down. One camera at the edge of the grass keeps the gazelle in view.
/// </summary>
public static class TigerHuntOpening
{
    public static SceneObject Build(World world)
    {
        var root = Root("GoToDestination");

        var turns = new Vector3[] { new(6f, 0f, 8f), new(-2f, 0f, 14f), new(4f, 0f, 20f), new(0f, 0f, 4f) };
        var gazelle = Place(root, Cast.Animal(AnimalKind.Gazelle, GoToDestination.Gazelle, clip: AnimalClips.Run), new Vector3(0f, 0f, 0f));
        Agent(gazelle, 4f);
        gazelle.Add(new GoToDestination { destinationPoints = turns.Select((p, i) => Volume(root, "Turn" + i, GoToDestination.DestinyTag, p, new Vector3(1.5f, 2f, 1.5f)).Transform).ToList() });
        Body(gazelle, new Vector3(0.5f, 1.2f, 1.1f), new Vector3(0f, 0.6f, 0f), trigger: true);

        var tiger = Place(root, Cast.Animal(AnimalKind.Tiger, GoToDestination.Tiger, clip: AnimalClips.Run), new Vector3(-12f, 0f, -8f), 45f);
        Agent(tiger, 3f, stoppingDistance: 1.3f);
        tiger.Add(new GoToDestination { destinationPoints = [gazelle.Transform] });

        var cam = Camera(root, "GrassCamera", new Vector3(-16f, 3f, 10f), new Vector3(0f, 0.5f, 8f), fov: 55f);
        cam.Add(new TigerLionFightCam { camTarget = gazelle.Transform });
        return root;
    }
}
