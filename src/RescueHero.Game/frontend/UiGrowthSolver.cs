using System.Numerics;
using RescueHero.Engine;
using RescueHero.Engine.Services;
using RescueHero.Game.Frontend.Settings;
using RescueHero.Game.Mission.Guidance;

namespace RescueHero.Game.Frontend;

/// <summary>
/// Lays out what is on top (above the last full-screen veil) at the player's UI scale, again whenever that or the
/// scale changes. A piece is an object under a chain of full-screen groups with something to show: it grows by the
/// UI scale about the edge it keeps to (one near the left edge grows to the right, one in the middle about its
/// middle), and pieces that come too close move apart along the axis that parted them at 100 %, in the same order and
/// at least as far apart as they were (up to <see cref="Clearance"/>), inside the canvas. Where that cannot be done,
/// the pieces in the way grow less. Pieces of one size side by side keep one size. A level strip grows with its list
/// from the screen's left edge, and its list scrolls further, so its last level still comes into view.
/// </summary>
internal sealed class UiGrowthSolver
{
    /// <summary>How far a piece gives way at a time when the layout cannot hold it.</summary>
    private const float Step = 0.025f;
    /// <summary>A piece whose middle is this close to the middle of the screen (as a share of its size) grows about its middle.</summary>
    private const float MiddleShare = 0.15f;
    /// <summary>
    /// Canvas units kept between two pieces that had at least this much between them at 100 %: room for a key badge
    /// on a corner, a focus ring and a pulse.
    /// </summary>
    private const float Clearance = 48f;
    /// <summary>Canvas units a grown piece keeps from the screen's edge, where it had as much at 100 %.</summary>
    private const float EdgeRoom = 24f;
    private const int Rounds = 40, Passes = 100;

    private readonly List<UiElement> _elements = new();
    private readonly List<Piece> _pieces = new();
    private readonly Dictionary<SceneObject, Piece> _known = new();
    private int _scene = -1;
    private readonly Dictionary<SceneObject, Piece> _pieceOf = new();
    private readonly HashSet<Canvas> _canvases = new();
    private readonly List<Piece> _live = new();
    /// <summary>Plain shapes beside the pieces (a highlight behind a button), shown or not: each follows the piece it backs.</summary>
    private readonly List<UiRect> _shapes = new();
    private readonly List<Apart> _apart = new();
    private readonly Dictionary<ScrollArea, float> _baseLeftmost = new();
    /// <summary>Every rectangle grown or moved so far, hidden ones too: back at 100 % they all return.</summary>
    private readonly Dictionary<UiRect, Piece> _changed = new();
    private readonly HashSet<UiRect> _changedShapes = new();
    /// <summary>The banner the window draws over the screens, while one shows.</summary>
    private readonly Piece _banner = new(new SceneObject("AdBanner"), new UiRect()) { Fixed = true, OnTop = true, HasExtent = true };
    private AdPosition? _bannerAt;
    private long _frame = -1;
    private float _scale = 1f;
    private int _signature;

    public static UiGrowthSolver Of(World world) => world.Controllers.GetOrAdd(() => new UiGrowthSolver());

    public void Update(World world)
    {
        if (_frame == world.Time.FrameCount) return;
        _frame = world.Time.FrameCount;
        float scale = MathF.Max(1f, GameSettings.Of(world).Desktop.UiScale);
        // At 100 % with nothing grown there is nothing to do: the default costs nothing.
        if (scale <= 1f && _changed.Count == 0) return;
        if (scale <= 1f)
        {
            foreach (var p in _changed.Values) Apply(p, 1f, Vector2.Zero);
            foreach (var r in _changedShapes) (r.Grow, r.GrowShift) = (1f, Vector2.Zero);
            _changed.Clear();
            _changedShapes.Clear();
            _scale = 1f;
            _signature = 0;
            return;
        }

        FindPieces(world);
        _bannerAt = Advertising.Of(world)?.SmallBanner;
        int signature = HashCode.Combine(SignatureOf(_pieces), _bannerAt);
        if (signature == _signature && scale == _scale) return;
        _signature = signature;
        _scale = scale;
        Solve(scale);
    }

