using RescueHero.Engine;

namespace RescueHero.Game.Scenes.Jungle;

/// <summary>The poachers' shot: the animal trots, the gun flashes, the animal falls bleeding, then the panel.</summary>
public sealed class AnimalShootScene : Behaviour
{
    public ParticleSystem? muzzle;
    public LegacyAnimation? animalAnim;
    public SceneObject? bloodParticles;
    public SceneObject? blood;

    protected override void OnStart()
    {
        if (animalAnim?["Trot"] is { } trot) trot.Speed = 0.5f;
        ScheduleCall(nameof(PlayMuzzle), 8.5f);
    }

    public void PlayMuzzle()
    {
        muzzle?.Play();
        ScheduleCall(nameof(PlayDeath), 5.4f);
    }

    public void PlayDeath()
    {
        animalAnim?.Play("Death");
        bloodParticles?.SetActive(true);
        blood?.SetActive(true);
        ScheduleCall(nameof(OnPanel), 1.2f);
    }

    public void OnPanel() => HandOver.Panel();

    protected override void OnBecameInactive()
    {
        StopAllRoutines();
        CancelScheduledCalls();
    }
}
