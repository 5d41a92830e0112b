namespace RescueHero.Game.Mission.Steps;

/// <summary>
/// What one count of a level's script does: <see cref="Next"/> when the count is reached by the next-step
/// call, <see cref="Work"/> when the robot walks into that count's working point. An entry that normal
/// play passes over is still part of the script and still runs if its count is reached.
/// </summary>
public sealed record StepEntry(int Count, StepAction[] Next, StepAction[] Work);
