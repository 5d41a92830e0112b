using System.Numerics;
using RescueHero.Engine;
using RescueHero.Game.Content.Characters;
using RescueHero.Game.Scenes.Jungle;
using static RescueHero.Game.Content.Openings.JungleStage;

namespace RescueHero.Game.Content.Openings;

/// <summary>
/// Level 18: an elephant charges through the village square, rears at the market, tramples a villager and
/// scatters the rest; a man running for the huts is caught and knocked down. A villager gives chase behind it.
/// </summary>
public static class ElephantAttackOpening
{
    public static SceneObject Build(World world)
    {
        var root = Root("ElephantAttack");

        var elephant = Place(root, Cast.Animal(AnimalKind.Elephant, "Elephant", clip: AnimalClips.Run), new Vector3(-36f, 0f, -4f), 80f);
        var charge = Spline(elephant, root, 5f, [new(-36f, 0f, -4f), new(-14f, 0f, -2f), new(-4f, 0f, 0f), new(10f, 0f, 1f), new(30f, 0f, 6f)]);
        var attack = elephant.Add(new ElephantAttack());
        On(charge, 1, Call(attack, nameof(ElephantAttack.Attack)));

        // Those in the way: the one tagged "Dead" is under the elephant's feet at 7.8 s, the others run for it.
        Villager(root, PersonLooks.VillagerMan, "Trampled", new Vector3(-6.5f, 0f, 0.3f), 90f, null).Tag = SetCivillianDestination.DeadTag;
        Villager(root, PersonLooks.Villager, "Woman", new Vector3(-2f, 0f, 6f), 200f, new Vector3(-12f, 0f, 22f));
        Villager(root, PersonLooks.VillagerChild, "Child", new Vector3(2f, 0f, -5f), 300f, new Vector3(8f, 0f, -22f));
        var chaser = Place(root, Cast.Person(PersonLooks.VillagerMan, "Chaser", clip: HumanClips.Running), new Vector3(-44f, 0f, -8f), 80f);
        Agent(chaser, 3.2f, stoppingDistance: 6f);
        chaser.Add(new FollowDestiny { destiny = elephant.Transform });

        // The runner comes out from behind the camera as the elephant passes the square, and is caught.
        var runner = Place(root, Cast.Person(PersonLooks.VillagerMan, "Runner", CharacterDrive.Legacy, HumanClips.Run), new Vector3(12f, 0f, 8f), 200f);
        Agent(runner, 2.5f);
        runner.Add(new GoToDestination2 { destinationPoints = [Point(root, "RunnerGoal", new Vector3(6f, 0f, -12f))] });
        runner.SetActive(false);
        On(charge, 2, Switch(runner, true));

        var cam = Camera(root, "SquareCamera", new Vector3(4f, 3.2f, -16f), new Vector3(-10f, 1f, 0f), fov: 55f);
        cam.Add(new TigerLionFightCam { camTarget = elephant.Transform });
        return root;
    }

    private static SceneObject Villager(SceneObject root, PersonLook look, string name, Vector3 at, float yaw, Vector3? flee)
    {
        var v = Place(root, Cast.Person(look, name), at, yaw);
        Agent(v, 3.5f, enabled: false);
        var run = new SetCivillianDestination();
        if (flee is { } to) run.dest = Point(root, name + "Safe", to);
        else JungleProps.BloodPool(v, SetCivillianDestination.BloodChild, new Vector3(0f, 0f, -0.6f), 1.4f);
        v.Add(run);
        return v;
    }
}
