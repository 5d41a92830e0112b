using System.Numerics;
using RescueHero.Engine;
using RescueHero.Game.Content.Characters;
using RescueHero.Game.Scenes.Jungle;
using static RescueHero.Game.Content.Openings.JungleStage;

namespace RescueHero.Game.Content.Openings;

/// <summary>
/// A tiger resting beside the way to the site (levels 14 and 16), shown while the mission runs: when the
/// vehicle or the hero comes within its wide volume it bolts for the trees and is gone at its hiding place.
/// </summary>
public static class TigerEscapeSpot
{
    public static readonly Vector3 Rest = new(14f, 0f, 8f), Hide = new(40f, 0f, 34f);

    public static SceneObject Build(SceneObject parent)
    {
        var tiger = Place(parent, Cast.Animal(AnimalKind.Tiger, "EscapingTiger", clip: AnimalClips.Idle), Rest, 225f);
        var escape = new TigerEscape { destinationPoints = [Point(parent, "TigerHide", Hide)] };
        tiger.Add(escape);
        Agent(tiger, 7f, enabled: false);
        // The wide volume that sees the hero coming; the small one is the tiger itself, reaching its hiding place.
        Body(tiger, new Vector3(18f, 3f, 18f), new Vector3(0f, 1.5f, 0f), trigger: true);
        tiger.Add(new SphereCollider { Radius = 0.6f, Center = new Vector3(0f, 0.6f, 0f), IsTrigger = true });
        Volume(parent, "TigerHideVolume", GoToDestination.DestinyTag, Hide, new Vector3(3f, 2f, 3f));
        return tiger;
    }
}
