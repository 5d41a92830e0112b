using RescueHero.Cli;
using RescueHero.Desktop;
using RescueHero.Desktop.Audio;
using RescueHero.Engine;

namespace RescueHero.Bench;

/// <summary>
/// Opens the kits playground in the game window, to try the car, the robot and the flying form by hand:
/// <c>dotnet run --project bench/RescueHero.Bench -- playground [--screenshot F.png --at S] [--width W --height H]</c>.
/// </summary>
internal sealed class PlaygroundWindow : IBench
{
    public string Name => "playground";

    public void Run()
    {
        var args = Environment.GetCommandLineArgs().SkipWhile(a => a != Name).Skip(1).ToArray();
        var parsed = CommandLine.Parse(args);
        if (parsed.Options is not { } options)
        {
            Console.Error.WriteLine($"playground: {parsed.Error ?? CommandLine.Usage}");
            Environment.Exit(RunVerdict.ExitBadArguments);
            return;
        }
        var world = new World(options.Seed);
        DesktopAudio.RegisterClipLengths(world);
        world.Scenes.Register(0, "Playground", w => KitsPlayground.Build(w));
        world.LoadSceneImmediate(0);
        Environment.Exit(WindowHost.Run(world, options with { DataDir = options.DataDir ?? BenchFiles.Dir }));
    }
}
