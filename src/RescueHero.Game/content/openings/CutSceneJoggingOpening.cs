/*
 * Builds the riverside shooting opening as one tree of scene objects and hands back its root.
 * Build fills the root with people, cameras and callers in a fixed child order, wires them into
 * the CutSceneJogging behaviour, and adds ShootingGroup as an inactive subtree with its own
 * actors, camera and cues. A cue at ShootingAt calls HeartAttack on the scene behaviour, which is
 * where control passes from the jogging part to the shooting. Child positions are shared knowledge
 * between this builder and the behaviour, so the order of the calls matters.
 */
using System.Numerics;
using RescueHero.Engine;
using RescueHero.Game.Scenes;
using RescueHero.Game.Content.Characters;
using RescueHero.Game.Scenes.City;
using static RescueHero.Game.Content.Openings.OpeningKit;

namespace RescueHero.Game.Content.Openings;

/// <summary>
/// Level 3, the riverside path: a jogger runs past two people by the railing; a gunman steps out, fires twice and
/// flees; the jogger lies hit, the two kneel by him, the doctor comes and the phone rings. The path runs along
/// local z, the river lies beyond local x = −20.
/// </summary>
public static class CutSceneJoggingOpening
{
    /// <summary>When the jogger reaches the gunman: the shooting takes over.</summary>
    public const float ShootingAt = 28f;

    /// <summary>
    /// The numbers trailing the calls are the root's child indices. Insert a new object only after
    /// the shooting group, or the indices move and the check below throws.
    /// </summary>
    public static SceneObject Build(World world)
    {
        var scene = new CutSceneJogging();
        var root = Root("CutSceneJogging", scene).With(new PatientStandIn());
        SiteView(root, new Vector3(-6f, 3f, -7f), new Vector3(0f, 0.5f, 1f));                                      // 0
        var jogger = Person(root, PersonLooks.Jogger, "Jogger", new Vector3(0f, 0f, -36f), 0f, clip: HumanClips.Run); // 1
        var first = Person(root, PersonLooks.Civilian, "Bystander", new Vector3(-2.2f, 0f, 1.6f), 120f);           // 2
        var second = Person(root, PersonLooks.CivilianWoman, "Bystander2", new Vector3(-2.4f, 0f, -0.4f), 70f);     // 3
        scene.Characters = [jogger, first, second];
        scene.Cameras =
        [
            Camera(root, "Riverside", new Vector3(-12f, 5f, -30f), new Vector3(0f, 0.8f, -18f), 50f),              // 4
            Camera(root, "Running", new Vector3(3f, 1.5f, -6f), new Vector3(0f, 1.1f, -16f), 46f),                 // 5
            Camera(root, "Railing", new Vector3(2.8f, 1.7f, 4.5f), new Vector3(-2f, 1.2f, 0.5f), 44f),            // 6
            Camera(root, "Kneeling", new Vector3(1.8f, 2.4f, 2.8f), new Vector3(-0.6f, 0.3f, 0.6f), 46f),          // 7
        ];
        scene.DoctorMan = Caller(root, PersonLooks.Doctor, "DoctorMan", new Vector3(2.2f, 0f, -2f), 320f);        // 8
        scene.PoliceMan = Caller(root, PersonLooks.PoliceOfficer, "PoliceMan", new Vector3(3.2f, 0f, 0.6f), 280f); // 9
        scene.PoliceMan.SetActive(true);
        // Ten children, 0 to 9, are already in place, so the group lands at index 10. The path,
        // cues, ring and call panel are set up afterwards, so nothing they may add to the root can
        // push it from that slot.
        var shooting = root.AddChild(ShootingGroup());                                                               // 10
        if (root.GetChild(CutSceneJogging.ShootingChild) != shooting) throw new InvalidOperationException("the shooting must be the root's eleventh child");

        Path(root, jogger, 4.5f, new Vector3(0f, 0f, -36f), new Vector3(0f, 0f, 40f));
        // This has to follow the Path call, which gives the jogger the mover looked up here;
        // before it the lookup would find nothing.
        jogger.GetComponent<Engine.Kits.SplineMover>()!.StartOnActivation = true;
        Cues(root, (ShootingAt, new MethodCall(scene, nameof(CutSceneJogging.HeartAttack))));
        Ring(root);
        (scene.CallButton, _, _) = CallPanel(root, new AttendCallShootingJoging(), new CallLines("Caller: Officer Tan, river patrol",
            "\"Shots on the riverside path! A jogger is down and bleeding.\"", "Riverside path, by the railing. Run there and carry him in!"));
        return root;
    }

