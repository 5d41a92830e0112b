using System.Numerics;
using RescueHero.Engine;
using RescueHero.Game.Content.Models;

namespace RescueHero.Game.Content.Stunt;

// The road's markings: a dashed white line down the middle, across loops and half-pipes too, and a speed
// board beside the road wherever the pace changes (before a bend, a crest, a kicker or a loop, and where the
// road opens up again), so a driver reads from the track how fast to take what comes.
public sealed partial class TrackBuilder
{
    private static readonly Material LinePaint = Parts.Paint("StuntLinePaint", Color.FromBytes(245, 245, 240));
    private static readonly Material BoardWhite = Parts.Paint("StuntBoardWhite", Color.FromBytes(250, 250, 250));
    private static readonly Material BoardRed = Parts.Paint("StuntBoardRed", Color.FromBytes(211, 47, 47));
    private const float DashSpacing = 5f, DashLength = 2.2f;
    /// <summary>Pace changes smaller than this (km/h) get no board of their own.</summary>
    private const int BoardStepKmh = 6;

    /// <summary>For a driving-line point reached through the air, where the road starts again under it.</summary>
    private readonly Dictionary<int, Vector3> _touchDown = new();
    /// <summary>The road's up at driving-line points where it is not the sky's (round a loop).</summary>
    private readonly Dictionary<int, Vector3> _lineUp = new();

    private void Markings()
    {
        var marks = _root.Add(new RoadMarks());
        var dashOfPoint = new int[_line.Count];
        float carry = 0f;
        for (int i = 0; i < _line.Count; i++)
        {
            if (i > 0)
            {
                var from = _touchDown.TryGetValue(i, out var down) ? down : _line.Points[i - 1];
                if (_touchDown.ContainsKey(i)) carry = 0f;
                var to = _line.Points[i];
                float length = Vector3.Distance(from, to);
                var up = _lineUp.GetValueOrDefault(i, Vector3.UnitY);
                for (float s = carry; s < length; s += DashSpacing)
                    Dash(marks, Vector3.Lerp(from, to, s / length), (to - from) / length, up, _line.HalfWidths[i]);
                carry = length > 0f ? (carry - length) % DashSpacing : carry;
                if (carry < 0f) carry += DashSpacing;
            }
            dashOfPoint[i] = Math.Max(0, marks.Dashes.Count - 1);
        }
        SpeedBoards(marks, dashOfPoint);
    }

    private void Dash(RoadMarks marks, Vector3 at, Vector3 along, Vector3 up, float halfWidth)
    {
        marks.Dashes.Add(at);
        marks.HalfWidths.Add(halfWidth);
        var side = Vector3.Cross(up, along);
        if (side.LengthSquared() < 1e-6f) return;
        var normal = Vector3.Normalize(Vector3.Cross(along, side));
        var paint = Deco("LinePaint", Mesh.Box, at + normal * 0.03f, Rotations.LookRotation(along, normal), new Vector3(0.35f, 0.04f, DashLength), LinePaint);
        paint.GetComponent<MeshRenderer>()!.CastShadows = false;
    }

