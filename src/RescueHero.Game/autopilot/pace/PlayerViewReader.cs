using System.Numerics;
using RescueHero.Engine;
using RescueHero.Engine.Kits;
using RescueHero.Game.Hero;
using RescueHero.Game.Mission;
using RescueHero.Game.Outcome;
using RescueHero.Game.Stunt;

namespace RescueHero.Game.Bot.Pace;

/// <summary>
/// Fills a <see cref="PlayerView"/> from what the screen draws this frame (in a headless run, what it would
/// draw): the HUD's texts and buttons, the guidance arrow and the target's ring projected through the current
/// camera, the minimap's dots as the minimap works them out, the own speed and heading. This is the one place
/// that looks at the game; the player-pace bot sees only what it hands on.
/// </summary>
public sealed partial class PlayerViewReader
{
    /// <summary>Minimap markers drawn smaller than this are the route's dots; the rest are targets.</summary>
    private const float RouteDotSize = 1f;
    /// <summary>Speed is what the picture shows over this long.</summary>
    private const double SpeedWindow = 0.2;

    private readonly List<UiElement> _elements = new();
    private TimerScript? _clock;
    private SceneObject? _lastOwn;
    private Vector3 _lastPlace;
    private double _lastTime;
    private float _speed;

    public PlayerView Read(World world)
    {
        UiLayout.Collect(world, _elements);
        if (StuntGameManager.instance is { IsActiveAndEnabled: true } stunt) return Stunt(world, stunt);
        var manager = GameManager.instance;
        var outcome = Gameplay_Vurovu.instance;
        bool card = manager?.InstructionPannel is { ActiveInHierarchy: true };
        var controls = manager?.VehicleCanvas is { ActiveInHierarchy: true } ? ShownControls.Vehicle
            : manager?.PlayerCanvas is { ActiveInHierarchy: true } ? ShownControls.Robot : ShownControls.None;
        var camera = world.CurrentCamera;
        var own = Own(world, manager, controls);
        float viewYaw = camera is null ? 0f : MapProjection.Yaw(camera.Transform.Rotation);

        var view = new PlayerView
        {
            Instruction = (card ? manager!.InstructionText?.Text : manager?.WorkingText is { } line && line.SceneObject.ActiveInHierarchy ? line.Text : null) ?? "",
            InstructionCard = card,
            WellDoneCard = manager?.Workingpannel is { ActiveInHierarchy: true },
            OutcomeShown = outcome is not null && (outcome.Complete_Pannel is { ActiveInHierarchy: true } || outcome.Fail_Pannel is { ActiveInHierarchy: true }),
            Buttons = Buttons(),
            Controls = controls,
            Clock = Clock(world),
            Speed = Speed(own, world.Time.RealTime),
            Heading = own is null ? 0f : Rotations.Wrap180(MapProjection.Yaw(own.Transform.Rotation) - viewYaw),
        };
        view = Guidance(view, own, camera, viewYaw);
        return Minimap(view, manager);
    }

    /// <summary>The shown buttons the pointer would land on, in draw order.</summary>
    private List<ShownButton> Buttons()
    {
        var shown = new List<ShownButton>();
        int floor = UiLayout.InputFloor(_elements);
        for (int i = Math.Max(0, floor); i < _elements.Count; i++)
        {
            var e = _elements[i];
            if (e.Control is not Button { Interactable: true } b || !b.IsActiveAndEnabled) continue;
            if (!Canvas.Bounds.Contains(e.Rect.Center) || UiLayout.HitTest(_elements, e.Rect.Center)?.Control != b) continue;
            string label = b.SceneObject.GetComponentsInChildren<Label>().FirstOrDefault(l => l.Text.Length > 0)?.Text ?? "";
            shown.Add(new ShownButton(label, e.Rect, b.Shortcut, floor >= 0));
        }
        return shown;
    }

    private string Clock(World world)
    {
        if (!_clock.Alive()) _clock = world.Find("Timer")?.GetComponent<TimerScript>();
        return _clock?.timerText?.Text ?? "";
    }

    /// <summary>The vehicle while its controls are up, the robot while its own are.</summary>
    private static SceneObject? Own(World world, GameManager? manager, ShownControls controls) => controls switch
    {
        ShownControls.Vehicle => world.FindWithTag(GameManager.VehicleTag) is { ActiveInHierarchy: true } car ? car : null,
        ShownControls.Robot => manager?.Player is { ActiveInHierarchy: true } robot ? robot : null,
        _ => null,
    };

    /// <summary>
    /// How fast the own vehicle or robot really gets along its heading, as the picture shows it over the last
    /// moment: a robot running on the spot against a wall stands still.
    /// </summary>
    private float Speed(SceneObject? own, double now)
    {
        if (own != _lastOwn || own is null)
        {
            (_lastOwn, _speed) = (own, 0f);
            if (own is not null) (_lastPlace, _lastTime) = (own.Transform.Position, now);
            return 0f;
        }
        if (now - _lastTime < SpeedWindow) return _speed;
        var place = own.Transform.Position;
        var moved = place - _lastPlace;
        _speed = Vector3.Dot(new Vector3(moved.X, 0f, moved.Z), own.Transform.Forward) / (float)(now - _lastTime);
        (_lastPlace, _lastTime) = (place, now);
        return _speed;
    }

    /// <summary>The arrow over the vehicle or the robot, and the ring it points at, as the camera draws them.</summary>
    private static PlayerView Guidance(PlayerView view, SceneObject? own, Camera? camera, float viewYaw)
    {
        var arrowObject = own?.GetComponent<RobotController>()?.Arrow ?? own?.GetComponent<AmbulanceController>()?.Arrow;
        if (camera is null || arrowObject is not { ActiveInHierarchy: true } || arrowObject.GetComponent<AmbulanceArrow>() is not { } arrow) return view;
        var target = arrow.target.Alive() ? arrow.target : null;
        return view with
        {
            ArrowOnScreen = ScreenProjection.ToCanvas(camera, arrowObject.Transform.Position),
            ArrowBearing = target is null ? null : Rotations.Wrap180(MapProjection.Yaw(arrowObject.Transform.Rotation) - viewYaw),
            TargetOnScreen = target is null ? null : ScreenProjection.ToCanvas(camera, target.Position),
        };
    }

    /// <summary>The minimap's dots as the window draws them: route markers small, targets full size.</summary>
    private static PlayerView Minimap(PlayerView view, GameManager? manager)
    {
        if (manager?.VehicleMinimap?.GetComponent<MinimapController>() is not { IsActiveAndEnabled: true } map) return view;
        var route = new List<Vector2>();
        var targets = new List<Vector2>();
        foreach (var blip in map.Blips)
        {
            if (blip.Item is not MapMarker marker || blip.Color.A <= 0f) continue;
            if (marker.Size < RouteDotSize) route.Add(blip.Position);
            else targets.Add(blip.Position);
        }
        // The route's part this map shows is drawn in its running order.
        return view with { MapShown = true, MapRoute = route, MapTargets = targets, MapRange = map.Range };
    }
}