    /// <summary>A piece of a screen, with what it draws as it stands at 100 % and where it goes now.</summary>
    private sealed class Piece(SceneObject obj, UiRect rect)
    {
        public readonly SceneObject Object = obj;
        public readonly UiRect Rect = rect;
        public UiRect? Content;
        public ScrollArea? Scroll;
        public UiRectangle Extent;
        public bool HasExtent;
        public bool OnTop;
        public bool InsideX, InsideY;
        /// <summary>Room kept to the canvas's edges: what the piece had at 100 %, up to <see cref="EdgeRoom"/>.</summary>
        public Vector2 RoomBefore, RoomAfter;
        public Vector2 About;
        public float Grow;
        public Vector2 Shift;
        public bool Stuck;
        public int Shown;
        /// <summary>Not a piece of the screen but what lies over it (the ad banner): it stays as it is and the pieces keep clear.</summary>
        public bool Fixed;
        public readonly List<UiRect> Followers = new();

        /// <summary>Grown about its point, before any move.</summary>
        public UiRectangle Grown()
        {
            var min = About + (Extent.Min - About) * Grow;
            var max = About + (Extent.Max - About) * Grow;
            var r = UiRectangle.FromMinMax(min, max);
            return Scroll is null ? r : ClipToCanvasWidth(r);
        }
    }

    /// <summary>
    /// Two pieces that were apart at 100 %, with the room kept between them across (x) and down (y); negative where
    /// they overlap on that axis. Side by side or one above the other, they stay apart on that axis; placed diagonally,
    /// on either.
    /// </summary>
    private readonly record struct Apart(Piece A, Piece B, float GapX, float GapY);

    private void FindPieces(World world)
    {
        // A new scene: the pieces of the last one are gone.
        if (world.ActiveSceneIndex != _scene || _known.Count > 1024)
        {
            _known.Clear();
            _scene = world.ActiveSceneIndex;
        }
        _pieces.Clear();
        _pieceOf.Clear();
        _shapes.Clear();
        UiLayout.Collect(world, _elements);
        // The canvases drawn now (one may sit on an object of the 3D scene).
        _canvases.Clear();
        foreach (var e in _elements)
            if (_canvases.Add(e.Canvas)) Walk(e.Canvas.SceneObject);

        int floor = UiLayout.InputFloor(_elements);
        for (int i = 0; i < _elements.Count; i++)
        {
            var e = _elements[i];
            if (PieceAbove(e.Object) is not { } piece) continue;
            // What slides on a strip counts where the strip shows it.
            if (piece.Scroll is { } area && e.Control != area) continue;
            var r = Ungrown(e.Rect, piece);
            piece.Extent = piece.HasExtent ? Union(piece.Extent, r) : r;
            piece.HasExtent = true;
            piece.Shown++;
            piece.OnTop |= i > floor;
        }
    }

