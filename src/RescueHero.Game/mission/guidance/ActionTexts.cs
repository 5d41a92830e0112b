using RescueHero.Game.Content.Gameplay;
using RescueHero.Game.Content.Levels;
using RescueHero.Game.Mission.Steps;

namespace RescueHero.Game.Mission.Guidance;

/// <summary>
/// What the instruction line says about an action: what to do once its button is up ("Examine the dog"),
/// and what is going on once it was pressed ("Examining the dog…"), in the words of each level's patient.
/// </summary>
public static class ActionTexts
{
    /// <summary>Who is rescued on each level, as the step texts name them.</summary>
    private static readonly string[] Patients =
    [
        "the driver", "the man", "the worker", "the jogger", "the passenger", "the driver", "the window cleaner", "the cyclist",
        "the driver", "the worker", "the dog", "the crocodile", "the bear", "the farmer", "the lion", "the sheep", "the gazelle",
        "the deer", "the villager", "the villager",
    ];

    /// <summary>The tools the robot takes, by instrument index.</summary>
    private static readonly string[] Tools = ["cutter", "medical bag", "extinguisher", "warning cones", "first-aid kit"];

    public static string Patient(int level) => level >= 0 && level < Patients.Length ? Patients[level] : "the patient";

    /// <summary>"them" for a person, "it" for an animal.</summary>
    public static string Them(int level) => MissionLevels.All[level].Patient.IsAnimal ? "it" : "them";

    /// <summary>What to do now that the button of <paramref name="control"/> is up; the key is named by the caller.</summary>
    public static string Ready(MissionControl control, int level, int instrument) => control switch
    {
        MissionControl.Pullbutton => "Pull at the jammed door",
        MissionControl.OpenVanDoor => "Open the vehicle's doors",
        MissionControl.PickInstrument => $"Take the {Tool(instrument)}",
        MissionControl.CuttingButton => "Cut the door open",
        MissionControl.pickpatient => $"Lift {Patient(level)} out",
        MissionControl.StraitcherButton => $"Lay {Patient(level)} on the stretcher",
        MissionControl.DoorButton => "Board the vehicle",
        MissionControl.DoorOpenButton => $"Open the rear doors and load {Patient(level)}",
        MissionControl.StandtoSitButton => $"Examine {Patient(level)}",
        MissionControl.StandUpButton => $"Lift {Patient(level)} into your arms",
        MissionControl.PumpHeartButton => "Pump the heart until the bar is full",
        MissionControl.SprayingButton => "Spray until the fire is out",
        MissionControl.VlcButton => "Place a warning cone here",
        _ => "",
    };

    /// <summary>
    /// The prompt for an action whose button is up: what to do and how its key works, held for the actions
    /// that run only while the key is down (pumping, spraying), pressed for the rest.
    /// </summary>
    public static string Prompt(MissionControl control, int level, int instrument, string key) =>
        $"{Ready(control, level, instrument)}: {(MissionControls.IsHold(control) ? "hold" : "press")} {key}";

    /// <summary>What is going on after the button of <paramref name="control"/> was pressed.</summary>
    public static string Doing(MissionControl control, int level, int instrument) => control switch
    {
        MissionControl.Pullbutton => "Pulling at the jammed door…",
        MissionControl.OpenVanDoor => "Opening the vehicle's doors…",
        MissionControl.PickInstrument => $"Taking the {Tool(instrument)}…",
        MissionControl.CuttingButton => "Cutting the door open…",
        MissionControl.pickpatient => $"Lifting {Patient(level)} out…",
        MissionControl.StraitcherButton => $"Loading {Patient(level)} into the vehicle…",
        MissionControl.DoorOpenButton => $"Loading {Patient(level)} into the vehicle…",
        MissionControl.StandtoSitButton => $"Examining {Patient(level)}…",
        MissionControl.StandUpButton => $"Lifting {Patient(level)}…",
        MissionControl.VlcButton => "Placing the cone…",
        _ => Ready(control, level, instrument),
    };

    /// <summary>The way there, when the level's own step text says nothing: by what the guide sends the player to.</summary>
    public static string Going(GuideTarget kind, int level, bool driving, bool carrying) => kind switch
    {
        GuideTarget.Accident => "Drive to the accident: follow the arrow and the route",
        GuideTarget.Hospital when driving => GameManager.HospitalRunText,
        GuideTarget.Hospital => $"Carry {Patient(level)} to safety: follow the arrow",
        GuideTarget.Vehicle when carrying => $"Carry {Patient(level)} to the back of the vehicle",
        GuideTarget.Vehicle => "Walk to the glowing ring at the vehicle",
        GuideTarget.Patient => $"Walk to {Patient(level)}",
        GuideTarget.WorkingPoint => "Walk to the glowing ring",
        _ => "",
    };

    /// <summary>
    /// The way there in the flying form, which goes only while the action key is held: the step line says so,
    /// since nothing else on screen does.
    /// </summary>
    public static string Flying(GuideTarget kind, string key) => kind switch
    {
        GuideTarget.Accident => $"Fly to the accident: hold {key} to fly, W/S up and down, A/D to turn",
        GuideTarget.Hospital => $"Fly to the hospital: hold {key} to fly, W/S up and down, A/D to turn",
        _ => "",
    };

    private static string Tool(int instrument) => instrument >= 0 && instrument < Tools.Length ? Tools[instrument] : "tool";
}
