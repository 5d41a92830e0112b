using System.Diagnostics;
using RescueHero.Engine;
using RescueHero.Engine.Kits;

namespace RescueHero.Bench;

/// <summary>
/// Frame cost of the kits playground driven by a script: the car drives up the ramp and turns,
/// the robot walks, the flyer flies forward and turns. Also prints how far each got, so a broken
/// kit shows up as a figure that is plainly off.
/// </summary>
internal sealed class KitsBench : IBench
{
    public string Name => "kits";

    private const float Frame = 1f / 60f;

    public void Run()
    {
        var world = new World(11);
        var controls = KitsPlayground.Build(world);
        var input = world.Input;
        var car = controls.Car!;
        var robot = controls.Robot!;
        var flyer = controls.Flyer!;
        var timer = new Stopwatch();
        int frames = 0;

        void Play(float seconds)
        {
            int n = (int)(seconds / Frame);
            timer.Start();
            for (int i = 0; i < n; i++) world.Tick(Frame);
            timer.Stop();
            frames += n;
        }

        Play(1f);
        input.SetKey(Key.W, true);
        Play(4f);
        Measure.Print("kits.car.speed", car.ForwardSpeed, "m/s");
        Measure.Print("kits.car.height", car.Transform.Position.Y, "m");
        input.SetKey(Key.D, true);
        Play(3f);
        input.SetKey(Key.D, false);
        input.SetKey(Key.W, false);
        Measure.Print("kits.car.upright", car.Transform.Up.Y, "");

        controls.Select(KitsPlaygroundControls.ControlSet.Robot);
        var robotStart = robot.Transform.Position;
        input.SetKey(Key.W, true);
        Play(3f);
        input.SetKey(Key.W, false);
        Measure.Print("kits.robot.walked", (robot.Transform.Position - robotStart).Length(), "m");
        Measure.Print("kits.car.parked.speed", car.Speed, "m/s");

        controls.Select(KitsPlaygroundControls.ControlSet.Flyer);
        var flyerStart = flyer.Transform.Position;
        input.SetKey(Key.E, true);
        Play(3f);
        Measure.Print("kits.flyer.flown", (flyer.Transform.Position - flyerStart).Length(), "m");
        input.SetKey(Key.D, true);
        Play(1f);
        input.SetKey(Key.E, false);
        input.SetKey(Key.D, false);
        Measure.Print("kits.flyer.heading", flyer.Heading, "deg");
        Measure.Print("kits.minimap.blips", controls.Minimap!.Blips.Count, "");

        Measure.Print("kits.frame", timer.Elapsed.TotalMicroseconds / frames, "us");
        if (world.Log.Errors.Count > 0) Console.Error.WriteLine("kits: errors logged:\n" + string.Join("\n", world.Log.Errors));
    }
}
