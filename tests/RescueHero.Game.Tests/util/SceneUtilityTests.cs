/*
 * Checks small scene behaviours one at a time: timers that hide or destroy, object switchers,
 * minimap helpers, a hand IK toggle and collision effects. Host puts a behaviour on an object of
 * its own in the front-end world; a test then shows, hides or ticks that object and reads what
 * changed. Timed behaviours are sampled just before and just after the moment they should act.
 * Where a behaviour depends on preferences, a GameManager or sibling components, those are put in
 * place before it enters the world.
 */
using System.Numerics;
using RescueHero.Engine;
using RescueHero.Engine.Kits;
using RescueHero.Game.Core;
using RescueHero.Game.Mission;
using RescueHero.Game.Tests.Frontend;
using RescueHero.Game.Tests.Gameplay;
using RescueHero.Game.Util;

namespace RescueHero.Game.Tests.Util;

[Collection(GamePlayCollection.Name)]
public sealed class SceneUtilityTests
{
    /// <summary>
    /// xunit makes a new instance of the class for each test case, so every case, each InlineData
    /// row included, gets a world of its own.
    /// </summary>
    private readonly FrontendWorld _w = new();

    private (SceneObject Host, T Behaviour) Host<T>(T behaviour, bool active = true) where T : Behaviour
    {
        var host = new SceneObject(typeof(T).Name);
        // The active state is set before the behaviour and the world are attached, so with active
        // false the behaviour is first shown when the test itself calls SetActive(true).
        host.SetActive(active);
        host.Add(behaviour);
        _w.World.Add(host);
        return (host, behaviour);
    }

    [Fact]
    public void LightOnOff_blinks_each_half_second_starting_lit_and_stops_where_it_is_when_hidden()
    {
        // The light is added switched off, so the first lit sample can only come from LightOnOff.
        var host = new SceneObject("Beacon").With(new Light { Kind = LightKind.Point, Enabled = false });
        host.Add(new LightOnOff());
        _w.World.Add(host);
        var light = host.GetComponent<Light>()!;
        var seen = new List<bool>();
        // Each sample is taken before the wait, at 0, 0.5, 1.0 and 1.5 s, which gives lit, dark,
        // lit, dark.
        for (int i = 0; i < 4; i++)
        {
            seen.Add(light.Enabled);
            _w.Run(0.5);
        }
        Assert.Equal([true, false, true, false], seen);
        // The loop ends at 2.0 s, on a switch, so a further quarter second puts the hiding in the
        // middle of a phase.
        _w.Run(0.25);
        host.SetActive(false);
        bool held = light.Enabled;
        _w.Run(2.0);
        Assert.Equal(held, light.Enabled);
        host.SetActive(true);
        Assert.True(light.Enabled);
    }

    [Fact]
    public void OffThis_hidden_early_forgets_and_shown_again_counts_its_full_time()
    {
        var (host, _) = Host(new OffThis { time = 2f });
        _w.Run(1.5);
        host.SetActive(false);
        _w.Run(1.0);
        host.SetActive(true);
        // By now the object has been shown for 1.5 + 1.8 = 3.3 s in all, more than its 2 s, and is
        // still up because the count began again at the second showing. The next 0.3 s brings that
        // count to 2.1.
        _w.Run(1.8);
        Assert.True(host.ActiveSelf);
        _w.Run(0.3);
        Assert.False(host.ActiveSelf);
    }

    [Fact]
    public void DestroyThis_goes_after_4_s_or_at_its_first_collision()
    {
        var (lonely, _) = Host(new DestroyThis());
        _w.Run(3.9);
        Assert.False(lonely.IsDestroyed);
        _w.Run(0.2);
        Assert.True(lonely.IsDestroyed);

        _w.World.Add(new SceneObject("Floor").With(new BoxCollider { Size = new Vector3(20f, 1f, 20f) }));
        var ball = new SceneObject("Ball").With(new Rigidbody()).With(new SphereCollider { Radius = 0.3f }).With(new DestroyThis());
        // The floor's top is at 0.5 and the ball's underside at 1.2, so it has 0.7 to fall and
        // lands well inside the second, long before the 4 s limit could destroy it.
        ball.Transform.Position = new Vector3(0f, 1.5f, 0f);
        _w.World.Add(ball);
        _w.Run(1.0);
        Assert.True(ball.IsDestroyed);
    }

