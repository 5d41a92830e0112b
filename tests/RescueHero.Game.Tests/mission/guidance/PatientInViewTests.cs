/*
 * Lets the bot play each rescue to its end and checks that no touch control lies over the patient
 * while the player walks up to it or can act on it. Every frame is ticked first and then skipped
 * unless the patient is active, near enough and on the canvas. For the frames left, a point on the
 * patient is projected to the canvas and hit-tested against the UI elements collected there.
 */
using System.Numerics;
using RescueHero.Engine;
using RescueHero.Engine.Services;
using RescueHero.Game.Content;
using RescueHero.Game.Content.Gameplay;
using RescueHero.Game.Core;
using RescueHero.Game.Mission;
using RescueHero.Game.Mission.Guidance;
using RescueHero.Game.Tests.Bot;
using RescueHero.Game.Tests.Gameplay;

namespace RescueHero.Game.Tests.Mission.Guidance;

/// <summary>The patient as the player sees it while working on it, over a whole bot-played level.</summary>
[Collection(GamePlayCollection.Name)]
public sealed class PatientInViewTests
{
    public static TheoryData<int, int> AllRescues()
    {
        var data = new TheoryData<int, int>();
        foreach (int mode in new[] { Progress.City, Progress.Jungle })
            for (int level = 0; level < 10; level++) data.Add(mode, level);
        return data;
    }

    [Theory]
    [MemberData(nameof(AllRescues))]
    public void Walking_up_to_the_patient_and_working_on_it_no_control_on_screen_covers_it(int mode, int level)
    {
        var run = BotRun.InLevel(mode, level, unlocked: true);
        var elements = new List<UiElement>();
        int looked = 0;
        // The 400 s limit ends a run that gets stuck, which then fails on its outcome after the
        // loop.
        while (run.World.Outcome == RunOutcome.None && run.Seconds < 400)
        {
            run.World.Tick(BotRun.Frame);
            if (GameManager.instance is not { Player.ActiveInHierarchy: true } gm || gm.Level.Patient is not { ActiveInHierarchy: true } patient) continue;
            if (run.World.CurrentCamera is not { } camera) continue;
            // Walking up to it, and while its action is offered.
            float near = Vector3.Distance(gm.Player.Transform.Position, patient.Transform.Position);
            // A visible action button is not enough: the player must also be within 4.5 of the
            // patient, while walking up counts from 12.
            bool offered = MissionControls.Actions.Any(a => gm.ObjectOf(a.Field) is { ActiveInHierarchy: true }) && near < 4.5f;
            bool approaching = RouteGuide.instance?.Kind == GuideTarget.Patient && near < 12f;
            if (!offered && !approaching) continue;
            var at = CameraProjection.ToCanvas(camera, patient.Transform.Position + Vector3.UnitY * 0.3f);
            if (at is not { } p || !Canvas.Bounds.Contains(p)) continue;
            UiLayout.Collect(run.World, elements);
            var over = UiLayout.HitTest(elements, p);
            // Nothing hit, or a control of another type, passes: only a button, touch button or
            // joystick counts as covering.
            Assert.True(over?.Control is null or not (Button or TouchButton or TouchJoystick),
                $"{over?.Control?.SceneObject.Name} covers the patient at {p}");
            looked++;
        }
        Assert.Equal(RunOutcome.Completed, run.World.Outcome);
        // Guards against a run in which every frame was skipped and nothing was checked.
        Assert.True(looked > 0, "the patient was in view while its action was offered");
    }
}
