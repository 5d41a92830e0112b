using System.Numerics;
using RescueHero.Engine;
using RescueHero.Engine.Kits;
using RescueHero.Game.Content.Characters;
using RescueHero.Game.Content.Map;
using RescueHero.Game.Scenes.Jungle;
using static RescueHero.Game.Content.Openings.JungleStage;

namespace RescueHero.Game.Content.Openings;

/// <summary>
/// Level 15: a sheep wedged in a crack of the rock wall high above the pasture struggles free and drops
/// onto the shelf below, stranded. The camera drifts up from the flock grazing at the foot of the wall to a
/// few steps from the crack, so the sheep's drop fills the view, arriving when it did before.
/// </summary>
public static class SheepStuckOpening
{
    /// <summary>How far from the sheep the camera comes to rest.</summary>
    private const float CloseUp = 6.5f;

    public static SceneObject Build(World world)
    {
        var scene = new SheepStuck();
        var root = Root("SheepStuck", scene);

        // The crack sits just above the shelf of the map's ledge, in the site's frame (the site faces north).
        var site = MapAnchors.Sites[15];
        var ledge = MapAnchors.SheepLedge - new Vector3(site.Position.X, 0f, site.Position.Z);
        var stuck = Place(root, Cast.Animal(AnimalKind.Sheep, "StuckSheep", clip: AnimalClips.Eat), ledge + new Vector3(0f, SheepStuck.Drop, -2.2f));
        stuck.Add(new SheepThings());
        scene.sheep = stuck.Transform;

        // The flock below: one walks to the water trough and drinks, a lamb trots back to the others.
        var grazer = Place(root, Cast.Animal(AnimalKind.Sheep, "GrazingSheep", clip: AnimalClips.Walk), new Vector3(-6f, 0f, -6f));
        var grazing = grazer.Add(new SheepThings());
        var stroll = Spline(grazer, root, 0.9f, [new(-6f, 0f, -6f), new(-3f, 0f, -4f), new(-1.5f, 0f, -1f)]);
        On(stroll, 2, Call(grazing, nameof(SheepThings.Drinking)));
        var lamb = Place(root, Cast.Animal(AnimalKind.Sheep, "Lamb", clip: AnimalClips.Trot), new Vector3(6f, 0f, 2f));
        lamb.Transform.LocalScale = new Vector3(0.7f);
        Agent(lamb, 1.4f);
        lamb.Add(new SheepSaved { destinations = [Point(root, "Flock", new Vector3(-3f, 0f, -2f))] });

        var cam = Place(root, new SceneObject("LedgeCamera").With(new Engine.Camera { FieldOfView = 42f, ShadowDistance = 70f }), new Vector3(9f, 2f, 4f));
        cam.Add(new TigerLionFightCam { camTarget = stuck.Transform });
        // The dolly ends on the line it looked along before, but this far from the sheep; it keeps its old
        // running time, so the sheep starts to struggle as the camera arrives, as it always did.
        Vector3 start = new(9f, 2f, 4f), oldMiddle = new(6f, 4f, -4f), oldEnd = new(4f, 6.5f, -10f);
        var sheepAt = stuck.Transform.LocalPosition;
        var end = sheepAt + Vector3.Normalize(oldEnd - sheepAt) * CloseUp;
        var middle = Vector3.Lerp(start, end, 0.5f) + new Vector3(0f, 1.5f, 0f);
        float oldSeconds = (Vector3.Distance(start, oldMiddle) + Vector3.Distance(oldMiddle, oldEnd)) / 1.6f;
        float speed = (Vector3.Distance(start, middle) + Vector3.Distance(middle, end)) / oldSeconds;
        var dolly = Spline(cam, root, speed, [start, middle, end]);
        dolly.OrientToPath = false;
        On(dolly, 2, Call(scene, nameof(SheepStuck.StartDoing)));
        return root;
    }
}
