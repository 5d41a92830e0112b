using System.Numerics;
using RescueHero.Engine;
using RescueHero.Game.Content.Audio;

namespace RescueHero.Game.Content.Characters;

/// <summary>
/// A step sound each stride while a figure walks or runs on its own feet (its animator's speed is up and
/// it moves over the ground): on metal when it stands on a structure above the ground, on grass in the
/// village and the jungle (south of the highway's start), on the road in the city. Carried, driven or
/// flying, it makes none.
/// </summary>
public sealed class Footsteps : Behaviour
{
    /// <summary>Units walked between two steps; a run takes longer strides.</summary>
    public float stride = 0.8f;
    public float volume = 0.55f;
    public AudioSource? source;

    /// <summary>Above this height a figure stands on a structure: steel stairs, a roof, a ramp.</summary>
    public const float StructureHeight = 1.2f;

    private Animator? _animator;
    private Vector3 _last;
    private bool _placed;
    private float _walked;

    protected override void OnCreated() => _animator = GetComponent<Animator>();

    protected override void FrameStep()
    {
        var p = Transform.Position;
        var step = p - _last;
        _last = p;
        if (!_placed) { _placed = true; return; }
        float dt = Time.DeltaTime;
        float along = new Vector2(step.X, step.Z).Length();
        bool walking = _animator is null || !_animator.HasParameter(HumanAnimators.Speed) || _animator.GetFloat(HumanAnimators.Speed) > 0.05f;
        if (dt <= 0f || !walking || along / dt < 0.5f || along / dt > 12f || MathF.Abs(step.Y) / dt > 3f) return;
        _walked += along;
        float length = along / dt > 4f ? stride * 1.6f : stride;
        if (_walked < length) return;
        _walked = 0f;
        source?.PlayOneShot(Surface(p), volume);
    }

    public static string Surface(Vector3 at) =>
        at.Y > StructureHeight ? GameClips.StepMetal : at.Z < 0f ? GameClips.StepGrass : GameClips.StepRoad;

    /// <summary>Gives <paramref name="figure"/> footsteps, heard from its feet.</summary>
    public static void Fit(SceneObject figure)
    {
        var feet = figure.AddChild(new SceneObject("Footsteps").With(new AudioSource { PlayOnAwake = false, SpatialBlend = 1f }));
        figure.Add(new Footsteps { source = feet.GetComponent<AudioSource>() });
    }
}
