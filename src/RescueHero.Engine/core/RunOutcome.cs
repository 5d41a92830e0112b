namespace RescueHero.Engine;

/// <summary>How the level being played ended, as the game reports it.</summary>
public enum RunOutcome { None, Completed, Failed }
