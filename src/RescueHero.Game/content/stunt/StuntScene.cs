using System.Numerics;
using RescueHero.Engine;
using RescueHero.Game.Content.Levels;
using RescueHero.Game.Content.Models;
using RescueHero.Game.Stunt;

namespace RescueHero.Game.Content.Stunt;

/// <summary>
/// The stunt scenery of the game-play scene (the objects its mode check shows in stunt mode): the stunt
/// level controller, the cars, the stunt robot, the start area and the stunt controls. Built only when the
/// chosen mode is stunt. The scenery is one root and the controls' canvas another; the mode check shows
/// both, and the level controller decides which of their parts are shown.
/// </summary>
public static class StuntScene
{
    public const int Levels = StuntLevels.Count;
    /// <summary>Entries of the car poses: one per level and the extra parking bay (entry 10).</summary>
    public const int CarPoses = 11;

    public static SceneObject[] Build(World world)
    {

        var stunt = new StuntGameManager();
        var level = new SceneObject("StuntLevel").With(stunt);
        var start = StartDeck(out var blockCollider);
        var poses = Poses(stunt);

        var cars = VehicleCatalog.Stunt.Select(StuntRig.Car).ToArray();
        stunt.cars.AddRange(cars);
        var robot = StuntRig.Robot();
        stunt.robot = robot;
        var robotCam = new SceneObject("StuntRobotCamera").With(new Camera { FieldOfView = 60f, ShadowDistance = 40f })
            .With(new Engine.Kits.OrbitCamera { Target = robot.Transform, Distance = 8f, TargetHeight = 1.6f, VerticalAngle = -18f });
        robot.GetComponent<Engine.Kits.ThirdPersonController>()!.CameraTransform = robotCam.Transform;
        robotCam.SetActive(false);
        var carCam = new SceneObject("StuntCarCamera").With(new Camera { FieldOfView = 62f, ShadowDistance = 70f })
            .With(new Engine.Kits.CarChaseCamera());
        carCam.SetActive(false);

        var (diving, fall) = StuntRig.DiveIn(robot);
        stunt.diving = diving;
        stunt.landing = fall;
        var end = StuntRig.EndPoint();
        stunt.endPoint = end;
        stunt.blockCollider = blockCollider;

        var hud = StuntHud.Build(stunt);
        robot.GetComponent<Engine.Kits.ThirdPersonController>()!.Joystick = hud.RobotControls.GetChild(0).GetComponent<TouchJoystick>();
        stunt.roboControlles.AddRange([robotCam, hud.RobotControls]);
        stunt.carControlles.AddRange([carCam, hud.CarControls]);
        stunt.otherBts.Add(hud.Music);
        stunt.pickCarText = hud.PickCarText;
        stunt.time.AddRange(StuntLevels.All.Select(l => l.TimeLimit));
        var music = Music(stunt);
        var ghost = StuntRig.GhostCar();
        level.Add(new StuntGhost { ghostCar = ghost });

        // Shown as a whole by the mode check; the parts keep their own flags until the level wakes them.
        var scenery = new SceneObject("StuntScenery");
        foreach (var part in new[] { level, start, poses }.Concat(cars).Concat([robot, robotCam, carCam, diving, end, music, ghost]))
            scenery.AddChild(part);
        return [scenery, hud.Canvas];
    }

    /// <summary>The poses the controller reads: the robot's spot, the car of each level (and the extra bay), each track's end point.</summary>
    private static SceneObject Poses(StuntGameManager stunt)
    {
        var root = new SceneObject("StuntPoses");
        Transform Pose(string name, Vector3 at, float yaw)
        {
            var p = root.AddChild(new SceneObject(name));
            p.Transform.SetPositionAndRotation(at, Rotations.FromEuler(0f, yaw, 0f));
            return p.Transform;
        }
        stunt.roboPos.Add(Pose("RoboPos", StartArea.RobotSpot, 0f));
        for (int i = 0; i < CarPoses; i++) stunt.carPos.Add(Pose("CarPos" + i, StartArea.Bay(i) + Vector3.UnitY * 0.3f, 0f));
        foreach (var track in StuntTracks.All)
        {
            var (endAt, yaw, _) = TrackBuilder.Walk(track);
            stunt.endPointPos.Add(Pose("EndPointPos" + track.Level, endAt, yaw));
        }
        return root;
    }

    /// <summary>One music entry per level: the stunt theme in the level's own key, so each level opens with its own.</summary>
    private static SceneObject Music(StuntGameManager stunt)
    {
        var root = new SceneObject("StuntMusic");
        foreach (var row in StuntLevels.All)
        {
            var track = root.AddChild(new SceneObject("Music" + row.Level).With(new AudioSource
            {
                Clip = "music.stunt", Loop = true, PlayOnAwake = true, Volume = 0.6f, Pitch = row.MusicPitch,
            }));
            track.SetActive(false);
            stunt.sounds.Add(track);
        }
        return root;
    }

    private static readonly Material DeckPaint = Parts.Paint("StartDeck", Color.FromBytes(72, 78, 90));
    private static readonly Material LinePaint = Parts.Paint("StartLines", Color.FromBytes(245, 245, 245));
    private static readonly Material RailPaint = Parts.Paint("StartRail", Color.FromBytes(255, 193, 7));
    private static readonly Material PadPaint = Parts.Glow("JumpPad", Color.FromBytes(0, 229, 255));
    private static readonly Material BarrierPaint = Parts.Paint("Barrier", Color.FromBytes(229, 57, 53));

