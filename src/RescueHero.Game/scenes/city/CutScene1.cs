/*
 * Plays the petrol station opening as a chain of named steps. OnStart doubles the time scale,
 * publishes the shared instance from which the call answering takes its actors, and runs the first
 * step directly; each step then acts and has the chain schedule the one after it. The chain finds
 * its place by the calling method's name, so a new step needs both a row in the table and its own
 * Continue call.
 */
using RescueHero.Engine;

namespace RescueHero.Game.Scenes.City;

/// <summary>
/// Sparks, a blast and fire at the petrol station. The timed chain ends with the police cars on their way;
/// their arrival (<see cref="PlayerOn"/>, a waypoint of their path) brings the police, the doctor, the ring and
/// the call button.
/// </summary>
public sealed class CutScene1 : Behaviour
{
    public static CutScene1 instance { get => Controller<CutScene1>.Instance!; set => Controller<CutScene1>.Instance = value; }

    public SceneObject[] CutSceneCameras = [];
    public SceneObject? SparkParticle;
    public SceneObject? BlastParticle;
    public SceneObject? fireparticle;
    public SceneObject? PoliceCars;
    public SceneObject? FadeInPannel;
    public SceneObject? Police;
    public SceneObject? PoliceMan;
    public SceneObject? DoctorMan;
    public SceneObject? CallButton;

    /// <summary>
    /// Delays count from the previous step: the police cars set off 40 scaled seconds after
    /// Working, 20 real ones at double speed, and the call button comes 20 scaled seconds after
    /// PlayerOn.
    /// </summary>
    public static readonly StepChain Chain = new(
        (nameof(Working), 0f), (nameof(OnCamera), 10f), (nameof(OnParticles), 2f), (nameof(OffParticles), 7f),
        (nameof(OnParticlesAgain), 1f), (nameof(CutSceneCam), 3f), (nameof(CutSceneCam2), 5f), (nameof(OnBlastParticles), 8f),
        (nameof(OnFireParticles), 2f), (nameof(OnPoliceCars), 2f),
        StepChain.Entry(nameof(PlayerOn)), (nameof(OnDoctor), 10f), (nameof(OnCallBt), 10f));

    protected override void OnStart()
    {
        SceneSteps.SetCitySpeed(this);
        instance = this;
        Working();
    }

    public void Working() { SceneSteps.SwitchCamera(CutSceneCameras, -1, 0); Chain.Continue(this); }
    public void OnCamera() { SceneSteps.SwitchCamera(CutSceneCameras, 0, 1); Chain.Continue(this); }
    public void OnParticles() { SparkParticle!.SetActive(true); Chain.Continue(this); }
    public void OffParticles() { SparkParticle!.SetActive(false); Chain.Continue(this); }
    public void OnParticlesAgain() { SparkParticle!.SetActive(true); Chain.Continue(this); }
    public void CutSceneCam() { SceneSteps.SwitchCamera(CutSceneCameras, 1, 2); Chain.Continue(this); }
    public void CutSceneCam2() { SceneSteps.SwitchCamera(CutSceneCameras, 2, 3); Chain.Continue(this); }
    public void OnBlastParticles() { BlastParticle!.SetActive(true); Chain.Continue(this); }

    public void OnFireParticles()
    {
        fireparticle!.SetActive(true);
        BlastParticle!.SetActive(false);
        Chain.Continue(this);
    }

    /// <summary>The timed chain stops here; the police cars' path brings <see cref="PlayerOn"/>.</summary>
    public void OnPoliceCars()
    {
        SceneSteps.SwitchCamera(CutSceneCameras, 3, -1);
        PoliceCars!.SetActive(true);
        Chain.Continue(this);
    }

    public void PlayerOn()
    {
        FadeInPannel!.SetActive(true);
        // Camera 4 is the highest index used, so the array needs five entries.
        SceneSteps.SwitchCamera(CutSceneCameras, 4, -1);
        Police!.SetActive(true);
        Chain.Continue(this);
    }

    public void OnDoctor()
    {
        DoctorMan!.SetActive(true);
        SceneSteps.PlayRing(this);
        Chain.Continue(this);
    }

    public void OnCallBt() { CallButton!.SetActive(true); Chain.Continue(this); }

    /// <summary>
    /// Close hides the call button's parent rather than the button itself, and cancels the pending
    /// step, so the chain does not go on after the scene is closed.
    /// </summary>
    protected override void OnBecameInactive() => SceneSteps.Close(this, CallButton);
}
