/*
 * Splits the command line into the viewer's own words and the game's options, builds a one-scene
 * world from them and hands it to the window host, whose result becomes the process's exit code.
 * The scene is built by a callback when it loads, with the clip and filters captured beforehand.
 * The callback lays out up to two rows, and the wider row's width sets how far back the camera
 * stands. Every character placed must carry a LegacyAnimation, since the layout chooses its clip
 * through that component.
 */
using System.Numerics;
using RescueHero.Cli;
using RescueHero.Desktop;
using RescueHero.Desktop.Audio;
using RescueHero.Engine;
using RescueHero.Game.Content;
using RescueHero.Game.Content.Characters;
using RescueHero.Game.Content.Models;

namespace RescueHero.Bench;

/// <summary>
/// Shows every character in a row in the game window, all playing one clip, to judge the rigs and
/// poses by eye: <c>dotnet run --project bench/RescueHero.Bench -- characters [CLIP] [people|animals]
/// [--screenshot F.png --at S]</c>. People face the camera in front, animals stand side-on behind;
/// a character without the clip plays "Idle".
/// </summary>
internal sealed class CharactersViewer : IBench
{
    public string Name => "characters";

    public void Run()
    {
        var args = Environment.GetCommandLineArgs().SkipWhile(a => a != Name).Skip(1).ToList();
        var words = args.TakeWhile(a => !a.StartsWith("--", StringComparison.Ordinal)).ToList();
        var parsed = CommandLine.Parse(args.Skip(words.Count).ToArray());
        if (parsed.Options is not { } options)
        {
            Console.Error.WriteLine($"characters: {parsed.Error ?? CommandLine.Usage}");
            Environment.Exit(RunVerdict.ExitBadArguments);
            // The compiler doesn't know that Exit never returns; without this return, options
            // would not count as assigned below.
            return;
        }
        // The clip is taken by position, so a character name counts as a filter only from the
        // second word on, as in "Idle Gorilla".
        string clip = words.FirstOrDefault() ?? HumanClips.Walk;
        var names = words.Skip(1).Where(w => w is not ("people" or "animals" or "side")).ToHashSet(StringComparer.OrdinalIgnoreCase);
        // Each group word works by switching the other group off; with neither, both rows show.
        var view = new View(!words.Contains("animals"), !words.Contains("people"), words.Contains("side"), names);
        var world = new World(options.Seed);
        DesktopAudio.RegisterClipLengths(world);
        world.Scenes.Register(0, "Characters", w => Build(w, clip, view));
        world.LoadSceneImmediate(0);
        Environment.Exit(WindowHost.Run(world, options with { DataDir = options.DataDir ?? BenchFiles.Dir }));
    }

    private sealed record View(bool People, bool Animals, bool Side, HashSet<string> Names)
    {
        /// <summary>
        /// An empty set means no filter; otherwise names match whatever their case.
        /// </summary>
        public bool Shows(string name) => Names.Count == 0 || Names.Contains(name);
    }

    private static void Build(World world, string clip, View view)
    {
        world.Sky = SkyMaterial.Day();
        world.AmbientColor = new Color(0.45f, 0.47f, 0.52f);
        world.Add(new SceneObject("Sun").With(new Light { Color = new Color(1f, 0.96f, 0.88f), Intensity = 1f })).Transform.Rotation = Rotations.FromEuler(50f, -30f, 0f);
        var ground = new SceneObject("Ground");
        Parts.Add(ground, "Grass", Mesh.Plane, Parts.Paint("ViewerGrass", Color.FromBytes(110, 150, 90)), Vector3.Zero, new Vector3(200f, 1f, 200f));
        world.Add(ground);

        float front = 0f, back = 0f;
        var people = new List<SceneObject>();
        var animals = new List<SceneObject>();
        if (view.People)
        {
            people.AddRange(PersonLooks.All.Where(l => view.Shows(l.Name)).Select(l => Cast.Person(l.Look, l.Name, CharacterDrive.Legacy)));
            var skin = VehicleCatalog.Rescue[0];
            // The robot gets its animation component by hand here, as Place requires one.
            var robot = RobotModel.Build(new Material("ViewerRobotBody") { MainTexture = RobotSkins.Body(skin) }, new Material("ViewerRobotHead") { MainTexture = RobotSkins.Head(skin) });
            robot.Add(new LegacyAnimation { Clips = HumanAnimators.ClipsFor(HumanProportions.Robot).ToList(), BlendTime = 0.2f });
            if (view.Shows("Robot")) people.Insert(0, robot);
            front = Place(world, people, clip, z: 0f, spacing: view.Side ? 0.6f : 0.5f, yaw: view.Side ? 90f : 180f, byLength: false);
        }
        if (view.Animals)
        {
            animals.AddRange(Enum.GetValues<AnimalKind>().Where(k => view.Shows(k.ToString())).Select(k => Cast.Animal(k)));
            // Animals move up to the front line when no person passed the filters.
            back = Place(world, animals, clip, z: people.Count > 0 ? 4.5f : 0f, spacing: 0.8f, yaw: 90f, byLength: true);
        }
        float width = Math.Max(front, back);
        var camera = new SceneObject("Camera").With(new Camera { FieldOfView = 40f, FarClip = 300f });
        // The floor keeps a short row from pulling the camera in too close: width 4 gives 3.4,
        // raised to 4.5, while width 10 gives 8.5. It also covers an empty row, whose width comes
        // out negative.
        float distance = Math.Max(width * 0.85f, 4.5f);
        bool both = people.Count > 0 && animals.Count > 0;
        camera.Transform.Position = new Vector3(0f, 1.8f + distance * 0.12f, -distance);
        camera.Transform.LookAt(new Vector3(0f, 1.25f, both ? 2f : 0f));
        world.Add(camera);
    }

    /// <summary>Lays the characters out left to right; returns the row's width.</summary>
    private static float Place(World world, List<SceneObject> row, string clip, float z, float spacing, float yaw, bool byLength)
    {
        var sizes = row.Select(o => byLength ? Extent(o) : 0.8f).ToList();
        // Centres the row on X = 0 and works down from its high end: two people 0.8 wide with a
        // 0.5 gap make 2.1, so their centres fall at 0.65 and -0.65.
        float width = sizes.Sum() + spacing * (row.Count - 1), x = width * 0.5f;
        for (int i = 0; i < row.Count; i++)
        {
            var o = row[i];
            x -= sizes[i] * 0.5f;
            o.Transform.Position = new Vector3(x, 0f, z);
            o.Transform.Rotation = Rotations.FromEuler(0f, yaw, 0f);
            x -= sizes[i] * 0.5f + spacing;
            var anim = o.GetComponent<LegacyAnimation>()!;
            anim.DefaultClip = anim[clip] is not null ? clip : HumanClips.Idle;
            world.Add(o);
        }
        return width;
    }

    /// <summary>
    /// Estimates length from the build's proportions, so the object's name must parse as an
    /// AnimalKind; the gorilla takes a fixed length instead.
    /// </summary>
    private static float Extent(SceneObject animal)
    {
        var kind = Enum.Parse<AnimalKind>(animal.Name);
        if (kind == AnimalKind.Gorilla) return 1.2f;
        var b = AnimalBuilds.Of(kind);
        return b.Length + b.HeadSize + b.Neck * 0.5f + b.Tail * 0.6f;
    }
}
