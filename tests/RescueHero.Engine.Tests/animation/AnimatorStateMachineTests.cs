/*
 * Tests the Animator state machine: transitions by trigger, bool, integer and exit time, direct
 * Play calls, time in state, layer weights and root motion. Robot builds a two-layer controller
 * that most tests share, and Make places an animator with a given controller, or none, in a
 * watched world. The usual path is to set a parameter or call Play, run frames so that transitions
 * are evaluated, then read the state back. Expected times follow from the 60 frames per second of
 * Frames.
 */
using System.Numerics;

namespace RescueHero.Engine.Tests.Animation;

public class AnimatorStateMachineTests
{
    private static AnimatorController Robot() => new()
    {
        Parameters = { AnimatorParameter.Trigger("Run"), AnimatorParameter.Bool("Walk"), AnimatorParameter.Int("CheckUp") },
        Layers =
        {
            new AnimatorLayer("Base")
            {
                // Idle is listed first, and the trigger test expects the layer to start there. Run
                // can be left only through the any-state transition to Kneel, and no transition
                // leads to Jump, so a test has to enter Jump with Play.
                States =
                {
                    new AnimatorState("Idle") { Length = 2f, Loop = true },
                    new AnimatorState("Run") { Length = 0.8f, Loop = true },
                    new AnimatorState("Walk") { Length = 1f, Loop = true },
                    new AnimatorState("Kneel") { Length = 1f },
                    new AnimatorState("Jump") { Length = 0.5f },
                },
                Transitions =
                {
                    new AnimatorTransition("Idle", "Run", AnimatorCondition.Trigger("Run")),
                    new AnimatorTransition("Idle", "Walk", AnimatorCondition.True("Walk")),
                    new AnimatorTransition("Walk", "Idle", AnimatorCondition.False("Walk")),
                    AnimatorTransition.FromAny("Kneel", AnimatorCondition.Equal("CheckUp", 1)),
                    new AnimatorTransition("Kneel", "Idle", AnimatorCondition.NotEqual("CheckUp", 1)),
                    new AnimatorTransition("Jump", "Idle") { ExitTime = 1f },
                },
            },
            new AnimatorLayer("Arms") { DefaultWeight = 0f, IKPass = true },
        },
    };

    private static (World, Animator) Make(AnimatorController? controller)
    {
        var world = Frames.NewWorld();
        var animator = new Animator { Controller = controller };
        world.Add(new SceneObject("Robot").With(animator));
        return (world, animator);
    }

    [Fact]
    public void A_trigger_moves_the_state_and_is_consumed_by_the_transition()
    {
        var (world, animator) = Make(Robot());
        // Holds before any frame has run, so the layer is already in its starting state once the
        // object is in the world.
        Assert.True(animator.IsInState("Idle"));
        animator.SetTrigger("Run");
        world.Run(1);
        Assert.True(animator.IsInState("Run"));
        Assert.False(animator.GetTrigger("Run"));
    }

    [Fact]
    public void A_trigger_no_transition_uses_stays_set()
    {
        var (world, animator) = Make(Robot());
        animator.SetBool("Walk", true);
        world.Run(1);
        // The transitions out of Walk do not test Run, so the trigger has no taker. Walk must stay
        // true: back in Idle, the Idle to Run transition would consume the trigger.
        animator.SetTrigger("Run");
        world.Run(3);
        Assert.True(animator.IsInState("Walk"));
        Assert.True(animator.GetTrigger("Run"));
    }

    [Fact]
    public void Bool_and_integer_conditions_go_there_and_back()
    {
        var (world, animator) = Make(Robot());
        animator.SetBool("Walk", true);
        world.Run(1);
        Assert.True(animator.IsInState("Walk"));
        animator.SetBool("Walk", false);
        world.Run(1);
        Assert.True(animator.IsInState("Idle"));

        animator.SetInteger("CheckUp", 1);
        world.Run(1);
        Assert.True(animator.IsInState("Kneel"));
        world.Run(10);
        Assert.True(animator.IsInState("Kneel")); // the any-state transition does not restart the state it leads to
        // Ten frames are about 0.167 s. Had the any-state transition restarted Kneel in each frame
        // while CheckUp is 1, the time would have stayed near one frame, 0.017 s.
        Assert.True(animator.GetCurrentStateInfo().Time > 0.1f);
        // Zero does two things: it makes the any-state condition false and the NotEqual condition
        // of Kneel to Idle true. With only the second, Kneel would be entered again.
        animator.SetInteger("CheckUp", 0);
        world.Run(1);
        Assert.True(animator.IsInState("Idle"));
    }

