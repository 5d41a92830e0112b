using RescueHero.Engine;
using RescueHero.Game.Scenes;

namespace RescueHero.Game.Scenes.Jungle;

/// <summary>
/// What sets the three accident scenes apart: the time scale they set (none keeps the level's) and when the
/// second camera takes over. The bear scene's check for the mission controller is the shared hand-over's, which
/// every scene makes.
/// </summary>
public readonly record struct AccidentTiming(float? TimeScale, float CameraDelay)
{
    public static readonly AccidentTiming Dog = new(null, 4.5f);
    public static readonly AccidentTiming Croco = new(1f, 4f);
    public static readonly AccidentTiming Bear = new(null, 3f);
}

/// <summary>
/// An animal accident scene: the first camera hands over to the second after a delay, and once the
/// scene content reports the accident over (<see cref="Complete"/>) the instruction panel comes 2 s later.
/// </summary>
public abstract class AnimalAccidentScene : Behaviour
{
    public const float PanelDelay = 2f;

    public SceneObject? cam1;
    public SceneObject? cam2;

    protected abstract AccidentTiming Timing { get; }

    protected override void OnStart()
    {
        if (Timing.TimeScale is { } scale) Time.Scale = scale;
        ScheduleCall(nameof(OnCamera), Timing.CameraDelay);
    }

    public void OnCamera()
    {
        cam1?.SetActive(false);
        cam2?.SetActive(true);
    }

    /// <summary>The accident is over; a closed scene (its root switched off) brings nothing back.</summary>
    public void Complete()
    {
        if (SceneObject.ActiveSelf) ScheduleCall(nameof(OnPanel), PanelDelay);
    }

    /// <summary>The panel shows the text the mission controller set at level start.</summary>
    public void OnPanel() => SceneSteps.ShowInstruction(this, setText: false);

    protected override void OnBecameInactive()
    {
        cam2?.SetActive(false);
        SceneSteps.Stop(this);
    }
}
