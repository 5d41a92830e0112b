/*
 * Checks the rules for putting keys on slots, and the labels shown for them. Each rebinding case
 * starts from InputBindings.CreateDefault, so the expected results lean on the default keys and
 * change with them. A refused key must leave the slot as it was and name the action that holds it,
 * and Esc must survive on Back and Pause by both ways in, Rebind and SetKeys.
 */
namespace RescueHero.Engine.Tests.Inputs;

public class BindingTableTests
{
    /// <summary>
    /// Columns are the slot, the key pressed for it, whether it is accepted, and the exact refusal
    /// text, null on success.
    /// </summary>
    public static TheoryData<string, Key, bool, string?> Rebinds => new()
    {
        { InputBindings.Fly, Key.G, true, null },
        { InputBindings.Fly, Key.Space, false, "Space is already used for Action" },
        { InputBindings.Fly, Key.Tab, true, null },                      // Tab serves the menus only
        { InputBindings.FocusNext, Key.Enter, false, "Enter is already used for Press" },
        { InputBindings.Horizontal + "-", Key.Right, false, "Right is already used for Steer right" },
        { InputBindings.Vertical + "+", Key.Up, true, null },             // its own second key comes first
        { InputBindings.Pause, Key.F11, false, "F11 is kept by the window" },
    };

    [Theory, MemberData(nameof(Rebinds))]
    public void A_key_goes_on_a_slot_unless_its_group_already_uses_it(string slot, Key key, bool done, string? message)
    {
        var table = InputBindings.CreateDefault();
        var before = table.KeysOf(slot);
        var outcome = table.Rebind(slot, key);
        Assert.Equal((done, message), (outcome.Done, outcome.Message));
        // An accepted key comes first on its slot; a refused one leaves the old first key there
        // and records no change.
        Assert.Equal(done ? key : before[0], table.KeysOf(slot)[0]);
        Assert.Equal(done ? 1 : 0, table.Changes().Count);
    }

    /// <summary>
    /// Esc holds first place, so later keys replace one another behind it: G then H ends as Esc, H.
    /// </summary>
    public static TheoryData<string, Key[], Key[]> EscStays => new()
    {
        { InputBindings.Back, [Key.PageUp], [Key.Escape, Key.PageUp] },           // PageUp was Scroll left's: refused, keys as they were
        { InputBindings.Back, [Key.G], [Key.Escape, Key.G] },
        { InputBindings.Back, [Key.G, Key.H], [Key.Escape, Key.H] },
        { InputBindings.Pause, [Key.P], [Key.Escape, Key.P] },
        { InputBindings.Pause, [Key.Escape], [Key.Escape] },
    };

    [Theory, MemberData(nameof(EscStays))]
    public void Back_and_pause_keep_esc_whatever_keys_they_are_given(string slot, Key[] pressed, Key[] expected)
    {
        var table = InputBindings.CreateDefault();
        foreach (var key in pressed) table.Rebind(slot, key);
        var keys = table.KeysOf(slot);
        Assert.Equal(Key.Escape, keys[0]);
        // The refused PageUp leaves Back on its default pair, Esc and Backspace.
        if (pressed[0] != Key.PageUp) Assert.Equal(expected, keys);
        else Assert.Equal([Key.Escape, Key.Backspace], keys);

        // A stored table that left Esc out (an older file) gets it back, and no other slot can take it.
        table.SetKeys(slot, [Key.J]);
        Assert.Equal([Key.Escape, Key.J], table.KeysOf(slot));
        // The rival slot has to share the group, because a key may serve two groups: FocusNext
        // stands against Back, Fly against Pause.
        var otherOfGroup = slot == InputBindings.Back ? InputBindings.FocusNext : InputBindings.Fly;
        Assert.False(table.Rebind(otherOfGroup, Key.Escape).Done);
    }

    [Fact]
    public void Badges_show_the_gamepad_buttons_while_the_gamepad_is_in_use()
    {
        var input = new Input();
        Assert.Equal("Esc", input.LabelFor(InputBindings.Back));
        input.SetGamepadButton(GamepadButton.B, true);
        input.Update(1f / 60f);
        Assert.Equal("B", input.LabelFor(InputBindings.Back));
        // A key press hands the labels back to the keyboard; as with the button, the label is read
        // after an Update.
        input.SetKey(Key.A, true);
        input.Update(1f / 60f);
        Assert.Equal("Esc", input.LabelFor(InputBindings.Back));
    }
}
