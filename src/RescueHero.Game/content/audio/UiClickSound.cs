using RescueHero.Engine;

namespace RescueHero.Game.Content.Audio;

/// <summary>Plays a short click whenever an on-screen control is pressed while this screen is up.</summary>
public sealed class UiClickSound : Behaviour
{
    public const string Clip = GameClips.Click;
    public float volume = 0.7f;

    private AudioSource? _source;

    protected override void OnCreated() => _source = GetComponent<AudioSource>();

    protected override void OnBecameActive() => World!.ControlPressed += Click;

    protected override void OnBecameInactive() => World!.ControlPressed -= Click;

    private void Click(PressControl control) => _source?.PlayOneShot(Clip, volume);

    /// <summary>An object with a silent source and this behaviour, to put on a screen.</summary>
    public static SceneObject Create() =>
        new SceneObject("UiClickSound")
            .With(new AudioSource { PlayOnAwake = false })
            .With(new UiClickSound());
}
