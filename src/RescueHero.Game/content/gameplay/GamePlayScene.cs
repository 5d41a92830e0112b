/*
 * Assembles the play scene for the stored mode and level, wiring the controllers to the objects
 * they drive. Build creates the mission manager, outcome controller and flying controller first,
 * because the HUD's buttons and the control sets bind to them, then fills in their fields as the
 * objects come into being. Rescue objects gather under one root that joins the world only near the
 * end, already hidden, as do the stunt objects. CheckForMode is added last and holds both sets, so
 * it can show the one that fits the mode. Code that adds a rescue object should hang it under that
 * root, or it will not be switched with the rest.
 */
using System.Numerics;
using RescueHero.Engine;
using RescueHero.Game.Frontend.Settings;
using RescueHero.Engine.Kits;
using RescueHero.Game.Content.Audio;
using RescueHero.Game.Content.Levels;
using RescueHero.Game.Content.Map;
using RescueHero.Game.Content.Stunt;
using RescueHero.Game.Core;
using RescueHero.Game.Hero;
using RescueHero.Game.Mission;
using RescueHero.Game.Mission.Guidance;
using RescueHero.Game.Outcome;

namespace RescueHero.Game.Content.Gameplay;

/// <summary>
/// Build index 4, "Vurovu_GamePlay": one scene for all modes. The mode check shows the rescue world (robot,
/// hospitals, level records and sites, the mission HUD) and wakes the mission controller, or shows the
/// stunt scenery. The themes are loaded by the mission controller; only the current level's opening is built.
/// </summary>
public static class GamePlayScene
{
    /// <summary>
    /// Sources are named Audio0 to Audio10 and reach the manager in that order.
    /// </summary>
    public const int AudioCount = 11;
    /// <summary>The flying form's speed while its forward pad is held, units per second.</summary>
    public const float FlyingSpeed = 24f;