    /// <summary>
    /// A board wherever the pace the road is built for changes: a slower pace stands where it must have been
    /// reached, a faster one where the driver may speed up.
    /// </summary>
    private void SpeedBoards(RoadMarks marks, int[] dashOfPoint)
    {
        var boards = new SortedDictionary<int, int>();
        int shown = -1, lastDash = -1, lastPoint = -1;
        for (int i = 0; i < _line.Count; i++)
        {
            int kmh = Kmh(_line.Speeds[i]);
            if (shown >= 0 && Math.Abs(kmh - shown) < BoardStepKmh) continue;
            int point = kmh > shown && i > 0 ? i - 1 : i;
            // Two numbers beside one dash tell a driver nothing: a slower pace takes the place of a faster one
            // there, and a faster pace waits for a dash of its own.
            if (lastDash >= 0 && dashOfPoint[point] <= lastDash)
            {
                if (kmh < shown) boards.Remove(lastPoint);
                else
                {
                    while (point < i && dashOfPoint[point] <= lastDash) point++;
                    if (dashOfPoint[point] <= lastDash) continue;
                }
            }
            boards[point] = kmh;
            (shown, lastDash, lastPoint) = (kmh, dashOfPoint[point], point);
        }
        foreach (var (point, kmh) in boards)
        {
            int dash = dashOfPoint[point];
            var at = _line.Points[point];
            var ahead = point + 1 < _line.Count ? _line.Points[point + 1] - at : Vector3.UnitZ;
            var flat = Vector3.Normalize(new Vector3(ahead.X, 0f, ahead.Z) + new Vector3(0f, 0f, 1e-4f));
            var right = Vector3.Cross(Vector3.UnitY, flat);
            var stand = at + right * (_line.HalfWidths[point] + 1.6f);
            marks.Boards.Add(stand + Vector3.UnitY * 3.2f);
            marks.BoardDashes.Add(dash);
            marks.BoardKmh.Add(kmh);
            Board(stand, MathF.Atan2(flat.X, flat.Z) * Rotations.Rad2Deg, kmh);
        }
    }

    private static int Kmh(float speed) => (int)MathF.Round(speed * 3.6f);

    /// <summary>A round-cornered speed board on a pole: a red rim, white face, the number in black bars.</summary>
    private void Board(Vector3 foot, float yaw, int kmh)
    {
        var board = new SceneObject("SpeedBoard");
        board.Transform.SetPositionAndRotation(foot, Rotations.FromEuler(0f, yaw, 0f));
        _root.AddChild(board);
        Parts.Box(board, "Pole", SignBlack, new Vector3(0f, 1.3f, 0.1f), new Vector3(0.2f, 2.6f, 0.2f));
        Parts.Box(board, "Rim", BoardRed, new Vector3(0f, 3.2f, 0f), new Vector3(2.6f, 2.1f, 0.15f));
        Parts.Box(board, "Face", BoardWhite, new Vector3(0f, 3.2f, -0.06f), new Vector3(2.2f, 1.7f, 0.1f));
        string digits = Math.Clamp(kmh, 0, 99).ToString(System.Globalization.CultureInfo.InvariantCulture);
        for (int d = 0; d < digits.Length; d++)
            Digit(board, digits[d] - '0', new Vector3((d - (digits.Length - 1) * 0.5f) * 0.85f, 3.2f, -0.13f));
        foreach (var r in board.GetComponentsInChildren<MeshRenderer>()) r.Static = true;
    }

    /// <summary>Which of the seven bars (top, top right, bottom right, bottom, bottom left, top left, middle) each digit lights.</summary>
    private static readonly int[] Segments = [0b0111111, 0b0000110, 0b1011011, 0b1001111, 0b1100110, 0b1101101, 0b1111101, 0b0000111, 0b1111111, 0b1101111];

    private static void Digit(SceneObject board, int digit, Vector3 middle)
    {
        const float w = 0.6f, h = 1.2f, t = 0.14f;
        // The driver faces the board's −z side, its +x on their right.
        (Vector3 At, Vector3 Size)[] bars =
        [
            (new(0f, h / 2f, 0f), new(w, t, 0.04f)), (new(w / 2f, h / 4f, 0f), new(t, h / 2f, 0.04f)),
            (new(w / 2f, -h / 4f, 0f), new(t, h / 2f, 0.04f)), (new(0f, -h / 2f, 0f), new(w, t, 0.04f)),
            (new(-w / 2f, -h / 4f, 0f), new(t, h / 2f, 0.04f)), (new(-w / 2f, h / 4f, 0f), new(t, h / 2f, 0.04f)),
            (new(0f, 0f, 0f), new(w, t, 0.04f)),
        ];
        for (int s = 0; s < 7; s++)
            if ((Segments[digit] >> s & 1) == 1) Parts.Box(board, "Digit", SignBlack, middle + bars[s].At, bars[s].Size);
    }
}
