using System.Numerics;
using RescueHero.Engine;
using RescueHero.Game.Scenes;
using RescueHero.Game.Content.Characters;
using RescueHero.Game.Scenes.City;
using static RescueHero.Game.Content.Openings.OpeningKit;

namespace RescueHero.Game.Content.Openings;

/// <summary>
/// Level 7, the zebra crossing: a cyclist lies hurt beside his bicycle, the car that hit him stands with its
/// lights on; the instruction follows at once, at normal speed and without a skip.
/// </summary>
public static class CutScene6Opening
{
    public static SceneObject Build(World world)
    {
        var scene = new CutScene6();
        var root = Root("CutScene6", scene).With(new PatientStandIn());
        Camera(root, "Crossing", new Vector3(-6.5f, 3.2f, -7f), new Vector3(0f, 0.4f, 0.5f), 48f, active: true);
        var stripes = Models.Parts.Paint("CrossingWhite", Color.FromBytes(245, 245, 245));
        for (int i = -3; i <= 3; i++) Models.Parts.Box(root, "Stripe" + i, stripes, new Vector3(i * 1.4f, 0.02f, 0f), new Vector3(0.7f, 0.02f, 3.2f));
        var bike = root.AddChild(OpeningProps.FallenBicycle("Bicycle"));
        Place(bike, new Vector3(0.8f, 0f, 0.8f), 30f);
        Person(root, PersonLooks.Cyclist, "Cyclist", new Vector3(-0.6f, 0f, 0.2f), 100f, clip: HumanClips.LieInjured);
        var car = root.AddChild(OpeningProps.Car("StoppedCar", Color.FromBytes(40, 110, 190)));
        Place(car, new Vector3(2.8f, 0f, -4.5f), 350f);
        Person(root, PersonLooks.Civilian, "Driver", new Vector3(1.2f, 0f, -2f), 320f);
        // The skip control of the game-play scene is the mission controller's; the scene takes it when it starts.
        return root;
    }
}
