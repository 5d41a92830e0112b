using System.Numerics;
using RescueHero.Engine;
using RescueHero.Engine.Kits;
using RescueHero.Game.Content.Characters;
using RescueHero.Game.Scenes.Jungle;
using static RescueHero.Game.Content.Openings.JungleStage;

namespace RescueHero.Game.Content.Openings;

/// <summary>
/// Level 19: a launcher truck rolls up on the hill road and fires four missiles into the village huts. A wide
/// view of the village, then the bomb camera high behind the launcher, looking over it at the village, which
/// flies after the last missile (the blasts in front of it) and then down to the villager caught in them,
/// stopping a few steps from where he lies.
/// </summary>
public static class BombAttackOpening
{
    public const float MissileSpeed = 16f;

    private static readonly Vector3 Parked = new(-44f, 0f, -22f);
    private static readonly Vector3[] Blasts = [new(-4f, 0f, 4f), new(3f, 0f, -3f), new(6f, 0f, 6f), new(-6f, 0f, -5f)];

    public static SceneObject Build(World world)
    {
        var scene = new BombAttackScene { misile = JungleProps.Missile(MissileSpeed), explosion = JungleProps.Explosion() };
        var root = Root("BombAttackScene", scene);

        var launcher = Place(root, JungleProps.Launcher("Launcher"), new Vector3(-70f, 0f, -40f), 55f);
        var drive = Spline(launcher, root, 2.9f, [new(-70f, 0f, -40f), new(-56f, 0f, -30f), Parked], type: PathType.Linear);
        On(drive, 2, Call(scene, nameof(BombAttackScene.ShootMisile)));
        var aim = Vector3.Normalize(Vector3.Zero - Parked);
        scene.misilePoint1 = Launch(root, "MisilePoint1", Parked + new Vector3(-0.8f, 2.8f, 0.6f), aim);
        scene.misilePoint2 = Launch(root, "MisilePoint2", Parked + new Vector3(0.8f, 2.8f, -0.6f), aim);
        scene.explosionPoints = Blasts.Select((p, i) => Point(root, "ExplosionPoint" + i, p)).ToList();

        var villager = Place(root, Cast.Person(PersonLooks.Villager, "Villager", CharacterDrive.Legacy, HumanClips.Walk), new Vector3(-10f, 0f, -14f), 30f);
        var walk = Walk(villager, root, 0.72f, new Vector3(-4f, 0f, -2f));
        On(walk, 0, Call(villager.GetComponent<LegacyAnimation>()!, nameof(LegacyAnimation.Play), HumanClips.Death));

        scene.cam1 = Camera(root, "VillageCamera", new Vector3(18f, 9f, -26f), new Vector3(-6f, 0f, 0f), fov: 55f);
        // The bomb camera rides on a rig; when it flies off after the missile it leaves the rig for the scene root.
        var rigAt = Parked + new Vector3(-9f, 7f, -9f);
        var cam2 = Place(root, new SceneObject("BombCameraRig"), rigAt);
        cam2.Transform.LocalRotation = Rotations.LookRotation(Parked - rigAt, Vector3.UnitY);
        cam2.SetActive(false);
        var bombCam = Camera(cam2, "BombCamera", Vector3.Zero, Vector3.UnitZ, fov: 55f);
        // Last it looks at the fallen villager (a point a little above him, so it stops above the ground).
        var patient = Place(villager, new SceneObject("PatientView"), new Vector3(0f, 1.2f, 0f)).Transform;
        var cb = bombCam.Add(new CameraBomb { targets = [launcher.Transform, launcher.Transform, patient] });
        scene.cam2 = cam2;
        scene.cb = cb;
        return root;
    }

    private static Transform Launch(SceneObject root, string name, Vector3 at, Vector3 along)
    {
        var t = Point(root, name, at);
        t.LocalRotation = Rotations.LookRotation(along + new Vector3(0f, -0.05f, 0f), Vector3.UnitY);
        return t;
    }
}
