using RescueHero.Engine;

namespace RescueHero.Desktop.Audio;

/// <summary>
/// Makes the device play what the world's audio sources say: a source that plays is heard (looped
/// or once) with its volume and pitch, a new play generation restarts it, stopping, going inactive
/// or being destroyed silences it, and the listener's pause holds everything. Each one-shot is
/// started once. Music clips ("music.*") are scaled by <see cref="MusicVolume"/>, all others by
/// <see cref="EffectsVolume"/>.
/// </summary>
internal sealed class SourceFollower(IVoiceOutput output)
{
    /// <summary>Below this pitch a voice is held still rather than played at a crawl.</summary>
    private const float MinPitch = 0.01f;

    /// <summary>
    /// A source found further into its clip than this (it played before the window followed it)
    /// joins where it is; a fresher one, started during the last frame, plays from the top.
    /// </summary>
    private const float JoinAfterSeconds = 0.25f;

    private readonly Dictionary<AudioSource, Followed> _followed = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<AudioSource> _seen = new(ReferenceEqualityComparer.Instance);
    private readonly List<AudioSource> _gone = new();

    public float MusicVolume { get; set; } = 1f;
    public float EffectsVolume { get; set; } = 1f;

    /// <summary>How many voices are sounding or held right now (sources and one-shots).</summary>
    public int VoiceCount => _followed.Values.Sum(f => (f.Voice >= 0 ? 1 : 0) + f.Shots.Count);

    public void Follow(AudioListenerState listener)
    {
        _seen.Clear();
        foreach (var source in listener.Sources)
        {
            if (!source.Exists) continue;
            _seen.Add(source);
            if (!_followed.TryGetValue(source, out var f)) _followed[source] = f = new Followed();
            FollowSource(source, f, listener);
            FollowShots(source, f, listener);
        }

        _gone.Clear();
        foreach (var source in _followed.Keys)
            if (!_seen.Contains(source)) _gone.Add(source);
        foreach (var source in _gone)
        {
            Silence(_followed[source]);
            _followed.Remove(source);
        }
    }

    /// <summary>Stops every voice (the device is closing).</summary>
    public void StopAll()
    {
        foreach (var f in _followed.Values) Silence(f);
        _followed.Clear();
    }

    private void FollowSource(AudioSource source, Followed f, AudioListenerState listener)
    {
        bool playing = source.IsPlaying || source.IsPaused;
        if (!playing)
        {
            StopVoice(f);
            f.Generation = source.PlayGeneration;
            return;
        }

        bool restart = source.PlayGeneration != f.Generation || source.Clip != f.Clip || source.Loop != f.Loop;
        if (restart)
        {
            StopVoice(f);
            float from = source.PlaybackTime > JoinAfterSeconds ? source.PlaybackTime : 0f;
            f.Voice = output.Start(source.Clip, source.Loop, from);
            f.Generation = source.PlayGeneration;
            f.Clip = source.Clip;
            f.Loop = source.Loop;
        }
        // A clip that ran out on the device while the engine counts its last moments stays finished.
        if (f.Voice < 0) return;

        float volume = source.Mute ? 0f : source.Volume * CategoryVolume(source.Clip) * listener.Volume;
        bool paused = listener.Pause || source.IsPaused || source.Pitch < MinPitch;
        output.Steer(f.Voice, volume, Math.Max(source.Pitch, MinPitch), paused);
    }

    private void FollowShots(AudioSource source, Followed f, AudioListenerState listener)
    {
        foreach (var shot in source.OneShots)
        {
            if (shot.Id <= f.LastShotId) continue;
            f.LastShotId = shot.Id;
            int voice = output.Start(shot.Clip, loop: false, 0f);
            if (voice >= 0) f.Shots.Add((voice, shot.Clip, shot.Volume));
        }

        bool paused = listener.Pause || source.Pitch < MinPitch;
        for (int i = f.Shots.Count - 1; i >= 0; i--)
        {
            var (voice, clip, scale) = f.Shots[i];
            if (output.IsFinished(voice))
            {
                output.Stop(voice);
                f.Shots.RemoveAt(i);
                continue;
            }
            float volume = source.Mute ? 0f : source.Volume * scale * CategoryVolume(clip) * listener.Volume;
            output.Steer(voice, volume, Math.Max(source.Pitch, MinPitch), paused);
        }
    }

    private float CategoryVolume(string clip) => SynthClip.IsMusicName(clip) ? MusicVolume : EffectsVolume;

    private void StopVoice(Followed f)
    {
        if (f.Voice >= 0) output.Stop(f.Voice);
        f.Voice = -1;
    }

    private void Silence(Followed f)
    {
        StopVoice(f);
        foreach (var (voice, _, _) in f.Shots) output.Stop(voice);
        f.Shots.Clear();
    }

    private sealed class Followed
    {
        public int Voice = -1;
        /// <summary>The play generation last acted on; a source first seen playing is started from where it is.</summary>
        public int Generation = int.MinValue;
        public string Clip = "";
        public bool Loop;
        public long LastShotId;
        public readonly List<(int Voice, string Clip, float Volume)> Shots = new();
    }
}
