/*
 * Checks the poses that animators, inverse kinematics limbs and legacy clips write to child
 * transforms. Rig builds a two-bone arm under a body that carries the animator, and tracks and
 * limbs find the joints by their path below that body. Tests choose states or goals, run frames,
 * and then read the arm's pitch or the joints' world positions. Wide ranges are used in the middle
 * of a blend, and tight ones once it has ended.
 */
using System.Numerics;

namespace RescueHero.Engine.Tests.Animation;

public class AnimatorPoseTests
{
    private static readonly Vector3 Swing = new(90, 0, 0);

    /// <summary>An arm of two bones of length 1 hanging down from a shoulder at (0, 2, 0).</summary>
    private static (World, Animator, SceneObject Arm, SceneObject Fore, SceneObject Hand) Rig(AnimatorController? controller = null)
    {
        var world = Frames.NewWorld();
        var body = new SceneObject("Body");
        var arm = body.AddChild(new SceneObject("Arm"));
        arm.Transform.LocalPosition = new Vector3(0, 2, 0);
        var fore = arm.AddChild(new SceneObject("Fore"));
        fore.Transform.LocalPosition = new Vector3(0, -1, 0);
        var hand = fore.AddChild(new SceneObject("Hand"));
        hand.Transform.LocalPosition = new Vector3(0, -1, 0);
        var animator = body.Add(new Animator { Controller = controller });
        world.Add(body);
        return (world, animator, arm, fore, hand);
    }

    /// <summary>
    /// The pitch grows evenly from 0 to the given angle over one second, so for 90 degrees the
    /// expected pitch is 90 times the state's time in seconds.
    /// </summary>
    private static AnimatorState Raise(string name, float to, bool loop = false) => new(name)
    {
        Length = 1f,
        Loop = loop,
        Tracks = { KeyframeTrack.Rotations("Arm", RotationKey.Euler(0f, Vector3.Zero), RotationKey.Euler(1f, new Vector3(to, 0, 0))) },
    };

    /// <summary>
    /// Wrapping to the range around zero keeps a tiny negative pitch from reading as almost 360 and
    /// failing a comparison with 0.
    /// </summary>
    private static float Pitch(SceneObject o) => Rotations.Wrap180(o.Transform.LocalEulerAngles.X);

    [Fact]
    public void A_posed_state_moves_its_joints_through_its_keys_and_a_loop_starts_over()
    {
        var layer = new AnimatorLayer("Base") { States = { Raise("Once", 90f), Raise("Loop", 90f, loop: true) } };
        var (world, animator, arm, _, _) = Rig(new AnimatorController { Layers = { layer } });
        // "Once" is the first state of the layer and starts without a Play call. It passes 45
        // degrees at 0.5 s and would be at 1.5 s after the next run, but it stops at its last key.
        world.RunSeconds(0.5f);
        Assert.Equal(45f, Pitch(arm), 1);
        world.RunSeconds(1f);
        Assert.Equal(90f, Pitch(arm), 1); // held at the end

        animator.Play("Loop");
        // 1.25 s into a one-second loop is 0.25 s into the second round, which gives 90 x 0.25 =
        // 22.5 degrees.
        world.RunSeconds(1.25f);
        Assert.Equal(22.5f, Pitch(arm), 1);
    }

    [Fact]
    public void A_transition_with_a_duration_blends_from_the_old_pose_and_one_without_cuts()
    {
        var layer = new AnimatorLayer("Base")
        {
            States =
            {
                new AnimatorState("Up") { Tracks = { KeyframeTrack.Rotations("Arm", RotationKey.Euler(0f, Swing)) } },
                new AnimatorState("Down") { Tracks = { KeyframeTrack.Rotations("Arm", RotationKey.Euler(0f, Vector3.Zero)) } },
            },
            Transitions =
            {
                new AnimatorTransition("Up", "Down", AnimatorCondition.True("Drop")) { Duration = 0.5f },
                new AnimatorTransition("Down", "Up", AnimatorCondition.False("Drop")),
            },
        };
        var (world, animator, arm, _, _) = Rig(new AnimatorController { Layers = { layer } });
        world.Run(2);
        Assert.Equal(90f, Pitch(arm), 1);

        animator.SetBool("Drop", true);
        // Half of the 0.5 s blend has passed, so the pitch should be near 45. The next 0.3 s
        // brings the total to 0.55 s, past the end of the blend.
        world.RunSeconds(0.25f);
        Assert.InRange(Pitch(arm), 35f, 55f);
        world.RunSeconds(0.3f);
        Assert.Equal(0f, Pitch(arm), 1);

        animator.SetBool("Drop", false);
        // The way back has no Duration, so a single frame must show the full 90 degrees.
        world.Run(1);
        Assert.Equal(90f, Pitch(arm), 1);
    }

