using RescueHero.Engine;

namespace RescueHero.Game.Scenes;

/// <summary>
/// On an opening that acts out how the patient came to harm: the site's own patient stays hidden while the
/// opening plays, so the actor and the patient never lie side by side, and lies there once the opening ends.
/// </summary>
public sealed class PatientStandIn : Behaviour
{
    /// <summary>The site's patient; the level records fill it in.</summary>
    public SceneObject? Patient;

    protected override void OnBecameActive() => Patient?.SetActive(false);

    protected override void OnBecameInactive()
    {
        if (Patient is { } patient && patient.Alive()) patient.SetActive(true);
    }
}
