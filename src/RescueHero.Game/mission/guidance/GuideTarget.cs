namespace RescueHero.Game.Mission.Guidance;

/// <summary>What the player is sent to now: each kind has its own beacon colour and minimap icon.</summary>
public enum GuideTarget
{
    None,
    /// <summary>The accident: where the vehicle parks at the site.</summary>
    Accident,
    /// <summary>A working point of the site (a door to pull, a fire, a cone's place).</summary>
    WorkingPoint,
    /// <summary>A working point beside the patient.</summary>
    Patient,
    /// <summary>A working point at the vehicle's side or rear doors.</summary>
    Vehicle,
    /// <summary>The hospital bay, or where an animal is carried to safety.</summary>
    Hospital,
}
