/*
 * Checks that a slider keeps its value within its limits, and that code and pointer changes notify
 * handlers only when the value really moves. The limit tests use a bare Slider with no world,
 * because the setters do the work. The last test puts one on the fixture's canvas and follows a
 * single running count of changes.
 */
namespace RescueHero.Engine.Tests.Ui;

public class SliderTests
{
    public static TheoryData<float, float, bool, float, float> Cases => new()
    {
        // min, max, whole numbers, set, read
        { 0f, 11f, true, 5f, 5f },
        { 0f, 11f, true, 12f, 11f },
        { 0f, 11f, true, -3f, 0f },
        { 0f, 11f, true, 4.6f, 5f },
        { 0f, 1f, false, 0.25f, 0.25f },
        { 2f, 4f, false, 0f, 2f },
    };

    [Theory, MemberData(nameof(Cases))]
    public void Value_is_clamped_between_minimum_and_maximum(float min, float max, bool whole, float set, float read)
    {
        // Initializers assign in written order, so the limits and the rounding are in place before
        // Value is set.
        var s = new Slider { MinValue = min, MaxValue = max, WholeNumbers = whole, Value = set };
        Assert.Equal(read, s.Value);
    }

    [Fact]
    public void Raising_the_minimum_pulls_the_value_up()
    {
        var s = new Slider { MaxValue = 10f, Value = 1f };
        s.MinValue = 3f;
        Assert.Equal(3f, s.Value);
    }

    [Fact]
    public void Changes_run_handlers_once_per_change_and_the_pointer_sets_the_value_along_the_track()
    {
        var ui = new UiFixture();
        var slider = new Slider { MaxValue = 10f, WholeNumbers = true };
        int changes = 0;
        slider.OnValueChanged.Add(() => changes++);
        ui.Add("Load", 100, 100, 200, 20, null, slider);

        slider.Value += 1f;
        slider.Value = 1f;            // no change, no handler
        slider.SetValueWithoutNotify(2f);
        Assert.Equal(1, changes);

        // The track runs from x = 100 to 300, so 150 gives 0.25 × 10 = 2.5. Rounding halves to
        // even would give 2.
        ui.PointerDown(150, 110);    // a quarter along
        Assert.Equal(3f, slider.Value); // 2.5 rounds up
        ui.PointerMove(400, 110);    // dragging past the end
        ui.PointerUp(400, 110);
        Assert.Equal(10f, slider.Value);
        // One change from code, one from the press (2 to 3) and one from the drag (3 to 10); the
        // release at the same spot adds none.
        Assert.Equal(3, changes);

        slider.Interactable = false;
        ui.Click(110, 110);
        Assert.Equal(10f, slider.Value);
    }
}
