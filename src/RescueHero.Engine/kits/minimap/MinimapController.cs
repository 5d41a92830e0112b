using System.Numerics;

namespace RescueHero.Engine.Kits;

/// <summary>
/// The minimap: a top-down view centred on <see cref="Target"/> (the followed transform), turned
/// with the target's heading or kept north-up, and the map items within its range. Each late step
/// it works out what the window draws: <see cref="Centre"/>, <see cref="Heading"/>,
/// <see cref="Range"/> and <see cref="Blips"/>, and <see cref="CanvasRect"/>, where on the
/// 1920×1080 canvas the map sits. It draws nothing itself; the window draws the map while this
/// behaviour is active and enabled.
/// </summary>
public sealed class MinimapController : Behaviour
{
    public Transform? Target;
    /// <summary>Turn the map so the target's heading points up; otherwise north (+Z) is up.</summary>
    public bool RotateWithTarget = true;
    /// <summary>World units from the centre to the edge at zoom 1.</summary>
    public float WorldRadius = 80f;
    public float Zoom = 1f;
    public float MinZoom = 0.5f, MaxZoom = 4f;
    /// <summary>A round map (else square); items pinned to the edge follow its shape.</summary>
    public bool Round = true;
    public MapCorner Corner = MapCorner.TopRight;
    /// <summary>Side of the map on the canvas, and its gap from the screen edges, in canvas units.</summary>
    public float CanvasSize = 300f, CanvasMargin = 32f;

    /// <summary>Lines drawn under the icons in this order (streets first, then a route), projected each refresh.</summary>
    [NonSerialized] public readonly List<MapPath> Paths = new();

    [NonSerialized] private readonly List<MinimapBlip> _blips = new();
    [NonSerialized] private Vector3 _centre;
    [NonSerialized] private float _heading;

    /// <summary>The world point in the middle of the map (the target's position, else this object's).</summary>
    public Vector3 Centre => _centre;
    /// <summary>Degrees of yaw that point up on the map.</summary>
    public float Heading => _heading;
    /// <summary>World units from the centre to the edge at the current zoom.</summary>
    public float Range => WorldRadius / Math.Clamp(Zoom, MinZoom, MaxZoom);
    /// <summary>Map items shown this frame, in the order they appeared; the window draws them in this order.</summary>
    public IReadOnlyList<MinimapBlip> Blips => _blips;

    public UiRectangle CanvasRect
    {
        get
        {
            float x = Corner is MapCorner.TopLeft or MapCorner.BottomLeft ? CanvasMargin : Canvas.ReferenceWidth - CanvasMargin - CanvasSize;
            float y = Corner is MapCorner.TopLeft or MapCorner.TopRight ? CanvasMargin : Canvas.ReferenceHeight - CanvasMargin - CanvasSize;
            return new UiRectangle(x, y, CanvasSize, CanvasSize);
        }
    }

    public void ZoomIn() => Zoom = Math.Clamp(Zoom * 1.25f, MinZoom, MaxZoom);
    public void ZoomOut() => Zoom = Math.Clamp(Zoom / 1.25f, MinZoom, MaxZoom);

    /// <summary>Canvas point of a map position inside <paramref name="rect"/> (canvas y runs down).</summary>
    public static Vector2 ToCanvas(Vector2 map, UiRectangle rect) =>
        new(rect.Center.X + map.X * rect.Width * 0.5f, rect.Center.Y - map.Y * rect.Height * 0.5f);

    protected internal override void OnBecameActive()
    {
        World!.RenderRegistry.Woke(this);
        Refresh();
    }

    protected internal override void OnBecameInactive() => World!.RenderRegistry.Slept(this);

    protected internal override void LateStep() => Refresh();

    /// <summary>Works out centre, heading and blips from where things are now.</summary>
    public void Refresh()
    {
        var follow = Target.Alive() ? Target! : Transform;
        _centre = follow.Position;
        _heading = RotateWithTarget ? MapProjection.Yaw(follow.Rotation) : 0f;
        float range = Range;
        _blips.Clear();
        foreach (var path in Paths)
        {
            path.OnMap.Clear();
            foreach (var p in path.Points) path.OnMap.Add(MapProjection.ToMap(p, _centre, _heading, range));
        }
        if (World is not { } world) return;
        foreach (var item in MapItems.Of(world))
        {
            var t = item.Transform;
            var map = MapProjection.ToMap(t.Position, _centre, _heading, range);
            map = MapProjection.ClampToEdge(map, Round, out bool onEdge);
            if (onEdge && !item.KeepOnEdge) continue;
            float rotation = item.TurnsWithObject ? Rotations.Wrap180(MapProjection.Yaw(t.Rotation) - _heading) : 0f;
            _blips.Add(new MinimapBlip(item, map, rotation, onEdge));
        }
    }
}
