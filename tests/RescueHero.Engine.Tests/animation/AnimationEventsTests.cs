/*
 * Runs small simulated worlds to pin down when AnimationEvents invokes its cues: after scaled
 * seconds since activation, or at a time within a named clip or animator state. Each test but the
 * last gets its scene from Make, advances frames by hand, and reads the Recorder's call list to
 * see what fired and in which order. Checks sit just before and just after a due time, so both an
 * early and a late cue fail.
 */
namespace RescueHero.Engine.Tests.Animation;

public class AnimationEventsTests
{
    /// <summary>
    /// Cues reach these methods by the name string given to MethodCall, so renaming one here
    /// without changing those strings breaks the tests. Methods with a parameter write its value
    /// into the entry, which shows that the argument arrived.
    /// </summary>
    private sealed class Recorder : Behaviour
    {
        public readonly List<string> Calls = new();
        public void Hit() => Calls.Add("Hit");
        public void Second() => Calls.Add("Second");
        public void Count(int n) => Calls.Add($"Count {n}");
        public void Say(string s) => Calls.Add($"Say {s}");
        public void Fail() => throw new InvalidOperationException("cue broke");
    }

    /// <summary>
    /// Cues come as factories because each MethodCall needs the recorder as its target, and that
    /// exists only once Make has created it. The object joins the world last, with its components
    /// and cues already in place.
    /// </summary>
    private static (World, Recorder, AnimationEvents, SceneObject) Make(params Func<Recorder, AnimationCue>[] cues)
    {
        var world = Frames.NewWorld();
        var obj = new SceneObject("Scene");
        var recorder = obj.Add(new Recorder());
        var events = obj.Add(new AnimationEvents());
        foreach (var cue in cues) events.Add(cue(recorder));
        world.Add(obj);
        return (world, recorder, events, obj);
    }

    /// <summary>
    /// A default frame is 1/60 s, so a 1 s cue is due on frame 60, or on frame 30 at double speed.
    /// The 120 extra frames show that it does not repeat.
    /// </summary>
    [Theory]
    [InlineData(1f, 60)]
    [InlineData(2f, 30)]
    public void A_timed_cue_fires_after_its_scaled_seconds(float timeScale, int frames)
    {
        var (world, recorder, _, _) = Make(r => new AnimationCue(1f, new MethodCall(r, "Hit")));
        world.Time.Scale = timeScale;
        world.Run(frames - 1);
        Assert.Empty(recorder.Calls);
        world.Run(1);
        Assert.Equal(new[] { "Hit" }, recorder.Calls);
        world.Run(120);
        Assert.Single(recorder.Calls);
    }

    [Fact]
    public void At_time_scale_zero_a_timed_cue_never_fires()
    {
        var (world, recorder, _, _) = Make(r => new AnimationCue(0.5f, new MethodCall(r, "Hit")));
        world.Time.Scale = 0f;
        world.RunSeconds(10f);
        Assert.Empty(recorder.Calls);
    }

    [Fact]
    public void Cues_pass_their_arguments_and_fire_in_time_order()
    {
        // The 0.5 s cue is added first yet fires last; the two at 0.2 s keep the order they were
        // added in.
        var (world, recorder, _, _) = Make(
            r => new AnimationCue(0.5f, new MethodCall(r, "Say", "ring")),
            r => new AnimationCue(0.2f, new MethodCall(r, "Count", 2)),
            r => new AnimationCue(0.2f, new MethodCall(r, "Hit")));
        world.RunSeconds(1f, dt: 0.1f);
        Assert.Equal(new[] { "Count 2", "Hit", "Say ring" }, recorder.Calls);

        // The first frame reaches only 0.1 s. The second advances 0.1 × 10 = 1 s and passes both
        // due times at once, so the order must come from the cue times.
        var (world2, recorder2, _, _) = Make(
            r => new AnimationCue(0.5f, new MethodCall(r, "Hit")),
            r => new AnimationCue(0.2f, new MethodCall(r, "Second")));
        world2.Run(1, dt: 0.1f);
        world2.Time.Scale = 10f; // both come due in one frame
        world2.Run(1, dt: 0.1f);
        Assert.Equal(new[] { "Second", "Hit" }, recorder2.Calls);
    }

