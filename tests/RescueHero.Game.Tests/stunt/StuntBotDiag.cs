/*
 * Lets the StuntPilot drive each level and writes a trace of the run to the test output, for
 * finding out where and why a drive goes wrong. The loop steps one frame at a time and ends when
 * the final camera comes on, a "Stunt Fail" line is logged or 400 s have passed. The summary is
 * written before the assertion, so a failed run leaves its trace too.
 */
using RescueHero.Engine;
using RescueHero.Game.Bot;
using RescueHero.Game.Stunt;
using Xunit.Abstractions;

namespace RescueHero.Game.Tests.Stunt;

public sealed class StuntBotDiag(ITestOutputHelper output)
{
    [Theory]
    [InlineData(0)] [InlineData(1)] [InlineData(2)] [InlineData(3)] [InlineData(4)]
    [InlineData(5)] [InlineData(6)] [InlineData(7)] [InlineData(8)] [InlineData(9)]
    public void Diag(int level)
    {
        var w = new StuntWorld(level);
        w.World.Add(new SceneObject("Pilot").With(new StuntPilot()));
        var s = w.Stunt;
        int respawns = 0; bool wasFar = false;
        double t = 0;
        for (; t < 400; t += StuntWorld.Frame)
        {
            var before = w.PlayerCar?.Transform.Position;
            w.Tick();
            // A move of more than 5 units within one frame is taken for a respawn. Nothing is
            // counted while there is no player car, nor on the frame the first one appears.
            if (before is { } b && w.PlayerCar is { } pc && System.Numerics.Vector3.Distance(b, pc.Transform.Position) > 5f) { respawns++; output.WriteLine($"RESPAWN at t={t:0.0} from {b:0.0}"); }
            if (s.finalCam() ) break;
            var car = w.PlayerCar;
            // Writes a line each half second of the run: t = 0.5 rounds to 30 and t = 1.0 to 60,
            // both multiples of 30.
            if (car != null && ((int)Math.Round(t * 60)) % 30 == 0)
            {
                var line = s.lvl!.GetComponent<RescueHero.Game.Content.Stunt.DrivingLine>()!;
                // The nearest point of the driving line gives the speed wanted there, to set
                // beside the car's real speed.
                int near = Enumerable.Range(0, line.Count).MinBy(i => System.Numerics.Vector3.Distance(line.Points[i], car.Transform.Position));
                output.WriteLine($"t={t:0.0} pos={car.Transform.Position:0.0} v={car.Speed:0.0} near={near} {line.Points[near]:0.0} want={line.Speeds[near]:0.0} up={car.Transform.Up.Y:0.00}");
            }
            if (w.World.Log.DebugLines.Any(l => l.StartsWith("Stunt Fail"))) { output.WriteLine("FAIL " + string.Join(",", w.World.Log.DebugLines)); break; }
        }
        output.WriteLine($"level {level} respawns={respawns} end t={t:0.0} final={s.finalCam()} errors={string.Join(";", w.Errors)}");
        Assert.True(s.finalCam());
    }
}

static class Ext
{
    public static bool finalCam(this StuntGameManager s) => s.endPoint!.GetComponent<EndPointCheck>()!.finalCam!.ActiveSelf;
}
