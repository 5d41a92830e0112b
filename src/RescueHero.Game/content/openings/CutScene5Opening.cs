/*
 * Builds the park scene around a CutScene5 component, which receives the three characters, the
 * cameras, the officer, the doctor and the call button. Nothing here moves along a path: a single
 * timed cue on the root calls HeartAttack at CollapseAt, and the component takes it from there.
 * The bench is assembled locally from boxes.
 */
using System.Numerics;
using RescueHero.Engine;
using RescueHero.Game.Scenes;
using RescueHero.Game.Content.Characters;
using RescueHero.Game.Content.Models;
using RescueHero.Game.Scenes.City;
using static RescueHero.Game.Content.Openings.OpeningKit;

namespace RescueHero.Game.Content.Openings;

/// <summary>
/// Level 1, the park by the lake: a man chats by a bench with two others, clutches his chest and collapses; they
/// kneel beside him, the doctor arrives and the phone rings.
/// </summary>
public static class CutScene5Opening
{
    /// <summary>When the victim collapses: just after the bench shot comes up.</summary>
    public const float CollapseAt = 29f;

    public static SceneObject Build(World world)
    {
        var scene = new CutScene5();
        var root = Root("CutScene5", scene).With(new PatientStandIn());
        SiteView(root, new Vector3(-6f, 3.2f, -6.5f), new Vector3(0.5f, 0.6f, 0.5f));
        Bench(root, new Vector3(-1.2f, 0f, 2.2f));

        // The three face one another. The bystander's yaw of 60 is close to the 52 degrees that
        // point from him to the victim, and the passer-by's 300 is close to 315. Move one and the
        // yaws need adjusting.
        var victim = Person(root, PersonLooks.Patient, "Victim", new Vector3(0.4f, 0f, 0.6f), 200f);
        var friend = Person(root, PersonLooks.CivilianOld, "Bystander", new Vector3(-0.9f, 0f, -0.4f), 60f);
        var passer = Person(root, PersonLooks.CivilianWoman, "Passer-by", new Vector3(1.6f, 0f, -0.6f), 300f);
        // The victim must stay first, since the scene receives the characters by position only.
        scene.Characters = [victim, friend, passer];
        scene.Cameras =
        [
            Camera(root, "ParkWide", new Vector3(-16f, 7f, -14f), new Vector3(0f, 0.8f, 1f), 50f),
            Camera(root, "ThreeTalking", new Vector3(4.5f, 1.8f, -4.5f), new Vector3(0f, 1.2f, 0.3f), 45f),
            Camera(root, "ByTheBench", new Vector3(-3.5f, 1.5f, 4.5f), new Vector3(0.2f, 1.2f, 0f), 44f),
            Camera(root, "OnTheGround", new Vector3(2.8f, 2.6f, 2.8f), new Vector3(0.3f, 0.3f, 0f), 46f),
        ];
        // The time is not linked to the cameras in code. If the shot lengths change, CollapseAt
        // has to follow, or the collapse falls outside the ByTheBench shot.
        Cues(root, (CollapseAt, new MethodCall(scene, nameof(CutScene5.HeartAttack))));

        scene.DoctorMan = Caller(root, PersonLooks.Doctor, "DoctorMan", new Vector3(-2.4f, 0f, -2.4f), 40f);
        scene.PoliceMan = Caller(root, PersonLooks.PoliceOfficer, "PoliceMan", new Vector3(3f, 0f, -2.6f), 320f);
        // The officer is switched on at build time, so he stands in the park from the start, while
        // the doctor is left as Caller returns him.
        scene.PoliceMan.SetActive(true);
        Ring(root);
        (scene.CallButton, _, _) = CallPanel(root, new AttendCall5(), new CallLines("Caller: Officer Reyes, park patrol",
            "\"A man has collapsed by the lake. His heart has stopped!\"", "Lakeside Park, by the benches. Run there and pump his heart!"));
        return root;
    }

    /// <summary>
    /// Builds the bench from boxes placed relative to its own origin at ground level. The back is
    /// on the +z side, so with yaw 0 the seat faces -z, towards the group.
    /// </summary>
    private static void Bench(SceneObject root, Vector3 at)
    {
        var wood = Parts.Paint("BenchWood", Color.FromBytes(150, 100, 60));
        var bench = root.AddChild(new SceneObject("Bench"));
        Place(bench, at, 0f);
        Parts.Box(bench, "Seat", wood, new Vector3(0f, 0.45f, 0f), new Vector3(1.8f, 0.08f, 0.5f));
        Parts.Box(bench, "Back", wood, new Vector3(0f, 0.8f, 0.24f), new Vector3(1.8f, 0.4f, 0.06f));
        // Each leg is 0.44 high and centred at 0.22, so it stands on the ground and ends 0.03
        // inside the seat, whose underside is at 0.41. That overlap avoids a visible gap.
        foreach (float x in new[] { -0.8f, 0.8f }) Parts.Box(bench, "Leg" + x, ModelMaterials.Trim, new Vector3(x, 0.22f, 0f), new Vector3(0.08f, 0.44f, 0.45f));
    }
}
