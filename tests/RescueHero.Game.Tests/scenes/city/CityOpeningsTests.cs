using System.Numerics;
using RescueHero.Engine;
using RescueHero.Game.Content.Characters;
using RescueHero.Game.Content.Levels;
using RescueHero.Game.Core;
using RescueHero.Game.Scenes.City;
using RescueHero.Game.Tests.Gameplay;

namespace RescueHero.Game.Tests.Scenes.City;

/// <summary>The city openings played headless in the game-play scene, untouched, answered and skipped.</summary>
[Collection(GamePlayCollection.Name)]
public sealed class CityOpeningsTests
{
    private static double Scaled(GamePlayWorld g) => g.World.Time.ScaledTime;

    private static bool CallShown(GamePlayWorld g) => g.Record.CallButton is { ActiveInHierarchy: true };

    private static bool PanelShown(GamePlayWorld g) => g.Manager.InstructionPannel!.ActiveInHierarchy;

    // level, scaled seconds from level start to the hand-over (the call button, or the panel on 6 and 7), give or take
    public static TheoryData<int, double, double> HandOvers => new()
    {
        { 0, 40.0, 0.1 },   // CutScene4
        { 1, 45.0, 0.2 },   // CutScene5: collapse cued at 29
        { 2, 64.0, 1.0 },   // CutScene1: 40 to the police cars, their drive, then 10 + 10
        { 3, 54.7, 0.1 },   // CutSceneJogging: shooting at 28, 13.7 to the gunman's exit, then 13
        { 4, 46.0, 0.1 },   // CutScene3
        { 5, 36.2, 0.1 },   // Shooting
        { 6, 12.05, 0.1 },  // ManThings: slip at 9, 1.55 s of fall, 1.5 s to the panel
        { 8, 66.0, 0.3 },   // CutScene2: moving at 4, then 62
    };

    [Theory]
    [MemberData(nameof(HandOvers))]
    public void Untouched_each_opening_hands_over_on_time(int level, double at, double tolerance)
    {
        using var g = GamePlayWorld.Level(Progress.City, level);
        double start = Scaled(g);
        bool hasCall = g.Record.CallButton is not null;
        Assert.Equal(level != 6, hasCall);
        g.RunUntil(() => hasCall ? CallShown(g) : PanelShown(g), 60, "the hand-over");
        Assert.InRange(Scaled(g) - start, at - tolerance, at + tolerance);
        Assert.False(PanelShown(g) && hasCall, "the panel came before the call");
    }

    // mode, level, whether its opening acts out the harm with an actor of its own
    public static TheoryData<int, int, bool> StandIns => new()
    {
        { Progress.City, 1, true },     // the man collapses by the bench
        { Progress.City, 7, true },     // the cyclist thrown off at the crossing
        { Progress.City, 2, false },    // the worker lies beyond the fires from the start
        { Progress.Jungle, 0, true },   // the dog in the road
    };

    [Theory]
    [MemberData(nameof(StandIns))]
    public void An_opening_with_its_own_victim_keeps_the_site_patient_hidden_until_it_ends(int mode, int level, bool standsIn)
    {
        using var g = GamePlayWorld.Level(mode, level);
        var patient = g.Record.Patient!;
        g.Run(1.0);
        Assert.Equal(!standsIn, patient.ActiveInHierarchy);
        g.Manager.skip();
        g.Tick();
        Assert.True(patient.ActiveInHierarchy, "the patient lies at the site once the opening is over");
    }

    [Fact]
    public void Level_0_shows_one_wreck_the_opening_smashes_its_own_car_and_the_site_wreck_stands_after()
    {
        using var g = GamePlayWorld.Level(Progress.City, 0);
        var wreck = g.Record.Objects[2].Parent!;
        Assert.Equal(SiteBuilder.WreckedCarName, wreck.Name);
        var crashCar = CutScene4.instance.cars[2];
        g.RunUntil(() => crashCar.ActiveInHierarchy, 40, "the opening's car");
        Assert.False(wreck.ActiveInHierarchy, "the site's wreck stood beside the opening's car");
        g.Manager.skip();
        g.Tick();
        Assert.True(wreck.ActiveInHierarchy, "the wreck stands at the site once the opening is over");
        Assert.False(crashCar.ActiveInHierarchy);
    }

