/*
 * Holds the level tables to the rules that tie their rows to the modes, the map and the tracks.
 * AllLevels yields one case per mode and level, and the theory sends each case to StuntRow or
 * MissionRow, depending on the mode. The last test loads the level selection scene and compares
 * its button texts with the names in the tables.
 */
using RescueHero.Engine;
using RescueHero.Game.Content;
using RescueHero.Game.Content.Levels;
using RescueHero.Game.Content.Map;
using RescueHero.Game.Content.Stunt;
using RescueHero.Game.Core;
using RescueHero.Game.Frontend;

namespace RescueHero.Game.Tests.Content.Levels;

/// <summary>The level rows, all thirty: each one whole and consistent, and named on its button as the row names it.</summary>
public sealed class LevelRowsTests
{
    /// <summary>
    /// Passes the mode's number, which the theory turns back into the mode with GameModes.Of.
    /// </summary>
    public static TheoryData<int, int> AllLevels()
    {
        var data = new TheoryData<int, int>();
        foreach (var mode in GameModes.All)
            for (int level = 0; level < Progress.LevelsPerMode; level++) data.Add(mode.Number, level);
        return data;
    }

    [Theory, MemberData(nameof(AllLevels))]
    public void Every_row_is_complete_and_consistent(int modeNumber, int level)
    {
        var mode = GameModes.Of(modeNumber)!;
        if (mode.IsStunt) StuntRow(level);
        else MissionRow(mode, level);
    }

    private static void MissionRow(GameMode mode, int level)
    {
        // ControllerLevel turns the mode's own level number into an index in the table shared by
        // the mission modes; LevelNames still takes the mode's own number.
        var row = MissionLevels.All[mode.ControllerLevel(level)];
        Assert.Equal(mode.ControllerLevel(level), row.Index);
        Assert.Equal(mode.LevelNames[level], row.Name);
        Assert.False(string.IsNullOrWhiteSpace(row.Instruction));
        // A limit set for a first-time player (never under 150 s, as the levels that start with a drive need),
        // in whole tens of seconds.
        Assert.InRange(row.Timer, 150f, 900f);
        Assert.Equal(0f, row.Timer % 10f);
        // Every count the script reaches has its step text.
        Assert.All(row.Script.Entries, e => Assert.InRange(e.Count, 1, row.Steps.Length - 1));

        var ownBay = mode == GameModes.City ? MapAnchors.CityHospitalBay : MapAnchors.VillageHospitalBay;
        Assert.Equal(ownBay, row.Hospital);
        // Being a carry level shows in three places that must agree: no hospital heading, a safe
        // place at the site, and a script of the "carry" family.
        Assert.Equal(row.IsCarried, row.HospitalHeading is null);
        Assert.Equal(row.IsCarried, row.Site.Safe is not null);
        Assert.Equal(row.IsCarried, row.Script.Family == "carry");
        if (row.IsOnFoot) Assert.True(row.CanFly, "the robot flies to the hospital on foot levels");
        Assert.Equal(MapAnchors.Sites[row.Index], row.Anchor);
        // People in the city; the jungle's patients are animals but for the farmer and the villagers.
        if (mode == GameModes.City) Assert.False(row.Patient.IsAnimal);
        Assert.NotNull(row.Opening);
        // The row always matches itself, so a single match means no other mission has the same
        // opening.
        Assert.Single(MissionLevels.All, other => other.Opening == row.Opening);
        // FireDying is set exactly when the site has a fire, and its Fire is an index into
        // Site.Objects that must point at one.
        Assert.Equal(row.Site.Objects.Count(o => o.Prop == SiteProp.Fire) > 0, row.FireDying is not null);
        if (row.FireDying is { } dying) Assert.Equal(SiteProp.Fire, row.Site.Objects[dying.Fire].Prop);
    }

    private static void StuntRow(int level)
    {
        var row = StuntLevels.All[level];
        Assert.Equal(level, row.Level);
        Assert.Equal(level, row.Track.Level);
        Assert.Equal(GameModes.Stunt.LevelNames[level], row.Title);
        Assert.Equal("Level" + level, row.ResourceName);
        Assert.True(row.TimeLimit > 0f, "no time limit");
        Assert.Equal(0f, row.TimeLimit % 10f);
        // Both ends are inclusive, which keeps gold, silver and the limit at least a second apart.
        // With silver at 80 and a limit of 120, gold may be 10 to 79 and silver at most 119.
        Assert.InRange(row.GoldTime, 10f, row.SilverTime - 1f);
        Assert.InRange(row.SilverTime, row.GoldTime + 1f, row.TimeLimit - 1f);
        Assert.Equal(row.Opening == StuntOpening.CarChoice, row.Cars is not null);
        Assert.Single(StuntLevels.All, other => other.MusicPitch == row.MusicPitch);
        Assert.Equal(PieceKind.EndPoint, row.Track.Pieces[^1].Kind);
        // The row must hold the very same track object as StuntTracks, not an equal copy.
        Assert.Same(row.Track, StuntTracks.All[level]);
    }

    [Fact]
    public void The_level_buttons_carry_the_rows_names()
    {
        string dir = Path.Combine(Path.GetTempPath(), "rescuehero-rows-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        try
        {
            var game = new GameScenes(dir);
            game.Load(FrontendScenes.LevelSelection);
            var buttons = game.World.FindObjectOfType<Vurovu_GameLevelselection>()!.Levels;
            // Buttons are compared in order, missions first and stunts after them, so a missing,
            // extra or swapped button fails too.
            var names = MissionLevels.All.Select(l => l.Name).Concat(StuntLevels.All.Select(l => l.Title)).ToArray();
            Assert.Equal(names, buttons.Select(b => b.FindChild("Name")!.GetComponent<Label>()!.Text));
        }
        finally
        {
            // Runs even when the check fails, so no temporary directory is left behind.
            Directory.Delete(dir, recursive: true);
        }
    }
}
