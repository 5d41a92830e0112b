using System.Numerics;
using RescueHero.Engine;
using RescueHero.Engine.Kits;
using RescueHero.Game.Content.Characters;
using RescueHero.Game.Scenes.Jungle;
using static RescueHero.Game.Content.Openings.JungleStage;

namespace RescueHero.Game.Content.Openings;

/// <summary>
/// Level 14: a tiger and a lion circle each other in a clearing, lunging and swiping; the fight turns,
/// the lion strikes once more and goes down. Two cameras on the fight, a third on the wounded lion. Both
/// walk the same ring half a turn apart, and at the swipes (ring points 3 and 6) both lunge in to the
/// middle, so they meet there face to face as the blows land.
/// </summary>
public static class TigerLionFightOpening
{
    private const float Radius = 3.2f;
    /// <summary>How far from the middle a fighter's lunge takes it: the two meet nose to nose.</summary>
    private const float LungeRadius = 0.85f;
    private static readonly int[] Lunges = [3, 6];

    public static SceneObject Build(World world)
    {
        var scene = new TigerLionFight();
        var root = Root("TigerLionFight", scene);

        var tiger = Fighter(root, AnimalKind.Tiger, "Tiger", 0);
        var lion = Fighter(root, AnimalKind.Lion, "Lion", 4);
        var tf = tiger.SceneObject.Add(new TigerFight());
        var lf = lion.SceneObject.Add(new LionFight());

        On(tiger, 3, Call(tf, nameof(TigerFight.PlayAnimFirst), AnimalClips.AttackPaw));
        On(tiger, 5, Call(tf, nameof(TigerFight.TrueDont)));
        On(tiger, 6, Call(tf, nameof(TigerFight.PlayAnimSecond), AnimalClips.Roar));
        On(lion, 2, Call(lf, nameof(LionFight.PlayAnim), AnimalClips.Roar));
        On(lion, 6, Call(lf, nameof(LionFight.TrueDont)));
        On(lion, 6, Call(lf, nameof(LionFight.PlayAnim), AnimalClips.AttackPaw));
        On(lion, 6, Call(lf, nameof(LionFight.Death)));

        var centre = Point(root, "FightCentre", new Vector3(0f, 0.8f, 0f));
        var cam1 = Camera(root, "FightCamera1", new Vector3(-9f, 2.6f, -7f), centre.Position, fov: 48f);
        cam1.Add(new TigerLionFightCam { camTarget = centre });
        var cam2 = Camera(root, "FightCamera2", new Vector3(7f, 1.4f, -5f), centre.Position, active: false, fov: 45f);
        cam2.Add(new TigerLionFightCam { camTarget = tiger.Transform });
        var cam3 = Camera(root, "LionCamera", new Vector3(4f, 3.5f, 7f), centre.Position, active: false, fov: 42f);
        cam3.Add(new TigerLionFightCam { camTarget = lion.Transform });
        On(tiger, 5, Switch(cam2, true));
        scene.cam1 = cam1;
        scene.cam2 = cam2;
        scene.cam3 = cam3;
        return root;
    }

    /// <summary>A fighter walking the ring from point <paramref name="from"/> of eight, round and round.</summary>
    private static SplineMover Fighter(SceneObject root, AnimalKind kind, string name, int from)
    {
        var ring = Enumerable.Range(0, 8).Select(i =>
        {
            float a = (from + i) * MathF.PI / 4f;
            float r = Lunges.Contains(i) ? LungeRadius : Radius;
            return new Vector3(MathF.Sin(a) * r, 0f, MathF.Cos(a) * r);
        }).ToArray();
        var animal = Place(root, Cast.Animal(kind, name, clip: AnimalClips.Walk), ring[0]);
        return Spline(animal, root, 1.4f, ring, LoopType.Loop);
    }
}
