/*
 * Assembles the petrol station scene in one Build call. The CutScene1 component is made first and
 * hung on the root, then props, people, effects and cameras are created and stored in its fields.
 * What appears later is built up front and switched off, so playing the scene is mostly a matter
 * of activating objects. Some of that chain is wired here: the blast and the fire carry their own
 * cues, and the lead police car calls back into the scene at its last waypoint.
 */
using System.Numerics;
using RescueHero.Engine;
using RescueHero.Game.Content.Characters;
using RescueHero.Game.Scenes.City;
using static RescueHero.Game.Content.Openings.OpeningKit;

namespace RescueHero.Game.Content.Openings;

/// <summary>
/// Level 2, the petrol station: a car fills up, sparks fly at the pump, a blast, the station burns; two police cars
/// race in along the street (their arrival cues the police), the doctor comes and the phone rings. The street runs
/// along local x = 12.
/// </summary>
public static class CutScene1Opening
{
    public static SceneObject Build(World world)
    {
        var scene = new CutScene1();
        var root = Root("CutScene1", scene);
        SiteView(root, new Vector3(13f, 4f, -9f), new Vector3(2f, 1.5f, 1f));
        root.AddChild(OpeningProps.PetrolStation("PetrolStation"));
        var car = root.AddChild(OpeningProps.Car("FillingUp", Color.FromBytes(200, 30, 40)));
        Place(car, new Vector3(-0.2f, 0f, 0.3f), 0f);
        var owner = Person(root, PersonLooks.Civilian, "Customer", new Vector3(-1.2f, 0f, -1.6f), 90f);

        scene.SparkParticle = OpeningProps.Particles(root, "Sparks", OpeningProps.Effect.Sparks, new Vector3(-1.7f, 1.2f, 0.3f));
        scene.BlastParticle = OpeningProps.Particles(root, "Blast", OpeningProps.Effect.Blast, new Vector3(-1.5f, 1f, 0f));
        // The effects below are created active but sit under this parent, which is switched off
        // once it is filled. Activating the one parent therefore starts pump fire, car fire, smoke
        // and the looping sound together.
        var fire = root.AddChild(new SceneObject("Fire"));
        OpeningProps.Particles(fire, "PumpFire", OpeningProps.Effect.Fire, new Vector3(-2f, 0.3f, 0f), active: true);
        OpeningProps.Particles(fire, "CarFire", OpeningProps.Effect.Fire, new Vector3(0f, 0.6f, 0.5f), active: true);
        OpeningProps.Particles(fire, "Smoke", OpeningProps.Effect.Smoke, new Vector3(-1f, 3f, 0f), active: true);
        fire.AddChild(new SceneObject("FireSound").With(new AudioSource { Clip = Audio.GameClips.Fire, Loop = true, SpatialBlend = 0.6f }));
        fire.SetActive(false);
        scene.fireparticle = fire;
        // The cue belongs to the fire and has time 0, so the customer vanishes as the fire appears
        // rather than at scene start.
        Cues(fire, (0f, new MethodCall(owner, nameof(SceneObject.SetActive), false)));
        root.AddChild(new SceneObject("BlastSound").With(new AudioSource { Clip = Audio.GameClips.Explosion }))
            .SetActive(false);
        // The sound object is looked up by name, so the string must match the one given above; the
        // null-forgiving operator hides a mismatch from the compiler. Hanging the cue on the blast
        // keeps sound and flash in step.
        Cues(scene.BlastParticle, (0f, new MethodCall(root.FindChild("BlastSound")!, nameof(SceneObject.SetActive), true)));

        // The police cars come along the street and turn in; the chase camera rides with the first.
        var policeCars = root.AddChild(new SceneObject("PoliceCars"));
        var lead = policeCars.AddChild(OpeningProps.PoliceCar("PoliceCar1"));
        var follow = policeCars.AddChild(OpeningProps.PoliceCar("PoliceCar2"));
        // The lead car covers 32 units straight up the street, from z -46 to -14, then turns in
        // over about 7.2 units to (8, -8). The second starts 8 units further back and stops short
        // at (11, -13), so the two do not meet.
        var leadPath = Path(root, lead, 9f, new Vector3(12f, 0f, -46f), new Vector3(12f, 0f, -14f), new Vector3(8f, 0f, -8f));
        var followPath = Path(root, follow, 9f, new Vector3(12f, 0f, -54f), new Vector3(12f, 0f, -20f), new Vector3(11f, 0f, -13f));
        // Both cars sit under the inactive PoliceCars parent, so their drive waits until the scene
        // switches that parent on.
        foreach (var p in new[] { leadPath, followPath }) p.StartOnActivation = true;
        Place(lead, new Vector3(12f, 0f, -46f), 0f);
        Place(follow, new Vector3(12f, 0f, -54f), 0f);
        lead.AddChild(new SceneObject("Siren").With(new AudioSource { Clip = Audio.GameClips.Siren, Loop = true, SpatialBlend = 0.5f }));
        // Position and aim are in the lead car's frame: 7 units behind it, 2.6 up, looking 6 units
        // ahead. The camera is created active, yet stays off until its inactive ancestor
        // PoliceCars is switched on.
        var chase = Camera(lead, "ChaseCam", new Vector3(-2.5f, 2.6f, -7f), new Vector3(0f, 1f, 6f), 55f, active: true);
        // Waypoints count from zero, so 2 is the last of the three points, where the car has
        // turned in.
        OnWaypoint(leadPath, 2, new MethodCall(scene, nameof(CutScene1.PlayerOn)));
        policeCars.SetActive(false);
        scene.PoliceCars = policeCars;

        // The parked pair stands exactly on the last waypoints of the driven pair, (8, -8) and
        // (11, -13), so one can replace the other without a jump in position. Change the paths and
        // these places together.
        var police = root.AddChild(new SceneObject("Police"));
        var parkedA = police.AddChild(OpeningProps.PoliceCar("ParkedPolice1"));
        Place(parkedA, new Vector3(8f, 0f, -8f), 315f);
        var parkedB = police.AddChild(OpeningProps.PoliceCar("ParkedPolice2"));
        Place(parkedB, new Vector3(11f, 0f, -13f), 0f);
        Person(police, PersonLooks.PoliceOfficer, "Officer", new Vector3(6.5f, 0f, -4f), 300f);
        scene.PoliceMan = Person(police, PersonLooks.PoliceOfficer with { Holding = HandProp.Phone }, "PoliceMan", new Vector3(5f, 0f, -6.5f), 330f);
        police.SetActive(false);
        scene.Police = police;
        scene.DoctorMan = Caller(root, PersonLooks.Doctor, "DoctorMan", new Vector3(3.4f, 0f, -7.2f), 20f);
        scene.FadeInPannel = Fade(root);

        scene.CutSceneCameras =
        [
            Camera(root, "Forecourt", new Vector3(10f, 6f, -14f), new Vector3(-1f, 1f, 1f), 52f),
            Camera(root, "AtThePump", new Vector3(-7f, 2.2f, -6.5f), new Vector3(-1.6f, 1f, 0.2f), 44f),
            Camera(root, "Canopy", new Vector3(6f, 3f, -6f), new Vector3(-1f, 1.5f, 0f), 48f),
            Camera(root, "StreetView", new Vector3(16f, 2.5f, -12f), new Vector3(-1f, 2f, 1f), 50f),
            chase,
        ];
        Ring(root);
        (scene.CallButton, _, _) = CallPanel(root, new AttendCall1(), new CallLines("Caller: Fire and police dispatch",
            "\"Blast at the petrol station! It is burning and a driver is hurt!\"", "Petrol station, Market Street. Bring the extinguisher!"));
        return root;
    }
}
