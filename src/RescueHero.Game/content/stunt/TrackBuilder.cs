using System.Numerics;
using RescueHero.Engine;
using RescueHero.Game.Content.Levels;
using RescueHero.Game.Content.Models;

namespace RescueHero.Game.Content.Stunt;

/// <summary>
/// Turns a <see cref="StuntTrack"/> into its resource: road slabs with coloured edge rails, a driving
/// line, the volumes (show points, checkpoints, fail volumes), the supports and scenery of its setting
/// and the end deck. Every piece starts where the previous one ended, from the exit of the shared start
/// area. <see cref="Walk"/> lays the same pieces without building, for the poses the stunt rig needs.
/// </summary>
public sealed partial class TrackBuilder
{
    public const float RoadWidth = 10f, BridgeWidth = 8.5f, LoopWidth = 9f;
    public const float SlabThickness = 0.8f, RailHeight = 1.2f, RailWidth = 0.45f;
    /// <summary>Cruising speed on straights, and the least a loop needs, in units per second.</summary>
    public const float CruiseSpeed = 24f, LoopSpeed = 27f;
    /// <summary>Degrees of turn per slab: small enough to read as a curve.</summary>
    private const float TurnStep = 7.5f;
    /// <summary>Most degrees the lean of the road changes from one slab to the next.</summary>
    private const float MaxBankStep = 3f;
    private const float Gravity = 9.81f;

    private readonly StuntTrack _track;
    /// <summary>False while only walking the pieces for their poses.</summary>
    private readonly bool _build;
    private readonly SceneObject _root;
    private readonly DrivingLine _line;
    private readonly Material _road, _edgeA, _edgeB, _support;
    private int _slabs;
    private Vector3 _at;
    private float _yaw;
    private float _lowest, _highest;
    private Vector3 _min, _max;
    private Vector3 _endPose;
    /// <summary>Middles of the full circles laid, where a tower rises in a tower setting.</summary>
    private readonly List<(Vector3 Centre, float Radius)> _spiralCentres = new();

    private TrackBuilder(StuntTrack track, bool build)
    {
        _track = track;
        _at = StartArea.TrackEntry;
        _lowest = _highest = _at.Y;
        _min = _max = _at;
        _root = new SceneObject(StuntLevels.ResourceName(track.Level));
        _line = _root.Add(new DrivingLine());
        _build = build;
        _road = Parts.Paint(track.Name + "Road", track.Road);
        _edgeA = Parts.Paint(track.Name + "EdgeA", track.EdgeA);
        _edgeB = Parts.Paint(track.Name + "EdgeB", track.EdgeB);
        _support = Parts.Paint(track.Name + "Support", SettingColour(track.Setting));
    }

    /// <summary>The track's resource: every piece built, a template kept outside the scene until instantiated.</summary>
    public static SceneObject Build(StuntTrack track)
    {
        var b = new TrackBuilder(track, build: true);
        b.LayAll();
        b.PlaceSupports();
        b.Scenery();
        b.CarChoiceVolumes();
        b.StartFountains();
        b.Markings();
        return b._root;
    }

    /// <summary>Where the track ends (the end point's pose) and its driving line, without building anything.</summary>
    public static (Vector3 End, float Yaw, DrivingLine Line) Walk(StuntTrack track)
    {
        var b = new TrackBuilder(track, build: false);
        b.LayAll();
        return (b._endPose, b._yaw, b._line);
    }

    private void LayAll()
    {
        // The line starts on the start deck, so the bot heads for the entry from any parking bay.
        Line(_at - Forward * 8f, 14f, RoadWidth * 0.5f);
        foreach (var piece in _track.Pieces) Lay(piece);
    }

    private void Lay(TrackPiece p)
    {
        switch (p.Kind)
        {
            case PieceKind.Straight: Straight(p.Length, RoadWidth); break;
            case PieceKind.Bridge: Bridge(p.Length); break;
            case PieceKind.Ramp: Ramp(p.Length, p.Rise); break;
            case PieceKind.Turn: Turn(p.Angle, p.Radius, p.Rise, p.Bank); break;
            case PieceKind.Gap: Gap(p.Length, p.Rise, p.Angle); break;
            case PieceKind.SkiJump: SkiJump(p.Length, p.Rise, p.Angle); break;
            case PieceKind.Loop: Loop(p.Radius); break;
            case PieceKind.HalfPipe: HalfPipe(p.Length); break;
            case PieceKind.ShowPoint: ShowPoint(); break;
            case PieceKind.Checkpoint: Checkpoint(); break;
            case PieceKind.FailVolume: WaterFail(); break;
            case PieceKind.EndPoint: EndDeck(); break;
        }
    }