    private void Walk(SceneObject group)
    {
        var children = group.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (_pieceOf.ContainsKey(child)) continue;
            var rect = child.GetComponent<UiRect>();
            bool plain = child.Children.Count == 0 && child.GetComponent<Label>() is null && child.GetComponent<UiControl>() is null;
            if (plain && rect is not null && !FillsParent(rect))
            {
                _shapes.Add(rect);
                continue;
            }
            if (!child.ActiveInHierarchy) continue;
            if (rect is null || FillsParent(rect)) { Walk(child); continue; }
            // A marker that follows something in the 3D view keeps its size and place, as does a piece marked so.
            if (child.GetComponent<SpotMarker>() is not null || child.GetComponent<UiKeepsSize>() is not null) continue;
            // Its own rectangle counts as well as what it draws now: a part that shows later has its room.
            var piece = PieceFor(child, rect);
            if (child.GetComponent<ScrollArea>() is { Content: { } content } area)
            {
                piece.Scroll = area;
                piece.Content = content;
                _pieceOf[content.SceneObject] = piece;
            }
            _pieces.Add(piece);
            _pieceOf[child] = piece;
        }
    }

    /// <summary>The piece of this object, kept from frame to frame (a frame at a UI scale above 100 % makes none anew) and set back to its rectangle alone.</summary>
    private Piece PieceFor(SceneObject obj, UiRect rect)
    {
        if (!_known.TryGetValue(obj, out var piece) || piece.Rect != rect) _known[obj] = piece = new Piece(obj, rect);
        piece.Extent = rect.Layout(Canvas.Bounds);
        piece.HasExtent = true;
        (piece.OnTop, piece.Shown, piece.Scroll, piece.Content) = (false, 0, null, null);
        return piece;
    }

    private static bool FillsParent(UiRect r) =>
        r.AnchorMin == Vector2.Zero && r.AnchorMax == Vector2.One && r.SizeDelta == Vector2.Zero && r.AnchoredPosition == Vector2.Zero;

    private Piece? PieceAbove(SceneObject obj)
    {
        for (var o = obj; o is not null; o = o.Parent)
            if (_pieceOf.TryGetValue(o, out var piece)) return piece;
        return null;
    }

    /// <summary>Back to the rectangle at 100 %: pieces sit under full-screen groups, so their parent is the canvas.</summary>
    private static UiRectangle Ungrown(UiRectangle r, Piece piece)
    {
        float g = piece.Rect.Grow;
        if (g <= 0f) return r;
        var about = piece.Rect.GrowAbout * Canvas.Bounds.Size;
        var shift = piece.Rect.GrowShift;
        return UiRectangle.FromMinMax(about + (r.Min - shift - about) / g, about + (r.Max - shift - about) / g);
    }

    /// <summary>Which pieces are on top, with how many parts each shows: a pulse or a changed text does not call for a new layout.</summary>
    private static int SignatureOf(List<Piece> pieces)
    {
        var hash = new HashCode();
        foreach (var p in pieces)
            if (p.OnTop && p.HasExtent) hash.Add(HashCode.Combine(p.Object, p.Shown));
        return hash.ToHashCode();
    }

    private void Solve(float scale)
    {
        _live.Clear();
        foreach (var p in _pieces)
        {
            if (!p.OnTop || !p.HasExtent) continue;
            if (p.Scroll is not null) p.Extent = ClipToCanvasWidth(p.Extent);
            p.About = About(p);
            p.InsideX = p.Extent.X >= -0.5f && p.Extent.X + p.Extent.Width <= Canvas.ReferenceWidth + 0.5f;
            p.InsideY = p.Extent.Y >= -0.5f && p.Extent.Y + p.Extent.Height <= Canvas.ReferenceHeight + 0.5f;
            p.RoomBefore = Vector2.Clamp(p.Extent.Min, Vector2.Zero, new Vector2(EdgeRoom));
            p.RoomAfter = Vector2.Clamp(Canvas.Bounds.Size - p.Extent.Max, Vector2.Zero, new Vector2(EdgeRoom));
            p.Grow = scale;
            _live.Add(p);
        }
        if (_bannerAt is { } at)
        {
            _banner.Extent = AdPlacement.SmallBanner(at);
            _banner.About = _banner.Extent.Min;
            _banner.Grow = 1f;
            _live.Add(_banner);
        }
        FindApart();
        FindFollowers();

        for (int round = 0; round < Rounds; round++)
        {
            Place();
            bool gaveWay = false;
            foreach (var p in _live)
                if (p.Stuck && p.Grow > 1f && !p.Fixed)
                {
                    p.Grow = MathF.Max(1f, MathF.Round((p.Grow - Step) / Step) * Step);
                    gaveWay = true;
                }
            if (!gaveWay) break;
        }
        // One size for pieces of one size side by side: the smallest growth among them.
        foreach (var p in _live)
            foreach (var q in _live)
                if (q.Grow < p.Grow && !q.Fixed && q.Object.Parent == p.Object.Parent && SameSize(p.Extent, q.Extent)) p.Grow = q.Grow;
        Place();

        foreach (var p in _live)
            if (!p.Fixed) Apply(p, p.Grow, p.Shift);
    }

    /// <summary>Each plain shape goes with the piece it covers most of, where it is about that piece's size.</summary>
    private void FindFollowers()
    {
        foreach (var p in _live) p.Followers.Clear();
        foreach (var shape in _shapes)
        {
            var r = shape.Layout(Canvas.Bounds);
            Piece? best = null;
            float bestArea = 0f;
            foreach (var p in _live)
            {
                if (p.Fixed) continue;
                float area = Intersection(r, p.Extent);
                float size = p.Extent.Width * p.Extent.Height;
                if (area >= 0.5f * size && r.Width * r.Height <= 2f * size && area > bestArea) (best, bestArea) = (p, area);
            }
            best?.Followers.Add(shape);
        }
    }

    private static float Intersection(UiRectangle a, UiRectangle b)
    {
        float w = MathF.Min(a.X + a.Width, b.X + b.Width) - MathF.Max(a.X, b.X);
        float h = MathF.Min(a.Y + a.Height, b.Y + b.Height) - MathF.Max(a.Y, b.Y);
        return w > 0f && h > 0f ? w * h : 0f;
    }

    /// <summary>The pairs to keep apart: those clear of each other at 100 %.</summary>
    private void FindApart()
    {
        _apart.Clear();
        for (int i = 0; i < _live.Count; i++)
            for (int j = i + 1; j < _live.Count; j++)
            {
                var (a, b) = (_live[i].Extent, _live[j].Extent);
                float gapX = GapOn(a.X, a.Width, b.X, b.Width), gapY = GapOn(a.Y, a.Height, b.Y, b.Height);
                if (gapX < 0f && gapY < 0f) continue;
                _apart.Add(new Apart(_live[i], _live[j], MathF.Min(gapX, Clearance), MathF.Min(gapY, Clearance)));
            }
    }

    private static float GapOn(float a, float aSize, float b, float bSize) => MathF.Max(b - a - aSize, a - b - bSize);

    /// <summary>
    /// Grows every piece by its growth and pushes apart what comes too close, half each way, inside the canvas; a
    /// piece is stuck when, after that, it still crowds another or leaves the canvas.
    /// </summary>
    private void Place()
    {
        foreach (var p in _live)
        {
            p.Shift = Vector2.Zero;
            p.Stuck = false;
        }
        for (int pass = 0; pass < Passes; pass++)
        {
            foreach (var c in _apart)
            {
                var (axis, over) = Overlap(c);
                if (over <= 0f) continue;
                var (a, b) = (Placed(c.A), Placed(c.B));
                // Push the two apart along the axis, the one before to the start; one kept to an edge moves less.
                bool aFirst = axis == 0 ? a.X + a.Width / 2f <= b.X + b.Width / 2f : a.Y + a.Height / 2f <= b.Y + b.Height / 2f;
                float wa = Mobility(c.A, axis), wb = Mobility(c.B, axis), sign = aFirst ? 1f : -1f;
                if (wa + wb <= 0f) continue;
                Push(c.A, axis, -sign * over * wa / (wa + wb));
                Push(c.B, axis, sign * over * wb / (wa + wb));
            }
            foreach (var p in _live) KeepInside(p);
        }
        foreach (var c in _apart)
            if (Overlap(c).By > 0.5f)
            {
                c.A.Stuck = true;
                c.B.Stuck = true;
            }
        foreach (var p in _live)
        {
            var r = Placed(p);
            if ((p.InsideX && (r.X < p.RoomBefore.X - 0.5f || r.X + r.Width > Canvas.ReferenceWidth - p.RoomAfter.X + 0.5f))
                || (p.InsideY && (r.Y < p.RoomBefore.Y - 0.5f || r.Y + r.Height > Canvas.ReferenceHeight - p.RoomAfter.Y + 0.5f))) p.Stuck = true;
        }
    }

    /// <summary>How far the pair lacks its room, on the axis where the least move gives it (none: 0 or less).</summary>
    private static (int Axis, float By) Overlap(Apart c)
    {
        var (a, b) = (Placed(c.A), Placed(c.B));
        float overX = c.GapX >= 0f ? c.GapX - GapOn(a.X, a.Width, b.X, b.Width) : float.PositiveInfinity;
        float overY = c.GapY >= 0f ? c.GapY - GapOn(a.Y, a.Height, b.Y, b.Height) : float.PositiveInfinity;
        // A strip as wide as the screen can only make room down or up.
        if (c.A.Scroll is not null || c.B.Scroll is not null) overX = float.PositiveInfinity;
        return overX <= overY ? (0, overX) : (1, overY);
    }

    /// <summary>
    /// How readily a piece moves on an axis: one in the middle of the screen stays there (it grows less instead): a
    /// title or a card centred across the screen does not slide sideways, a card in the very middle not up or down
    /// either. One kept to an edge moves a little, one in between freely.
    /// </summary>
    private static float Mobility(Piece p, int axis)
    {
        if (p.Fixed) return 0f;
        bool centredAcross = Centred(p.Extent.X, p.Extent.Width, Canvas.ReferenceWidth);
        if (axis == 0 ? centredAcross : centredAcross && Centred(p.Extent.Y, p.Extent.Height, Canvas.ReferenceHeight)) return 0f;
        float about = axis == 0 ? p.About.X : p.About.Y;
        float middle = axis == 0 ? p.Extent.X + p.Extent.Width / 2f : p.Extent.Y + p.Extent.Height / 2f;
        return Math.Abs(about - middle) < 0.5f ? 1f : 0.2f;
    }

    private static bool Centred(float min, float size, float canvas) => Math.Abs(min + size / 2f - canvas / 2f) < 0.02f * canvas;

    private static void Push(Piece p, int axis, float by)
    {
        // A strip is as wide as the screen and scrolls: it moves only up and down.
        if (axis == 0 && p.Scroll is not null) return;
        p.Shift += axis == 0 ? new Vector2(by, 0f) : new Vector2(0f, by);
    }

    private static void KeepInside(Piece p)
    {
        var r = Placed(p);
        if (p.InsideX) p.Shift.X += Into(r.X, r.Width, p.RoomBefore.X, Canvas.ReferenceWidth - p.RoomAfter.X);
        if (p.InsideY) p.Shift.Y += Into(r.Y, r.Height, p.RoomBefore.Y, Canvas.ReferenceHeight - p.RoomAfter.Y);
    }

    /// <summary>The move that brings [min, min + size] inside [low, high], or as near as a piece too big can come.</summary>
    private static float Into(float min, float size, float low, float high)
    {
        if (size >= high - low) return low + (high - low - size) / 2f - min;
        if (min < low) return low - min;
        return min + size > high ? high - min - size : 0f;
    }

    private static UiRectangle Placed(Piece p)
    {
        var r = p.Grown();
        return new UiRectangle(r.X + p.Shift.X, r.Y + p.Shift.Y, r.Width, r.Height);
    }

    private void Apply(Piece p, float grow, Vector2 shift)
    {
        if (grow != 1f || shift != Vector2.Zero) _changed[p.Rect] = p;
        var fraction = p.About / Canvas.Bounds.Size;
        UiRect[] moved = p.Content is { } content ? [p.Rect, content, .. p.Followers] : [p.Rect, .. p.Followers];
        foreach (var rect in moved)
        {
            if (rect != p.Rect && (grow != 1f || shift != Vector2.Zero)) _changedShapes.Add(rect);
            rect.Grow = grow;
            rect.GrowAbout = fraction;
            rect.GrowShift = shift;
        }
        if (p.Scroll is { Content: { } list } area)
        {
            // The list's end, slid all the way, stands where it stood at 100 % on the screen: what the grown strip
            // pushes past the canvas's right edge scrolls into view.
            if (!_baseLeftmost.TryGetValue(area, out float leftmost)) _baseLeftmost[area] = leftmost = area.Leftmost;
            float width = list.SizeDelta.X;
            area.Leftmost = (leftmost + width) / grow - width;
            area.ScrollBy(0f);
        }
    }

    /// <summary>The point a piece grows about: the edge it keeps to on each axis, or its middle.</summary>
    private static Vector2 About(Piece p)
    {
        var e = p.Extent;
        // A strip grows to the right from the screen's left edge, so its first level stays in view.
        float x = p.Scroll is not null ? 0f : Side(e.X, e.Width, Canvas.ReferenceWidth);
        return new Vector2(x, Side(e.Y, e.Height, Canvas.ReferenceHeight));
    }

    private static float Side(float min, float size, float canvas)
    {
        float before = min, after = canvas - min - size;
        if (Math.Abs(before - after) <= MiddleShare * canvas) return min + size / 2f;
        return before < after ? min : min + size;
    }

    private static UiRectangle ClipToCanvasWidth(UiRectangle r)
    {
        float left = MathF.Max(0f, r.X), right = MathF.Min(Canvas.ReferenceWidth, r.X + r.Width);
        return new UiRectangle(left, r.Y, MathF.Max(0f, right - left), r.Height);
    }

    private static bool SameSize(UiRectangle a, UiRectangle b) =>
        Math.Abs(a.Width - b.Width) <= 0.02f * a.Width && Math.Abs(a.Height - b.Height) <= 0.02f * a.Height;

    private static UiRectangle Union(UiRectangle a, UiRectangle b) =>
        UiRectangle.FromMinMax(Vector2.Min(a.Min, b.Min), Vector2.Max(a.Max, b.Max));
}
