using RescueHero.Engine;
using RescueHero.Game.Scenes.Jungle;
using RescueHero.Game.Tests.Gameplay;

namespace RescueHero.Game.Tests.Scenes.Jungle;

/// <summary>Each jungle opening (and the tower of city level 9) played headless with no input: the instruction panel comes on its own, on time.</summary>
[Collection(GamePlayCollection.Name)]
public sealed class JungleOpeningTimingTests
{
    private const double Slack = 0.08;

    /// <summary>Scaled seconds from the scene's start to the panel: fixed by the scene's chain, or a window where the actors' paths set the cue.</summary>
    public static TheoryData<int, int, double, double> Panels => new()
    {
        { 2, 0, 7.0, 7.6 },          // the truck stops 5.2 s in; the panel 2 s after
        { 2, 1, 7.0, 7.5 },          // the crocodile scene runs at time scale 1
        { 2, 2, 7.8, 8.4 },
        { 2, 3, 8.0, 12.0 },         // the dog's run ends in the panel
        { 2, 4, 18.8, 18.8 },        // TigerLionFight
        { 2, 5, 14.0, 14.5 },        // the camera reaches the ledge (9.75 s), the sheep climbs 2 s later, drops, 2 s
        { 2, 6, 12.85, 12.85 },      // GoToDestination
        { 2, 7, 23.1, 23.1 },        // the 8 s dive-in, then AnimalShootScene's 15.1
        { 2, 8, 11.0, 14.0 },        // the runner is caught 2.5 s after he appears, the panel 1.7 s later
        { 2, 9, 34.0, 34.0 },        // BombAttackScene
        { 1, 9, 12.235, 12.235 },    // TowerShockScene, at time scale 1
    };

    [Theory]
    [MemberData(nameof(Panels))]
    public void With_no_input_the_instruction_panel_comes_on_its_own_on_time(int mode, int level, double earliest, double latest)
    {
        using var w = GamePlayWorld.Level(mode, level);
        var panel = w.Manager.InstructionPannel!;
        Assert.False(panel.ActiveSelf);
        double start = w.World.Time.ScaledTime - w.World.Time.FrameDeltaTime;
        w.RunUntil(() => panel.ActiveSelf, 40, "the instruction panel");
        double at = w.World.Time.ScaledTime - start;
        Assert.InRange(at, earliest - Slack, latest + Slack);
        Assert.Equal(w.Record.levelInstruction, w.Manager.InstructionText!.Text);
    }

    [Fact]
    public void The_tiger_and_the_gazelle_both_walk_the_chain_and_both_bring_up_the_panel()
    {
        using var w = GamePlayWorld.Level(2, 6);
        var hunters = w.World.FindObjectsOfType<GoToDestination>();
        Assert.Equal(2, hunters.Count);
        w.Run(11.5 / 2);
        Assert.All(hunters, h => Assert.True(h.IsCallScheduled(nameof(GoToDestination.OnPanel))));
        var gazelle = hunters.Single(h => h.Name == GoToDestination.Gazelle);
        Assert.Equal(gazelle.destinationPoints.Count, gazelle.count);   // every "Destiny" volume met on the way
        Assert.False(gazelle.nm!.Enabled);
        Assert.Equal("Eating", hunters.Single(h => h.Name == GoToDestination.Tiger).anim!.CurrentClip);
        w.Run(1.5 / 2);
        Assert.All(hunters, h => Assert.False(h.IsCallScheduled()));
        Assert.True(w.Manager.InstructionPannel!.ActiveSelf);
    }

