using System.Globalization;
using System.Numerics;
using RescueHero.Engine;
using RescueHero.Engine.Services;
using RescueHero.Game.Bot.Pace;
using RescueHero.Game.Core;
using RescueHero.Game.Frontend;

namespace RescueHero.Game.Bot;

/// <summary>
/// The bot that plays the game through a player's inputs. It looks at the buttons on screen, and when the
/// one it wants has been there for a moment it puts the pointer on its middle, presses, and lets go a
/// little later, pausing between actions like a person. It walks the front end to the game-play scene,
/// plays the level's opening (<see cref="OpeningPilot"/>) and then the rescue (<see cref="MissionPilot"/>).
/// It lives on an object kept across scene loads and runs on real time, so a paused game
/// does not stall it. A screen that never offers what it wants makes it give up there with one log line.
/// </summary>
public sealed class Autopilot : Behaviour
{
    public const string ObjectName = "Autopilot";
    public const float HoldSeconds = 0.1f;
    public const float MinPause = 0.3f, MaxPause = 0.6f;
    /// <summary>How long one screen may keep the bot waiting; the main menu alone loads for about ten seconds.</summary>
    public const float GiveUpSeconds = 60f;

    /// <summary>The mode to play: 1 city, 2 jungle, 3 stunt.</summary>
    public int Mode = GameModes.City.Number;
    /// <summary>The level to choose when it is open; otherwise the highest open level of the mode.</summary>
    public int? Level;
    /// <summary>Plays as a first-time player would: reads every new button for <see cref="PacePlayer.ReadingSeconds"/>, and plays the level from what the screen shows alone.</summary>
    public bool PlayerPace;

    [NonSerialized] private readonly ScreenView _screen = new();
    /// <summary>What it does in the game-play scene's opening: watch and answer, or skip.</summary>
    [NonSerialized] public readonly OpeningPilot Opening = new();
    [NonSerialized] private int _scene = -1;
    [NonSerialized] private double _sceneSince;
    [NonSerialized] private bool _gaveUp;
    /// <summary>What the bot meant to do last frame: a button, the ad's close control, or nothing.</summary>
    [NonSerialized] private object? _wanted;
    [NonSerialized] private double _readyAt;
    [NonSerialized] private Vector2? _holding;
    [NonSerialized] private long _pressFrame;
    [NonSerialized] private double _releaseAt;
    /// <summary>Plays the rescue once the game-play scene is on.</summary>
    [NonSerialized] private MissionPilot? _mission;
    /// <summary>Plays the level at a player's pace, when asked to.</summary>
    [NonSerialized] private PacePilot? _pace;
    [NonSerialized] private int _paceSeed;

    /// <summary>The player-pace bot of the level on, if any.</summary>
    public PacePilot? Pace => _pace;

    /// <summary>Puts the bot into the world, on an object that survives scene loads.</summary>
    /// <param name="mode">The mode to play (1..3); city when not given.</param>
    /// <param name="level">The level (0..9) to choose when it is open.</param>
    /// <param name="playerPace">Play the level as a person would (<see cref="PacePlayer"/>), not as the full bot.</param>
    public static Autopilot Install(World world, int? mode, int? level, bool playerPace = false)
    {
        int chosen = mode ?? GameModes.City.Number;
        var played = GameModes.Of(chosen) ?? throw new ArgumentOutOfRangeException(nameof(mode), mode, "no such mode");
        if (level is < 0 or > Progress.LastLevel) throw new ArgumentOutOfRangeException(nameof(level), level, "no such level");
        var obj = new SceneObject(ObjectName);
        var pilot = obj.Add(new Autopilot { Mode = chosen, Level = level, PlayerPace = playerPace, _paceSeed = playerPace ? world.Random.Range(0, int.MaxValue) : 0 });
        // In a stunt level its hands are the stunt pilot's.
        if (played.IsStunt && !playerPace) obj.Add(new StuntPilot());
        world.Add(obj);
        world.KeepAcrossLoads(obj);
        return pilot;
    }

    /// <summary>Whether it stopped waiting on the current screen.</summary>
    public bool GaveUp => _gaveUp;

