using System.Numerics;
using RescueHero.Engine;
using RescueHero.Engine.Kits;

namespace RescueHero.Game.Mission.Guidance;

/// <summary>
/// The guidance as the screen shows it this frame, in canvas units (1920 × 1080, y down) and minimap units,
/// read from the HUD and the camera, never from where things are in the scene beyond what is drawn. A bot
/// that plays as a person does reads this. <see cref="Look"/> fills it; every field says what it was then.
/// </summary>
public sealed class GuidanceView
{
    private readonly List<Vector2> _route = new();
    private readonly List<SpotTag> _markers = new();
    // The HUD's guidance pieces, found once per scene.
    private MinimapGuide? _drawn;
    private BeaconDistance? _distance;
    private GuideBeacon? _beacon;
    private SpotMarker? _spot;
    private FlyHint? _hint;
    private double _searchedAt = double.NegativeInfinity;

    /// <summary>A marker over an interactive spot in reach: its rectangle on the canvas, the key's label ("E") and what the key does ("Examine").</summary>
    public readonly record struct SpotTag(UiRectangle Rect, string Key, string Caption);

    /// <summary>The instruction line under the clock ("" before play).</summary>
    public string Instruction { get; private set; } = "";
    /// <summary>Where the minimap is drawn on the canvas; null while it is hidden.</summary>
    public UiRectangle? Minimap { get; private set; }
    /// <summary>The route drawn on the minimap, in its units: centre (0, 0) is the player, ±1 the rim, +y up the map; not clipped to the rim.</summary>
    public IReadOnlyList<Vector2> MinimapRoute => _route;
    /// <summary>The target's icon on the minimap in its units, pinned to the rim when out of range; null while none is drawn.</summary>
    public Vector2? MinimapTarget { get; private set; }
    public bool MinimapTargetOnRim { get; private set; }
    /// <summary>Degrees the minimap is turned: the map's up is this world heading (the player's own).</summary>
    public float MinimapHeading { get; private set; }
    /// <summary>What the target is, as its icon and colour show (the accident, a working point, the patient, the vehicle, the hospital).</summary>
    public GuideTarget Target { get; private set; }
    /// <summary>The guidance arrow's middle on the canvas, and the way it points there (degrees clockwise from straight up); null while off screen or hidden.</summary>
    public Vector2? Arrow { get; private set; }
    public float ArrowHeading { get; private set; }
    /// <summary>The beacon's foot and a point 20 m up its column on the canvas; null while off screen or hidden.</summary>
    public Vector2? Beacon { get; private set; }
    public Vector2? BeaconUp { get; private set; }
    /// <summary>The metres shown beside the minimap; −1 while none are.</summary>
    public int BeaconMetres { get; private set; } = -1;
    /// <summary>The markers over spots in reach (at most one today).</summary>
    public IReadOnlyList<SpotTag> Markers => _markers;
    /// <summary>The short note on screen ("Flying is not available here"), or null.</summary>
    public string? Note { get; private set; }

    public void Look(World world)
    {
        _route.Clear();
        _markers.Clear();
        (Minimap, MinimapTarget, MinimapTargetOnRim, Arrow, Beacon, BeaconUp, Note, Target, BeaconMetres) = (null, null, false, null, null, null, null, GuideTarget.None, -1);
        var gm = GameManager.instance;
        if (!_beacon.Alive())
        {
            // A scene without guidance (a menu, a stunt track) is looked over again only now and then.
            if (world.Time.RealTime - _searchedAt < 1.0) return;
            _searchedAt = world.Time.RealTime;
            if (world.FindObjectOfType<GuideBeacon>() is not { } found) return;
            (_beacon, _drawn, _distance, _spot, _hint) = (found, world.FindObjectOfType<MinimapGuide>(), world.FindObjectOfType<BeaconDistance>(),
                world.FindObjectOfType<SpotMarker>(), world.FindObjectOfType<FlyHint>());
        }
        Instruction = gm?.WorkingText is { } line && line.IsActiveAndEnabled ? line.Text : "";
        var guide = RouteGuide.instance;
        var camera = world.CurrentCamera;
        if (gm?.VehicleMinimap?.GetComponent<MinimapController>() is { IsActiveAndEnabled: true } map)
        {
            Minimap = map.CanvasRect;
            MinimapHeading = map.Heading;
            if (_drawn is { } drawn) _route.AddRange(drawn.Route.OnMap);
            var marker = guide?.Target?.SceneObject.GetComponent<MapMarker>();
            foreach (var blip in map.Blips)
                if (blip.Item == marker) (MinimapTarget, MinimapTargetOnRim) = (blip.Position, blip.OnEdge);
        }
        if (_distance is { Shown: >= 0 } distance) BeaconMetres = distance.Shown;
        if (_beacon is { Position: { } foot } beacon && camera is not null)
        {
            Target = beacon.Kind;
            Beacon = OnScreen(camera, foot);
            BeaconUp = OnScreen(camera, foot + Vector3.UnitY * 20f);
        }
        // The heading is the chevron's as drawn: its tip is tilted up towards the camera behind.
        if (ArrowOnShow(gm) is { } arrow && camera is not null && OnScreen(camera, arrow.Position) is { } at
            && OnScreen(camera, arrow.Position + (arrow.ChildCount > 0 ? arrow.GetChild(0) : arrow).Forward) is { } ahead)
        {
            Arrow = at;
            var d = ahead - at;
            ArrowHeading = MathF.Atan2(d.X, -d.Y) * Rotations.Rad2Deg;
        }
        if (_spot is { Rect: { } rect } spot) _markers.Add(new SpotTag(rect, spot.Key, spot.Caption));
        if (_hint is { Note.ActiveInHierarchy: true }) Note = FlyHint.Text;
    }

    // The arrow of what the player moves, while it shows.
    private static Transform? ArrowOnShow(GameManager? gm)
    {
        var mover = RouteGuide.instance?.Mover;
        if (gm is null || mover is null) return null;
        var arrow = mover.SceneObject.GetComponent<AmbulanceController>()?.Arrow ?? gm.Robot?.Arrow;
        return arrow is { ActiveInHierarchy: true } && arrow.GetComponent<AmbulanceArrow>()?.Aim is not null ? arrow.Transform : null;
    }

    private static Vector2? OnScreen(Camera camera, Vector3 p) => CameraProjection.ToCanvas(camera, p) is { } c && Canvas.Bounds.Contains(c) ? c : null;
}