    [Fact]
    public void Level_7_hides_the_skip_and_shows_the_instruction_after_3_s_at_normal_speed()
    {
        using var g = GamePlayWorld.Level(Progress.City, 7);
        Assert.Equal(1f, g.World.Time.Scale);
        g.Run(0.1);
        Assert.False(g.Manager.skipbutton!.ActiveSelf);
        g.Run(2.7);
        Assert.False(PanelShown(g));
        g.RunUntil(() => PanelShown(g), 0.5, "the instruction");
        Assert.Equal(g.Record.levelInstruction, g.Manager.InstructionText!.Text);
    }

    [Fact]
    public void CutScene1_reaches_its_police_cars_at_40_and_without_their_arrival_never_shows_the_call()
    {
        Assert.Equal(40f, CutScene1.Chain.Delay(nameof(CutScene1.Working), nameof(CutScene1.OnPoliceCars)));
        using var g = GamePlayWorld.Level(Progress.City, 2);
        var scene = CutScene1.instance;
        double start = Scaled(g);
        g.RunUntil(() => scene.PoliceCars!.ActiveSelf, 30, "the police cars");
        Assert.InRange(Scaled(g) - start, 39.9, 40.1);
        // Their path cues the rest; stopped, the scene rests with the police cars shown.
        foreach (var mover in scene.PoliceCars!.GetComponentsInChildren<Engine.Kits.PathMover>()) mover.Stop();
        g.Run(40);
        Assert.False(CallShown(g));
        Assert.False(scene.Police!.ActiveSelf);
    }

    // level, the answering behaviour's length in scaled seconds, whether it ends in the mission controller's skip
    public static TheoryData<int, double, bool> Calls => new()
    {
        { 0, 31.0, false }, { 1, 31.0, false }, { 2, 29.4, true }, { 3, 31.0, false },
        { 4, 31.0, false }, { 5, 31.0, false }, { 8, 29.4, true },
    };

    [Theory]
    [MemberData(nameof(Calls))]
    public void The_call_is_answered_with_its_two_lines_and_hands_over_to_the_mission(int level, double length, bool endsInSkip)
    {
        using var g = GamePlayWorld.Level(Progress.City, level);
        g.RunUntil(() => CallShown(g), 40, "the call button");
        var button = g.Record.CallButton!;
        var answer = g.Record.CutScene!.GetComponent<CallAnswering>()!;
        var (doctor, police) = (Animator(answer, doctor: true), Animator(answer, doctor: false));
        g.Click(button);
        double pressed = Scaled(g);
        Assert.False(button.ActiveSelf);
        Assert.Equal(CallAnswering.Answered, doctor.GetInteger(HumanAnimators.Call));
        Assert.Equal(CallAnswering.Answered, police.GetInteger(HumanAnimators.Call));

        g.RunUntil(() => answer.First!.ActiveSelf, 3, "the first line");
        Assert.False(answer.Second!.ActiveSelf);
        g.RunUntil(() => answer.Second!.ActiveSelf, 6, "the second line");
        Assert.True(answer.First!.ActiveSelf);
        g.RunUntil(() => PanelShown(g), 12, "the instruction panel");
        Assert.InRange(Scaled(g) - pressed, length - 0.1, length + 0.1);
        // The doctor has hung up and gone; the officer stays with the phone down, unless the scene has closed.
        Assert.False(doctor.SceneObject.ActiveSelf);
        if (!endsInSkip) Assert.Equal(CallAnswering.HungUp, police.GetInteger(HumanAnimators.Call));
        Assert.Equal(g.Record.levelInstruction, g.Manager.InstructionText!.Text);
        Assert.Equal(endsInSkip, !g.Record.CutScene.ActiveSelf);
        Assert.Equal(endsInSkip ? 1 : 0, g.DesignEvents.Count(e => e == "Skip"));
    }