    [Fact]
    public void An_exit_time_transition_waits_for_the_end_of_the_clip()
    {
        var (world, animator) = Make(Robot());
        animator.Play("Jump");
        world.Run(29); // 0.483 s of a 0.5 s clip
        Assert.True(animator.IsInState("Jump"));
        // The 30th frame brings the time to 0.5 s, a normalized time of 1, which meets the
        // ExitTime of Jump to Idle; that transition has no other condition.
        world.Run(1);
        Assert.True(animator.IsInState("Idle"));
    }

    /// <summary>
    /// One real second runs, so the expected time is timeScale times speed: 2 times 0.5 gives 1,
    /// and a scale of 0 leaves the time at 0.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 1f)]
    [InlineData(2f, 1f, 2f)]
    [InlineData(2f, 0.5f, 1f)]
    [InlineData(0f, 1f, 0f)]
    public void Time_in_state_counts_scaled_seconds_times_the_speed(float timeScale, float speed, float expected)
    {
        // With no controller there is no list of states to check against, so Play accepts the name
        // StuntJump, whereas the Robot controller makes it refuse Fly.
        var (world, animator) = Make(null);
        animator.Play("StuntJump");
        animator.Speed = speed;
        world.Time.Scale = timeScale;
        world.RunSeconds(1f);
        var info = animator.GetCurrentStateInfo();
        Assert.Equal("StuntJump", info.Name);
        Assert.Equal(expected, info.Time, 3);
    }

    [Fact]
    public void Play_carries_on_a_playing_state_restarts_at_a_normalized_time_and_rejects_unknown_states()
    {
        var (world, animator) = Make(Robot());
        UnexpectedErrors.Expect(world);
        animator.Play("Run");
        world.RunSeconds(0.5f);
        // Called without a time on the state already playing, Play leaves the time at 0.5 s
        // instead of going back to 0.
        animator.Play("Run");
        Assert.Equal(0.5f, animator.GetCurrentStateInfo().Time, 3);

        // The third argument is a fraction of the state's length, and giving it forces a jump even
        // within the same state: 0.25 of 0.8 s is 0.2 s.
        animator.Play("Run", 0, 0.25f);
        Assert.Equal(0.2f, animator.GetCurrentStateInfo().Time, 3);
        Assert.Equal(0.25f, animator.GetCurrentStateInfo().NormalizedTime, 3);

        animator.Play("Fly");
        Assert.True(animator.IsInState("Run"));
        Assert.Contains(world.Log.Errors, e => e.Contains("'Fly'"));
    }

    [Fact]
    public void Layer_weights_start_from_the_controller_clamp_and_check_the_index()
    {
        var (world, animator) = Make(Robot());
        UnexpectedErrors.Expect(world);
        Assert.Equal(2, animator.LayerCount);
        Assert.Equal(1, animator.GetLayerIndex("Arms"));
        // Robot sets no weight for Base, which reads 1, while Arms takes 0 from its DefaultWeight.
        Assert.Equal(1f, animator.GetLayerWeight(0));
        Assert.Equal(0f, animator.GetLayerWeight(1));
        animator.SetLayerWeight(1, 0.4f);
        Assert.Equal(0.4f, animator.GetLayerWeight(1));
        animator.SetLayerWeight(1, 3f);
        Assert.Equal(1f, animator.GetLayerWeight(1));

        // Valid indices are 0 and 1. Setting layer 2 logs an error instead of throwing, and
        // reading it gives 0.
        animator.SetLayerWeight(2, 1f);
        Assert.Equal(0f, animator.GetLayerWeight(2));
        Assert.Contains(world.Log.Errors, e => e.Contains("no layer 2"));
    }

    [Theory]
    [InlineData(true, 2f)]
    [InlineData(false, 0f)]
    public void Root_motion_moves_the_object_only_when_applied(bool apply, float expectedZ)
    {
        var controller = new AnimatorController
        {
            Layers = { new AnimatorLayer("Base") { States = { new AnimatorState("Dance") { Length = 1f, Loop = true, RootVelocity = new Vector3(0, 0, 2) } } } },
        };
        var (world, animator) = Make(controller);
        animator.ApplyRootMotion = apply;
        // A root velocity of 2 units per second along Z for one second gives 2. The sum is built
        // from 60 float steps, so the check rounds to two decimals.
        world.RunSeconds(1f);
        Assert.Equal(expectedZ, animator.Transform.Position.Z, 2);
    }
}