    /// <summary>The start deck: bays, rails, the jump-off pad (and the barrier that closes it while a car is to be chosen).</summary>
    private static SceneObject StartDeck(out SceneObject blockCollider)
    {
        var deck = new SceneObject("StartArea");
        float w = StartArea.HalfWidth * 2f, d = StartArea.Front - StartArea.Back, h = StartArea.Height;
        var mid = new Vector3(0f, h, (StartArea.Front + StartArea.Back) * 0.5f);
        Solid(deck, "Deck", mid - Vector3.UnitY * 0.4f, new Vector3(w, 0.8f, d), DeckPaint);
        Solid(deck, "RailLeft", new Vector3(-StartArea.HalfWidth, h + 0.6f, mid.Z), new Vector3(0.6f, 1.2f, d), RailPaint);
        Solid(deck, "RailRight", new Vector3(StartArea.HalfWidth, h + 0.6f, mid.Z), new Vector3(0.6f, 1.2f, d), RailPaint);
        Solid(deck, "RailBack", new Vector3(0f, h + 0.6f, StartArea.Back), new Vector3(w, 1.2f, 0.6f), RailPaint);
        float gap = TrackBuilder.RoadWidth * 0.5f + TrackBuilder.RailWidth;
        float side = StartArea.HalfWidth - gap;
        foreach (float s in new[] { -1f, 1f })
            Solid(deck, "RailFront", new Vector3(s * (gap + side * 0.5f), h + 0.6f, StartArea.Front), new Vector3(side, 1.2f, 0.6f), RailPaint);
        foreach (float x in new[] { -12f, -4f, 4f, 12f })
            Deco(deck, "BayLine", Mesh.Box, new Vector3(x, h + 0.02f, StartArea.BayZ), new Vector3(0.25f, 0.04f, 6f), LinePaint);
        foreach (float x in new[] { -16f, 0f, 16f })
            foreach (float z in new[] { -20f, -4f, 8f })
                Deco(deck, "DeckPillar", Mesh.Cylinder, new Vector3(x, h * 0.5f - 0.4f, z), new Vector3(2f, h - 0.8f, 2f), DeckPaint);

        var pad = deck.AddChild(new SceneObject("JumpOff") { Tag = StuntTags.StartStunt });
        pad.Transform.Position = StartArea.JumpOff;
        pad.Add(new BoxCollider { IsTrigger = true, Size = new Vector3(3f, 3f, 3f), Center = new Vector3(0f, 1.5f, 0f) });
        Parts.Add(pad, "Pad", Mesh.Cylinder, PadPaint, new Vector3(0f, 0.06f, 0f), new Vector3(3f, 0.1f, 3f));
        // Marked so a player sees where to walk: a white rim, a car in paint on it and a beacon over it.
        Parts.Add(pad, "Rim", Mesh.Cylinder, LinePaint, new Vector3(0f, 0.04f, 0f), new Vector3(3.6f, 0.08f, 3.6f));
        Parts.Add(pad, "CarBody", Mesh.Box, LinePaint, new Vector3(0f, 0.13f, 0f), new Vector3(0.9f, 0.03f, 1.8f));
        Parts.Add(pad, "CarRoof", Mesh.Box, PadPaint, new Vector3(0f, 0.15f, -0.1f), new Vector3(0.7f, 0.03f, 0.8f));
        foreach (float s in new[] { -1f, 1f })
            foreach (float f in new[] { -0.6f, 0.6f })
                Parts.Add(pad, "CarWheel", Mesh.Box, LinePaint, new Vector3(s * 0.5f, 0.13f, f), new Vector3(0.2f, 0.03f, 0.4f));
        Parts.Add(pad, "Beacon", Mesh.Cylinder, PadPaint, new Vector3(0f, 2.6f, 0f), new Vector3(0.16f, 5f, 0.16f));
        Parts.Add(pad, "BeaconTop", Mesh.Sphere, PadPaint, new Vector3(0f, 5.2f, 0f), new Vector3(0.6f, 0.6f, 0.6f));

        blockCollider = deck.AddChild(new SceneObject("BlockCollider"));
        blockCollider.Transform.Position = StartArea.JumpOff;
        foreach (var (at, size) in new[]
                 {
                     (new Vector3(0f, 0.6f, 2.4f), new Vector3(5.4f, 1.2f, 0.4f)), (new Vector3(0f, 0.6f, -2.4f), new Vector3(5.4f, 1.2f, 0.4f)),
                     (new Vector3(2.4f, 0.6f, 0f), new Vector3(0.4f, 1.2f, 5.4f)), (new Vector3(-2.4f, 0.6f, 0f), new Vector3(0.4f, 1.2f, 5.4f)),
                 })
        {
            var bar = Parts.Box(blockCollider, "Barrier", BarrierPaint, at, size);
            bar.Add(new BoxCollider { Size = Vector3.One });
        }
        blockCollider.SetActive(false);
        return deck;
    }

    private static void Solid(SceneObject parent, string name, Vector3 centre, Vector3 size, Material material)
    {
        var obj = Deco(parent, name, Mesh.Box, centre, size, material);
        obj.Add(new BoxCollider { Size = Vector3.One });
    }

    private static SceneObject Deco(SceneObject parent, string name, Mesh mesh, Vector3 centre, Vector3 size, Material material)
    {
        var obj = parent.AddChild(new SceneObject(name).With(new MeshRenderer { Mesh = mesh, Material = material, Static = true }));
        obj.Transform.Position = centre;
        obj.Transform.LocalScale = size;
        return obj;
    }
}
