/*
 * Tests LegacyAnimation, which plays keyframe clips on the children of the object it sits on. Make
 * builds a van with a door and a nested lid, plus an Open clip that moves both and an Idle clip
 * without tracks. Tests start a clip, run a span of real time and check the child poses together
 * with the playing state. They cover wrap modes, clip speed, switching clips, the default clip and
 * tracks whose target is missing.
 */
using System.Numerics;

namespace RescueHero.Engine.Tests.Animation;

public class LegacyAnimationTests
{
    /// <summary>
    /// Over one second the door turns from 0 to 90 degrees and the lid rises from 0 to 0.5, so
    /// halfway they stand at 45 and 0.25. Track paths start below the animated object, with a slash
    /// for each further level, so the names must match the hierarchy built in Make.
    /// </summary>
    private static AnimationClip DoorSwing(AnimationWrapMode wrap) => new("Open", 1f, wrap)
    {
        Tracks =
        {
            KeyframeTrack.Rotations("Door", RotationKey.Euler(0f, Vector3.Zero), RotationKey.Euler(1f, new Vector3(0, 90, 0))),
            KeyframeTrack.Positions("Body/Lid", new PositionKey(0f, Vector3.Zero), new PositionKey(1f, new Vector3(0, 0.5f, 0))),
        },
    };

    private static (World, LegacyAnimation, SceneObject Door, SceneObject Lid) Make(AnimationWrapMode wrap = AnimationWrapMode.Once)
    {
        var world = Frames.NewWorld();
        var root = new SceneObject("Van");
        var door = root.AddChild(new SceneObject("Door"));
        var lid = root.AddChild(new SceneObject("Body")).AddChild(new SceneObject("Lid"));
        var anim = root.Add(new LegacyAnimation { Clips = { DoorSwing(wrap), new AnimationClip("Idle", 2f, AnimationWrapMode.Loop) } });
        world.Add(root);
        return (world, anim, door, lid);
    }

    private static float Yaw(SceneObject o) => Rotations.Wrap180(o.Transform.LocalEulerAngles.Y);

    [Fact]
    public void A_clip_played_once_moves_its_children_and_stops_at_its_end_holding_the_pose()
    {
        var (world, anim, door, lid) = Make();
        Assert.True(anim.Play("Open"));
        world.RunSeconds(0.5f);
        Assert.True(anim.IsPlaying);
        Assert.Equal(45f, Yaw(door), 1);
        Assert.Equal(0.25f, lid.Transform.LocalPosition.Y, 3);

        // The total is now 1.1 s, past the end of the one-second clip. The time reads exactly 1
        // rather than 1.1, and the clip name stays readable after playback has stopped.
        world.RunSeconds(0.6f);
        Assert.False(anim.IsPlaying);
        Assert.Equal("Open", anim.CurrentClip);
        Assert.Equal(1f, anim.CurrentTime);
        Assert.Equal(90f, Yaw(door), 1);
        Assert.Equal(0.5f, lid.Transform.LocalPosition.Y, 3);
    }

    /// <summary>
    /// All rows stop at 1.25 s. Loop is a quarter into its second round, so 0.25 of 90 is 22.5
    /// degrees; the other two hold 90, but only ClampForever still counts as playing.
    /// </summary>
    [Theory]
    [InlineData(AnimationWrapMode.Loop, true, 22.5f)]
    [InlineData(AnimationWrapMode.ClampForever, true, 90f)]
    [InlineData(AnimationWrapMode.Once, false, 90f)]
    public void After_its_end_a_clip_loops_holds_or_stops_by_its_wrap_mode(AnimationWrapMode wrap, bool playing, float yaw)
    {
        var (world, anim, door, _) = Make(wrap);
        anim.Play("Open");
        world.RunSeconds(1.25f);
        Assert.Equal(playing, anim.IsPlaying);
        Assert.Equal(yaw, Yaw(door), 1);
    }

    [Theory]
    [InlineData(2f, 0.5f)]
    [InlineData(0.5f, 2f)]
    public void The_clip_speed_scales_its_playback(float speed, float secondsToEnd)
    {
        var (world, anim, _, _) = Make();
        anim["Open"]!.Speed = speed;
        anim.Play("Open");
        // Checks 0.05 s on either side of the expected end: at speed 2 the one-second clip should
        // last 0.5 s, so it still plays at 0.45 s and has stopped by 0.55 s.
        world.RunSeconds(secondsToEnd - 0.05f);
        Assert.True(anim.IsPlaying);
        world.RunSeconds(0.1f);
        Assert.False(anim.IsPlaying);
    }

    [Fact]
    public void Playing_another_clip_takes_over_and_an_unknown_clip_is_refused()
    {
        var (world, anim, door, _) = Make();
        UnexpectedErrors.Expect(world);
        anim.Play("Open");
        world.RunSeconds(0.5f);
        anim.Play("Idle");
        world.RunSeconds(0.5f);
        Assert.True(anim.IsPlayingClip("Idle"));
        Assert.False(anim.IsPlayingClip("Open"));
        Assert.Equal(45f, Yaw(door), 1); // Idle has no tracks: the door stays where Open left it

        // A refused Play returns false, logs the name and leaves the current clip running.
        Assert.False(anim.Play("Death"));
        Assert.True(anim.IsPlayingClip("Idle"));
        Assert.Contains(world.Log.Errors, e => e.Contains("'Death'"));
    }

    [Fact]
    public void The_default_clip_plays_from_its_start_each_time_the_object_becomes_active()
    {
        var world = Frames.NewWorld();
        var dog = new SceneObject("Dog");
        var anim = dog.Add(new LegacyAnimation { Clips = { new AnimationClip("Run", 1f, AnimationWrapMode.Loop) }, DefaultClip = "Run" });
        // Play is not called in this test; DefaultClip starts the clip when the object enters the
        // world.
        world.Add(dog);
        world.RunSeconds(0.5f);
        Assert.True(anim.IsPlayingClip("Run"));
        Assert.Equal(0.5f, anim.CurrentTime, 3);
        dog.SetActive(false);
        dog.SetActive(true);
        // Read with no frame after the reactivation, so 0 shows a restart; a resumed clip would
        // still read 0.5.
        Assert.Equal(0f, anim.CurrentTime);
    }

    [Fact]
    public void A_track_whose_object_is_missing_is_logged_and_the_rest_still_play()
    {
        var world = Frames.NewWorld();
        UnexpectedErrors.Expect(world);
        var root = new SceneObject("Van");
        // Only Door is built, so the Body/Lid track of the clip finds no target while the door
        // track must still reach 90 degrees.
        var door = root.AddChild(new SceneObject("Door"));
        var anim = root.Add(new LegacyAnimation { Clips = { DoorSwing(AnimationWrapMode.Once) } });
        world.Add(root);
        anim.Play("Open");
        world.RunSeconds(1.1f);
        Assert.Equal(90f, Yaw(door), 1);
        Assert.Contains(world.Log.Errors, e => e.Contains("'Body/Lid'"));
    }
}
