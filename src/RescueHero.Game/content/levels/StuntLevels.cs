/*
 * Defines the stunt levels as a static table and derives the name a track is registered under from
 * its level number. The static import of TrackPiece lets a row write its pieces bare, so a track
 * reads as a list in driving order, closed by End. A row's level number ties things together: it
 * matches the row's index in the table, is repeated as the first argument of its track, and
 * reaches ResourceName through the StuntLevel property of the same name.
 */
using RescueHero.Engine;
using RescueHero.Game.Content.Stunt;
using static RescueHero.Game.Content.Stunt.TrackPiece;

namespace RescueHero.Game.Content.Levels;

/// <summary>
/// The ten stunt levels, one row each: what the menu calls the level, its clock, how it opens, its key of
/// the stunt theme and its track, a list of pieces from the start area's exit to its end deck (checkpoints
/// open every section; show points sit where the car flies or turns). A level is changed here and nowhere
/// else; a new track is a new row.
/// </summary>
public static class StuntLevels
{
    /// <summary>
    /// Written by hand and not taken from the length of All, so it has to change together with the
    /// rows: ten rows give the valid indices 0 to 9. As a constant it is compiled into the code
    /// that uses it, so other assemblies need a rebuild before they see a new value.
    /// </summary>
    public const int Count = 10;

    /// <summary>
    /// Shortens the three colours that each track row passes. They share one type, so swapping two
    /// of them still compiles and only shows in the finished track. The byte parameters make the
    /// compiler reject a constant outside 0 to 255.
    /// </summary>
    private static Color C(byte r, byte g, byte b) => Color.FromBytes(r, g, b);

