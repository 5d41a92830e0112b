namespace RescueHero.Engine.Kits;

// The car's sounds live on a child named "All Audio Sources", so the game can silence a car by
// hiding that one object. The engine hums higher the faster the car goes, the tyres screech when
// they slide, the indicators tick while they blink.
public sealed partial class CarController
{
    public const string AudioRootName = "All Audio Sources";
    public const string EngineClip = "engine", SkidClip = "skid", IndicatorClip = "indicator";

    private const float IdlePitch = 0.6f, TopPitch = 1.9f;
    /// <summary>Sliding speed at which the screech is at full volume.</summary>
    private const float LoudSkid = 6f;

    [NonSerialized] private AudioSource? _engine, _skid, _indicator;

    public AudioSource? EngineSound => _engine;
    public AudioSource? SkidSound => _skid;
    public AudioSource? IndicatorSound => _indicator;

    /// <summary>Finds the car's sounds, adding any that the car's content left out.</summary>
    private void EnsureSounds()
    {
        var root = SceneObject.FindChild(AudioRootName) ?? SceneObject.AddChild(new SceneObject(AudioRootName));
        _engine = Sound(root, "Engine Sound", EngineClip, playOnAwake: true, volume: 0.7f);
        _skid = Sound(root, "Skid Sound", SkidClip, playOnAwake: true, volume: 0f);
        _indicator = Sound(root, "Indicator Sound", IndicatorClip, playOnAwake: false, volume: 0.5f);
    }

    private static AudioSource Sound(SceneObject root, string name, string clip, bool playOnAwake, float volume)
    {
        var obj = root.FindChild(name);
        if (obj?.GetComponent<AudioSource>() is { } existing) return existing;
        obj ??= root.AddChild(new SceneObject(name));
        return obj.Add(new AudioSource { Clip = clip, Loop = true, PlayOnAwake = playOnAwake, Volume = volume, SpatialBlend = 1f });
    }

    protected internal override void FrameStep()
    {
        float speed = MathF.Abs(ForwardSpeed);
        if (_engine.Alive())
        {
            float r = MaxSpeed > 0f ? Math.Clamp(speed / MaxSpeed, 0f, 1f) : 0f;
            _engine!.Pitch = IdlePitch + (TopPitch - IdlePitch) * r + 0.15f * MathF.Abs(_throttle);
        }
        if (_skid.Alive())
        {
            float slide = 0f;
            var wheels = Wheels;
            for (int i = 0; i < wheels.Count; i++)
                if (wheels[i].IsGrounded) slide = MathF.Max(slide, wheels[i].SlipSpeed);
            _skid!.Volume = Math.Clamp((slide - 1.5f) / (LoudSkid - 1.5f), 0f, 1f);
        }
        if (_indicator.Alive())
        {
            if (Indicators && !_indicator!.IsPlaying) _indicator.Play();
            else if (!Indicators && _indicator!.IsPlaying) _indicator.Stop();
        }
    }
}
