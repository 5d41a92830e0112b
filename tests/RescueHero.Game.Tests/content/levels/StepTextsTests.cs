using RescueHero.Game.Content.Gameplay;
using RescueHero.Game.Content.Levels;
using RescueHero.Game.Mission.Guidance;
using RescueHero.Game.Mission.Steps;

namespace RescueHero.Game.Tests.Content.Levels;

/// <summary>Every rescue level's step texts say what the step really asks: where the spot is, hold or press, no key where none works.</summary>
public sealed class StepTextsTests
{
    private static IEnumerable<(MissionLevel Level, StepEntry Entry, string Text)> Steps() =>
        from level in MissionLevels.All
        from entry in level.Script.Entries
        select (level, entry, entry.Count < level.Steps.Length ? level.Steps[entry.Count] : "");

    private static bool Says(string text, params string[] words) => words.Any(w => text.Contains(w, StringComparison.OrdinalIgnoreCase));

    [Fact]
    public void Each_step_text_matches_what_its_step_does()
    {
        var wrong = new List<string>();
        foreach (var (level, entry, text) in Steps())
        {
            string at = $"level {level.Index} count {entry.Count}: '{text}'";
            // A step whose button works only while held says so: the button its count shows, or failing that
            // the one its working point shows.
            var shows = entry.Next.Where(a => a.Op == StepOp.Show).DefaultIfEmpty(entry.Work.FirstOrDefault(a => a.Op == StepOp.Show)).First();
            if (shows.Op == StepOp.Show && MissionControls.IsHold(shows.Control) && text.Length > 0 && !Says(text, "hold"))
                wrong.Add(at + " is a hold step but does not say hold");
            // The tool goes back by itself: nothing tells the player to put it down.
            if (entry.Next.Any(a => a.Op == StepOp.DropTool) && Says(text, "put the", "put it", "drop"))
                wrong.Add(at + " asks to put the tool down, which happens by itself");
            // The spots at the vehicle are at its back (the rear doors, the stretcher) and at the driver's door.
            foreach (var place in entry.Next.Where(a => a.Op == StepOp.Point).Select(a => a.Place))
            {
                if (text.Length == 0) continue;
                if (place is StepPlace.D0 or StepPlace.D1 && !Says(text, "back", "rear")) wrong.Add(at + " sends to the vehicle's back but does not say so");
                if (place is StepPlace.D2 && !Says(text, "driver's door")) wrong.Add(at + " sends to the driver's door but does not say so");
            }
            if (Says(text, "side door")) wrong.Add(at + " names a side door the robot never works at");
            // The step text shows while no button is up, so it names no key to press.
            if (Says(text, "press")) wrong.Add(at + " names a key, though none works while it shows");
        }
        Assert.Empty(wrong);
    }

    [Fact]
    public void An_action_prompt_says_hold_for_a_hold_action_and_press_for_the_rest()
    {
        foreach (var (field, _, _, _, release) in MissionControls.Actions)
        {
            string prompt = ActionTexts.Prompt(field, 2, 2, "E");
            Assert.EndsWith(release is null ? ": press E" : ": hold E", prompt);
            // The prompt's own words do not say otherwise ("Hold the button…: press E").
            Assert.False(Says(ActionTexts.Ready(field, 2, 2), "hold", "press"), prompt);
        }
    }
}