    protected override void OnCreated()
    {
        World!.SceneLoaded += NoteArrival;
        World.Input.Piloted = true;
    }

    protected override void OnDestroyed()
    {
        World!.SceneLoaded -= NoteArrival;
        World.Input.Piloted = false;
    }

    /// <summary>Logged as the scene loads, so a run that ends on that frame still has the line.</summary>
    private void NoteArrival(int buildIndex)
    {
        if (buildIndex == FrontendScenes.GamePlay) World!.Log.Debug(ArrivalLine(World.Prefs));
    }

    protected override void FrameStep()
    {
        var world = World!;
        double now = world.Time.RealTime;
        if (_holding is { } point)
        {
            if (world.Time.FrameCount > _pressFrame && now >= _releaseAt)
            {
                world.Input.SetPointer(false, point);
                _holding = null;
                _readyAt = now + Pause();
            }
            return;
        }

        if (world.ActiveSceneIndex != _scene) EnterScene(world, now);
        bool playing = _scene == FrontendScenes.GamePlay;
        // A stunt level has no opening to watch: the player-pace bot plays it from the start.
        if (playing && (Opening.Done || (PlayerPace && Mode == GameModes.Stunt.Number)))
        {
            if (PlayerPace) (_pace ??= new PacePilot(_paceSeed)).Step(world, now);
            else if (Mode != GameModes.Stunt.Number) (_mission ??= new MissionPilot(this)).Step(world, now);
            return;
        }
        if (_gaveUp) return;
        // An opening takes its time; only the front end's screens can keep the bot waiting too long.
        if (!playing && now - _sceneSince > GiveUpSeconds)
        {
            GiveUp(world);
            return;
        }

        var ads = Advertising.Of(world) is { InterstitialOpen: true } open ? open : null;
        Button? button = null;
        if (ads is null)
        {
            _screen.Look(world);
            button = playing ? Opening.Next(_screen) : FrontendRoute.Next(_screen, _scene, Mode, Level);
        }
        object? wanted = (object?)ads ?? button;
        if (wanted != _wanted)
        {
            // Something new on screen: take it in before acting on it.
            _wanted = wanted;
            _readyAt = Math.Max(_readyAt, now + Pause());
        }
        if (wanted is null || now < _readyAt) return;

        if (ads is not null)
        {
            // The full-screen ad is drawn by the window over everything; its close control closes it.
            ads.CloseInterstitial();
            _readyAt = now + Pause();
        }
        else
        {
            Press(world, button!, now);
            if (playing) Opening.Pressed(button!);
        }
    }

    private void EnterScene(World world, double now)
    {
        _scene = world.ActiveSceneIndex;
        _mission = null;
        _pace?.Release(world);
        _pace = null;
        _sceneSince = now;
        _gaveUp = false;
        _wanted = null;
        _readyAt = now + Pause();
        if (_scene == FrontendScenes.GamePlay) Opening.Arrive(world);
    }

    private void Press(World world, Button button, double now)
    {
        var point = ScreenView.Aim(button);
        world.Input.SetPointer(true, point);
        _holding = point;
        _pressFrame = world.Time.FrameCount;
        _releaseAt = now + HoldSeconds;
    }

    private void GiveUp(World world)
    {
        _gaveUp = true;
        world.Log.Error($"autopilot: gave up on scene {_scene} ({world.ActiveSceneName}) after {GiveUpSeconds:0} s without the button it needs");
    }

    private float Pause() => PlayerPace ? PacePlayer.ReadingSeconds : World!.Random.Range(MinPause, MaxPause);

    /// <summary>A person's pause between two actions, in seconds.</summary>
    internal float NextPause() => Pause();

    private static string ArrivalLine(Prefs prefs)
    {
        var mode = GameModes.Stored(prefs);
        int level = mode is null ? 0 : Progress.Read(prefs, mode.CurrentLevelKey);
        return string.Format(CultureInfo.InvariantCulture, "autopilot: in the game-play scene, mode {0} level {1}", mode?.Number ?? Progress.NoMode, level);
    }
}
