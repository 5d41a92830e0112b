using System.Numerics;
using RescueHero.Engine;
using RescueHero.Engine.Kits;
using RescueHero.Game.Hero;
using RescueHero.Game.Mission;
using RescueHero.Game.Mission.Guidance;
using RescueHero.Game.Outcome;
using RescueHero.Game.Stunt;

namespace RescueHero.Game.Bot.Pace;

/// <summary>
/// Fills a <see cref="PlayerView"/> from what the screen draws this frame (in a headless run, what it would
/// draw): the HUD's texts and buttons, the guidance as the game's <see cref="GuidanceView"/> reads it off the screen
/// (arrow, beacon, minimap route and target, the metres shown), the way's dots on the minimap, the own speed and
/// heading. This is the one place that looks at the game; the player-pace bot sees only what it hands on.
/// </summary>
public sealed partial class PlayerViewReader
{
    /// <summary>Speed is what the picture shows over this long.</summary>
    private const double SpeedWindow = 0.2;

    private readonly List<UiElement> _elements = new();
    private TimerScript? _clock;
    /// <summary>The guidance as drawn: the one screen-side reading of it the game offers.</summary>
    private readonly GuidanceView _guidance = new();
    /// <summary>The icon of a way's dots on the minimap.</summary>
    private const string WayPointIcon = "dot";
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
        _guidance.Look(world);
        view = Guidance(view, own, viewYaw);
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

    /// <summary>
    /// The guidance as the screen shows it (<see cref="GuidanceView"/>: the arrow's and the beacon's places on the
    /// canvas, the minimap's route and target, the metres beside the map), with the way the chevron points on the
    /// ground from the view's forward, as a player reads a chevron lying on the road.
    /// </summary>
    private PlayerView Guidance(PlayerView view, SceneObject? own, float viewYaw)
    {
        var seen = _guidance;
        float? bearing = null;
        var arrowObject = own?.GetComponent<RobotController>()?.Arrow ?? own?.GetComponent<AmbulanceController>()?.Arrow;
        if (seen.Arrow is not null && arrowObject is not null)
            bearing = Rotations.Wrap180(MapProjection.Yaw(arrowObject.Transform.Rotation) - viewYaw);
        return view with { ArrowOnScreen = seen.Arrow, ArrowBearing = bearing, TargetOnScreen = seen.Beacon };
    }

    /// <summary>
    /// The minimap as the window draws it: the guide's route line from the middle as far as the rim, the current
    /// target's icon (kept on the rim when far), the metres written beside the map, and the small dots of a way.
    /// </summary>
    private PlayerView Minimap(PlayerView view, GameManager? manager)
    {
        var seen = _guidance;
        if (seen.Minimap is null || manager?.VehicleMinimap?.GetComponent<MinimapController>() is not { } map) return view;
        var route = new List<Vector2>();
        OnDisc(seen.MinimapRoute, route);
        var wayPoints = new List<Vector2>();
        foreach (var blip in map.Blips)
            // The small pale dots of a way laid out on foot paths and roads, listed in the order they run.
            if (blip.Item is MapMarker { KeepOnEdge: false } marker && marker.IconName == WayPointIcon && !blip.OnEdge) wayPoints.Add(blip.Position);
        return view with
        {
            MapShown = true, MapRoute = route, MapWayPoints = wayPoints, MapTarget = seen.MinimapTarget, MapRange = map.Range,
            TargetMetres = seen.BeaconMetres >= 0 ? seen.BeaconMetres : null,
        };
    }

    /// <summary>A line's part inside the round map: from its start to where it first leaves the rim.</summary>
    private static void OnDisc(IReadOnlyList<Vector2> line, List<Vector2> into)
    {
        for (int i = 0; i < line.Count; i++)
        {
            var p = line[i];
            if (p.Length() <= 1f)
            {
                into.Add(p);
                continue;
            }
            if (i > 0) into.Add(RimCrossing(line[i - 1], p));
            return;
        }
    }

    private static Vector2 RimCrossing(Vector2 inside, Vector2 outside)
    {
        // Solve |inside + t (outside - inside)| = 1 for t in 0..1.
        var d = outside - inside;
        float a = d.LengthSquared(), b = 2f * Vector2.Dot(inside, d), c = inside.LengthSquared() - 1f;
        float t = a > 1e-9f ? (-b + MathF.Sqrt(MathF.Max(0f, b * b - 4f * a * c))) / (2f * a) : 0f;
        return inside + d * Math.Clamp(t, 0f, 1f);
    }

}
