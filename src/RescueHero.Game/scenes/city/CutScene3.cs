/*
 * Runs the lorry accident as one chain of named steps, from OnStart through to the doctor's
 * arrival. Each step acts on cameras, props or people and then asks the chain to schedule its
 * successor. Two objects are detached from the scene object on the way, so the closing and
 * destroying hooks handle them by hand. The static instance lets the call answering find the
 * doctor and the police officer.
 */
using RescueHero.Engine;

namespace RescueHero.Game.Scenes.City;

/// <summary>
/// A lorry loses a tyre on the avenue and a passenger is thrown out. The tyre and the passenger leave the
/// vehicle for the scene root, so closing the scene switches them off, and destroying it takes them along.
/// Cameras run in the order 0, 1, 3, 2, 4.
/// </summary>
public sealed class CutScene3 : Behaviour
{
    public static CutScene3 instance { get => Controller<CutScene3>.Instance!; set => Controller<CutScene3>.Instance = value; }

    public const string TyreOut = "TyreOut";

    public SceneObject[] Cameras = [];
    public SceneObject[] Passangers = [];
    public SceneObject? PoliceMan;
    public SceneObject? DoctorMan;
    public SceneObject[] Tyres = [];
    public SceneObject[] Objects = [];
    public SceneObject? CallButton;

    /// <summary>
    /// No entry step interrupts the table: the delays sum to 46 scaled seconds, 23 real ones at
    /// double speed.
    /// </summary>
    public static readonly StepChain Chain = new(
        (nameof(StartGame), 0f), (nameof(OnCamera), 5f), (nameof(OnNextCamera), 10f), (nameof(NextToNextCam), 8f),
        (nameof(OnTyre), 2f), (nameof(OnPassengers), 4f), (nameof(OnCutSceneCam), 3f), (nameof(OnObj), 3f),
        (nameof(OnObj2), 2f), (nameof(OnPolice), 5f), (nameof(OnDoctor), 4f));

    protected override void OnStart()
    {
        SceneSteps.SetCitySpeed(this);
        instance = this;
        StartGame();
    }

    public void StartGame() { SceneSteps.SwitchCamera(Cameras, -1, 0); Chain.Continue(this); }
    public void OnCamera() { SceneSteps.SwitchCamera(Cameras, 0, 1); Chain.Continue(this); }
    /// <summary>
    /// Each switch must name as off the camera that the previous switch turned on; reordering the
    /// rows alone would leave two cameras on.
    /// </summary>
    public void OnNextCamera() { SceneSteps.SwitchCamera(Cameras, 1, 3); Chain.Continue(this); }
    public void NextToNextCam() { SceneSteps.SwitchCamera(Cameras, 3, 2); Chain.Continue(this); }

    public void OnTyre()
    {
        Tyres[0].SetParent(null);
        Tyres[0].GetComponent<Animator>()!.SetBool(TyreOut, true);
        Chain.Continue(this);
    }

    public void OnPassengers()
    {
        Passangers[0].SetActive(true);
        Passangers[0].SetParent(null);
        Chain.Continue(this);
    }

    public void OnCutSceneCam() { SceneSteps.SwitchCamera(Cameras, 2, 4); Chain.Continue(this); }
    public void OnObj() { Objects[0].SetActive(true); Chain.Continue(this); }

    public void OnObj2()
    {
        Objects[0].SetActive(false);
        Objects[1].SetActive(true);
        Chain.Continue(this);
    }

    public void OnPolice()
    {
        SceneSteps.SwitchCamera(Cameras, 4, -1);
        PoliceMan!.SetActive(true);
        Chain.Continue(this);
    }

    public void OnDoctor()
    {
        DoctorMan!.SetActive(true);
        SceneSteps.PlayRing(this);
        CallButton!.SetActive(true);
        Passangers[0].SetActive(false);
        Chain.Continue(this);
    }

    protected override void OnBecameInactive()
    {
        // Once detached, these no longer follow the scene object's active state. The length checks
        // let a scene with empty arrays close.
        if (Passangers.Length > 0) Passangers[0].SetActive(false);
        if (Tyres.Length > 0) Tyres[0].SetActive(false);
        SceneSteps.Close(this, CallButton);
    }

    /// <summary>What left the scene's tree for the scene root goes with the scene.</summary>
    protected override void OnDestroyed()
    {
        // An empty array yields null, which the pattern skips along with objects already
        // destroyed. Anything still under the scene object goes with it: before OnTyre, at 25
        // scaled seconds, neither needs destroying here.
        foreach (var detached in new[] { Passangers.FirstOrDefault(), Tyres.FirstOrDefault() })
            if (detached is { IsDestroyed: false } && !SceneSteps.IsUnder(detached, SceneObject)) Destroy(detached);
    }
}
