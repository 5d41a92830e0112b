using RescueHero.Engine;
using RescueHero.Engine.Kits;
using RescueHero.Game.Content.Audio;
using RescueHero.Game.Content.Openings;
using RescueHero.Game.Content.Ui;
using RescueHero.Game.Tests.Frontend;
using RescueHero.Game.Tests.Gameplay;
using RescueHero.Game.Content.Levels;

namespace RescueHero.Game.Tests.Scenes.Jungle;

/// <summary>What every jungle opening is built of: names that resolve, and volumes that can meet.</summary>
[Collection(GamePlayCollection.Name)]
public sealed class OpeningContentTests
{
    public static TheoryData<int> Levels => new() { 9, 10, 11, 12, 13, 14, 15, 16, 17, 18, 19 };

    private static SceneObject Built(int level)
    {
        var world = new FrontendWorld().World;
        var row = MissionLevels.All[level];
        var root = row.Opening!(world);
        var mission = new SceneObject("GamePlayObject");
        row.LeavesOnMap?.Invoke(mission);
        var all = new SceneObject("Level" + level);
        all.AddChild(root);
        all.AddChild(mission);
        return all;
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Every_bound_method_clip_and_name_of_the_opening_resolves(int level)
    {
        var problems = new BindingCheck(GameClips.Names, GameIcons.SpriteNames).Problems([Built(level)]);
        Assert.Empty(problems);
    }

    /// <summary>
    /// Volumes only meet when one side rides on a body: everything that moves in a scene (on a path, with an
    /// agent, or fired along its forward) and carries a collider must carry a body, kinematic unless it flies free.
    /// </summary>
    [Theory]
    [MemberData(nameof(Levels))]
    public void Every_collider_that_moves_rides_on_a_body(int level)
    {
        var root = Built(level);
        var scene = root.GetChild(0);
        var templates = new[] { "misile", "explosion" }
            .Select(f => scene.Components.Select(c => c.GetType().GetField(f)?.GetValue(c)).OfType<SceneObject>().FirstOrDefault())
            .OfType<SceneObject>();
        foreach (var o in root.SelfAndDescendants().Concat(templates.SelfAndDescendantsOf()))
        {
            if (o.GetComponents<Collider>().Count == 0) continue;
            bool moves = o.GetComponentInParent<PathMover>() is not null || o.GetComponentInParent<NavAgent>() is not null || o.GetComponent<StartVelocity>() is not null;
            if (!moves) continue;
            var body = o.GetComponentInParent<Rigidbody>();
            Assert.True(body is not null, $"{o.Name} moves with a collider but rides on no body");
            Assert.True(body!.IsKinematic || o.GetComponent<StartVelocity>() is not null, $"{o.Name} moves on a path but its body is not kinematic");
        }
    }
}

internal static class TreeWalk
{
    public static IEnumerable<SceneObject> SelfAndDescendantsOf(this IEnumerable<SceneObject> roots) => roots.SelectMany(r => r.SelfAndDescendants());
}