    // ----- the cursor -----

    private Vector3 Forward => Heading(_yaw);
    private Vector3 Right => RightOf(_yaw);

    private static Vector3 Heading(float yaw) => new(MathF.Sin(yaw * Rotations.Deg2Rad), 0f, MathF.Cos(yaw * Rotations.Deg2Rad));
    private static Vector3 RightOf(float yaw) => new(MathF.Cos(yaw * Rotations.Deg2Rad), 0f, -MathF.Sin(yaw * Rotations.Deg2Rad));

    private void MoveTo(Vector3 next)
    {
        _at = next;
        _lowest = MathF.Min(_lowest, next.Y);
        _highest = MathF.Max(_highest, next.Y);
        _min = Vector3.Min(_min, next);
        _max = Vector3.Max(_max, next);
    }

    private void Line(Vector3 point, float speed, float halfWidth)
    {
        _line.Points.Add(point);
        _line.Speeds.Add(speed);
        _line.HalfWidths.Add(halfWidth);
    }

    // ----- road pieces -----

    private void Straight(float length, float width, float speed = CruiseSpeed)
    {
        int n = Math.Max(1, (int)MathF.Ceiling(length / 20f));
        for (int i = 0; i < n; i++)
        {
            var next = _at + Forward * (length / n);
            Road(_at, next, width, 0f);
            MoveTo(next);
            Line(next, speed, width * 0.5f);
        }
    }

    private void Ramp(float length, float rise)
    {
        // Eased in and out so the car's nose never meets a sharp edge.
        const int n = 6;
        float run = MathF.Sqrt(MathF.Max(1f, length * length - rise * rise));
        // Over the crest (the top of a climb, the start of a descent) a car faster than this leaves the road.
        float crestRadius = run * run / (6f * MathF.Max(0.1f, MathF.Abs(rise)));
        float crestSpeed = MathF.Min(CruiseSpeed, 0.95f * MathF.Sqrt(Gravity * crestRadius));
        var start = _at;
        if (rise < 0f) _line.Speeds[^1] = MathF.Min(_line.Speeds[^1], crestSpeed);
        for (int i = 1; i <= n; i++)
        {
            float t = (float)i / n;
            float eased = t * t * (3f - 2f * t);
            var next = start + Forward * (run * t) + Vector3.UnitY * (rise * eased);
            Road(_at, next, RoadWidth, 0f);
            MoveTo(next);
            bool crest = rise > 0f ? i >= n - 1 : i <= 1;
            Line(next, crest ? crestSpeed : CruiseSpeed, RoadWidth * 0.5f);
        }
    }

    private void Turn(float degrees, float radius, float rise, float bank)
    {
        int n = Math.Max(2, (int)MathF.Ceiling(MathF.Abs(degrees) / TurnStep));
        float step = degrees / n;
        float chord = 2f * radius * MathF.Sin(MathF.Abs(step) * 0.5f * Rotations.Deg2Rad);
        float speed = MathF.Min(CruiseSpeed, MathF.Sqrt(0.9f * Gravity * radius) + 3f);
        float lean = bank * MathF.Sign(degrees);
        if (MathF.Abs(degrees) >= 45f && _build) TurnSign(degrees);
        if (MathF.Abs(degrees) >= 360f) _spiralCentres.Add((_at + Right * (radius * MathF.Sign(degrees)), radius));
        // The lean comes and goes a few degrees a slab, so no slab's edge stands proud of the last.
        float easing = MathF.Max(1f, MathF.Ceiling(MathF.Abs(bank) / MaxBankStep));
        for (int i = 0; i < n; i++)
        {
            float mid = _yaw + step * 0.5f;
            var next = _at + Heading(mid) * chord + Vector3.UnitY * (rise / n);
            Road(_at, next, RoadWidth, lean * MathF.Min(1f, MathF.Min(i + 1, n - i) / easing), bend: step);
            _yaw += step;
            MoveTo(next);
            Line(next, speed, RoadWidth * 0.5f);
        }
        _yaw = Rotations.Wrap360(_yaw);
    }

    /// <summary>Metres over which a bridge's rails close in from the road's width and open out again at its end.</summary>
    private const float BridgeFunnel = 6f;