    [Fact]
    public void OnRandomPanel_only_ever_shows_the_first_or_the_second_and_hides_them_all_when_hidden()
    {
        var panels = FrontendWorld.Objs("Panel", 4, active: true).ToList();
        // The host starts hidden so that the first pass of the loop is also its first showing.
        var (host, _) = Host(new OnRandomPanel { panels = panels }, active: false);
        foreach (var p in panels) _w.Root(p.Name + "Root", p);
        var shown = new HashSet<int>();
        // The choice is random, so one showing proves little. With an even choice, the chance that
        // 40 showings miss one of the two panels is negligible.
        for (int i = 0; i < 40; i++)
        {
            host.SetActive(true);
            var on = Enumerable.Range(0, 4).Where(k => panels[k].ActiveSelf).ToList();
            // Assert.Single returns the one element, so the line also proves that exactly one
            // panel is on.
            shown.Add(Assert.Single(on));
            host.SetActive(false);
            Assert.All(panels, p => Assert.False(p.ActiveSelf));
        }
        Assert.Equal([0, 1], shown.Order());
    }

    [Fact]
    public void The_object_switchers_follow_their_own_object()
    {
        var a = FrontendWorld.Objs("A", 2, active: true).ToList();
        var b = FrontendWorld.Objs("B", 2, active: false).ToList();
        var c = FrontendWorld.Objs("C", 2, active: true).ToList();
        var (off, _) = Host(new OffObjects { objects = a });
        var (onOff, _) = Host(new OnOffObjects { objects = b });
        // A destroyed object and a null go into the middle of the list, and the switcher must pass
        // over both and still reach the last entry.
        var gone = new SceneObject("Gone");
        _w.World.Add(gone);
        _w.World.DestroyImmediate(gone);
        var (offOn, _) = Host(new OffOnObjects { objects = [c[0], null, gone, c[1]] });
        Assert.All(a, o => Assert.False(o.ActiveSelf));
        Assert.All(b, o => Assert.True(o.ActiveSelf));
        Assert.All(c, o => Assert.False(o.ActiveSelf));
        onOff.SetActive(false);
        offOn.SetActive(false);
        Assert.All(b, o => Assert.False(o.ActiveSelf));
        Assert.All(c, o => Assert.True(o.ActiveSelf));
        // OffObjects acts only when it is shown, unlike the other two, which undo their work when
        // hidden. Turning one object on by hand makes any action on hiding visible.
        a[0].SetActive(true);
        off.SetActive(false);
        Assert.True(a[0].ActiveSelf);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(4, true)]
    public void OffPillar_takes_the_pillar_away_on_the_first_city_level(int level, bool standing)
    {
        // The level is stored before OffPillar enters the world, so it is there whenever the
        // behaviour reads it.
        _w.Prefs.SetInt(PrefsKeys.CurrentLevel, level);
        var pillar = _w.Root("Pillar");
        Host(new OffPillar { pillar = pillar });
        _w.Tick();
        Assert.Equal(standing, pillar.ActiveSelf);
    }

    [Fact]
    public void EnableIK_switches_the_handler_above_it_and_the_handler_lets_go_of_the_right_hand_only()
    {
        var rig = new AnimatorController { Layers = { new AnimatorLayer("Base") { IKPass = true } } };
        var character = new SceneObject("Character").With(new Animator { Controller = rig });
        var animator = character.GetComponent<Animator>()!;
        var right = character.AddChild(new SceneObject("RightTarget"));
        var left = character.AddChild(new SceneObject("LeftTarget"));
        right.Transform.LocalPosition = new Vector3(0.5f, 1f, 0.3f);
        left.Transform.LocalPosition = new Vector3(-0.5f, 1f, 0.3f);
        var handler = character.Add(new IKHandler { animator = animator, rightHand = right.Transform, leftHand = left.Transform });
        var switcher = character.AddChild(new SceneObject("Grip").With(new EnableIK()));
        // The switcher is hidden before the character enters the world, so the SetActive(true)
        // below is its first activation.
        switcher.SetActive(false);
        _w.World.Add(character);

        switcher.SetActive(true);
        Assert.True(handler.ikActive);
        // The handler's flag changes at once, but weights and targets reach the animator only when
        // a frame runs.
        _w.Tick();
        Assert.Equal(1f, animator.GetIKPositionWeight(AvatarIKGoal.RightHand));
        Assert.Equal(1f, animator.GetIKRotationWeight(AvatarIKGoal.LeftHand));
        Assert.Equal(right.Transform.Position, animator.GetIKPosition(AvatarIKGoal.RightHand));
        Assert.Equal(left.Transform.Position, animator.GetIKPosition(AvatarIKGoal.LeftHand));

        switcher.SetActive(false);
        Assert.False(handler.ikActive);
        _w.Tick();
        Assert.Equal(0f, animator.GetIKPositionWeight(AvatarIKGoal.RightHand));
        Assert.Equal(0f, animator.GetIKRotationWeight(AvatarIKGoal.RightHand));
        // Letting go clears only the right hand's weights; the left hand keeps the 1 it was given
        // in the earlier frame.
        Assert.Equal(1f, animator.GetIKPositionWeight(AvatarIKGoal.LeftHand));
    }

