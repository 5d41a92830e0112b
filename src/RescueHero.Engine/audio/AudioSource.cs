namespace RescueHero.Engine;

/// <summary>
/// A sound on an object. Its state is all the engine keeps: the window plays the clip by name and
/// follows <see cref="IsPlaying"/>, volume, pitch and loop, and restarts it when
/// <see cref="PlayGeneration"/> changes. Playback counts real seconds times the pitch (the time scale
/// does not slow sound down), and stands still while the listener is paused. A source that does not
/// loop stops at the end of its clip. Going inactive stops it; becoming active plays it again with
/// <see cref="PlayOnAwake"/>.
/// </summary>
public sealed class AudioSource : Behaviour
{
    private float _volume = 1f;
    private float _pitch = 1f;
    private float _spatialBlend;

    [NonSerialized] private bool _playing;
    [NonSerialized] private bool _paused;
    [NonSerialized] private float _playbackTime;
    [NonSerialized] private int _generation;
    [NonSerialized] private long _nextOneShotId;
    [NonSerialized] private List<AudioOneShot>? _oneShots;
    [NonSerialized] private List<long>? _oneShotFrames;

    /// <summary>Name of the clip, which the window makes by that name.</summary>
    public string Clip { get; set; } = "";
    public bool PlayOnAwake { get; set; } = true;
    public bool Loop { get; set; }
    public bool Mute { get; set; }
    public float Volume { get => _volume; set => _volume = Math.Clamp(value, 0f, 1f); }
    /// <summary>Playback rate, 0..3; it also shortens or lengthens the clip.</summary>
    public float Pitch { get => _pitch; set => _pitch = Math.Clamp(value, 0f, 3f); }
    /// <summary>0 plays flat, 1 places the sound at the object in the world.</summary>
    public float SpatialBlend { get => _spatialBlend; set => _spatialBlend = Math.Clamp(value, 0f, 1f); }

    public bool IsPlaying => _playing && !_paused;
    public bool IsPaused => _playing && _paused;
    /// <summary>Seconds into the clip.</summary>
    public float PlaybackTime => _playbackTime;
    /// <summary>Goes up with every <see cref="Play"/>, so the window can tell a restart from a sound playing on.</summary>
    public int PlayGeneration => _generation;
    public IReadOnlyList<AudioOneShot> OneShots => (IReadOnlyList<AudioOneShot>?)_oneShots ?? Array.Empty<AudioOneShot>();

    /// <summary>Plays the clip from its start. A source on an inactive object does not play.</summary>
    public void Play()
    {
        if (!IsActiveAndEnabled)
        {
            World?.Log.Debug($"{this}: not played, the source is inactive");
            return;
        }
        _playing = true;
        _paused = false;
        _playbackTime = 0f;
        _generation++;
    }

    public void Stop()
    {
        _playing = false;
        _paused = false;
        _playbackTime = 0f;
    }

    public void Pause()
    {
        if (_playing) _paused = true;
    }

    public void UnPause() => _paused = false;

    /// <summary>Plays a clip over whatever the source plays, at <paramref name="volumeScale"/> of its volume.</summary>
    public void PlayOneShot(string clip, float volumeScale = 1f)
    {
        if (!IsActiveAndEnabled || string.IsNullOrEmpty(clip)) return;
        (_oneShots ??= new()).Add(new AudioOneShot(++_nextOneShotId, clip, Math.Clamp(volumeScale, 0f, 1f), 0f));
        (_oneShotFrames ??= new()).Add(Time.FrameCount);
    }

    protected internal override void OnBecameActive()
    {
        World!.Audio.Attach(this);
        if (PlayOnAwake && Clip.Length > 0) Play();
    }

    protected internal override void OnBecameInactive()
    {
        Stop();
        _oneShots?.Clear();
        _oneShotFrames?.Clear();
        World?.Audio.Detach(this);
    }

    protected internal override void FrameStep()
    {
        var audio = World!.Audio;
        if (audio.Pause) return;
        float delta = Time.RealDeltaTime * _pitch;
        if (IsPlaying) Advance(audio, delta);
        if (_oneShots is { Count: > 0 }) AdvanceOneShots(audio, delta);
    }

    private void Advance(AudioListenerState audio, float delta)
    {
        _playbackTime += delta;
        if (!audio.TryGetClipLength(Clip, out float length)) return;
        if (Loop)
        {
            if (length > 0f) _playbackTime %= length;
        }
        else if (_playbackTime >= length)
        {
            _playing = false;
            _playbackTime = 0f;
        }
    }

    /// <summary>
    /// A one-shot ends after its clip's length. One of unknown length stays one frame past the one it
    /// was fired in, so the window sees it whenever it was fired.
    /// </summary>
    private void AdvanceOneShots(AudioListenerState audio, float delta)
    {
        for (int i = _oneShots!.Count - 1; i >= 0; i--)
        {
            if (_oneShotFrames![i] == Time.FrameCount) continue; // fired this frame: it starts playing from here
            var shot = _oneShots[i] with { Elapsed = _oneShots[i].Elapsed + delta };
            bool known = audio.TryGetClipLength(shot.Clip, out float length);
            bool over = known ? shot.Elapsed >= length : Time.FrameCount >= _oneShotFrames[i] + 2;
            if (over)
            {
                _oneShots.RemoveAt(i);
                _oneShotFrames.RemoveAt(i);
            }
            else _oneShots[i] = shot;
        }
    }
}