    /// <summary>
    /// Rows stand in level order, so All[3] has Level 3 and its track is named "Level3"; a repeated
    /// number would give two tracks one name. Within a row GoldTime is below SilverTime and
    /// SilverTime below TimeLimit. Cars is filled just where Opening is CarChoice, and since it is
    /// not a required member, the compiler won't report a choice row that lacks it. For new(1, 0,
    /// 10) and new(2, 3, 4), a player who owns car 1 finds 0 and 2 beside it, and one who owns car
    /// 2 finds 1 and 3; four different indices keep the three cars distinct.
    /// </summary>
    public static readonly StuntLevel[] All =
    [
        new()
        {
            // With these times a run of 20 seconds earns gold, 30 silver and 50 bronze, while 80
            // is over the limit. The pitch starts at 0.84 here and climbs by 0.04 a row, reaching
            // 1 at level 4 and 1.2 at level 9, so a row inserted in between breaks the even climb
            // unless the later ones move up. In the track, both jumps follow one pattern: Ramp, a
            // Straight to settle the car, Show, then Gap, with a Checkpoint right after so the
            // next section opens beyond the jump.
            Level = 0, Title = "Ramps and a gap", TimeLimit = 70f, SilverTime = 32f, GoldTime = 24f, Opening = StuntOpening.DiveIn, MusicPitch = 0.84f,
            Track = new(0, "Skyway", TrackSetting.Pillars, C(70, 74, 84), C(229, 57, 53), C(245, 245, 245),
            [
                Straight(40), Checkpoint, Ramp(30, 6), Straight(30), Show, Gap(14, drop: 2),
                Checkpoint, Straight(40), Ramp(30, 6), Straight(20), Show, Gap(18, drop: 3),
                Checkpoint, Straight(40), Show, Straight(30), End,
            ]),
        },
        new()
        {
            Level = 1, Title = "Spiral tower", TimeLimit = 80f, SilverTime = 48f, GoldTime = 36f, Opening = StuntOpening.CarChoice, Cars = new(new(1, 0, 10), new(2, 3, 4)), MusicPitch = 0.88f,
            Track = new(1, "Tower Spiral", TrackSetting.Tower, C(66, 70, 80), C(255, 193, 7), C(33, 33, 33),
            [
                Straight(30), Checkpoint, Turn(90f, 20f), Straight(20), Show, Spiral(-2f, 22f, 32f),
                Straight(20), Checkpoint, Gap(22, drop: 14, kick: 8), Show, Straight(30), Turn(-90f, 24f), Straight(30), End,
            ]),
        },
        new()
        {
            Level = 2, Title = "Zig-zag bridges", TimeLimit = 80f, SilverTime = 44f, GoldTime = 32f, Opening = StuntOpening.InCar, MusicPitch = 0.92f,
            Track = new(2, "Bay Bridges", TrackSetting.Water, C(96, 80, 66), C(255, 255, 255), C(0, 150, 136),
            [
                Straight(20), Checkpoint, Bridge(40), Turn(45f, 16f), Bridge(40), Fail, Turn(-90f, 16f), Show, Bridge(40),
                Turn(90f, 16f), Bridge(40), Fail, Checkpoint, Turn(-90f, 16f), Bridge(40), Turn(45f, 16f), Show,
                Checkpoint, Bridge(40), Turn(-60f, 16f), Bridge(40), Fail, Turn(60f, 16f), Show, Bridge(30), Straight(20), End,
            ]),
        },
        new()
        {
            Level = 3, Title = "Loop and half-pipe", TimeLimit = 100f, SilverTime = 35f, GoldTime = 26f, Opening = StuntOpening.DiveIn, MusicPitch = 0.96f,
            Track = new(3, "Loop Park", TrackSetting.Pillars, C(60, 64, 74), C(126, 87, 194), C(255, 235, 59),
            [
                Straight(40), Checkpoint, Straight(40), Loop(8f), Show, Straight(20), Checkpoint, HalfPipe(80), Show,
                Ramp(20, 4), Straight(20), Checkpoint, Turn(90f, 24f), Straight(40), Loop(9f), Show, Straight(20), End,
            ]),
        },
        new()
        {
            Level = 4, Title = "Harbour containers", TimeLimit = 80f, SilverTime = 38f, GoldTime = 28f, Opening = StuntOpening.CarChoice, Cars = new(new(3, 0, 10), new(4, 5, 1)), MusicPitch = 1f,
            Track = new(4, "Harbour Run", TrackSetting.Harbour, C(110, 84, 60), C(255, 112, 67), C(255, 255, 255),
            [
                Straight(20), Checkpoint, Ramp(24, 5), Bridge(30), Fail, Turn(60f, 20f), Bridge(30), Show, Gap(12),
                Checkpoint, Bridge(30), Fail, Turn(-60f, 20f), Ramp(24, -5), Show,
                Checkpoint, Ramp(24, 5), Bridge(30), Fail, Gap(12), Show, Bridge(20), Straight(20), End,
            ]),
        },
        new()
        {
            Level = 5, Title = "Mountain hairpins", TimeLimit = 90f, SilverTime = 45f, GoldTime = 33f, Opening = StuntOpening.InCar, MusicPitch = 1.04f,
            Track = new(5, "Mountain Pass", TrackSetting.Mountain, C(84, 78, 72), C(255, 255, 255), C(211, 47, 47),
            [
                Straight(20), Checkpoint, Ramp(40, 8), Hairpin(1, 6), Straight(30), Hairpin(-1, 6), Show, Straight(30),
                Checkpoint, Hairpin(1, 6), Straight(55), Gap(30, drop: 6, kick: 12), Show, Straight(30),
                Checkpoint, Hairpin(-1, 6), Straight(30), Show, Straight(20), End,
            ]),
        },
        new()
        {
            Level = 6, Title = "Canyon ring", TimeLimit = 70f, SilverTime = 40f, GoldTime = 30f, Opening = StuntOpening.DiveIn, MusicPitch = 1.08f,
            Track = new(6, "Canyon Ring", TrackSetting.Canyon, C(78, 70, 64), C(255, 160, 0), C(33, 33, 33),
            [
                Straight(30), Checkpoint, Ramp(20, 4), Turn(90f, 30f), Gap(14), Show, Turn(90f, 30f), Ramp(20, 4),
                Checkpoint, Turn(90f, 30f), Gap(14, drop: 2), Show, Ramp(20, 3), Straight(20), Gap(16, drop: 2), Straight(20), End,
            ]),
        },
        new()
        {
            Level = 7, Title = "Rooftop run", TimeLimit = 80f, SilverTime = 53f, GoldTime = 39f, Opening = StuntOpening.DiveIn, MusicPitch = 1.12f,
            Track = new(7, "Rooftop Hop", TrackSetting.Rooftops, C(58, 62, 70), C(0, 229, 255), C(255, 64, 129),
            [
                Straight(30), Checkpoint, Ramp(30, 8), Straight(20), Gap(12, drop: 2), Straight(20), Show, Ramp(30, 8), Straight(20), Gap(14, drop: 3),
                Checkpoint, Turn(90f, 20f), Ramp(30, 6), Straight(20), Gap(12, drop: 2), Show, Turn(-90f, 20f),
                Checkpoint, Ramp(30, 6), Straight(20), Gap(14, drop: 3), Show, Straight(20), End,
            ]),
        },
        new()
        {
            Level = 8, Title = "Corkscrew and ski jump", TimeLimit = 80f, SilverTime = 52f, GoldTime = 38f, Opening = StuntOpening.CarChoice, Cars = new(new(5, 0, 10), new(6, 7, 4)), MusicPitch = 1.16f,
            Track = new(8, "Corkscrew Jump", TrackSetting.Pillars, C(64, 68, 78), C(67, 160, 71), C(255, 255, 255),
            [
                Straight(30), Checkpoint, Ramp(40, 12), Straight(20), Corkscrew(1, -10), Show, Straight(30), Checkpoint,
                Ramp(40, 16), Straight(10), SkiJump(drop: 16, gap: 24), Show, Straight(30),
                Checkpoint, Ramp(40, 12), Straight(20), Corkscrew(-1, -10), Show, Straight(20), End,
            ]),
        },
        new()
        {
            Level = 9, Title = "The final gauntlet", TimeLimit = 150f, SilverTime = 70f, GoldTime = 52f, Opening = StuntOpening.InCar, MusicPitch = 1.2f,
            Track = new(9, "Final Gauntlet", TrackSetting.Stadium, C(52, 56, 66), C(255, 214, 0), C(229, 57, 53),
            [
                Straight(30), Show, Ramp(24, 6), Show, Gap(14, drop: 2), Checkpoint, Straight(25),
                Turn(90f, 50f, bank: 14f), Show, Bridge(30), Show, Turn(-90f, 32f, bank: 12f), Checkpoint,
                Straight(50), Loop(8f), Show, Straight(10), Show, Checkpoint,
                Show, HalfPipe(40), Show, HalfPipe(30), Checkpoint,
                Ramp(50, 10), Straight(45), Corkscrew(-1, -8), Show, Straight(40), Show, Hairpin(1, 4), Checkpoint,
                Straight(20), Ramp(50, 10), Straight(20), Show, SkiJump(drop: 14, gap: 22), Show, Straight(20), End,
            ]),
        },
    ];

    /// <summary>The name a level's track is registered and loaded under: "Level" and the level number.</summary>
    public static string ResourceName(int level) => "Level" + level.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
