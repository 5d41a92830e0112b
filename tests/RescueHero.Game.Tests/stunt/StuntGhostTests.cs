/*
 * Checks the ghost of a stunt run at three points: a recording driven live and sent through a
 * file, files that cannot be read, and the ghost car as the scene sets it up. The round trip
 * drives a StuntWorld frame by frame, keeps its own list of clock, position and rotation, and
 * holds the reloaded track against that list. The file test needs no world, only a StuntGhostTrack
 * and a temporary directory.
 */
using System.Numerics;
using RescueHero.Engine;
using RescueHero.Game.Stunt;
using RescueHero.Game.Tests.Gameplay;

namespace RescueHero.Game.Tests.Stunt;

/// <summary>The ghost of the best run: recorded while driving, kept in a file, replayed pose for pose.</summary>
[Collection(GamePlayCollection.Name)]
public sealed class StuntGhostTests
{
    [Fact]
    public void A_recorded_run_saved_and_read_back_replays_pose_for_pose()
    {
        using var w = new StuntWorld(2);
        var ghost = w.World.FindObjectOfType<StuntGhost>()!;
        w.World.Input.SetKey(Key.W, true);
        w.World.Input.SetKey(Key.D, true);
        var seen = new List<(float T, Vector3 P, Quaternion R)>();
        for (int i = 0; i < 180; i++)
        {
            w.Tick();
            var car = w.Stunt.mainCar!.Transform;
            seen.Add((w.Stunt.RunSeconds, car.Position, car.Rotation));
        }
        var run = ghost.Recording!;
        Assert.True(run.Count >= 25, $"{run.Count} poses");

        var file = Path.Combine(Directory.CreateTempSubdirectory("ghost").FullName, StuntGhostTrack.FileName(2));
        run.Save(file);
        var replay = StuntGhostTrack.Load(file)!;

        Assert.Equal(run.Count, replay.Count);
        // The first and last poses are left out; only those between them are held to the rule
        // below.
        for (int k = 1; k < replay.Count - 1; k++)
        {
            // Each pose is the car's pose in the frame where the run's clock first reached its time.
            var frame = seen.First(s => s.T >= k * StuntGhostTrack.Step - 1e-4f);
            var (p, r) = replay.Sample(k * StuntGhostTrack.Step);
            Assert.True(Vector3.Distance(frame.P, p) < 1e-4f, $"pose {k}: {p} against {frame.P}");
            Assert.True(MathF.Abs(Quaternion.Dot(frame.R, r)) > 0.99999f);
        }
        // 1.05 s falls halfway between poses 10 and 11, which lie a tenth of a second apart, so
        // the sample must be a blend of the two and not the nearer one.
        var (mid, _) = replay.Sample(1.05f);
        Assert.True(Vector3.Distance(mid, Vector3.Lerp(replay[10].Position, replay[11].Position, 0.5f)) < 1e-3f);
    }

    [Fact]
    public void A_damaged_ghost_file_reads_as_no_ghost()
    {
        var dir = Directory.CreateTempSubdirectory("ghost").FullName;
        var file = Path.Combine(dir, StuntGhostTrack.FileName(0));
        var track = new StuntGhostTrack();
        for (int i = 0; i < 5; i++) track.Add(new Vector3(i, 0f, 0f), Quaternion.Identity);
        track.Save(file);
        Assert.Equal(5, StuntGhostTrack.Load(file)!.Count);

        // Keeps only the first 30 bytes, so the file begins as a good one and then breaks off,
        // unlike the plain text tried next.
        File.WriteAllBytes(file, File.ReadAllBytes(file)[..30]);
        Assert.Null(StuntGhostTrack.Load(file));
        File.WriteAllText(file, "not a ghost");
        Assert.Null(StuntGhostTrack.Load(file));
        Assert.Null(StuntGhostTrack.Load(Path.Combine(dir, "missing.bin")));
    }

    [Fact]
    public void The_ghost_car_has_no_colliders_and_is_see_through()
    {
        using var w = new StuntWorld(0);
        var car = w.World.FindObjectOfType<StuntGhost>()!.ghostCar!;
        // The ghost car is inactive here, so the search has to include inactive objects or it
        // would find nothing to check.
        Assert.Empty(car.GetComponentsInChildren<Collider>(includeInactive: true));
        Assert.All(car.GetComponentsInChildren<MeshRenderer>(includeInactive: true), r => Assert.True(r.Material!.Transparent));
        Assert.False(car.ActiveSelf); // no best run yet
    }
}
