namespace RescueHero.Game.Content.Stunt;

public enum PieceKind
{
    Straight, Ramp, Gap, SkiJump, Turn, Loop, HalfPipe, Bridge, ShowPoint, Checkpoint, FailVolume, EndPoint,
}

/// <summary>
/// One piece of a stunt track, laid where the previous one ended. Turns with a rise are spirals,
/// hairpins and corkscrews; a gap is a kicker, a flight and a landing; a ski jump is a gap after a
/// long run down. Show points, checkpoints and fail volumes are volumes at the current spot.
/// </summary>
/// <param name="Length">Along the road (straights, ramps, bridges, half-pipes) or over the gap.</param>
/// <param name="Angle">Degrees turned (positive right) or, for a gap, the kicker's pitch.</param>
/// <param name="Radius">Of a turn or a loop.</param>
/// <param name="Rise">Height gained (negative: lost) over the piece; for a gap, the drop to the landing.</param>
/// <param name="Bank">Degrees the road leans into a turn.</param>
public sealed record TrackPiece(PieceKind Kind, float Length = 0f, float Angle = 0f, float Radius = 0f, float Rise = 0f, float Bank = 0f)
{
    public static TrackPiece Straight(float length) => new(PieceKind.Straight, Length: length);
    public static TrackPiece Ramp(float length, float rise) => new(PieceKind.Ramp, Length: length, Rise: rise);
    public static TrackPiece Gap(float length, float drop = 0f, float kick = 14f) => new(PieceKind.Gap, Length: length, Angle: kick, Rise: drop);
    public static TrackPiece Turn(float degrees, float radius, float rise = 0f, float bank = 6f) =>
        new(PieceKind.Turn, Angle: degrees, Radius: radius, Rise: rise, Bank: bank);
    public static TrackPiece Hairpin(float side, float rise) => Turn(180f * MathF.Sign(side), 13f, rise, bank: 10f);
    public static TrackPiece Spiral(float turns, float radius, float rise) => Turn(360f * turns, radius, rise, bank: 8f);
    public static TrackPiece Corkscrew(float side, float rise) => Turn(360f * MathF.Sign(side), 13f, rise, bank: 20f);
    public static TrackPiece SkiJump(float drop, float gap) => new(PieceKind.SkiJump, Length: gap, Angle: 22f, Rise: drop);
    public static TrackPiece Loop(float radius) => new(PieceKind.Loop, Radius: radius);
    public static TrackPiece HalfPipe(float length) => new(PieceKind.HalfPipe, Length: length);
    public static TrackPiece Bridge(float length) => new(PieceKind.Bridge, Length: length);
    public static readonly TrackPiece Show = new(PieceKind.ShowPoint);
    public static readonly TrackPiece Checkpoint = new(PieceKind.Checkpoint);
    public static readonly TrackPiece Fail = new(PieceKind.FailVolume);
    public static readonly TrackPiece End = new(PieceKind.EndPoint);
}
