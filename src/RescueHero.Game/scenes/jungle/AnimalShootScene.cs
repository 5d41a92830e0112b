using RescueHero.Engine;
using RescueHero.Game.Scenes;

namespace RescueHero.Game.Scenes.Jungle;

/// <summary>The poachers' shot: the animal trots, the gun flashes, the animal falls bleeding, then the panel.</summary>
public sealed class AnimalShootScene : Behaviour
{
    /// <summary>The shot at 8.5 s, the fall 5.4 s later, the panel 1.2 s after that.</summary>
    public static readonly StepChain Chain = new(
        (nameof(PlayMuzzle), 8.5f),
        (nameof(PlayDeath), 5.4f),
        (nameof(OnPanel), 1.2f));

    public ParticleSystem? muzzle;
    public LegacyAnimation? animalAnim;
    public SceneObject? bloodParticles;
    public SceneObject? blood;

    protected override void OnStart()
    {
        if (animalAnim?["Trot"] is { } trot) trot.Speed = 0.5f;
        Chain.Begin(this);
    }

    public void PlayMuzzle()
    {
        muzzle?.Play();
        Chain.Continue(this);
    }

    public void PlayDeath()
    {
        animalAnim?.Play("Death");
        bloodParticles?.SetActive(true);
        blood?.SetActive(true);
        Chain.Continue(this);
    }

    public void OnPanel() => SceneSteps.ShowInstruction(this, setText: false);

    protected override void OnBecameInactive()
    {
        SceneSteps.Stop(this);
    }
}
