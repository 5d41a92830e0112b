using RescueHero.Engine;
using RescueHero.Game.Content.Audio;

namespace RescueHero.Game.Content.Characters;

/// <summary>
/// An animal calls now and then while the camera is near enough to hear it: a dog barks, a lion roars,
/// a sheep bleats. The pauses between calls vary, drawn from the animal's own sequence (never the
/// world's random numbers, which the game's rules draw on), so two animals do not call in step.
/// </summary>
public sealed class AnimalVoice : Behaviour
{
    public string clip = "";
    public float volume = 0.8f;
    /// <summary>Seconds between calls, at least and at most.</summary>
    public float shortestPause = 5f, longestPause = 12f;
    /// <summary>Beyond this distance from the camera the animal keeps quiet.</summary>
    public float hearing = 45f;
    public AudioSource? source;

    private double _next = -1;
    private uint _draw;

    protected override void OnStart()
    {
        // Seeded by the animal's name and where it starts, the same on every run.
        uint h = 2166136261u;
        foreach (char c in SceneObject.Name) h = (h ^ c) * 16777619u;
        var p = Transform.Position;
        _draw = (h ^ (uint)(int)(p.X * 16f) * 73856093u ^ (uint)(int)(p.Z * 16f) * 19349663u) | 1u;
        _next = Time.ScaledTime + 1.5 + Unit() * longestPause;
    }

    protected override void FrameStep()
    {
        if (Time.ScaledTime < _next) return;
        _next = Time.ScaledTime + shortestPause + Unit() * (longestPause - shortestPause);
        if (World!.CurrentCamera?.Transform is not { } eye) return;
        if (System.Numerics.Vector3.Distance(eye.Position, Transform.Position) > hearing) return;
        source?.PlayOneShot(clip, volume);
    }

    private float Unit()
    {
        _draw ^= _draw << 13;
        _draw ^= _draw >> 17;
        _draw ^= _draw << 5;
        return (_draw >> 8) / (float)(1 << 24);
    }

    /// <summary>Gives <paramref name="animal"/> its kind's voice, heard from its head.</summary>
    public static void Fit(SceneObject animal, AnimalKind kind)
    {
        var mouth = animal.AddChild(new SceneObject("Voice").With(new AudioSource { PlayOnAwake = false, SpatialBlend = 1f }));
        mouth.Transform.LocalPosition = new System.Numerics.Vector3(0f, 0.8f, 0.6f);
        animal.Add(new AnimalVoice { clip = GameClips.Voice(kind.ToString()), source = mouth.GetComponent<AudioSource>() });
    }
}