    public static void Build(World world)
    {
        world.Add(UiClickSound.Create());
        var sun = StageContent.Sun(world, pitch: 48f, yaw: -30f);
        world.Fog = new FogSettings { Start = 140f, End = 480f, Color = Color.FromBytes(182, 214, 240) };
        world.Add(sun);

        var prefs = world.Prefs;
        var mode = GameModes.Stored(prefs);
        bool stunt = mode is { IsStunt: true };
        // A stunt or a missing mode gives level 0, so the look-ups in MissionLevels.All below
        // still have an index to use. Only a stored rescue mode turns its saved progress into a
        // controller level.
        int levelCount = mode is { IsStunt: false } ? mode.ControllerLevel(Progress.Read(prefs, mode.CurrentLevelKey)) : 0;

        // Created disabled, because the HUD needs the manager for its buttons while the manager
        // needs the HUD's panels, which are assigned further down.
        var manager = new GameManager { Enabled = false };
        var outcome = new Gameplay_Vurovu();
        var fly = new Hero_FlyingVehicleController();
        // A relaxed clock will count up from nothing.
        string limit = stunt ? "" : GameSettings.Of(world).Difficulty == Difficulty.Relaxed ? "0"
            : MissionLevels.All[levelCount].Timer.ToString("F0", System.Globalization.CultureInfo.InvariantCulture);
        // With no stored mode the HUD is built as for the city, in line with level 0 above. The
        // patient is looked up only outside stunts, where it decides the wording of the failure
        // panel.
        var hud = GamePlayHud.Build(manager, outcome, limit, mode ?? GameModes.City, !stunt && MissionLevels.All[levelCount].Patient.IsAnimal);
        outcome.Complete_Pannel = hud.CompletePanel;
        outcome.Fail_Pannel = hud.FailPanel;
        outcome.Pause_Pannel = hud.PausePanel;

        var rescue = new SceneObject("RescueWorld");
        var robot = rescue.AddChild(MissionRig.Robot());
        // Child 0 is the MoveJoystick that GamePlayHud.Build adds to the player canvas before
        // anything else. A control placed ahead of it would leave the robot without its joystick.
        robot.GetComponent<ThirdPersonController>()!.Joystick = hud.PlayerCanvas.GetChild(0).GetComponent<TouchJoystick>();
        var playerCamera = rescue.AddChild(MissionRig.PlayerCamera(robot));
        var vehicleCamera = rescue.AddChild(MissionRig.VehicleCamera());
        var touchPad = rescue.AddChild(new SceneObject("TouchPad"));
        touchPad.SetActive(false);
        var city = rescue.AddChild(Hidden(WorldMap.CityHospital()));
        var village = rescue.AddChild(Hidden(WorldMap.VillageHospital()));
        foreach (var (hospital, bay) in new[] { (city, MapAnchors.CityHospitalBay), (village, MapAnchors.VillageHospitalBay) })
        {
            // The hospital on the minimap, where its bay is; only the current target is kept on the rim.
            var mark = hospital.AddChild(new SceneObject("MapMark").With(new MapMarker { IconName = "hospital", Color = Color.FromBytes(235, 245, 255), Size = 1f, KeepOnEdge = false }));
            // Set as a world position after the mark has its parent, so it lands on the bay
            // wherever the hospital itself stands.
            mark.Transform.Position = bay.Position;
        }
        var tower = rescue.AddChild(Hidden(WorldMap.Tower()));
        var animals = rescue.AddChild(Hidden(WorldMap.VillageAnimals()));
        // The level objects go under the rescue root here, while the records are kept for the
        // manager further down.
        var (levels, records) = LevelRecords.Build(world, levelCount);
        rescue.AddChild(levels);
        var guidance = rescue.AddChild(new SceneObject("Guidance").With(new RouteGuide()));
        guidance.AddChild(new SceneObject("RouteRibbon").With(new RouteRibbon()));
        guidance.AddChild(GuideBeacon.Build());
        guidance.AddChild(PatientHalo.Build());
        var audios = rescue.AddChild(new SceneObject("Audios"));
        var audioList = new List<SceneObject>();
        for (int i = 0; i < AudioCount; i++)
        {
            // The remainder wraps round the song list when there are fewer songs than sources:
            // with 4 songs, Audio5 would get song 1.
            var a = audios.AddChild(new SceneObject("Audio" + i).With(new AudioSource { Clip = GameClips.MissionSongs[i % GameClips.MissionSongs.Count], Loop = true, Volume = 0.5f }));
            a.SetActive(false);
            audioList.Add(a);
        }

        var minimap = new SceneObject("VehicleMinimap").With(new MinimapController { WorldRadius = 90f });
        minimap.SetActive(false);
        GuidanceHud.Build(hud, minimap);
        guidance.Add(new MinimapGuide { Map = minimap.GetComponent<MinimapController>() });

        (manager.flyController, manager.Player, manager.PlayerCamera, manager.VehicleCamera, manager.TouchPad) =
            (fly, robot, playerCamera, vehicleCamera, touchPad);
        // ToList builds the vehicles once. A bare Select would build new ones each time the list
        // was walked.
        manager.Vehicles = VehicleCatalog.Rescue.Select(MissionRig.Vehicle).ToList();
        (manager.AccidentCollider, manager.HospitalCollide, manager.WorkingCollider, manager.VlcCollider) =
            (MissionRig.PickTrigger(), MissionRig.DropTrigger(), MissionRig.WorkingPoint(), MissionRig.VlcPoint());
        var (flying, bodies) = MissionRig.FlyingForm();
        rescue.AddChild(flying);
        // The control set needs the flying controller for its bindings, and the controller then
        // receives the ground and flight groups that come back.
        var (ground, flight) = MissionControls.BuildVehicleSet(hud.VehicleCanvas, manager, fly);
        (fly.MianFlyingAmbulance, fly.FlyingAmbulance, fly.GroundControls, fly.FlyControls, fly.flyingspeed) = (flying, bodies, ground, flight, FlyingSpeed);
        MissionControls.BuildRobotSet(hud.PlayerCanvas, manager, robot.GetComponent<ThirdPersonController>()!);
        var siren = rescue.AddChild(new SceneObject("Siren").With(new AudioSource { Clip = GameClips.Siren, Loop = true, PlayOnAwake = false, Volume = 0.6f }));
        (manager.ambulanceSoundClip, manager.soundOn, manager.soundOff) = (siren.GetComponent<AudioSource>(), Sprite.Icon("sound.on"), Sprite.Icon("sound.off"));
        // Named through the manager's own constant, so both sides keep the same name if it
        // changes.
        rescue.AddChild(new SceneObject(GameManager.LockSoundName).With(new AudioSource { Clip = GameClips.Lock, PlayOnAwake = false }));
        (manager.VehicleCanvas, manager.PlayerCanvas, manager.VehicleMinimap) = (hud.VehicleCanvas, hud.PlayerCanvas, minimap);
        (manager.InstructionPannel, manager.InstructionText, manager.Workingpannel, manager.WorkingText) =
            (hud.InstructionPanel, hud.InstructionText, hud.WorkingPanel, hud.WorkingText);
        (manager.fadingPanel, manager.ParkingImage, manager.skipbutton) = (hud.FadingPanel, hud.ParkingImage, hud.SkipButton);
        manager.Audios = audioList;
        (manager.DaySky, manager.NightSky) = (SkyMaterial.Day(), SkyMaterial.Night());
        (manager.cityhosptl, manager.villagehosptl, manager.Tower, manager.villageanimal) = (city, village, tower, animals);
        manager._ambulanceLevels = records;

        // Empty outside stunts, so the loop that hides and adds these objects then does nothing.
        var stuntThings = stunt ? StuntScene.Build(world) : [];
        var check = new CheckForMode
        {
            managerScript = manager, pauseBt = hud.PauseButton, timer = hud.Timer,
            megaRampThings = stuntThings, cityJungle = [rescue, hud.RescueHud], stuntSky = StuntSky(), rescueSky = SkyMaterial.Day(),
        };

        world.Add(new SceneObject("GameManager").With(manager));
        world.Add(new SceneObject("Gameplay_Vurovu").With(outcome));
        world.Add(new SceneObject("FlyingVehicleController").With(fly));
        // Hidden before it joins the world, so the rescue side does not show in a stunt before the
        // mode check has run.
        rescue.SetActive(false);
        world.Add(rescue);
        foreach (var thing in stuntThings)
        {
            thing.SetActive(false);
            world.Add(thing);
        }
        world.Add(minimap);
        world.Add(hud.Canvas);
        world.Add(SoundCaptions.Create());
        // Hung under the rescue root, so the ambience is switched together with the rescue world
        // and stays off in stunts.
        rescue.AddChild(AmbienceBeds.Create());
        // Comes last, when everything the check switches on or off is already in the world.
        world.Add(new SceneObject("CheckForMode").With(check));
    }

    private static SkyMaterial StuntSky() => new()
    {
        Name = "StuntSky",
        TopColor = Color.FromBytes(255, 140, 66), HorizonColor = Color.FromBytes(255, 214, 150), BottomColor = Color.FromBytes(120, 90, 80),
        SunColor = Color.FromBytes(255, 240, 200),
    };

    // The map's landmarks start hidden; the mission controller shows them by level.
    private static SceneObject Hidden(SceneObject landmark)
    {
        landmark.SetActive(false);
        // Returns the same object, so the call can sit inside AddChild.
        return landmark;
    }
}
