namespace RescueHero.Game.Mission.Steps;

/// <summary>The objects of the mission controller that the step tables show and hide, by their field names.</summary>
public enum MissionControl
{
    Pullbutton,
    OpenVanDoor,
    PickInstrument,
    CuttingButton,
    pickpatient,
    StraitcherButton,
    DoorButton,
    DoorOpenButton,
    StandtoSitButton,
    StandUpButton,
    PumpHeartButton,
    SprayingButton,
    VlcButton,
    VehicleCanvas,
    VehicleMinimap,
}
