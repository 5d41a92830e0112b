/*
 * Tests the IK pass of Animator: which layers trigger OnAnimatorIK, what the goal setters store,
 * and what happens when a behaviour is disabled or throws. Make builds a world with a target and a
 * robot whose HandRig copies the target's pose into the animator during a pass and records the
 * layer index. The tests step frames, then compare the recorded indices or read the goals back.
 * Frames.NewWorld registers the world with UnexpectedErrors.Watch, so the test that provokes a
 * logged error calls UnexpectedErrors.Expect before running.
 */
using System.Numerics;

namespace RescueHero.Engine.Tests.Animation;

public class AnimatorIKTests
{
    /// <summary>Holds both hands on their targets while on, as the robot's hand rig does.</summary>
    private sealed class HandRig : Behaviour
    {
        public Animator? Animator;
        public Transform? Right;
        /// <summary>
        /// Layer indices in callback order, added before any animator call, so the list shows both
        /// how often the pass ran and for which layers.
        /// </summary>
        public readonly List<int> Passes = new();

        protected internal override void OnAnimatorIK(int layerIndex)
        {
            Passes.Add(layerIndex);
            // Only right-hand goals are written here, so the left-hand and left-foot goals keep
            // the defaults that Goals_set_in_the_pass_read_back checks.
            Animator!.SetIKPositionWeight(AvatarIKGoal.RightHand, 1f);
            Animator.SetIKRotationWeight(AvatarIKGoal.RightHand, 1f);
            Animator.SetIKPosition(AvatarIKGoal.RightHand, Right!.Position);
            Animator.SetIKRotation(AvatarIKGoal.RightHand, Right.Rotation);
        }
    }

    private sealed class BrokenRig : Behaviour
    {
        protected internal override void OnAnimatorIK(int layerIndex) => throw new InvalidOperationException("no hands");
    }

    private static AnimatorController TwoLayers(bool baseIK, bool armsIK) => new()
    {
        Layers = { new AnimatorLayer("Base") { IKPass = baseIK }, new AnimatorLayer("Arms") { IKPass = armsIK } },
    };

    private static (World, Animator, HandRig, SceneObject) Make(AnimatorController controller, bool broken = false)
    {
        var world = Frames.NewWorld();
        var target = new SceneObject("Grip");
        target.Transform.Position = new Vector3(1, 2, 3);
        target.Transform.Rotation = Rotations.FromEuler(0, 90, 0);
        var robot = new SceneObject("Robot");
        var animator = robot.Add(new Animator { Controller = controller });
        // Goes on ahead of HandRig, so the rig's pass has to survive an exception from a component
        // added earlier.
        if (broken) robot.Add(new BrokenRig());
        var rig = robot.Add(new HandRig { Animator = animator, Right = target.Transform });
        world.Add(target);
        world.Add(robot);
        return (world, animator, rig, robot);
    }

    /// <summary>
    /// Two frames run, so the expected indices repeat: with both passes on, layers 0 and 1 report
    /// in the first frame and again in the second.
    /// </summary>
    [Theory]
    [InlineData(false, true, new[] { 1, 1 })]
    [InlineData(true, true, new[] { 0, 1, 0, 1 })]
    [InlineData(false, false, new int[0])]
    public void The_IK_callback_runs_once_per_frame_for_each_layer_with_its_pass_on(bool baseIK, bool armsIK, int[] expected)
    {
        var (world, _, rig, _) = Make(TwoLayers(baseIK, armsIK));
        world.Run(2);
        Assert.Equal(expected, rig.Passes);
    }

    [Fact]
    public void Goals_set_in_the_pass_read_back()
    {
        var (world, animator, _, _) = Make(TwoLayers(true, false));
        world.Run(1);
        Assert.Equal(new Vector3(1, 2, 3), animator.GetIKPosition(AvatarIKGoal.RightHand));
        Assert.Equal(1f, animator.GetIKPositionWeight(AvatarIKGoal.RightHand));
        Assert.Equal(1f, animator.GetIKRotationWeight(AvatarIKGoal.RightHand));
        // The dot product of two equal unit quaternions is 1, so the threshold allows for rounding
        // that an exact comparison would reject.
        Assert.True(Quaternion.Dot(Rotations.FromEuler(0, 90, 0), animator.GetIKRotation(AvatarIKGoal.RightHand)) > 0.9999f);
        Assert.Equal(0f, animator.GetIKPositionWeight(AvatarIKGoal.LeftHand));
        Assert.Equal(Quaternion.Identity, animator.GetIKRotation(AvatarIKGoal.LeftFoot));
    }

    [Fact]
    public void Weights_clamp_to_zero_to_one()
    {
        // Both passes are off and no frame runs, so HandRig cannot overwrite the weights set here;
        // 4 reads back as 1 and -1 as 0.
        var (_, animator, _, _) = Make(TwoLayers(false, false));
        animator.SetIKPositionWeight(AvatarIKGoal.LeftFoot, 4f);
        animator.SetIKRotationWeight(AvatarIKGoal.LeftFoot, -1f);
        Assert.Equal(1f, animator.GetIKPositionWeight(AvatarIKGoal.LeftFoot));
        Assert.Equal(0f, animator.GetIKRotationWeight(AvatarIKGoal.LeftFoot));
    }

    [Fact]
    public void A_disabled_behaviour_gets_no_pass_and_a_failing_one_is_logged_while_the_others_run()
    {
        var (world, _, rig, _) = Make(TwoLayers(true, false), broken: true);
        UnexpectedErrors.Expect(world);
        world.Run(1);
        Assert.Equal(new[] { 0 }, rig.Passes);
        Assert.Contains(world.Log.Errors, e => e.Contains("IK pass failed"));

        rig.Enabled = false;
        world.Run(1);
        // Still the one entry from the first frame, as the disabled rig added nothing in the
        // second.
        Assert.Single(rig.Passes);
    }

    [Fact]
    public void A_free_form_animator_can_switch_its_pass_on()
    {
        var world = Frames.NewWorld();
        var robot = new SceneObject("Robot");
        // Without a controller there is still a layer 0, but its pass stays off until SetIKPass
        // turns it on.
        var animator = robot.Add(new Animator());
        var rig = robot.Add(new HandRig { Animator = animator, Right = robot.Transform });
        world.Add(robot);
        world.Run(1);
        Assert.Empty(rig.Passes);
        animator.SetIKPass(0, true);
        world.Run(1);
        Assert.Equal(new[] { 0 }, rig.Passes);
    }
}
