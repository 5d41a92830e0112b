namespace RescueHero.Game.Mission.Steps;

/// <summary>Where a working point goes: one of the level's working points, or one of the vehicle's door positions.</summary>
public enum StepPlace { WP0, WP1, WP2, D0, D1, D2 }
