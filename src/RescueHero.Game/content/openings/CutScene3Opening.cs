/*
 * Builds the lorry accident and hands its pieces to a CutScene3 component on the root. The lorry
 * drives in by itself, while the passenger, the smoke and the crowd wait inactive in the scene's
 * arrays. Passenger and smoke are children of the lorry, so they travel with it and their
 * positions are offsets from it. The officer, the doctor and the call panel complete the set.
 */
using System.Numerics;
using RescueHero.Engine;
using RescueHero.Game.Scenes;
using RescueHero.Game.Content.Characters;
using RescueHero.Game.Scenes.City;
using static RescueHero.Game.Content.Openings.OpeningKit;

namespace RescueHero.Game.Content.Openings;

/// <summary>
/// Level 4, the east avenue: a lorry comes down the avenue and pulls up; its rear tyre comes off and rolls away, a
/// passenger is thrown out onto the road, smoke rises from the axle and a small crowd gathers; the police and the
/// doctor come and the phone rings.
/// </summary>
public static class CutScene3Opening
{
    public static SceneObject Build(World world)
    {
        var scene = new CutScene3();
        var root = Root("CutScene3", scene).With(new PatientStandIn());
        SiteView(root, new Vector3(-9f, 4f, -6f), new Vector3(1f, 0.8f, 3f));

        var lorry = root.AddChild(OpeningProps.Lorry("Lorry", out var tyre));
        Place(lorry, new Vector3(2f, 0f, -60f), 0f);
        // The lorry is never switched off here, so StartOnActivation sends it off as soon as the
        // scene becomes active. It runs 58 units and stops at z -2.
        Path(root, lorry, 5f, new Vector3(2f, 0f, -60f), new Vector3(2f, 0f, -2f)).StartOnActivation = true;
        // The offset is in the lorry's frame. With the lorry at rest at (2, 0, -2), the passenger
        // lies at (-0.6, 0, -0.5), clear of its side; shown earlier, he would slide along the road
        // with it.
        var passenger = Person(lorry, PersonLooks.Patient, "Passenger", new Vector3(-2.6f, 0f, 1.5f), 250f, active: false, clip: HumanClips.LieInjured);

        var smoke = OpeningProps.Particles(lorry, "AxleSmoke", OpeningProps.Effect.Smoke, new Vector3(-1.1f, 0.6f, -2.6f));
        var crowd = root.AddChild(new SceneObject("Crowd"));
        Person(crowd, PersonLooks.CivilianWoman, "Onlooker", new Vector3(-4.5f, 0f, 2.5f), 200f);
        Person(crowd, PersonLooks.CivilianOld, "Onlooker2", new Vector3(-5.3f, 0f, 0.8f), 130f);
        crowd.SetActive(false);
        // Smoke is element 0 and crowd element 1; the scene can tell them apart only by that
        // order.
        scene.Objects = [smoke, crowd];
        (scene.Tyres, scene.Passangers) = ([tyre], [passenger]);

        // The first camera looks far up the avenue, to z -40, for the approach. The others aim
        // between z -4 and 1, around the stopping place, so they depend on the path's end point.
        scene.Cameras =
        [
            Camera(root, "Avenue", new Vector3(-8f, 6f, -8f), new Vector3(2f, 1f, -40f), 48f),
            Camera(root, "Passing", new Vector3(-5f, 1.5f, -12f), new Vector3(2f, 1.2f, -4f), 50f),
            Camera(root, "RearWheel", new Vector3(-10f, 2.2f, -12f), new Vector3(-1f, 0.6f, -2f), 46f),
            Camera(root, "Cab", new Vector3(-3f, 2.2f, 4f), new Vector3(2f, 1.8f, 0.6f), 45f),
            Camera(root, "Roadside", new Vector3(-10f, 2.5f, 8f), new Vector3(-1f, 0.5f, 1f), 48f),
        ];

        var police = Caller(root, PersonLooks.PoliceOfficer, "PoliceMan", new Vector3(-2.4f, 0f, -3f), 60f);
        var patrol = police.AddChild(OpeningProps.PoliceCar("PoliceCar"));
        Place(patrol, new Vector3(-3.5f, 0f, -5f), 20f);
        scene.PoliceMan = police;
        scene.DoctorMan = Caller(root, PersonLooks.Doctor, "DoctorMan", new Vector3(-1f, 0f, -4.2f), 10f);
        Ring(root);
        (scene.CallButton, _, _) = CallPanel(root, new AttendCall3(), new CallLines("Caller: Officer Lund, traffic police",
            "\"A lorry lost a wheel. Its passenger was thrown onto the road!\"", "East Avenue, southbound. Bring the stretcher!"));
        return root;
    }
}
