namespace RescueHero.Engine;

/// <summary>
/// Plays one named clip at a time, with a playback speed per clip, and moves the tracks' objects
/// (a door swinging open, a lid lifting). Content poses by the current clip and its time. A clip
/// played once stops at its end holding its last pose. It steps with the animators, after the
/// frame's scripts, so a clip played this frame already moves this frame. With a
/// <see cref="BlendTime"/> a new clip fades in from the pose the tree had.
/// </summary>
public sealed class LegacyAnimation : Behaviour
{
    [NonSerialized] private Dictionary<string, AnimationClipState>? _states;
    [NonSerialized] private AnimationClipState? _current;
    [NonSerialized] private bool _playing;
    [NonSerialized] private PoseFade? _fade;

    public List<AnimationClip> Clips { get; set; } = new();
    /// <summary>The clip <see cref="Play()"/> and <see cref="PlayAutomatically"/> start.</summary>
    public string? DefaultClip { get; set; }
    /// <summary>Plays <see cref="DefaultClip"/> from its start each time the object becomes active.</summary>
    public bool PlayAutomatically { get; set; } = true;
    /// <summary>Seconds over which a clip started by <see cref="Play(string)"/> fades in from the present pose; 0 cuts.</summary>
    public float BlendTime { get; set; }

    private Dictionary<string, AnimationClipState> States
    {
        get
        {
            if (_states is not null) return _states;
            _states = new Dictionary<string, AnimationClipState>();
            foreach (var clip in Clips) _states[clip.Name] = new AnimationClipState(clip);
            return _states;
        }
    }

    /// <summary>The state of the named clip, where its playback speed is set; null for a clip it does not have.</summary>
    public AnimationClipState? this[string clip] => States.GetValueOrDefault(clip);

    public bool IsPlaying => _playing;
    public bool IsPlayingClip(string clip) => _playing && _current?.Name == clip;
    /// <summary>The clip playing, or the one played last.</summary>
    public string? CurrentClip => _current?.Name;
    public float CurrentTime => _current?.Time ?? 0f;
    public AnimationClipState? CurrentState => _current;

    public void AddClip(AnimationClip clip)
    {
        Clips.Add(clip);
        if (_states is not null) _states[clip.Name] = new AnimationClipState(clip);
    }

    public bool Play() => DefaultClip is { } clip ? Play(clip) : false;

    /// <summary>Plays the clip from its start, stopping any other; a clip already playing carries on.</summary>
    public bool Play(string clip)
    {
        if (!States.TryGetValue(clip, out var state))
        {
            World?.Log.Error($"{this}: no clip '{clip}'");
            return false;
        }
        if (_playing && _current == state) return true;
        bool blend = BlendTime > 0f && _current is not null;
        _current = state;
        _playing = true;
        state.Restart();
        ResolveTargets(state);
        if (blend) (_fade ??= new PoseFade()).Begin(state.Targets, BlendTime);
        else _fade?.Stop();
        Pose(state);
        return true;
    }

    /// <summary>Stops playing; the tree keeps the pose it has.</summary>
    public void Stop() => _playing = false;

    protected internal override void OnBecameActive()
    {
        if (!PlayAutomatically || DefaultClip is null) return;
        _playing = false;
        Play(DefaultClip);
    }

    protected internal override void LateStep() => Step(Time.FrameDeltaTime);

    private void Step(float delta)
    {
        if (!_playing || _current is not { } s) return;
        _fade?.Advance(delta);
        float step = delta * s.Speed;
        double from = s.Played;
        s.Played += step;
        bool ends = false;
        float length = s.Length;
        bool loop = s.WrapMode == AnimationWrapMode.Loop && length > 0f;
        if (loop) s.Time = (float)(((s.Played % length) + length) % length);
        else
        {
            s.Time = (float)Math.Clamp(s.Played, 0.0, length);
            ends = s.WrapMode == AnimationWrapMode.Once && (s.Played >= length || s.Played <= 0.0 && step < 0f);
        }
        Pose(s);

        bool fresh = s.FreshStart;
        if (step != 0f) s.FreshStart = false;
        if (step > 0f && SceneObject.GetComponent<AnimationEvents>() is { } events)
            events.ClipAdvanced(s.Name, from, loop ? s.Played : Math.Min(s.Played, length), length, loop, fresh);
        // A cue may have played another clip, or started this one over: then it is not ending.
        if (ends && _current == s && !s.FreshStart) _playing = false;
    }

    private void ResolveTargets(AnimationClipState state)
    {
        if (state.Targets.Length != state.Clip.Tracks.Count || Array.Exists(state.Targets, t => t is null || !t.Alive()))
            state.Targets = TrackPoser.Resolve(SceneObject, state.Clip.Tracks, state.Name, World?.Log);
    }

    private void Pose(AnimationClipState state) => TrackPoser.Pose(state.Clip.Tracks, state.Targets, state.Time, 1f, _fade);
}