    /// <summary>
    /// A narrow bridge between wider road: at each end its rails run at a slant between the road's rails and its
    /// own, so a car along a rail is led on or off it and there is no gap at the joint to drive through.
    /// </summary>
    private void Bridge(float length)
    {
        float speed = CruiseSpeed * 0.8f, taper = MathF.Min(BridgeFunnel, length * 0.25f);
        FunnelAhead(taper, RoadWidth, BridgeWidth, speed);
        var from = _at;
        Straight(length - 2f * taper, BridgeWidth, speed);
        var to = _at;
        FunnelAhead(taper, BridgeWidth, RoadWidth, speed);
        // The posts stand beside the narrow part, clear of the wider slabs at its ends.
        if (_build) BridgePosts(from + Forward * 0.5f, to - Forward * 0.5f);
    }

    private void FunnelAhead(float length, float fromWidth, float toWidth, float speed)
    {
        var next = _at + Forward * length;
        Funnel(_at, next, fromWidth, toWidth);
        MoveTo(next);
        Line(next, speed, MathF.Min(fromWidth, toWidth) * 0.5f);
    }

    /// <summary>
    /// A long run down that gathers speed, a short flat run-out, then a gap with a steep kicker; the drop is shared
    /// between the run down and the gap. The run-out lets a car that went light over the crest settle and take the
    /// kicker's pace before it meets the kicker.
    /// </summary>
    private void SkiJump(float gap, float drop, float kickDegrees)
    {
        Ramp(40f, -drop * 0.7f);
        Straight(SkiRunOut, RoadWidth);
        Gap(gap, drop * 0.3f, kickDegrees);
    }

    private const float SkiRunOut = 16f;

    /// <summary>Metres the landing runs on past where a jump is aimed to end, and its width.</summary>
    private const float LandingOverrun = 12f, LandingWidth = RoadWidth + 11f;

    /// <summary>
    /// A kicker, the flight over the gap (a fail volume below) and a landing slab going down. The
    /// line asks for the speed that carries the car well onto the landing.
    /// </summary>
    private void Gap(float gap, float drop, float kickDegrees)
    {
        float kick = kickDegrees * Rotations.Deg2Rad;
        const float kickerLength = 9f, landingLength = 22f, landingSlope = 8f;
        var lipStart = _at;
        var lip = lipStart + Forward * (kickerLength * MathF.Cos(kick)) + Vector3.UnitY * (kickerLength * MathF.Sin(kick));
        var landing = new Vector3(lip.X, lipStart.Y - drop, lip.Z) + Forward * gap;

        // Aim at a third of the way down the landing slab.
        float x = gap + landingLength * 0.33f;
        float h = lip.Y - (landing.Y - landingLength * 0.33f * MathF.Sin(landingSlope * Rotations.Deg2Rad));
        float cos = MathF.Cos(kick), tan = MathF.Tan(kick);
        float speed = MathF.Sqrt(Gravity * x * x / (2f * cos * cos * MathF.Max(0.5f, x * tan + h)));

        // A climb straight into the jump is no crest to slow for: the car is meant to leave the road there.
        for (int i = Math.Max(0, _line.Speeds.Count - 2); i < _line.Speeds.Count; i++) _line.Speeds[i] = MathF.Max(_line.Speeds[i], speed);
        // Slow down a little before the run-up, then hold the jump's speed from the kicker's foot: one pace, one
        // board, where the kicker starts.
        bool footOnLine = _line.Count > 1 && Vector3.Distance(_line.Points[^1], lipStart) < 0.1f;
        if (footOnLine)
        {
            _line.Speeds[^2] = MathF.Min(_line.Speeds[^2], speed + 4f);
            _line.Speeds[^1] = speed;
        }
        else
        {
            _line.Speeds[^1] = MathF.Min(_line.Speeds[^1], speed + 4f);
            Line(lipStart, speed, RoadWidth * 0.5f);
        }
        Road(lipStart, lip, RoadWidth, 0f, kicker: true);
        MoveTo(lip);
        Line(lip, speed, RoadWidth * 0.5f);
        if (_build) GapFail(lip, landing);
        MoveTo(landing);
        _touchDown[_line.Count] = landing;
        var down = landing + Forward * (landingLength * MathF.Cos(landingSlope * Rotations.Deg2Rad)) - Vector3.UnitY * (landingLength * MathF.Sin(landingSlope * Rotations.Deg2Rad));
        // The landing reaches back under the lip's height at its start, so an early touch-down still meets road;
        // it is wide and longer than the jump aims for, and its rails close in like a funnel to the road after it,
        // so a car that flew a little crooked or far comes down on road and is led back to the middle.
        Funnel(landing - Forward * 4f, down, LandingWidth, LandingWidth);
        Funnel(down, down + Forward * LandingOverrun, LandingWidth, RoadWidth);
        Line(landing + Forward * (landingLength * 0.5f), speed, RoadWidth * 0.5f);
        MoveTo(down);
        Line(down, CruiseSpeed, RoadWidth * 0.5f);
        MoveTo(down + Forward * LandingOverrun);
        Line(_at, CruiseSpeed, RoadWidth * 0.5f);
        if (LandingOverrun < 12f) Straight(12f - LandingOverrun, RoadWidth);
    }

