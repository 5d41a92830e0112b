using RescueHero.Engine;
using RescueHero.Game.Content.Characters;
using RescueHero.Game.Content.Map;
using RescueHero.Game.Mission.Steps;

namespace RescueHero.Game.Content.Levels;

/// <summary>How the patient gets to safety.</summary>
public enum RescueRun
{
    /// <summary>Driven to the hospital: the vehicle starts at the hospital bay and parks at the site.</summary>
    ByVehicle,
    /// <summary>The robot starts at the site and carries the patient to the hospital on foot; no vehicle is spawned.</summary>
    OnFoot,
    /// <summary>Driven to the site, then the animal is carried on foot to where it is safe, which ends the level.</summary>
    Carried,
}

/// <summary>Who lies hurt at the site: a person in a look, or an animal.</summary>
public readonly record struct PatientFigure(PersonLook? Person, AnimalKind Animal)
{
    public bool IsAnimal => Person is null;

    public static PatientFigure Of(PersonLook person) => new(person, default);

    public static PatientFigure Of(AnimalKind animal) => new(null, animal);
}

/// <summary>One stage of a sprayed fire dying down: its flames' lifetime and particle count, where they change.</summary>
public readonly record struct FireStage(float? Lifetime = null, int? Particles = null);

/// <summary>
/// How the sprayed fire shrinks while it is put out: which fire of the objects list, on which spray (any
/// when null), whether its first child (the outer flames) goes out at once, and its two stages.
/// </summary>
public sealed record FireDying(int Fire, FireStage First, FireStage Then, bool HidesOuterFlames = false, int? OnSpray = null);

/// <summary>
/// One mission level as data: everything the level is, from what the menu calls it to where its hospital
/// is. The rows are <see cref="MissionLevels.All"/>; the scene builders and the mission controller read them.
/// </summary>
public sealed record MissionLevel
{
    /// <summary>The level's index in the mission controller's list (city 0..9, jungle 10..19).</summary>
    public required int Index { get; init; }
    /// <summary>What the level is called, on its button, its loading screen and its record.</summary>
    public required string Name { get; init; }
    public required string Instruction { get; init; }
    /// <summary>The step texts, one per value of the step counter.</summary>
    public required string[] Steps { get; init; }
    /// <summary>
    /// Time limit in seconds from the start of play, set for a first-time player: twice the slowest of three
    /// player-pace bot runs (<c>bench … players</c>), never under 150 s where the level starts with a drive, plus the
    /// seconds of "Well done!" cards (5 s a step) and of the step routines that play while the controls are away;
    /// rounded up to 10 s.
    /// </summary>
    public required float Timer { get; init; }
    public required RescueRun Rescue { get; init; }
    /// <summary>The bay the level starts from and ends at (a carry level ends where the animal is safe).</summary>
    public required MapPose Hospital { get; init; }
    /// <summary>The heading the vehicle is turned to for the hospital run; null keeps its own.</summary>
    public float? HospitalHeading { get; init; }
    /// <summary>Where on the map the accident happens: the site's place and heading.</summary>
    public required MapPose Anchor { get; init; }
    /// <summary>The site's layout in its own frame: patient, working points, props and scenery.</summary>
    public required LevelSites.Site Site { get; init; }
    public required PatientFigure Patient { get; init; }
    /// <summary>The rescue script: its family and camera presets.</summary>
    public required StepScript Script { get; init; }
    /// <summary>The fires' size where the site has fires.</summary>
    public float FireSize { get; init; } = 1.1f;
    /// <summary>How the sprayed fire dies down; null where it simply goes out when the bar is full.</summary>
    public FireDying? FireDying { get; init; }
    /// <summary>The opening scene's builder; null shows the site from above while the instruction comes.</summary>
    public Func<World, SceneObject>? Opening { get; init; }
    /// <summary>The opening runs at normal speed rather than fast-forwarded.</summary>
    public bool OpeningAtNormalSpeed { get; init; }
    /// <summary>What the opening leaves on the map while the mission runs, built into the record's mission object.</summary>
    public Action<SceneObject>? LeavesOnMap { get; init; }
    /// <summary>Whether the flying forms stay on offer when play starts.</summary>
    public bool CanFly { get; init; } = true;

    public bool IsOnFoot => Rescue == RescueRun.OnFoot;
    public bool IsCarried => Rescue == RescueRun.Carried;
    /// <summary>The trapped driver's level: the instrument button shows the cutter from the start, which stays in hand after the cut.</summary>
    public bool HasWreck => Site.Objects.Any(o => o.Prop == SiteProp.Wreck);
}
