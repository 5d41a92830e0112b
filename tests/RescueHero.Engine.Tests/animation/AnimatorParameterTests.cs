/*
 * Tests the named parameters of Animator: setting and reading each type, declared defaults,
 * unknown names, type mismatches and the reset on deactivation. Make puts an animator on an object
 * in a watched world, with or without a controller. Most checks read straight after the set, with
 * no frame between, because a parameter changes at once.
 */
namespace RescueHero.Engine.Tests.Animation;

public class AnimatorParameterTests
{
    private static (World, Animator) Make(AnimatorController? controller = null)
    {
        var world = Frames.NewWorld();
        var animator = new Animator { Controller = controller };
        world.Add(new SceneObject("Robot").With(animator));
        return (world, animator);
    }

    /// <summary>
    /// Each row holds a label, a setter, a getter and the expected value. Values are boxed, and
    /// Equals on boxed numbers also compares their type, so an expected 0.75 written as a double
    /// would not match the float read back.
    /// </summary>
    public static TheoryData<string, Action<Animator>, Func<Animator, object>, object> RoundTrips => new()
    {
        { "bool", a => a.SetBool("Pull", true), a => a.GetBool("Pull"), true },
        { "int", a => a.SetInteger("CheckUp", 2), a => a.GetInteger("CheckUp"), 2 },
        { "float", a => a.SetFloat("Speed", 0.75f), a => a.GetFloat("Speed"), 0.75f },
        { "trigger", a => a.SetTrigger("Attack"), a => a.GetTrigger("Attack"), true },
        { "reset trigger", a => { a.SetTrigger("Attack"); a.ResetTrigger("Attack"); }, a => a.GetTrigger("Attack"), false },
    };

    [Theory, MemberData(nameof(RoundTrips))]
    public void Parameters_read_back_what_was_set(string kind, Action<Animator> set, Func<Animator, object> get, object expected)
    {
        var (_, animator) = Make();
        set(animator);
        // The label is passed as the failure message, since the delegates in the row would not
        // tell which case broke.
        Assert.True(expected.Equals(get(animator)), kind);
    }

    [Fact]
    public void Unknown_names_read_as_defaults()
    {
        var (_, animator) = Make();
        Assert.False(animator.GetBool("Nope"));
        Assert.Equal(0, animator.GetInteger("Nope"));
        Assert.Equal(0f, animator.GetFloat("Nope"));
        Assert.False(animator.GetTrigger("Nope"));
        // Checked after the four reads, so it also shows that reading an unknown name does not
        // create the parameter.
        Assert.False(animator.HasParameter("Nope"));
    }

    [Fact]
    public void Declared_parameters_start_at_their_defaults()
    {
        var controller = new AnimatorController
        {
            Parameters = { AnimatorParameter.Bool("Open", true), AnimatorParameter.Int("Call", 3), AnimatorParameter.Float("Blend", 0.5f) },
        };
        var (_, animator) = Make(controller);
        Assert.True(animator.GetBool("Open"));
        Assert.Equal(3, animator.GetInteger("Call"));
        Assert.Equal(0.5f, animator.GetFloat("Blend"));
    }

    [Fact]
    public void Setting_a_parameter_as_another_type_is_logged_and_ignored()
    {
        var (world, animator) = Make(new AnimatorController { Parameters = { AnimatorParameter.Bool("Pull") } });
        UnexpectedErrors.Expect(world);
        animator.SetBool("Pull", true);
        // Pull is declared as a bool, so the 5 is dropped: the bool stays true, the integer read
        // gives 0, and the logged error quotes the name.
        animator.SetInteger("Pull", 5);
        Assert.True(animator.GetBool("Pull"));
        Assert.Equal(0, animator.GetInteger("Pull"));
        Assert.Contains(world.Log.Errors, e => e.Contains("'Pull'"));
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void Going_inactive_resets_parameters_unless_kept(bool keep, bool expectedAfter)
    {
        var (world, animator) = Make();
        animator.KeepStateOnDisable = keep;
        animator.SetBool("Magic", true);
        world.Run(1);
        // No frame runs between the two calls, so the reset has to come from the change of
        // activity itself and not from a later tick.
        animator.SceneObject.SetActive(false);
        animator.SceneObject.SetActive(true);
        Assert.Equal(expectedAfter, animator.GetBool("Magic"));
    }
}
