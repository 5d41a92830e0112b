/*
 * Checks that the built scene holds the objects, components and child order that the mission steps
 * reach by index, name or tag. It compares vehicles, robot, controls and level records with the
 * catalogues they are built from, before play begins, and then starts play once to count the
 * spawned vehicles. The animal test needs no scene: it builds figures and measures their meshes. A
 * change to the order of children or list entries in the rig is likely to show up here first.
 */
using RescueHero.Engine;
using RescueHero.Game.Content;
using RescueHero.Game.Content.Gameplay;
using RescueHero.Game.Content.Levels;
using RescueHero.Game.Core;
using RescueHero.Game.Hero;
using RescueHero.Game.Mission;
using RescueHero.Game.Tests.Mission;

namespace RescueHero.Game.Tests.Gameplay;

[Collection(GamePlayCollection.Name)]
public sealed class MissionRigTests
{
    [Fact]
    public void Animals_keep_their_size_in_the_arms_and_on_the_stretcher_unless_too_long_to_hold()
    {
        // Each animal is built three times, lying, carried and aboard, and the lying figure gives
        // the natural length from which both expected scales are worked out.
        foreach (var level in MissionLevels.All.Where(l => l.Patient.IsAnimal))
        {
            var lying = RescueFigures.Lying(level.Index);
            float length = Longest(lying);
            foreach (var (figure, most, least) in new[]
            {
                (RescueFigures.Carried(level.Index), RescueFigures.CarriedLength, RescueFigures.CarriedLeast),
                (RescueFigures.Aboard(level.Index), RescueFigures.AboardLength, RescueFigures.AboardLeast),
            })
            {
                // The figure is taken to be scaled evenly, so one axis stands for all three. With
                // a most of 1 m and a least of 0.5, for instance, a 0.8 m animal would stay at 1,
                // a 1.6 m one would go to 0.625 and a 4 m one would stop at 0.5.
                float scale = figure.Transform.LocalScale.X;
                // A dog or a sheep that fits stays as it lay; a longer animal is drawn down to fit, a crocodile no further than the least.
                float expected = Math.Clamp(most / length, least, 1f);
                Assert.True(MathF.Abs(scale - expected) < 0.02f, $"{level.Name}: {figure.Name} at {scale}, expected {expected} for {length} m");
            }
        }
        // The clamp above would also accept a dog drawn far down if the holding length were set
        // too short, so this puts a floor under the dog of level 10.
        Assert.True(RescueFigures.FitTo(RescueFigures.Lying(10), RescueFigures.CarriedLength, RescueFigures.CarriedLeast) > 0.8f, "the dog shrinks in the arms");
    }

    /// <summary>
    /// Measures the figure's box in world space from every mesh vertex and returns the longer
    /// horizontal side; height does not count. The box starts inside out, so the first vertex sets
    /// both corners.
    /// </summary>
    private static float Longest(SceneObject figure)
    {
        var min = new System.Numerics.Vector3(float.MaxValue);
        var max = new System.Numerics.Vector3(float.MinValue);
        foreach (var r in figure.GetComponentsInChildren<MeshRenderer>(true))
            foreach (var v in r.Mesh!.Vertices)
            {
                var w = System.Numerics.Vector3.Transform(v, r.Transform.LocalToWorld);
                (min, max) = (System.Numerics.Vector3.Min(min, w), System.Numerics.Vector3.Max(max, w));
            }
        return MathF.Max(max.X - min.X, max.Z - min.Z);
    }

    [Fact]
    public void Every_vehicle_and_the_robot_carry_what_the_steps_use()
    {
        using var g = GamePlayWorld.Level(Progress.City, 0);
        var gm = g.Manager;
        Assert.Equal(VehicleCatalog.Rescue.Length, gm.Vehicles.Count);
        foreach (var template in gm.Vehicles)
        {
            var v = template.GetComponent<AmbulanceController>()!;
            // Twenty patients match the twenty level records, here and on the robot below. All
            // start hidden, so that a vehicle does not show a patient before a step puts one
            // aboard.
            Assert.Equal(20, v.Patients.Count);
            Assert.All(v.Patients, p => Assert.False(p.ActiveSelf));
            Assert.Equal(3, v.DoorPosition.Count);
            Assert.Equal(2, v.doors.Count);
            Assert.All(v.doors, d => Assert.True(d.HasParameter("Open")));
            Assert.True(v.Straitcher!.GetComponent<Animator>()!.HasParameter("Straticher"));
            Assert.False(v.lights!.ActiveSelf);
            Assert.Equal(MissionRig.ToolNames.Length, v.AmbulanceObjects.Count);
            Assert.NotNull(template.GetComponent<Rigidbody>());
        }
        var robot = gm.Player!.GetComponent<RobotController>()!;
        Assert.Equal(20, robot.patient.Count);
        // The third instrument must keep its particle system on its first child, as it is reached
        // by position and not by name.
        Assert.NotNull(robot.Instruments[2].GetChild(0).GetComponent<ParticleSystem>());
        var fly = gm.flyController!;
        // Ground and flying vehicles come from the same catalogue, so both lists must have its
        // length.
        Assert.Equal(VehicleCatalog.Rescue.Length, fly.FlyingAmbulance.Count);
        Assert.NotNull(fly.MianFlyingAmbulance!.GetComponent<Engine.Kits.FlightController>());

        gm.skip();
        gm.GamePlay();
        g.Tick();
        // The templates stay out of the scene: only the spawned vehicle answers to the tag.
        Assert.Single(g.World.FindAllWithTag(GameManager.VehicleTag));
    }

