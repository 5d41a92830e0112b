using System.Collections;
using RescueHero.Engine;

namespace RescueHero.Game.Mission;

// The action buttons of the rescue steps: each starts the robot's (or the vehicle's) animation and a routine
// that moves the scene on at fixed moments, ending on the working panel.
public sealed partial class GameManager
{
    public const string LockSoundName = "OpenLockSound";

    /// <summary>Scaled seconds a full bar of the heart pump or the spray takes to fill, as its rate.</summary>
    public const float HoldFillRate = 0.1f;

    public void PullButtonFun()
    {
        // The button goes with its press, as every step's does: the pull cannot be started twice.
        Pullbutton?.SetActive(false);
        RobotBool("Pull", true);
        PlayLockSound();
        StartRoutine(Pulling());
    }

    private IEnumerator Pulling()
    {
        yield return Wait.Seconds(1f);
        ControlsOff();
        yield return Wait.Seconds(2f);
        RobotBool("Pull", false);
        ShowPanel();
    }

    public void GrabButtonFun()
    {
        // The button goes with its press, so a second press cannot skip the next step.
        OpenVanDoor?.SetActive(false);
        Vehicle?.OpenDoors();
        ControlsOff();
        StartRoutine(PanelAfter(1f));
    }

    public void PickButtonFun()
    {
        ControlsOff();
        RobotBool("PickBox", true);
        PickInstrument?.SetActive(false);
        StartRoutine(Picking());
    }

    private IEnumerator Picking()
    {
        yield return Wait.Seconds(2f);
        HideInstruments();
        Robot!.Instruments[InstrumentCount].SetActive(true);
        Vehicle!.AmbulanceObjects[InstrumentCount].SetActive(false);
        RobotBool("PickBox", false);
        ShowPanel();
    }

    public void Cutting()
    {
        ControlsOff();
        CuttingButton?.SetActive(false);
        RobotBool("Pull", true);
        PlayLockSound();
        StartRoutine(CuttingOpen());
    }

    private IEnumerator CuttingOpen()
    {
        yield return Wait.Seconds(1f);
        Level.Objects[0].GetComponentInChildren<Animator>()?.SetBool("OpenDoor", true);
        yield return Wait.Seconds(3f);
        Level.Objects[2].SetActive(false);
        Level.Objects[3].SetActive(true);
        RobotBool("Pull", false);
        // On the wreck the cutter stays in hand until the driver is lifted out.
        if (!Row.HasWreck) HideInstruments();
        ShowPanel();
    }

    public void PickPatientFun()
    {
        ControlsOff();
        pickpatient?.SetActive(false);
        RobotBool("PickPatient", true);
        HideInstruments();
        fadingPanel?.SetActive(true);
        StartRoutine(Lifting());
    }

    private IEnumerator Lifting()
    {
        yield return Wait.Seconds(0.4f);
        Level.Patient?.SetActive(false);
        Robot!.patient[LevelCount].SetActive(true);
        yield return Wait.Seconds(1f);
        RobotBool("PickPatient", false);
        ShowPanel();
    }

    public void Straitcher()
    {
        StraitcherButton?.SetActive(false);
        ControlsOff();
        StretcherOut(true);
        StartRoutine(Loading(3f));
    }

    public void DoorOpenFun()
    {
        DoorOpenButton?.SetActive(false);
        Vehicle?.OpenDoors();
        StretcherOut(true);
        ControlsOff();
        StartRoutine(Loading(2f));
    }

    /// <summary>The patient rides the stretcher into the vehicle, the doors close, and the panel shows <paramref name="lastWait"/> later.</summary>
    private IEnumerator Loading(float lastWait)
    {
        yield return Wait.Seconds(5f);
        fadingPanel?.SetActive(true);
        Vehicle!.Patients[LevelCount].SetActive(true);
        Robot!.patient[LevelCount].SetActive(false);
        StretcherOut(false);
        yield return Wait.Seconds(4f);
        Vehicle.CloseDoors();
        yield return Wait.Seconds(lastWait);
        ShowPanel();
    }

    public void StandtositFun()
    {
        ControlsOff();
        StandtoSitButton?.SetActive(false);
        RobotInt("CheckUp", 1);
        StartRoutine(PanelAfter(5f));
    }

    /// <summary>Stands up with the patient in the arms; counts one step more at once.</summary>
    public void StandUpFun()
    {
        HideInstruments();
        fadingPanel?.SetActive(true);
        ControlsOff();
        RobotInt("CheckUp", 0);
        StandUpButton?.SetActive(false);
        Robot!.patient[LevelCount].SetActive(true);
        Level.Patient?.SetActive(false);
        WorkingCount++;
        StartRoutine(PanelAfter(3f));
    }

    public void PumpHeartFun()
    {
        PumpHeart = true;
        RobotInt("CheckUp", 2);
    }

    public void PumheartFalse()
    {
        PumpHeart = false;
        RobotInt("CheckUp", 3);
        if (ParkingImage is not null) ParkingImage.FillAmount = 0f;
    }

    // Held: the bar fills by a tenth a second; a full bar ends the step, a release empties it.
    partial void PumpHeartStep()
    {
        if (!PumpHeart || ParkingImage is null) return;
        ParkingImage.FillAmount += HoldFillRate * Time.DeltaTime;
        if (ParkingImage.FillAmount < 1f) return;
        PumpHeartButton?.SetActive(false);
        ControlsOff();
        ShowPanel();
        PumpHeart = false;
        ParkingImage.FillAmount = 0f;
    }

    private IEnumerator PanelAfter(float seconds)
    {
        yield return Wait.Seconds(seconds);
        ShowPanel();
    }

    private void ShowPanel() => Workingpannel?.SetActive(true);

    private void ControlsOff() => PlayerCanvas?.SetActive(false);

    private void HideInstruments()
    {
        foreach (var tool in Robot!.Instruments) tool.SetActive(false);
    }

    private Animator? RobotAnimator => Player?.GetComponent<Animator>() ?? Player?.GetComponentInChildren<Animator>(true);

    private void RobotBool(string name, bool value) => RobotAnimator?.SetBool(name, value);

    private void RobotInt(string name, int value) => RobotAnimator?.SetInteger(name, value);

    private void StretcherOut(bool value) =>
        Vehicle?.Straitcher?.GetComponentInChildren<Animator>(true)?.SetBool("Straticher", value);

    private void PlayLockSound() => World!.Find(LockSoundName)?.GetComponent<AudioSource>()?.Play();
}