    [Theory]
    [InlineData(Progress.City, true)]
    [InlineData(Progress.Stunt, false)]
    public void AssignMapTarget_points_the_minimap_at_itself_outside_stunt_mode(int mode, bool follows)
    {
        _w.Prefs.SetInt(PrefsKeys.Mode, mode);
        var minimap = _w.Root("Minimap", new MinimapController());
        // The manager is there only to hand over the minimap, so it is disabled and runs no game
        // logic of its own.
        Host(new GameManager { Enabled = false, VehicleMinimap = minimap });
        var (target, _) = Host(new AssignMapTarget());
        // Comparing the equality with the expected flag lets one line cover both modes: in stunt
        // mode the target must be anything but this object.
        Assert.Equal(follows, minimap.GetComponent<MinimapController>()!.Target == target.Transform);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void MapCheck_switches_its_marker_on_half_a_second_later_when_the_minimap_is_shown(bool minimapShown, bool enabled)
    {
        var minimap = FrontendWorld.Obj("Minimap", minimapShown);
        _w.Root("MinimapRoot", minimap);
        Host(new GameManager { Enabled = false, VehicleMinimap = minimap });
        var spot = new SceneObject("Spot").With(new MapMarker { Enabled = false }).With(new MapCheck());
        _w.World.Add(spot);
        var marker = spot.GetComponent<MapMarker>()!;
        // The two runs stop at 0.45 and 0.55 s, either side of the half second. With the minimap
        // hidden the marker must stay off past that point too.
        _w.Run(0.45);
        Assert.False(marker.Enabled);
        _w.Run(0.1);
        Assert.Equal(enabled, marker.Enabled);
    }

    [Fact]
    public void MapIconCheck_brings_its_icon_back_to_size_when_hidden()
    {
        var icon = new SceneObject("Icon").With(new MapIconItem { Size = 3f }).With(new MapIconCheck());
        _w.World.Add(icon);
        icon.SetActive(false);
        Assert.Equal(1f, icon.GetComponent<MapIconItem>()!.Size);
    }

    [Fact]
    public void RocketCollision_leaves_its_blast_where_it_hit_and_hides()
    {
        _w.World.Add(new SceneObject("Wall").With(new BoxCollider { Size = new Vector3(20f, 1f, 20f) }));
        var rocket = new SceneObject("Rocket").With(new Rigidbody()).With(new SphereCollider { Radius = 0.3f }).With(new RocketCollision());
        // As a child, the blast would vanish with the hidden rocket, so it has to lose its parent
        // to stay active in the hierarchy.
        var blast = rocket.AddChild(new SceneObject("Blast"));
        rocket.Transform.Position = new Vector3(0f, 1.5f, 0f);
        _w.World.Add(rocket);
        _w.Run(1.0);
        Assert.False(rocket.ActiveSelf);
        Assert.Null(blast.Parent);
        Assert.True(blast.ActiveInHierarchy);
        Assert.Contains("Count+", _w.World.Log.DebugLines);
    }

    [Fact]
    public void RotateBullet_turns_3_degrees_a_frame_whatever_the_frame_time()
    {
        var (bullet, _) = Host(new RotateBullet());
        // Frames of 10 and 50 ms must turn the bullet equally, 3 + 3 = 6 degrees; a turn scaled by
        // time would make the second five times the first.
        _w.World.Tick(0.01f);
        _w.World.Tick(0.05f);
        Assert.Equal(6f, Rotations.Wrap360(bullet.Transform.EulerAngles.Z), 2);
    }

    [Fact]
    public void AnimSpeedAdjustment_sets_its_clip_speed()
    {
        var anim = new LegacyAnimation();
        // The clip is added before the host enters the world, because the speed is set on a clip
        // looked up by name.
        anim.AddClip(new AnimationClip("Spin", 1f));
        var host = new SceneObject("Spinner").With(anim).With(new AnimSpeedAdjustment { animName = "Spin", animSpeed = 2.5f });
        _w.World.Add(host);
        _w.Tick();
        Assert.Equal(2.5f, anim["Spin"]!.Speed);
    }

    [Fact]
    public void DontDestroy_keeps_its_object_through_a_scene_load()
    {
        var (keeper, _) = Host(new DontDestroy());
        _w.Tick();
        _w.World.LoadSceneImmediate(1);
        Assert.False(keeper.IsDestroyed);
        Assert.Contains(keeper, _w.World.Roots);
    }
}