    [Theory]
    [InlineData(0, "Truck", "Dog")]
    [InlineData(1, "Pickup", "Crocodile")]
    [InlineData(2, "Truck", "Bear")]
    public void The_car_meets_the_animal_s_volume_and_jolts_to_a_halt(int level, string car, string animal)
    {
        using var w = GamePlayWorld.Level(2, level);
        var body = w.Find(car).GetChild(0).GetComponent<LegacyAnimation>()!;
        w.RunUntil(() => body.CurrentClip == "Death", 8, $"the {car}'s jolt at the {animal}");
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void An_accident_scene_brings_up_the_panel_2_s_after_its_cue_and_a_closed_one_never(int level)
    {
        using var w = GamePlayWorld.Level(2, level);
        var scene = w.World.FindObjectOfType<AnimalAccidentScene>()!;
        w.Tick();
        scene.Complete();   // before its own cue and before the camera switch
        double cued = w.World.Time.ScaledTime;
        w.RunUntil(() => w.Manager.InstructionPannel!.ActiveSelf, 3);
        Assert.InRange(w.World.Time.ScaledTime - cued, AnimalAccidentScene.PanelDelay - Slack, AnimalAccidentScene.PanelDelay + Slack);

        w.Manager.InstructionPannel!.SetActive(false);
        scene.SceneObject.SetActive(false);
        Assert.False(scene.cam2!.ActiveSelf);
        scene.Complete();
        Assert.False(scene.IsCallScheduled());
        w.Run(6);
        Assert.False(w.Manager.InstructionPannel.ActiveSelf);
    }

    [Fact]
    public void Skipping_closes_the_bomb_scene_and_no_missile_comes_after()
    {
        using var w = GamePlayWorld.Level(2, 9);
        w.Run(3);
        w.Click(w.Manager.skipbutton!);
        Assert.True(w.Manager.InstructionPannel!.ActiveSelf);
        Assert.False(w.Record.CutScene!.ActiveInHierarchy);
        w.Run(12);
        Assert.DoesNotContain(w.World.Roots, r => r.Name.StartsWith("Misile"));
    }

    [Fact]
    public void The_bomb_scene_fires_four_missiles_then_four_explosions_and_its_camera_rides_the_last_missile()
    {
        using var w = GamePlayWorld.Level(2, 9);
        var cb = w.Find("BombCamera").GetComponent<CameraBomb>()!;
        var missiles = new HashSet<SceneObject>();
        var blasts = new HashSet<SceneObject>();
        BombAttackScene? bomb = null;
        w.RunUntil(() =>
        {
            bomb ??= w.World.FindObjectOfType<BombAttackScene>();
            missiles.UnionWith(w.World.Roots.Where(r => r.Name.StartsWith("Misile")));
            blasts.UnionWith(w.World.Roots.Where(r => r.Name.StartsWith("Explosion")));
            if (missiles.Count == 4 && cb.targets.Count > 1) Assert.Same(bomb!.g!.Transform, cb.targets[1]);
            return blasts.Count == 4;
        }, 12, "four explosions");
        Assert.Equal(4, missiles.Count);
        w.Run(0.5);
        blasts.UnionWith(w.World.Roots.Where(r => r.Name.StartsWith("Explosion")));
        Assert.Equal(4, blasts.Count);
        Assert.Equal(2, cb.count);   // the scene's own step and the camera's
    }


    [Theory]
    [InlineData(2, 0, "Camera1", 2.18)]       // the dog's camera, let go when the dog is hit (4.2 scaled s), still the view
    [InlineData(2, 9, "BombCamera", 9.5)]     // the bomb camera, off its rig after the missile
    [InlineData(1, 9, "Worker", 10.5)]        // the worker thrown off the tower
    public void What_a_scene_lets_go_of_stays_in_it_and_closes_with_it(int mode, int level, string name, double seconds)
    {
        using var w = GamePlayWorld.Level(mode, level);
        w.Run(seconds);
        var thing = w.Find(name);
        Assert.True(thing.ActiveInHierarchy);
        Assert.Same(w.Record.CutScene, thing.Parent);   // the scene root, not the world's

        w.Click(w.Manager.skipbutton!);
        Assert.False(thing.ActiveInHierarchy);
    }
}