    /// <summary>The shooting: the jogger runs on, the gunman steps from behind the kiosk, fires twice and runs.</summary>
    private static SceneObject ShootingGroup()
    {
        var shooting = new ShootingJogging();
        var group = new SceneObject("Shooting").With(shooting);
        Kiosk(group);
        var runner = Person(group, PersonLooks.Jogger, "JoggerRunning", new Vector3(0f, 0f, -8f), 0f, clip: HumanClips.Run);
        // The runner covers about 8.2 units at 1.1 a second, roughly 7.5 s, so he is at the end of
        // his path just before the cues at 7.8 s swap him for the lying figure.
        Path(group, runner, 1.1f, new Vector3(0f, 0f, -8f), new Vector3(-0.4f, 0f, 0.2f)).StartOnActivation = true;
        // Stands at the exact end of the runner's path, so the swap shows no jump; move one point
        // and the other must follow. He starts inactive, so the two joggers aren't seen together.
        var down = Person(group, PersonLooks.Jogger, "JoggerDown", new Vector3(-0.4f, 0f, 0.2f), 270f, active: false, clip: HumanClips.LieInjured);
        down.AddChild(OpeningProps.Blood()).Transform.LocalPosition = new Vector3(0f, 0f, 0.4f);

        var gunman = Person(group, PersonLooks.Gunman, "Gunman", new Vector3(7f, 0f, 5f), 250f);
        var stand = group.AddChild(new SceneObject("ShootPosition"));
        Place(stand, new Vector3(4.5f, 0f, 3.5f), 240f);
        // Being a child of the gunman, the point keeps its place at his hand height as he moves
        // and turns, and the flash, the sound and the bullet's start go with it.
        var muzzlePoint = gunman.AddChild(new SceneObject("BulletPoint"));
        muzzlePoint.Transform.LocalPosition = new Vector3(0.25f, 1.35f, 0.7f);
        var muzzle = OpeningProps.Particles(muzzlePoint, "Muzzle", OpeningProps.Effect.Muzzle, Vector3.Zero);
        muzzlePoint.Add(new AudioSource { Clip = Audio.GameClips.Gunshot, PlayOnAwake = false });
        // The bullet template stays out of the scene; each shot is a copy of it.
        var bullet = OpeningProps.Bullet();

        (shooting.shooter, shooting.bullet, shooting.bulletPoint, shooting.shootPosition) = (gunman.Transform, bullet, muzzlePoint.Transform, stand.Transform);
        (shooting.muzzle, shooting.anim) = (muzzle.GetComponent<ParticleSystem>(), gunman.GetComponent<Animator>());
        // Active in itself, but its parent is switched off below, so this camera takes effect only
        // once the group is switched on.
        shooting.effectCam = Camera(group, "ShootingCam", new Vector3(-3.5f, 2f, -4.5f), new Vector3(3f, 1.2f, 2.5f), 52f, active: true);
        // The jogger goes down at the first shot; the gunman's shots are heard.
        Cues(group,
            (7.8f, new MethodCall(runner, nameof(SceneObject.SetActive), false)),
            (7.8f, new MethodCall(down, nameof(SceneObject.SetActive), true)),
            (7.7f, new MethodCall(muzzlePoint.GetComponent<AudioSource>()!, nameof(AudioSource.Play))),
            (10.2f, new MethodCall(muzzlePoint.GetComponent<AudioSource>()!, nameof(AudioSource.Play))));
        // Switched off last, when all is wired: the runner's mover starts on activation, so his
        // run waits until the group is turned on.
        group.SetActive(false);
        return group;
    }

    /// <summary>
    /// The hut is 2.6 high and centred at 1.3, so it rests on the ground, and the roof's underside
    /// meets its top at 2.6. Its near face lies at z 5.8, just behind the gunman's start at z 5.
    /// </summary>
    private static void Kiosk(SceneObject group)
    {
        var kiosk = group.AddChild(new SceneObject("Kiosk"));
        Place(kiosk, new Vector3(8f, 0f, 7f), 0f);
        Models.Parts.Box(kiosk, "Hut", Models.Parts.Paint("KioskGreen", Color.FromBytes(60, 130, 90)), new Vector3(0f, 1.3f, 0f), new Vector3(2.4f, 2.6f, 2.4f));
        Models.Parts.Box(kiosk, "Roof", Models.Parts.Paint("KioskRoof", Color.FromBytes(200, 60, 50)), new Vector3(0f, 2.75f, 0f), new Vector3(3f, 0.3f, 3f));
    }
}
