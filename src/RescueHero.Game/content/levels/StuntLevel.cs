using RescueHero.Game.Content.Stunt;

namespace RescueHero.Game.Content.Levels;

/// <summary>How a stunt level opens.</summary>
public enum StuntOpening
{
    /// <summary>The robot dives from the sky onto the start deck, then walks to the car.</summary>
    DiveIn,
    /// <summary>The robot stands on the deck among three cars and walks into the one it picks.</summary>
    CarChoice,
    /// <summary>The robot is already in the car.</summary>
    InCar,
}

/// <summary>One extra car of a car choice: its index into the stunt cars (the other one when that is the player's own) and its parking spot.</summary>
public readonly record struct ExtraCar(int Index, int IndexIfOwn, int Spot);

/// <summary>The two cars parked beside the player's own on a car-choice level.</summary>
public sealed record CarChoice(ExtraCar Second, ExtraCar Third);

/// <summary>
/// One stunt level as data. The rows are <see cref="StuntLevels.All"/>; the stunt scene and the stunt
/// controller read them. The medal times sit beside the time limit.
/// </summary>
public sealed record StuntLevel
{
    public required int Level { get; init; }
    /// <summary>What the level is called, on its button and its loading screen.</summary>
    public required string Title { get; init; }
    /// <summary>
    /// Seconds from taking the car to the end point, where the clock stops; within it a run earns bronze.
    /// It leaves a person room: over twice the autopilot's clean run.
    /// </summary>
    public required float TimeLimit { get; init; }
    /// <summary>Seconds from taking the car for a silver medal (about one and a half times the autopilot's run).</summary>
    public required float SilverTime { get; init; }
    /// <summary>Seconds for gold: a run about as clean and fast as the autopilot's.</summary>
    public required float GoldTime { get; init; }
    public required StuntOpening Opening { get; init; }
    /// <summary>The extra cars of a car-choice level; null for the others.</summary>
    public CarChoice? Cars { get; init; }
    /// <summary>The level's key of the stunt theme, as the pitch its music entry plays at.</summary>
    public required float MusicPitch { get; init; }
    public required StuntTrack Track { get; init; }

    /// <summary>The name its track is registered and loaded under.</summary>
    public string ResourceName => StuntLevels.ResourceName(Level);
}
