/*
 * Builds the junction crash around a CutScene2 component on the root, which receives the cars,
 * civilians, cameras, officer, doctor and call button. A timed cue on the root calls the scene's
 * SartMoving at MovingAt. The street car's path then sets off the crash sound, smoke and sparks at
 * its impact waypoint. The wreck cameras and effects use fixed coordinates near the meeting point,
 * so paths, effects and shots have to be changed together.
 */
using System.Numerics;
using RescueHero.Engine;
using RescueHero.Game.Content.Characters;
using RescueHero.Game.Scenes.City;
using static RescueHero.Game.Content.Openings.OpeningKit;

namespace RescueHero.Game.Content.Openings;

/// <summary>
/// Level 8, the junction: a pedestrian waits at the corner; a car comes up the avenue and another along the street,
/// they collide in the middle, two people run from the wreck; the police officer and the doctor come and the call
/// button shows (this scene has no ring). The avenue runs along local z, the street along local x.
/// </summary>
public static class CutScene2Opening
{
    /// <summary>When the waiting pedestrian steps off: the scene's moving part begins.</summary>
    public const float MovingAt = 4f;

    public static SceneObject Build(World world)
    {
        var scene = new CutScene2();
        var root = Root("CutScene2", scene);
        SiteView(root, new Vector3(-9f, 4f, -9f), new Vector3(0f, 0.8f, 0f));

        var north = root.AddChild(OpeningProps.Car("AvenueCar", Color.FromBytes(210, 50, 50)));
        Place(north, new Vector3(2f, 0f, -80f), 0f);
        // The long leg is 78.5 units up the avenue to z -1.5; the short last leg, about 2.2 units,
        // is the shove after the impact.
        var northPath = Path(root, north, 5.5f, new Vector3(2f, 0f, -80f), new Vector3(2f, 0f, -1.5f), new Vector3(2.6f, 0f, 0.6f));
        var east = root.AddChild(OpeningProps.Car("StreetCar", Color.FromBytes(40, 120, 200)));
        Place(east, new Vector3(-40f, 0f, 2.2f), 90f);
        // This car has only 40.2 units to its impact point, about half the avenue car's distance,
        // and a higher rate of 10 against 5.5. Altering a length or a rate shifts when the two
        // cars meet.
        var eastPath = Path(root, east, 10f, new Vector3(-40f, 0f, 2.2f), new Vector3(0.2f, 0f, 2.2f), new Vector3(1.2f, 0f, 2.6f));
        var crash = Audio.GameClips.Crash;
        var bang = Sound(root, "CrashSound", crash, new Vector3(1f, 1f, 1f));
        // The smoke and sparks sit at x 1.6, z 1.6, between the cars' resting places at (2.6, 0.6)
        // and (1.2, 2.6).
        var smoke = OpeningProps.Particles(root, "WreckSmoke", OpeningProps.Effect.Smoke, new Vector3(1.6f, 1.2f, 1.6f));
        var sparks = OpeningProps.Particles(root, "WreckSparks", OpeningProps.Effect.Sparks, new Vector3(1.6f, 0.8f, 1.6f));
        // The crash effects hang on the street car alone, at index 1, the end of its long leg.
        // Putting them on the avenue car's path as well would trigger them twice.
        OnWaypoint(eastPath, 1, new MethodCall(bang, nameof(AudioSource.Play)));
        OnWaypoint(eastPath, 1, new MethodCall(smoke, nameof(SceneObject.SetActive), true));
        OnWaypoint(eastPath, 1, new MethodCall(sparks, nameof(SceneObject.SetActive), true));
        // The scene gets no names, only places in the array: the avenue car is 0 and the street
        // car 1.
        scene.Cars = [north, east];

        var waiting = Person(root, PersonLooks.CivilianOld, "Pedestrian", new Vector3(-6.5f, 0f, -6.5f), 45f);
        var runnerA = Person(root, PersonLooks.Civilian, "Runner", new Vector3(-1f, 0f, -4f), 200f, active: false);
        // The runners flee in opposite directions from the wreck, and each starts out facing
        // roughly along the first leg. This one heads (-4, -8), a yaw of about 207 degrees,
        // against the 200 given above.
        Path(root, runnerA, 4.5f, new Vector3(-1f, 0f, -4f), new Vector3(-5f, 0f, -12f), new Vector3(-9f, 0f, -24f));
        var runnerB = Person(root, PersonLooks.CivilianWoman, "Runner2", new Vector3(4f, 0f, 4f), 30f, active: false);
        Path(root, runnerB, 4.5f, new Vector3(4f, 0f, 4f), new Vector3(8f, 0f, 12f), new Vector3(12f, 0f, 26f));
        // The pedestrian who is visible from the start comes first, followed by the two runners,
        // who are built inactive.
        scene.Civilian = [waiting, runnerA, runnerB];
        Cues(root, (MovingAt, new MethodCall(scene, nameof(CutScene2.SartMoving))));

        // TheCrash, Wreck and HighAbove all aim near x 1.5, z 1.5, where the cars come to rest;
        // move the collision and these need new aims.
        scene.Cameras =
        [
            Camera(root, "Corner", new Vector3(-9f, 2f, -10f), new Vector3(-6f, 1.2f, -6f), 45f),
            Camera(root, "UpTheAvenue", new Vector3(-3f, 2.5f, -8f), new Vector3(2f, 1f, -60f), 45f),
            Camera(root, "AlongTheStreet", new Vector3(-6f, 1.8f, -3f), new Vector3(-30f, 1f, 2.2f), 45f),
            Camera(root, "TheCrash", new Vector3(-7f, 3f, -7f), new Vector3(1.5f, 0.8f, 1.2f), 50f),
            Camera(root, "Wreck", new Vector3(6f, 1.6f, -4f), new Vector3(1.5f, 0.8f, 1.5f), 44f),
            Camera(root, "HighAbove", new Vector3(-10f, 12f, 10f), new Vector3(1.5f, 0f, 1.5f), 50f),
            Camera(root, "Fleeing", new Vector3(0f, 2f, 9f), new Vector3(0f, 1f, -6f), 55f),
        ];
        scene.FadeinPannel = Fade(root);
        scene.PoliceMan = Caller(root, PersonLooks.PoliceOfficer, "PoliceMan", new Vector3(-3f, 0f, -3.5f), 45f);
        // The patrol car is a child of the officer, so activating him brings it along and the
        // scene needs no field for it.
        var patrol = scene.PoliceMan.AddChild(OpeningProps.PoliceCar("PoliceCar"));
        Place(patrol, new Vector3(-2.5f, 0f, -3f), 20f);
        scene.DoctorMan = Caller(root, PersonLooks.Doctor, "DoctorMan", new Vector3(-1.2f, 0f, -4.4f), 15f);
        (scene.CallButton, _, _) = CallPanel(root, new AttendCall2(), new CallLines("Caller: Officer Brandt, at the junction",
            "\"Two cars have crashed head-on. A driver is hurt and stuck!\"", "Central junction, 2nd Avenue. Bring the stretcher!"));
        return root;
    }
}
