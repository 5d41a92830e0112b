/*
 * Plays levels through simulated key presses and clicks and checks what the HUD answers: the fly
 * hint, the objectives card and the failure panel's line about the patient. Each test builds a
 * world of its own and disposes of it at the end. Input goes in first and a tick follows before
 * the result is read, so that a frame can act on the key. Within a test the order matters, as
 * later checks start from the panels the earlier ones left open or closed.
 */
using RescueHero.Engine;
using RescueHero.Game.Content.Gameplay;
using RescueHero.Game.Core;
using RescueHero.Game.Mission;
using RescueHero.Game.Mission.Guidance;
using RescueHero.Game.Tests.Gameplay;

namespace RescueHero.Game.Tests.Mission.Guidance;

/// <summary>The guidance's parts of the rescue HUD as a player uses them with the keyboard.</summary>
[Collection(GamePlayCollection.Name)]
public sealed class GuidanceHudTests
{
    /// <summary>
    /// The last value tells whether F should leave the vehicle on the ground: in City level 9 it
    /// takes off instead, and the hint must stay hidden.
    /// </summary>
    [Theory]
    [InlineData(Progress.City, 0, true)]
    [InlineData(Progress.Jungle, 0, true)]
    [InlineData(Progress.City, 9, false)]
    public void The_fly_key_where_flying_is_not_offered_says_so_and_nothing_else_happens(int mode, int level, bool grounded)
    {
        using var g = GamePlayWorld.Playing(mode, level);
        var note = g.World.FindObjectOfType<FlyHint>()!.Note!;
        g.PressKey(Key.F);
        g.Tick();
        Assert.Equal(grounded, note.ActiveInHierarchy);
        if (grounded)
        {
            Assert.Equal(FlyHint.Text, note.GetComponentInChildren<Label>()!.Text);
            Assert.False(g.Manager.flyController!.isFly);
            // Runs 0.2 s past the hint's showing time, so it must have gone without another key.
            g.Run(FlyHint.ShowFor + 0.2);
            Assert.False(note.ActiveInHierarchy);
        }
        else Assert.True(g.Manager.flyController!.isFly, "where a toggle is offered the key flies");
    }

    [Fact]
    public void The_objectives_key_lists_the_steps_done_and_to_do_and_the_pause_panel_opens_them_too()
    {
        using var g = GamePlayWorld.Playing(Progress.City, 4);
        var gm = g.Manager;
        var panel = g.World.FindObjectOfType<ObjectivePanel>()!;
        g.PressKey(Key.O);
        g.Tick();
        Assert.True(panel.IsOpen);
        var texts = gm.Level.WorkingText;
        // Unused rows have empty text and are dropped. The list is taken once and its colours are
        // read again after the step changes, so it relies on the panel recolouring these same
        // rows.
        var rows = panel.Rows.Where(r => r.Text.Length > 0).ToList();
        // Each step once, in order, and the hospital run after boarding.
        Assert.Equal(texts.Where(t => t.Length > 0).Distinct().Append(GameManager.HospitalRunText), rows.Select(r => r.Text));
        Assert.Equal(ObjectivePanel.Current, rows[0].Color);
        Assert.All(rows.Skip(1), r => Assert.Equal(ObjectivePanel.ToDo, r.Color));

        // From a count of 3, moving on makes texts[4] the current step, and every row above it
        // must then show as done.
        gm.WorkingCount = 3;
        gm.NextWorking();
        g.Tick();
        // Blank and repeated texts get no row, so a row's index can differ from its text's: the
        // current row is found by its colour.
        int current = rows.FindIndex(r => r.Color == ObjectivePanel.Current);
        Assert.Equal(texts[4], rows[current].Text);
        Assert.All(rows.Take(current), r => Assert.Equal(ObjectivePanel.Done, r.Color));
        g.PressKey(Key.O);
        g.Tick();
        Assert.False(panel.IsOpen);

        // Paused: the key still opens them, and so does the pause panel's button.
        g.PressKey(Key.Escape);
        g.Tick();
        Assert.True(g.Outcome.Pause_Pannel!.ActiveInHierarchy);
        g.PressKey(Key.O);
        g.Tick();
        Assert.True(panel.IsOpen);
        // Closed first, so that the open card checked next can only come from the button.
        panel.Close();
        g.Click(g.Outcome.Pause_Pannel.FindChild("Card")!.FindChild("Objectives")!);
        g.Tick();
        Assert.True(panel.IsOpen);

        // Esc closes the card on top first, and the game stays paused under it.
        g.PressKey(Key.Escape);
        g.Tick();
        Assert.False(panel.IsOpen);
        Assert.True(g.Outcome.Pause_Pannel.ActiveInHierarchy);
        Assert.Equal(0f, g.World.Time.Scale);
    }

    [Fact]
    public void Opened_in_play_the_objectives_leave_the_keys_driving_and_esc_closes_them_without_pausing()
    {
        using var g = GamePlayWorld.Playing(Progress.City, 4);
        var panel = g.World.FindObjectOfType<ObjectivePanel>()!;
        g.PressKey(Key.O);
        g.Tick();
        Assert.True(panel.IsOpen);
        // W stays held through the tick while the axis is read, and is let go before Esc is tried.
        g.World.Input.SetKey(Key.W, true);
        g.Tick();
        Assert.True(g.World.Input.GetAxisRaw("Vertical") > 0.5f, "the keys still drive under the card");
        g.World.Input.SetKey(Key.W, false);
        g.PressKey(Key.Escape);
        g.Tick();
        Assert.False(panel.IsOpen);
        Assert.False(g.Outcome.Pause_Pannel!.ActiveInHierarchy);
    }

    [Theory]
    [InlineData(Progress.Jungle, 3, "The patient could not be saved")]
    [InlineData(Progress.Jungle, 8, "The patient could not be saved")]
    [InlineData(Progress.Jungle, 0, "The animal could not be saved")]
    [InlineData(Progress.City, 2, "The patient could not be saved")]
    public void The_failure_panel_names_the_patient_as_what_it_is(int mode, int level, string line)
    {
        using var g = GamePlayWorld.Level(mode, level);
        // The level has not been failed here, so true is passed to take in labels on inactive
        // objects too.
        var texts = g.Outcome.Fail_Pannel!.GetComponentsInChildren<Label>(true).Select(l => l.Text);
        Assert.Contains(line, texts);
    }
}