    private const float LoopRunUp = 45f;
    /// <summary>Degrees of a loop's turn over which its bend tightens at the foot, and eases again at the far side.</summary>
    private const float LoopEasing = 90f;

    /// <summary>
    /// A vertical loop. Its curve tightens gradually from the road at its foot to its full bend and eases out
    /// the same way at the far side, so a car meets no sudden bend to slam into. The road slides sideways over it
    /// so it comes down beside where it went up, at a steady share of the way along; the loop stands a few degrees
    /// across the road that leads in, so that road runs straight on up the wall and round: a car lined up with the
    /// road and left alone is carried round the middle of the loop and out along the same heading.
    /// </summary>
    private void Loop(float radius)
    {
        const int n = 36, steps = 8;
        float shift = LoopWidth + 4f;
        // Lengths of the easing in (and out) and of the full bend between, which turn 360 degrees between them.
        float ease = 2f * radius * LoopEasing * Rotations.Deg2Rad;
        float full = (2f * MathF.PI - 2f * LoopEasing * Rotations.Deg2Rad) * radius;
        float total = 2f * ease + full;
        float Bend(float s) => (s < ease ? s / ease : s > ease + full ? (total - s) / ease : 1f) / radius;
        // The curve in the loop's own plane (along, up) and its pitch, found step by step.
        var plane = new Vector2[n + 1];
        var pitch = new float[n + 1];
        float ds = total / n / steps;
        for (int i = 1; i <= n; i++)
        {
            (plane[i], pitch[i]) = (plane[i - 1], pitch[i - 1]);
            for (int k = 0; k < steps; k++)
            {
                float bend = Bend(((i - 1) * steps + k + 0.5f) * ds);
                float heading = pitch[i] + bend * ds * 0.5f;
                plane[i] += new Vector2(MathF.Cos(heading), MathF.Sin(heading)) * ds;
                pitch[i] += bend * ds;
            }
        }
        float across = MathF.Atan2(shift, total) * Rotations.Rad2Deg;
        var start = _at;
        var f = Heading(_yaw - across);
        var r = RightOf(_yaw - across);
        Vector3 PointAt(int i) => start + f * plane[i].X + Vector3.UnitY * plane[i].Y + r * (shift * i / n);
        var prev = start;
        for (int i = 1; i <= n; i++)
        {
            var next = PointAt(i);
            float mid = (pitch[i - 1] + pitch[i]) * 0.5f;
            var inward = -f * MathF.Sin(mid) + Vector3.UnitY * MathF.Cos(mid);
            Slab(prev, next, inward, LoopWidth, _road, rails: true);
            MoveTo(next);
            _lineUp[_line.Count] = inward;
            Line(next, LoopSpeed, LoopWidth * 0.5f);
            prev = next;
        }
        // The run-up asks for the loop's pace well before it, where the car still has road to gather it, on the
        // straight before it, never round a bend.
        float runUp = 0f;
        for (int i = _line.Count - n - 1; i > 1 && runUp < LoopRunUp; i--)
        {
            _line.Speeds[i] = MathF.Max(_line.Speeds[i], LoopSpeed);
            var back = _line.Points[i] - _line.Points[i - 1];
            runUp += back.Length();
            var before = _line.Points[i - 1] - _line.Points[i - 2];
            if (Vector2.Dot(Vector2.Normalize(new Vector2(back.X, back.Z)), Vector2.Normalize(new Vector2(before.X, before.Z))) < 0.998f) break;
        }
        Straight(16f, RoadWidth);
    }

    /// <summary>A straight run between two curved walls; the line weaves up one wall and the other.</summary>
    private void HalfPipe(float length)
    {
        var from = _at;
        int n = Math.Max(2, (int)MathF.Ceiling(length / 15f));
        for (int i = 0; i < n; i++)
        {
            var next = _at + Forward * (length / n);
            Slab(_at, next, Vector3.UnitY, RoadWidth, _road, rails: false);
            MoveTo(next);
            float weave = (i % 2 == 0 ? 1f : -1f) * 2.5f;
            Line(next + Right * weave, CruiseSpeed * 0.8f, RoadWidth * 0.5f);
        }
        if (_build) PipeWalls(from, _at);
    }

