using System.Numerics;
using RescueHero.Engine;

namespace RescueHero.Game.Bot.Pace;

/// <summary>Which of the player's control sets the screen shows.</summary>
public enum ShownControls { None, Vehicle, Robot }

/// <summary>A button as it is drawn: its rectangle on the 1920×1080 canvas, its caption, the binding its key badge names.</summary>
/// <param name="Modal">It sits on a panel that veils the whole screen (the instruction card, an outcome panel).</param>
public sealed record ShownButton(string Label, UiRectangle Rect, string? Binding, bool Modal)
{
    public Vector2 Centre => Rect.Center;
}

/// <summary>
/// A dash of the white line down the middle of a stunt road, as seen: metres right, up and forward of the car as it
/// sits (on a loop's wall too), half the road's width there (rail to rail), and which dash it is along the line (they run in order).
/// </summary>
public readonly record struct RoadPoint(Vector3 At, float HalfWidth, int Order);

/// <summary>A speed board seen beside the road: the number on it (km/h), in force from the dash beside it on.</summary>
public readonly record struct SpeedBoard(int Order, int Kmh);

/// <summary>
/// What a player sees on one frame, and nothing else: the texts, the buttons, where the guidance is drawn, the
/// minimap's dots, the own speed and heading. Bearings are degrees clockwise; screen positions are canvas units
/// (y down); minimap points are map units (±1 at the rim, y up the own heading, as the map turns with it).
/// </summary>
public sealed record PlayerView
{
    public static readonly PlayerView Empty = new();

    /// <summary>The instruction as written: the card's text while the card is up, else the line under the clock.</summary>
    public string Instruction { get; init; } = "";
    /// <summary>The instruction card covers the screen; its button starts (or resumes) play.</summary>
    public bool InstructionCard { get; init; }
    /// <summary>The "Well done!" card that shows a step is done.</summary>
    public bool WellDoneCard { get; init; }
    /// <summary>The completion or failure panel is up.</summary>
    public bool OutcomeShown { get; init; }
    public IReadOnlyList<ShownButton> Buttons { get; init; } = [];
    public ShownControls Controls { get; init; }
    /// <summary>What the clock reads.</summary>
    public string Clock { get; init; } = "";

    /// <summary>Where the guidance arrow is drawn on the canvas, and which way it points, from the view's forward.</summary>
    public Vector2? ArrowOnScreen { get; init; }
    public float? ArrowBearing { get; init; }
    /// <summary>Where the current target's ring is drawn on the canvas, while it lies in front of the view.</summary>
    public Vector2? TargetOnScreen { get; init; }

    /// <summary>The minimap is on screen.</summary>
    public bool MapShown { get; init; }
    /// <summary>The route's line as the map shows it, from the middle (where the player is) to the target or the rim.</summary>
    public IReadOnlyList<Vector2> MapRoute { get; init; } = [];
    /// <summary>The small dots of the way laid out for the step (the walk to the hospital), in the order they run.</summary>
    public IReadOnlyList<Vector2> MapWayPoints { get; init; } = [];
    /// <summary>The current target's icon; the rim keeps it when it lies beyond the map's reach.</summary>
    public Vector2? MapTarget { get; init; }
    /// <summary>The distance to the target written beside the minimap, in metres.</summary>
    public float? TargetMetres { get; init; }
    /// <summary>Metres from the map's middle to its rim: the map's scale as the player learns it.</summary>
    public float MapRange { get; init; }

    /// <summary>Own speed along the own heading, in m/s (negative when backing).</summary>
    public float Speed { get; init; }
    /// <summary>Own heading from the view's forward: near 0 behind a chase camera.</summary>
    public float Heading { get; init; }

    /// <summary>On a stunt track, in the car: the road's painted middle line as far as it is seen, from the dash nearest the car on, in running order.</summary>
    public IReadOnlyList<RoadPoint> RoadAhead { get; init; } = [];
    /// <summary>The speed boards on screen, in running order.</summary>
    public IReadOnlyList<SpeedBoard> SpeedBoards { get; init; } = [];
    /// <summary>A stunt track's car controls are up (the road may be out of sight: in the air, or off it).</summary>
    public bool OnTrack { get; init; }
    /// <summary>On a stunt track, where to walk to (an offered car, the start pad), from the view's forward, and how far.</summary>
    public float? GoalBearing { get; init; }
    public float GoalDistance { get; init; }
}
