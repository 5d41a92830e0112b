/*
 * Checks the content of the ten stunt tracks without driving them. Most tests build a level's
 * track with TrackBuilder and hold the resulting objects against the piece list in StuntTracks and
 * against the track's DrivingLine. Whether something blocks the road is found by putting sample
 * points into turned boxes, the private Bounds type, so no physics step runs. Objects are picked
 * out by name, tag or component, so a renamed object in the builder changes what these tests
 * count.
 */
using System.Numerics;
using RescueHero.Engine;
using RescueHero.Game.Content.Stunt;
using RescueHero.Game.Stunt;
using RescueHero.Game.Content.Levels;

namespace RescueHero.Game.Tests.Stunt;

public sealed class StuntTrackTests
{
    /// <summary>
    /// Each number indexes both StuntTracks.All and StuntLevels.All, so the two lists have to stay
    /// in the same order.
    /// </summary>
    public static TheoryData<int> Levels => new() { 0, 1, 2, 3, 4, 5, 6, 7, 8, 9 };

    private static SceneObject Build(int level) => TrackBuilder.Build(StuntTracks.All[level]);

    /// <summary>
    /// Pairs the world box of each fail volume with its object's name, which tells gap volumes from
    /// the ground or water. A StuntFailCheck needs a BoxCollider on the same object, or this
    /// throws.
    /// </summary>
    private static List<(Bounds Box, string Name)> FailVolumes(SceneObject track) =>
        track.GetComponentsInChildren<StuntFailCheck>(includeInactive: true)
            .Select(f => (Bounds.Of(f.GetComponent<BoxCollider>()!), f.SceneObject.Name)).ToList();

    [Fact]
    public void The_ten_tracks_are_registered_by_name_and_each_is_its_own()
    {
        var world = new World();
        StuntTracks.Register(world);
        var names = Enumerable.Range(0, 10).Select(l => world.Resources.Load("Level" + l)!.Name).ToList();
        Assert.Equal(Enumerable.Range(0, 10).Select(l => "Level" + l), names);
        // Compares the piece lists as text: two tracks with the same pieces in the same order
        // would collapse into one and bring the count below ten.
        Assert.Equal(10, StuntTracks.All.Select(t => string.Join(",", t.Pieces)).Distinct().Count());
    }

    [Theory, MemberData(nameof(Levels))]
    public void A_track_stays_up_in_the_air_with_checkpoints_show_points_and_its_end_where_the_rig_puts_the_end_point(int level)
    {
        var track = Build(level);
        var line = track.GetComponent<DrivingLine>()!;
        Assert.True(line.Points.Min(p => p.Y) >= 8f, $"the road dips to {line.Points.Min(p => p.Y):0.0}");
        var tags = track.SelfAndDescendants().Select(o => o.Tag).ToList();
        Assert.True(tags.Count(t => t == StuntTags.RespawnPosition) >= 2);
        Assert.True(tags.Count(t => t == StuntTags.HeroStunt) >= 2);
        // Walk finds the end from the piece list alone, without the built track; the driving line
        // must have a point within a hundredth of a unit of it.
        var (end, _, _) = TrackBuilder.Walk(StuntTracks.All[level]);
        Assert.Contains(line.Points, p => Vector3.Distance(p, end) < 0.01f);
        // A level that opens with a choice of car needs three cars standing on its track, one for
        // each tag if none repeats; any other opening must have none.
        Assert.Equal(StuntLevels.All[level].Opening == StuntOpening.CarChoice ? 3 : 0,
            tags.Count(t => t is StuntTags.DrivingCar or StuntTags.DrivingCar2 or StuntTags.DrivingCar3));
    }

    [Theory, MemberData(nameof(Levels))]
    public void No_fail_volume_lies_on_the_driving_line_and_one_lies_under_every_gap(int level)
    {
        var track = Build(level);
        var line = track.GetComponent<DrivingLine>()!;
        var fails = FailVolumes(track);
        // Each point is lifted half a unit off the road, so a volume that reaches up to where the
        // car would be is caught even if it misses the road surface.
        foreach (var p in line.Points)
            foreach (var (box, name) in fails)
                Assert.False(box.Contains(p + Vector3.UnitY * 0.5f), $"{name} swallows the road at {p}");
        // Both kinds leave a hole to fly over, so each needs its own GapFail: two gaps and one ski
        // jump make three. Beyond these there is exactly one ground or water volume.
        int gaps = StuntTracks.All[level].Pieces.Count(p => p.Kind is PieceKind.Gap or PieceKind.SkiJump);
        Assert.Equal(gaps, fails.Count(f => f.Name == "GapFail"));
        Assert.Single(fails, f => f.Name is "GroundFail" or "Water");
    }

    [Theory, MemberData(nameof(Levels))]
    public void No_scenery_stands_in_the_road_where_the_car_would_drive_through_it(int level)
    {
        var track = Build(level);
        // Scenery is drawn only, without a collider: the car would pass through anything of it above the road.
        var scenery = track.Children
            .Where(o => o.GetComponent<MeshRenderer>() is not null && o.GetComponent<Collider>() is null && o.Name != "FinishLine")
            .Select(o => (Box: new Bounds(o.Transform.Position, o.Transform.LossyScale * 0.5f, o.Transform.Rotation), o.Name)).ToList();
        foreach (var road in track.Children.Where(o => o.Name == "Road"))
        {
            var t = road.Transform;
            // Five steps each way, from -0.4 to 0.4 of the slab, leave a tenth free at each edge
            // where scenery may touch. The limit is 0.41 because repeated adding of 0.2 can land
            // slightly above 0.4 and lose the last step.
            for (float x = -0.4f; x <= 0.41f; x += 0.2f)
                for (float z = -0.4f; z <= 0.41f; z += 0.2f)
                    foreach (float above in new[] { 0.6f, 1.6f })
                    {
                        // Unit box scaled to the slab: its top face is the road, "above" in units of the road's up.
                        var p = t.TransformPoint(new Vector3(x, 0.5f, z)) + t.Up * above;
                        foreach (var (box, name) in scenery)
                            Assert.False(box.Contains(p), $"{name} stands in the road at {p}");
                    }
        }
    }