    /// <summary>
    /// Two kinds of failure are covered, a method that throws and a name that does not exist. Each
    /// logs one error, and neither stops the cue after it.
    /// </summary>
    [Fact]
    public void A_failing_cue_is_logged_and_the_next_still_fires()
    {
        var (world, recorder, _, _) = Make(
            r => new AnimationCue(0.1f, new MethodCall(r, "Fail")),
            r => new AnimationCue(0.1f, new MethodCall(r, "NoSuchMethod")),
            r => new AnimationCue(0.1f, new MethodCall(r, "Hit")));
        UnexpectedErrors.Expect(world);
        world.RunSeconds(0.5f);
        Assert.Equal(new[] { "Hit" }, recorder.Calls);
        Assert.Equal(2, world.Log.Errors.Count(e => e.Contains("failed")));
        Assert.Contains(world.Log.Errors, e => e.Contains("cue broke"));
    }

    [Fact]
    public void Each_activation_counts_the_time_anew()
    {
        var (world, recorder, _, obj) = Make(r => new AnimationCue(1f, new MethodCall(r, "Hit")));
        world.RunSeconds(0.8f);
        obj.SetActive(false);
        world.RunSeconds(2f);
        Assert.Empty(recorder.Calls); // hidden before its time: it does not fire later

        // Had the earlier 0.8 s been kept, the cue would fire 0.2 s into this run; it waits for a
        // full new second instead.
        obj.SetActive(true);
        world.RunSeconds(0.9f);
        Assert.Empty(recorder.Calls);
        world.RunSeconds(0.2f);
        Assert.Single(recorder.Calls);

        // Switching off and on with no frame in between also restarts the count.
        obj.SetActive(false);
        obj.SetActive(true);
        world.RunSeconds(1.1f);
        Assert.Equal(2, recorder.Calls.Count);
    }

    [Fact]
    public void Clip_cues_fire_at_their_clip_time_from_the_start_and_on_every_round_of_a_loop()
    {
        var (world, recorder, _, obj) = Make(
            r => new AnimationCue("Walk", 0f, new MethodCall(r, "Count", 0)),
            r => new AnimationCue("Walk", 0.5f, new MethodCall(r, "Hit")),
            r => new AnimationCue("Other", 0.1f, new MethodCall(r, "Second")));
        var anim = obj.Add(new LegacyAnimation { Clips = { new AnimationClip("Walk", 1f, AnimationWrapMode.Loop) } });
        anim.Play("Walk");
        // Clip time goes to 0.45, then 0.55, then 1.55, which is 0.55 into the second round, so
        // both Walk cues fire again. Other is never played, so its cue stays silent.
        world.RunSeconds(0.45f);
        Assert.Equal(new[] { "Count 0" }, recorder.Calls);
        world.RunSeconds(0.1f);
        Assert.Equal(new[] { "Count 0", "Hit" }, recorder.Calls);
        world.RunSeconds(1f);
        Assert.Equal(new[] { "Count 0", "Hit", "Count 0", "Hit" }, recorder.Calls);
    }

    [Fact]
    public void Clip_cues_follow_the_clip_speed_and_a_clip_played_once_fires_its_cues_once()
    {
        var (world, recorder, _, obj) = Make(r => new AnimationCue("Death", 0.8f, new MethodCall(r, "Hit")));
        var anim = obj.Add(new LegacyAnimation { Clips = { new AnimationClip("Death", 1f) } });
        // At half speed, clip time 0.8 is reached after 1.6 s: 1.5 s gives 0.75 and 1.7 s gives
        // 0.85.
        anim["Death"]!.Speed = 0.5f;
        anim.Play("Death");
        world.RunSeconds(1.5f);
        Assert.Empty(recorder.Calls);
        world.RunSeconds(0.2f);
        Assert.Single(recorder.Calls);
        world.RunSeconds(3f);
        Assert.Single(recorder.Calls);
    }

    [Fact]
    public void Animator_states_carry_cues_too()
    {
        var (world, recorder, _, obj) = Make(r => new AnimationCue("StuntJump", 0.3f, new MethodCall(r, "Hit")));
        var animator = obj.Add(new Animator());
        animator.Play("StuntJump");
        world.RunSeconds(0.25f);
        Assert.Empty(recorder.Calls);
        world.RunSeconds(0.1f);
        Assert.Single(recorder.Calls);
    }

    /// <summary>
    /// The copied cue must call the copy's own Recorder. If it kept the template's as its target,
    /// the call would land in the template's list.
    /// </summary>
    [Fact]
    public void Instantiate_points_the_copy_cues_at_the_copy()
    {
        var world = Frames.NewWorld();
        var template = new SceneObject("Template");
        var recorder = template.Add(new Recorder());
        template.Add(new AnimationEvents()).Add(new AnimationCue(0.1f, new MethodCall(recorder, "Hit")));
        var copy = world.Instantiate(template);
        world.RunSeconds(0.2f);
        Assert.Empty(recorder.Calls);
        Assert.Single(copy.GetComponent<Recorder>()!.Calls);
    }
}