    [Fact]
    public void The_controls_answer_to_keys_and_stand_where_the_steps_look_for_them()
    {
        using var g = GamePlayWorld.Level(Progress.City, 0);
        var gm = g.Manager;
        // Reflection finds the manager's public field by the name in the table. If only one of the
        // two is renamed, GetField returns null and the test throws.
        foreach (var (field, _, _, press, release) in MissionControls.Actions)
        {
            var button = ((SceneObject)typeof(GameManager).GetField(field.ToString())!.GetValue(gm)!).GetComponent<Button>()!;
            Assert.Equal(Engine.InputBindings.Action, button.Shortcut);
            Assert.Contains(button.OnPress.Calls, c => c.Method == press);
            // Controls without a release method act on the press alone.
            if (release is not null) Assert.Contains(button.OnRelease.Calls, c => c.Method == release);
            Assert.False(button.SceneObject.ActiveSelf);
        }
        // The joystick must be the first child of the player canvas and the carry button must
        // stand at its fixed index; a control inserted before them shifts both.
        Assert.NotNull(gm.PlayerCanvas!.GetChild(0).GetComponent<TouchJoystick>());
        Assert.NotNull(gm.PlayerCanvas.GetChild(RobotController.CarryButtonIndex).GetComponent<TouchButton>());
        Assert.Equal(0f, gm.ParkingImage!.FillAmount);
        Assert.NotNull(gm.roboFly);
        Assert.NotNull(gm.ambFly);
    }

    [Fact]
    public void Every_site_has_its_patient_points_props_routes_and_a_text_for_every_count_it_reaches()
    {
        using var g = GamePlayWorld.Level(Progress.City, 0);
        var records = g.Manager._ambulanceLevels;
        Assert.Equal(20, records.Count);
        // Each row holds a level index and the step counts that normal play reaches there, turned
        // into a lookup by level.
        var reached = StepScriptPlayTests.CountsInNormalPlay.ToDictionary(r => (int)r[0], r => (int[])r[1]);
        for (int level = 0; level < records.Count; level++)
        {
            var r = records[level];
            Assert.NotNull(r.Patient!.FindChild("LookTarget"));
            Assert.Equal(3, r.WorkingPoints.Count);
            // Texts are indexed by the count, so the list must be longer than the highest count:
            // reaching 15 takes 16 texts.
            Assert.True(r.WorkingText.Count > reached[level].Max(), $"level {level} has no text for count {reached[level].Max()}");
            // A level on foot may have no route to its site, but the route to the hospital is
            // required of every level.
            Assert.True(r.WayToPick!.ChildCount > 0 || MissionLevels.All[level].IsOnFoot, $"level {level} has no way to the site");
            Assert.True(r.WaytoDrop!.ChildCount > 0, $"level {level} has no way to the hospital");
        }
        Assert.Equal(16, records[2].WorkingText.Count);
        Assert.True(records[0].Objects[0].GetComponent<Animator>()!.HasParameter("OpenDoor"));
        Assert.False(records[0].Objects[3].ActiveSelf);
        // Pairs of level and number of fires; the fires must be the first entries of that level's
        // objects, so level 2 has them at 0 and 1.
        foreach (var (level, fires) in new[] { (2, 2), (5, 1), (9, 1) })
            for (int k = 0; k < fires; k++)
            {
                Assert.NotNull(records[level].Objects[k].GetComponent<ParticleSystem>());
                Assert.True(records[level].Objects[k].ChildCount > 0, "a fire's glow is its first child");
            }
        Assert.True(records[9].PatientVlc.Count > 1);
    }
}