    [Fact]
    public void A_cross_fade_on_a_free_form_controller_and_a_layer_weight_blend_the_pose()
    {
        var arms = new AnimatorLayer("Arms") { DefaultWeight = 0.5f, States = { Raise("Raised", 90f) } };
        // "Still" has no tracks, so nothing returns the arm to rest between frames. The
        // half-weight layer blends from wherever the last frame left it, and the pitch may climb
        // from 45 towards 90, which is why the range is so wide.
        var body = new AnimatorLayer("Base") { States = { new AnimatorState("Still"), Raise("Wave", 90f) } };
        var (world, animator, arm, _, _) = Rig(new AnimatorController { Layers = { body, arms } });
        world.RunSeconds(2f);
        Assert.InRange(Pitch(arm), 44f, 90f); // half of the arms layer over a still base, frame after frame

        // The arms layer is silenced and the joint set back to rest, so the 90 degrees below must
        // come from "Wave" alone. Two seconds cover both the one-second fade and the one-second
        // clip.
        animator.SetLayerWeight(1, 0f);
        arm.Transform.LocalRotation = Quaternion.Identity;
        animator.CrossFade("Wave", 1f);
        world.RunSeconds(2f);
        Assert.Equal(90f, Pitch(arm), 1);
    }

    /// <summary>
    /// Measured from the shoulder at (0, 2, 0), the targets are about 1.70, 0.87 and 1.41 away. All
    /// are within the arm's reach of 2, so the elbow has to bend to meet them.
    /// </summary>
    [Theory]
    [InlineData(1.2f, 0.8f, 0f)]  // in reach, bent
    [InlineData(0.5f, 1.5f, 0.5f)]
    [InlineData(1.0f, 2.0f, 1.0f)]
    public void An_IK_goal_at_full_weight_puts_the_hand_on_the_target(float x, float y, float z)
    {
        var (world, animator, arm, _, hand) = Rig();
        animator.Limbs.Add(new IKLimb(AvatarIKGoal.RightHand, "Arm", "Arm/Fore", "Arm/Fore/Hand", -Vector3.UnitZ));
        var target = new Vector3(x, y, z);
        animator.SetIKPosition(AvatarIKGoal.RightHand, target);
        animator.SetIKPositionWeight(AvatarIKGoal.RightHand, 1f);
        world.Run(1);
        Assert.True(Vector3.Distance(hand.Transform.Position, target) < 0.01f, $"hand at {hand.Transform.Position}");
        Assert.Equal(new Vector3(0, 2, 0), arm.Transform.Position); // the shoulder stays
    }

    [Fact]
    public void An_IK_goal_out_of_reach_stretches_the_arm_towards_it_and_weight_zero_leaves_the_pose()
    {
        var (world, animator, _, fore, hand) = Rig();
        animator.Limbs.Add(new IKLimb(AvatarIKGoal.LeftHand, "Arm", "Arm/Fore", "Arm/Fore/Hand", -Vector3.UnitZ));
        // The target is 5 units from the shoulder along X. The weight is still 0, so the first
        // frame leaves the hand hanging at the origin.
        animator.SetIKPosition(AvatarIKGoal.LeftHand, new Vector3(5, 2, 0));
        world.Run(1);
        Assert.Equal(new Vector3(0, 0, 0), hand.Transform.Position);

        animator.SetIKPositionWeight(AvatarIKGoal.LeftHand, 1f);
        world.Run(1);
        // At full weight the arm points straight at the target: one bone length puts the forearm
        // at (1, 2, 0) and two put the hand at (2, 2, 0).
        Assert.True(Vector3.Distance(hand.Transform.Position, new Vector3(2, 2, 0)) < 0.01f, $"hand at {hand.Transform.Position}");
        Assert.True(Vector3.Distance(fore.Transform.Position, new Vector3(1, 2, 0)) < 0.01f);
    }

    [Fact]
    public void A_legacy_clip_with_a_blend_time_fades_in_from_the_last_clip()
    {
        var world = Frames.NewWorld();
        var root = new SceneObject("Tiger");
        var leg = root.AddChild(new SceneObject("Leg"));
        var anim = root.Add(new LegacyAnimation
        {
            BlendTime = 0.4f,
            Clips =
            {
                new AnimationClip("Walk", 1f, AnimationWrapMode.Loop) { Tracks = { KeyframeTrack.Rotations("Leg", RotationKey.Euler(0f, Vector3.Zero)) } },
                new AnimationClip("Death", 1f) { Tracks = { KeyframeTrack.Rotations("Leg", RotationKey.Euler(0f, Swing)) } },
            },
        });
        world.Add(root);
        anim.Play("Walk");
        world.Run(2);
        anim.Play("Death");
        // No frame has run since Play, so the leg must not have jumped to the new clip. After 0.2
        // s of the 0.4 s blend it is about halfway, and after 0.5 s the blend is over.
        Assert.Equal(0f, Pitch(leg), 1);
        world.RunSeconds(0.2f);
        Assert.InRange(Pitch(leg), 35f, 55f);
        world.RunSeconds(0.3f);
        Assert.Equal(90f, Pitch(leg), 1);
    }
}
