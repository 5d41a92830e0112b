/*
 * Has the bot play one level of each script family and compares the instruction line with the
 * state of the game after every tick. A frame falls into one of three checked cases, tried in this
 * order: the card between steps is up, an action is offered, or the action last offered is being
 * carried out. The third case depends on the action remembered from an earlier frame. After the
 * loop the rescue must be completed, with the first and third cases both met on the way.
 */
using RescueHero.Engine;
using RescueHero.Engine.Services;
using RescueHero.Game.Content;
using RescueHero.Game.Content.Gameplay;
using RescueHero.Game.Core;
using RescueHero.Game.Mission;
using RescueHero.Game.Mission.Guidance;
using RescueHero.Game.Mission.Steps;
using RescueHero.Game.Content.Levels;
using RescueHero.Game.Tests.Bot;
using RescueHero.Game.Tests.Gameplay;

namespace RescueHero.Game.Tests.Mission.Guidance;

/// <summary>The instruction line through a whole rescue, played by the bot, in one level of each script family.</summary>
[Collection(GamePlayCollection.Name)]
public sealed class StepLineTests
{
    public static TheoryData<int, int, string> Families => new()
    {
        { Progress.City, 4, "standard" }, { Progress.City, 3, "on foot" }, { Progress.City, 0, "level 0" }, { Progress.City, 1, "level 1" },
        { Progress.City, 2, "level 2" }, { Progress.City, 5, "level 5" }, { Progress.City, 9, "level 9" }, { Progress.Jungle, 5, "carry" },
    };

    [Theory]
    [MemberData(nameof(Families))]
    public void The_instruction_line_names_the_step_in_progress(int mode, int level, string family)
    {
        var run = BotRun.InLevel(mode, level, unlocked: true);
        // Mode and level are turned into one index over all levels; the family check then makes
        // sure the case still covers the script it is listed for.
        int index = Progress.LevelCount(mode, level);
        Assert.Equal(family, MissionLevels.All[index].Script.Family);
        var doing = new HashSet<string>();
        bool covered = false;
        MissionControl? shown = null;
        // Counted from the time already on the run's clock, so the play itself gets the full 400 s
        // before a stuck run is given up.
        double end = run.Seconds + 400;
        while (run.World.Outcome == RunOutcome.None && run.Seconds < end)
        {
            run.World.Tick(BotRun.Frame);
            if (GameManager.instance is not { TimeCount: true, WorkingText: { } label } gm) continue;
            string line = label.Text;
            Assert.False(string.IsNullOrEmpty(line), "the line is never blank during play");
            bool onFoot = gm.Player is { ActiveInHierarchy: true };
            Assert.False(onFoot && line.StartsWith("Drive"), $"'{line}' while the robot is on foot (count {gm.WorkingCount})");
            var up = MissionControls.Actions.Select(a => a.Field).Where(f => gm.ObjectOf(f) is { ActiveInHierarchy: true }).ToList();
            // Comes before the action check, so with the card up the line must be the
            // between-steps text even if an action object is still active.
            if (gm.Workingpannel is { ActiveInHierarchy: true })
            {
                // "Well done!" is up and no key works yet: nothing on the line says to press one.
                Assert.Equal(StepLine.BetweenSteps, line);
                covered = true;
            }
            else if (up.Count > 0)
            {
                // The action in reach, with its key: held for a hold action, pressed otherwise.
                string how = MissionControls.IsHold(up[0]) ? ": hold " : ": press ";
                Assert.StartsWith(ActionTexts.Ready(up[0], index, gm.InstrumentCount) + how, line);
                shown = up[0];
            }
            else if (shown is { } pressed && onFoot && gm.PlayerCanvas is { ActiveInHierarchy: false } && gm.Workingpannel is { ActiveInHierarchy: false })
            {
                // Its routine runs: what goes on, not what was to do.
                Assert.Equal(ActionTexts.Doing(pressed, index, gm.InstrumentCount), line);
                // Collected only to prove, after the loop, that some routine was seen running.
                doing.Add(line);
            }
            // An active player canvas means no routine is running, so the remembered action is
            // dropped and cannot be matched against a later line. This comes after the checks, so
            // they still see the action from the frame before.
            if (gm.PlayerCanvas is { ActiveInHierarchy: true }) shown = null;
        }
        Assert.Equal(RunOutcome.Completed, run.World.Outcome);
        Assert.NotEmpty(doing);
        Assert.True(covered, "the line was looked at under a \"Well done!\" card");
    }
}
