using System.Numerics;
using RescueHero.Engine;
using RescueHero.Game.Content.Characters;
using RescueHero.Game.Content.Openings;
using RescueHero.Game.Scenes.City;

namespace RescueHero.Game.Content.Screens;

/// <summary>
/// The scenes behind the main menu, chosen with the menu's scene arrows (stored under "CutScenes"): the street's
/// traffic, a cycle of short passes along the far lane, or one of four moments from the city's emergencies.
/// </summary>
public static class MenuScenes
{
    public const float PassSeconds = 7f;
    // The moments stand on the grass right of the robot as the camera sees it, clear of the menu.
    private const float Lane = -3.2f, Left = -6.2f, Right = -6.2f, Back = -1.6f;

    public static ForCutScenes Build(SceneObject backdrop)
    {
        var browser = new ForCutScenes();
        var root = backdrop.AddChild(new SceneObject("MenuScenes").With(browser));
        browser.cutScenes = [Traffic(root), Gorilla(root), Fire(root), Police(root), Lorry(root)];
        foreach (var s in browser.cutScenes) s.SetActive(false);
        return browser;
    }

    /// <summary>A police car, a saloon and a lorry pass along the far lane in turn, again and again.</summary>
    private static SceneObject Traffic(SceneObject root)
    {
        var traffic = root.AddChild(new SceneObject("Traffic"));
        var handler = traffic.AddChild(new SceneObject("Passes").With(new CutScenesHandler
        {
            cutScenes = [Pass(OpeningProps.PoliceCar("PassingPolice"), 1f), Pass(OpeningProps.Car("PassingCar", Color.FromBytes(230, 180, 40)), -1f), Pass(OpeningProps.Lorry("PassingLorry", out _), 1f)],
        }));
        _ = handler;
        return traffic;
    }

    /// <summary>A template: the vehicle drives across the view, and after <see cref="PassSeconds"/> the next one comes.</summary>
    private static SceneObject Pass(SceneObject vehicle, float direction)
    {
        var template = new SceneObject(vehicle.Name + "Pass").With(new NextCutScene { seconds = PassSeconds });
        template.AddChild(vehicle);
        float from = -32f * direction, to = 32f * direction;
        OpeningKit.Place(vehicle, new Vector3(from, 0f, Lane), direction > 0 ? 90f : 270f);
        OpeningKit.Path(template, vehicle, 64f / PassSeconds, new Vector3(from, 0f, Lane), new Vector3(to, 0f, Lane)).StartOnActivation = true;
        return template;
    }

    private static SceneObject Gorilla(SceneObject root)
    {
        var scene = root.AddChild(new SceneObject("GorillaScene"));
        var paint = new Material("MenuWreck", Color.White) { MainTexture = OpeningProps.Broken(Color.FromBytes(240, 170, 40)) };
        OpeningKit.Place(scene.AddChild(OpeningProps.Car("Wreck", paint)), new Vector3(Right, 0f, Back), 300f);
        OpeningKit.Place(scene.AddChild(Cast.Animal(AnimalKind.Gorilla, "MenuGorilla", clip: AnimalClips.Roar)), new Vector3(Right - 2.4f, 0f, Back + 0.8f), 150f);
        return scene;
    }

    private static SceneObject Fire(SceneObject root)
    {
        var scene = root.AddChild(new SceneObject("FireScene"));
        OpeningKit.Place(scene.AddChild(OpeningProps.Car("Burning", Color.FromBytes(60, 60, 70))), new Vector3(Left, 0f, Back), 60f);
        OpeningProps.Particles(scene, "Flames", OpeningProps.Effect.Fire, new Vector3(Left, 1f, Back), active: true);
        OpeningProps.Particles(scene, "Smoke", OpeningProps.Effect.Smoke, new Vector3(Left, 2.6f, Back), active: true);
        return scene;
    }

    private static SceneObject Police(SceneObject root)
    {
        var scene = root.AddChild(new SceneObject("PoliceScene"));
        OpeningKit.Place(scene.AddChild(OpeningProps.PoliceCar("MenuPolice")), new Vector3(Right, 0f, Back), 250f);
        OpeningKit.Person(scene, PersonLooks.PoliceOfficer with { Holding = HandProp.Phone }, "OnThePhone", new Vector3(Right - 2.6f, 0f, Back + 1.4f), 160f, clip: HumanClips.Phone);
        return scene;
    }

    private static SceneObject Lorry(SceneObject root)
    {
        var scene = root.AddChild(new SceneObject("LorryScene"));
        var lorry = scene.AddChild(OpeningProps.Lorry("StrandedLorry", out var tyre));
        OpeningKit.Place(lorry, new Vector3(Left - 1f, 0f, Back - 1f), 80f);
        tyre.SetParent(scene);
        OpeningKit.Place(tyre, new Vector3(Left + 3.5f, 0f, Back + 1.5f), 30f);
        tyre.Transform.LocalRotation = Rotations.FromEuler(0f, 30f, 90f);
        return scene;
    }
}