    private static Animator Animator(CallAnswering answer, bool doctor)
    {
        var actors = answer.GetType().GetMethod("Actors", System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic)!;
        var (d, p) = ((SceneObject?, SceneObject?))actors.Invoke(answer, null)!;
        return (doctor ? d : p)!.GetComponent<Animator>()!;
    }

    [Fact]
    public void The_call_button_answers_to_its_key_too()
    {
        using var g = GamePlayWorld.Level(Progress.City, 5);
        g.RunUntil(() => CallShown(g), 40, "the call button");
        g.PressKey(Key.E);
        Assert.False(g.Record.CallButton!.ActiveSelf);
        Assert.Equal(CallAnswering.Answered, ((Shooting)g.Record.CutScene!.GetComponent<Shooting>()!).doctorMan!.GetComponent<Animator>()!.GetInteger(HumanAnimators.Call));
    }

    [Theory]
    [InlineData(0, 3.0)]
    [InlineData(2, 25.0)]
    [InlineData(3, 18.0)]
    [InlineData(4, 30.0)]
    [InlineData(5, 9.0)]
    [InlineData(6, 4.0)]
    [InlineData(8, 40.0)]
    public void Skipping_mid_scene_leads_to_the_instruction_and_nothing_plays_on(int level, double after)
    {
        using var g = GamePlayWorld.Level(Progress.City, level);
        g.Run(after / 2);
        var root = g.Record.CutScene!;
        g.Click(g.Manager.skipbutton!);
        Assert.True(PanelShown(g));
        Assert.False(root.ActiveSelf);
        Assert.Equal(1f, g.World.Time.Scale);
        var behaviours = root.GetComponentsInChildren<Behaviour>(includeInactive: true);
        Assert.DoesNotContain(behaviours, b => b.IsCallScheduled() || b.HasRunningRoutines);
        g.Run(40);
        Assert.False(root.ActiveSelf);
        Assert.False(g.Record.CallButton is { ActiveInHierarchy: true });
        // What left the scene's tree (the tyre, the passenger) is off with it.
        Assert.DoesNotContain(g.World.Roots, r => r.ActiveSelf && r.Name.Contains("Tyre") || r.Name == "Passenger" && r.ActiveSelf);
    }

    [Fact]
    public void Level_0_shots_stand_clear_of_the_wreck_and_look_past_its_pillar()
    {
        using var g = GamePlayWorld.Level(Progress.City, 0);
        var root = g.Record.CutScene!;
        var pillar = Flat(g.World.Find("Pillar")!.Transform.Position);
        // The wreck is hidden while the opening plays; the shots still keep clear of where it stands.
        var wreck = Flat(g.Record.Objects[2].Parent!.Transform.Position);
        var shots = root.GetComponent<CutScene4>()!.Cameras.Append(root.FindChild("SiteView")!);
        foreach (var shot in shots)
        {
            var at = Flat(shot.Transform.Position);
            var ahead = Vector2.Normalize(Flat(shot.Transform.Forward));
            Assert.True(Vector2.Distance(at, wreck) > 3f, $"{shot.Name} stands in the wreck");
            // A pillar a few metres ahead and near the middle of the picture hides what the shot is for.
            var toPillar = pillar - at;
            float along = Vector2.Dot(toPillar, ahead);
            float offAxis = MathF.Atan2(MathF.Abs(toPillar.X * ahead.Y - toPillar.Y * ahead.X), along) * 180f / MathF.PI;
            Assert.False(along is > 0f and < 12f && offAxis < 12f, $"{shot.Name} has the pillar {along:0.0} m ahead, {offAxis:0}\u00b0 off the middle");
        }
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Z);
}