    /// <summary>A slab from <paramref name="a"/> to <paramref name="b"/> as wide as the wider end, its rails going from one width to the other.</summary>
    private void Funnel(Vector3 a, Vector3 b, float fromWidth, float toWidth)
    {
        if (!_build) return;
        var dir = b - a;
        var flat = Vector3.Normalize(new Vector3(dir.X, 0f, dir.Z));
        var side = Vector3.Cross(Vector3.UnitY, flat);
        var up = Vector3.Normalize(Vector3.Cross(dir, side));
        Slab(a, b, up, MathF.Max(fromWidth, toWidth), _road, rails: false);
        foreach (float s in new[] { -1f, 1f })
        {
            var from = a + side * (s * (fromWidth + RailWidth) * 0.5f);
            var to = b + side * (s * (toWidth + RailWidth) * 0.5f);
            var along = to - from;
            var rotation = Rotations.LookRotation(Vector3.Normalize(along), up);
            Solid("Rail", (from + to) * 0.5f + up * (RailHeight * 0.5f - 0.05f), rotation, new Vector3(RailWidth, RailHeight, along.Length() + SlabOverlap), _edgeA);
        }
    }

    // ----- slabs -----

    /// <summary>
    /// A flat road slab from <paramref name="a"/> to <paramref name="b"/> (points on its top face), leaning by
    /// <paramref name="bank"/> degrees; <paramref name="bend"/> is how many degrees the road turns from this slab to the next.
    /// </summary>
    private void Road(Vector3 a, Vector3 b, float width, float bank, bool kicker = false, float bend = 0f)
    {
        var dir = b - a;
        var flat = Vector3.Normalize(new Vector3(dir.X, 0f, dir.Z));
        var side = Vector3.Cross(Vector3.UnitY, flat);
        var up = Vector3.Transform(Vector3.Normalize(Vector3.Cross(dir, side)), Quaternion.CreateFromAxisAngle(Vector3.Normalize(dir), -bank * Rotations.Deg2Rad));
        Slab(a, b, up, width, kicker ? _edgeA : _road, rails: true, bend);
    }

    /// <summary>Metres every slab and rail runs on into the next, so no seam opens between them.</summary>
    private const float SlabOverlap = 0.35f;

    /// <summary>
    /// A slab and its rails. Round a bend the slabs fan out, so the outer ends of two neighbours stand apart
    /// by the width times the turn: each is lengthened by that, and the outer rail runs closed, with no gap a
    /// wheel could find.
    /// </summary>
    private void Slab(Vector3 a, Vector3 b, Vector3 up, float width, Material material, bool rails, float bend = 0f)
    {
        if (!_build) return;
        var dir = b - a;
        float length = dir.Length();
        if (length < 1e-3f) return;
        var rotation = Rotations.LookRotation(dir / length, up);
        var normal = Vector3.Transform(Vector3.UnitY, rotation);
        var side = Vector3.Transform(Vector3.UnitX, rotation);
        var mid = (a + b) * 0.5f;
        _slabs++;
        float overlap = SlabOverlap + (width + 2f * RailWidth) * MathF.Sin(MathF.Abs(bend) * 0.5f * Rotations.Deg2Rad);
        Solid("Road", mid - normal * (SlabThickness * 0.5f), rotation, new Vector3(width, SlabThickness, length + overlap), material);
        SampleRoad(mid, rotation, width, length);
        if (!rails) return;
        var edge = _slabs % 2 == 0 ? _edgeA : _edgeB;
        foreach (float s in new[] { -1f, 1f })
            Solid("Rail", mid + side * (s * (width + RailWidth) * 0.5f) + normal * (RailHeight * 0.5f - 0.05f), rotation,
                new Vector3(RailWidth, RailHeight, length + overlap), edge);
        if (_slabs % 3 == 0 && up.Y > 0.5f) Support(mid - normal * SlabThickness);
    }

    private SceneObject Solid(string name, Vector3 centre, Quaternion rotation, Vector3 size, Material material, bool collider = true)
    {
        var obj = new SceneObject(name).With(new MeshRenderer { Mesh = Mesh.Box, Material = material, Static = true });
        if (collider) obj.Add(new BoxCollider { Size = Vector3.One });
        obj.Transform.SetPositionAndRotation(centre, rotation);
        obj.Transform.LocalScale = size;
        return _root.AddChild(obj);
    }

    private SceneObject Deco(string name, Mesh mesh, Vector3 centre, Quaternion rotation, Vector3 size, Material material)
    {
        var obj = new SceneObject(name).With(new MeshRenderer { Mesh = mesh, Material = material, Static = true });
        obj.Transform.SetPositionAndRotation(centre, rotation);
        obj.Transform.LocalScale = size;
        return _root.AddChild(obj);
    }
}
