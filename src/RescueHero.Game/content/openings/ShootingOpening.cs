/*
 * Assembles the shooting scene as one object tree and returns its root. Build creates the Shooting
 * behaviour first, makes the cars, people, effects and cameras under the root, and then stores
 * those the behaviour drives in its fields. Control is split in two: Shooting works with the
 * objects it was given, while timed cues on the root play the gunshots, swap the victim's figures
 * and light the fire. Positions are in the root's frame.
 */
using System.Numerics;
using RescueHero.Engine;
using RescueHero.Game.Scenes;
using RescueHero.Game.Content.Characters;
using RescueHero.Game.Scenes.City;
using static RescueHero.Game.Content.Openings.OpeningKit;

namespace RescueHero.Game.Content.Openings;

/// <summary>
/// Level 5, the north street: the camera glides along the street to a man beside his car; a gunman steps out,
/// fires twice, the man falls and the car catches fire; the getaway car speeds off, the police car arrives, then
/// the officer and the doctor, and the phone rings.
/// </summary>
public static class ShootingOpening
{
    public static SceneObject Build(World world)
    {
        var scene = new Shooting();
        var root = Root("Shooting", scene).With(new PatientStandIn());
        SiteView(root, new Vector3(-8f, 3.5f, -8f), new Vector3(1f, 0.8f, 1f));

        var car = root.AddChild(OpeningProps.Car("VictimCar", Color.FromBytes(80, 80, 90)));
        Place(car, new Vector3(2.5f, 0f, 1f), 0f);
        // The flames, smoke and sound are active inside a hidden group, so the single cue at 10.3
        // s that shows the group brings them on together.
        var fire = root.AddChild(new SceneObject("CarFire"));
        OpeningProps.Particles(fire, "Flames", OpeningProps.Effect.Fire, new Vector3(2.5f, 1f, 2f), active: true);
        OpeningProps.Particles(fire, "Smoke", OpeningProps.Effect.Smoke, new Vector3(2.5f, 2.5f, 2f), active: true);
        fire.AddChild(new SceneObject("FireSound").With(new AudioSource { Clip = Audio.GameClips.Fire, Loop = true, SpatialBlend = 0.6f }));
        fire.SetActive(false);

        var victim = Person(root, PersonLooks.Civilian, "Victim", new Vector3(0.6f, 0f, 0.6f), 90f);
        // The fall is a swap of two figures: at 7.8 s the standing man is hidden and this lying
        // one is shown, with the blood as its child.
        var down = Person(root, PersonLooks.Civilian, "VictimDown", new Vector3(0.4f, 0f, 0.6f), 180f, active: false, clip: HumanClips.LieInjured);
        down.AddChild(OpeningProps.Blood()).Transform.LocalPosition = new Vector3(0f, 0f, 0.3f);

        var gunman = Person(root, PersonLooks.Gunman, "Gunman", new Vector3(-9f, 0f, 9f), 180f);
        var stand = root.AddChild(new SceneObject("ShootPosition"));
        // A bare marker for where the gunman shoots from. Yaw 135 faces +x and -z, roughly towards
        // the victim.
        Place(stand, new Vector3(-5f, 0f, 4.5f), 135f);
        // As a child of the gunman, this point carries the flash and the gunshot sound along as he
        // moves.
        var muzzlePoint = gunman.AddChild(new SceneObject("BulletPoint"));
        muzzlePoint.Transform.LocalPosition = new Vector3(0.25f, 1.35f, 0.7f);
        var muzzle = OpeningProps.Particles(muzzlePoint, "Muzzle", OpeningProps.Effect.Muzzle, Vector3.Zero);
        var bang = muzzlePoint.Add(new AudioSource { Clip = Audio.GameClips.Gunshot, PlayOnAwake = false });

        var getaway = root.AddChild(OpeningProps.Car("GetawayCar", Color.FromBytes(30, 30, 34)));
        Place(getaway, new Vector3(-3f, 0f, 7f), 90f);
        // The first waypoint is the car's parked position, so it does not jump when it sets off.
        // The mover starts disabled and runs once enabled: about 58 units at 12 a second, so
        // nearly 5 seconds.
        var flee = Path(root, getaway, 12f, new Vector3(-3f, 0f, 7f), new Vector3(4f, 0f, 9f), new Vector3(5f, 0f, 60f));
        (flee.StartOnActivation, flee.Enabled) = (true, false);

        var policeCar = root.AddChild(OpeningProps.PoliceCar("PoliceCar"));
        Place(policeCar, new Vector3(-6.5f, 0f, -2.5f), 10f);
        policeCar.SetActive(false);

        var effect = Camera(root, "EffectCam", new Vector3(-6f, 2.2f, -34f), new Vector3(0f, 1.5f, 0f), 50f, active: true);
        // The targets follow the action: the street, the gunman's start, his shooting position,
        // the victim, and the getaway route. ToArray runs the Select once, which matters because
        // each pass would add the marker objects again.
        var targets = new[] { new Vector3(0f, 1.4f, 0f), new Vector3(-9f, 1.4f, 9f), new Vector3(-5f, 1.3f, 4.5f), new Vector3(1f, 0.6f, 1f), new Vector3(4f, 1f, 12f) }
            .Select((p, i) => { var t = root.AddChild(new SceneObject("LookAt" + i)); t.Transform.LocalPosition = p; return t.Transform; }).ToArray();
        effect.Add(new CameraEffect { targets = targets });

        (scene.shooter, scene.bullet, scene.bulletPoint, scene.shootPosition) = (gunman.Transform, OpeningProps.Bullet(), muzzlePoint.Transform, stand.Transform);
        (scene.muzzle, scene.anim, scene.car, scene.policeCar, scene.effectCam) =
            (muzzle.GetComponent<ParticleSystem>(), gunman.GetComponent<Animator>(), getaway, policeCar, effect);
        scene.policeMan = Caller(root, PersonLooks.PoliceOfficer, "PoliceMan", new Vector3(-2.5f, 0f, -3.5f), 40f);
        scene.doctorMan = Caller(root, PersonLooks.Doctor, "DoctorMan", new Vector3(-0.6f, 0f, -3f), 10f);
        // Times count from when the root is shown. Each result comes 0.1 s after its shot, and the
        // two calls at 7.8 must stay together or both figures, or neither, would show. These times
        // do not follow the gunman's movements, so retiming him means retiming them.
        Cues(root,
            (7.7f, new MethodCall(bang, nameof(AudioSource.Play))),
            (7.8f, new MethodCall(victim, nameof(SceneObject.SetActive), false)),
            (7.8f, new MethodCall(down, nameof(SceneObject.SetActive), true)),
            (10.2f, new MethodCall(bang, nameof(AudioSource.Play))),
            (10.3f, new MethodCall(fire, nameof(SceneObject.SetActive), true)));
        Ring(root);
        (scene.callButton, _, _) = CallPanel(root, new AttendCall6(), new CallLines("Caller: Police control room",
            "\"Shots fired on North Street. A man is hit and his car is on fire!\"", "North Street, by the shops. Put out the fire first!"));
        return root;
    }
}
