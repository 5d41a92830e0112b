using RescueHero.Engine;

namespace RescueHero.Game.Content.Audio;

/// <summary>A splash where something falls into the water: the sound is moved to where it went in.</summary>
public sealed class WaterSplash : Behaviour
{
    public AudioSource? source;

    protected override void OnTriggerEnter(Collider other)
    {
        if (source is null) return;
        source.Transform.Position = other.Transform.Position;
        source.PlayOneShot(GameClips.Splash);
    }

    /// <summary>Makes a water volume splash.</summary>
    public static void Fit(SceneObject volume)
    {
        var at = volume.AddChild(new SceneObject("SplashSound").With(new AudioSource { PlayOnAwake = false, SpatialBlend = 1f }));
        volume.Add(new WaterSplash { source = at.GetComponent<AudioSource>() });
    }
}
