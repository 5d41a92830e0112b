using RescueHero.Engine;
using RescueHero.Game.Content.Audio;

namespace RescueHero.Game.Content.Models;

/// <summary>
/// A vehicle's knocks and crashes, as hard as they hit: a light thud for a bump, a heavy crash above
/// <see cref="HeavySpeed"/>, louder the faster the two came together; touches slower than
/// <see cref="SoftestSpeed"/> make no sound, nor do repeats within a short moment.
/// </summary>
public sealed class ImpactSound : Behaviour
{
    public const float SoftestSpeed = 1.5f, HeavySpeed = 7f, LoudestSpeed = 18f;
    private const double Quiet = 0.25;
    public AudioSource? source;
    private double _last = double.NegativeInfinity;

    protected override void OnCollisionEnter(Collision collision) => Hit(collision.RelativeVelocity.Length());

    /// <summary>Plays the sound of a hit at <paramref name="speed"/> units a second.</summary>
    public void Hit(float speed)
    {
        if (speed < SoftestSpeed || Time.RealTime - _last < Quiet) return;
        _last = Time.RealTime;
        float volume = Math.Clamp(0.25f + 0.75f * (speed - SoftestSpeed) / (LoudestSpeed - SoftestSpeed), 0.25f, 1f);
        source?.PlayOneShot(speed >= HeavySpeed ? GameClips.ImpactHeavy : GameClips.ImpactLight, volume);
    }

    public static void Fit(SceneObject vehicle)
    {
        // With the car's other sounds, so hiding those silences this too.
        var sounds = vehicle.FindChild(Engine.Kits.CarController.AudioRootName) ?? vehicle.AddChild(new SceneObject(Engine.Kits.CarController.AudioRootName));
        var at = sounds.AddChild(new SceneObject("ImpactSound").With(new AudioSource { PlayOnAwake = false, SpatialBlend = 1f }));
        vehicle.Add(new ImpactSound { source = at.GetComponent<AudioSource>() });
    }
}