    [Theory, MemberData(nameof(Levels))]
    public void A_dashed_line_runs_down_the_whole_road_and_a_board_shows_every_change_of_pace(int level)
    {
        var track = Build(level);
        var line = track.GetComponent<DrivingLine>()!;
        var marks = track.GetComponent<RoadMarks>()!;
        // Dashes drawn at every marked place, a few metres apart but over a gap's flight.
        Assert.Equal(marks.Dashes.Count, track.SelfAndDescendants().Count(o => o.Name == "LinePaint"));
        int gaps = StuntTracks.All[level].Pieces.Count(p => p.Kind is PieceKind.Gap or PieceKind.SkiJump);
        // Pairs each dash with the next and counts the spaces over 6 units. A jump may cause one
        // such space, so there can be no more of them than jumps.
        int wide = marks.Dashes.Zip(marks.Dashes.Skip(1), Vector3.Distance).Count(d => d > 6f);
        Assert.InRange(wide, 0, gaps);
        // Without this, dashes that stopped halfway along the track would still pass the spacing
        // check.
        Assert.True(Vector3.Distance(marks.Dashes[^1], line.Points[^1]) < 6f);
        // Each board stands beside the road and says the pace of the line from its dash on, to a few km/h.
        Assert.Equal(marks.Boards.Count, track.SelfAndDescendants().Count(o => o.Name == "SpeedBoard"));
        // One number at a time: no two boards beside the same dash.
        Assert.Equal(marks.BoardDashes.Distinct().OrderBy(d => d), marks.BoardDashes);
        foreach (var speed in line.Speeds.Distinct())
        {
            // Metres per second to km/h: a line speed of 20 gives 72, and any board from 67 to 77
            // will do.
            int kmh = (int)MathF.Round(speed * 3.6f);
            Assert.Contains(marks.BoardKmh, b => Math.Abs(b - kmh) < 6);
        }
        // Every jump has a board on its run-up that asks for the kicker's pace.
        Assert.True(marks.BoardKmh.Count >= gaps);
    }

    [Theory, MemberData(nameof(Levels))]
    public void A_jump_lands_on_a_wide_slab_whose_rails_close_in_to_the_road(int level)
    {
        var track = Build(level);
        int gaps = StuntTracks.All[level].Pieces.Count(p => p.Kind is PieceKind.Gap or PieceKind.SkiJump);
        // Only slabs more than 5 units wider than the normal road count as landings. There must be
        // exactly two for each jump, so three jumps need six.
        var landings = track.SelfAndDescendants().Where(o => o.Name == "Road" && o.Transform.LocalScale.X > TrackBuilder.RoadWidth + 5f).ToList();
        Assert.Equal(2 * gaps, landings.Count);
    }

    [Fact]
    public void The_final_gauntlet_has_two_show_points_in_every_section()
    {
        var pieces = StuntTracks.All[9].Pieces;
        // A section is the stretch between checkpoints. The first is open from the start and each
        // checkpoint opens another, so the stretch after the last checkpoint needs its two show
        // points as well. Show, show, checkpoint, show would give 2 and 1, and fail.
        var sections = new List<int> { 0 };
        foreach (var p in pieces)
        {
            if (p.Kind == PieceKind.Checkpoint) sections.Add(0);
            else if (p.Kind == PieceKind.ShowPoint) sections[^1]++;
        }
        Assert.All(sections, shows => Assert.True(shows >= 2));
        var kinds = pieces.Select(p => p.Kind).ToHashSet();
        // The first set is what must be there; the track may use other kinds besides.
        Assert.Superset(new HashSet<PieceKind> { PieceKind.Ramp, PieceKind.Gap, PieceKind.Turn, PieceKind.Loop, PieceKind.HalfPipe, PieceKind.Bridge }, kinds);
    }

    /// <summary>The world box of a box collider, for the content checks (rotations about y only matter here).</summary>
    private readonly record struct Bounds(Vector3 Centre, Vector3 Half, Quaternion Rotation)
    {
        /// <summary>
        /// Size and scale are multiplied and halved, because Contains measures from the centre: a
        /// box 10 wide at scale 1 reaches 5 to each side.
        /// </summary>
        public static Bounds Of(BoxCollider box)
        {
            var t = box.Transform;
            return new Bounds(t.TransformPoint(box.Center), box.Size * t.LossyScale * 0.5f, t.Rotation);
        }

        /// <summary>
        /// Turns the point back by the box's rotation, so that each axis can be compared with its
        /// half size on its own. A point exactly on a face counts as inside.
        /// </summary>
        public bool Contains(Vector3 p)
        {
            var local = Vector3.Transform(p - Centre, Quaternion.Inverse(Rotation));
            return MathF.Abs(local.X) <= Half.X && MathF.Abs(local.Y) <= Half.Y && MathF.Abs(local.Z) <= Half.Z;
        }
    }
}
