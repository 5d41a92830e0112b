using RescueHero.Engine;

namespace RescueHero.Game.Scenes;

/// <summary>
/// On an opening that acts out how the patient came to harm: the site's own patient (and, where the opening
/// wrecks a car of its own, the site's wrecked car) stays hidden while the opening plays, so the actor and the
/// patient never lie side by side nor two wrecks stand at one junction, and is there once the opening ends.
/// </summary>
public sealed class PatientStandIn : Behaviour
{
    /// <summary>The site's patient; the level records fill it in.</summary>
    public SceneObject? Patient;

    /// <summary>The site's wrecked car, where the opening smashes its own; the level records fill it in.</summary>
    public SceneObject? Wreck;

    protected override void OnBecameActive()
    {
        Patient?.SetActive(false);
        Wreck?.SetActive(false);
    }

    protected override void OnBecameInactive()
    {
        if (Patient is { } patient && patient.Alive()) patient.SetActive(true);
        if (Wreck is { } wreck && wreck.Alive()) wreck.SetActive(true);
    }
}
