using System.Numerics;
using RescueHero.Engine;
using RescueHero.Game.Content.Audio;

namespace RescueHero.Desktop.Audio;

/// <summary>
/// Makes the device play what the world's audio sources say: a source that plays is heard (looped
/// or once) with its volume and pitch, a new play generation restarts it, stopping, going inactive
/// or being destroyed silences it, and the listener's pause holds everything. Each one-shot is
/// started once. Music clips ("music.*") are scaled by <see cref="MusicVolume"/>, all others by
/// <see cref="EffectsVolume"/>. Given the listener's ears, every source with a spatial blend is placed
/// (<see cref="SpatialMix"/>: fall-off, pan, Doppler from how it moved since the last frame), and the
/// music ducks while the phone rings or a siren wails.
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
    private Ears _ears;
    private bool _placed;
    private Vector3 _lastEar;
    private bool _hasLastEar;
    private float _delta;
    private float _duck = 1f;

    /// <summary>What the music drops to under the phone and the siren.</summary>
    public const float DuckedLevel = 0.4f;
    private static readonly HashSet<string> DuckUnder = [GameClips.Phone, GameClips.Siren];
    /// <summary>Faster than this a move between frames is a cut (a scene load, a camera switch), not motion.</summary>
    private const float CutSpeed = 120f;

    /// <summary>How far the music is ducked right now (1 not at all).</summary>
    public float Duck => _duck;

    public float MusicVolume { get; set; } = 1f;
    public float EffectsVolume { get; set; } = 1f;

    /// <summary>How many voices are sounding or held right now (sources and one-shots).</summary>
    public int VoiceCount => _followed.Values.Sum(f => (f.Voice >= 0 ? 1 : 0) + f.Shots.Count);

    public void Follow(AudioListenerState listener) => Follow(listener, null, 0f);

    /// <param name="earPosition">Where the listener is (the camera) with its right-hand axis; null hears everything flat.</param>
    /// <param name="deltaSeconds">Real seconds since the last call, for how fast things move and the duck eases.</param>
    public void Follow(AudioListenerState listener, (Vector3 Position, Vector3 Right)? earPosition, float deltaSeconds)
    {
        _delta = deltaSeconds;
        _placed = earPosition is not null;
        if (earPosition is { } ear)
        {
            var velocity = _hasLastEar ? Velocity(_lastEar, ear.Position, deltaSeconds) : Vector3.Zero;
            _ears = new Ears(ear.Position, ear.Right, velocity);
            _lastEar = ear.Position;
            _hasLastEar = true;
        }
        EaseDuck(listener, deltaSeconds);
        _seen.Clear();
        foreach (var source in listener.Sources)
        {
            if (!source.Exists) continue;
            _seen.Add(source);
            if (!_followed.TryGetValue(source, out var f)) _followed[source] = f = new Followed();
            f.PlacedThisFrame = false;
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

        var at = Place(source, f);
        float volume = source.Mute ? 0f : source.Volume * CategoryVolume(source.Clip) * listener.Volume * at.Gain;
        bool paused = listener.Pause || source.IsPaused || source.Pitch < MinPitch;
        output.Steer(f.Voice, volume, Pitch(source.Pitch, at), at.Pan, paused);
    }

    /// <summary>Where the source is heard from this frame; also notes where it was, for its speed next frame.</summary>
    private Placement Place(AudioSource source, Followed f)
    {
        if (!f.PlacedThisFrame)
        {
            f.PlacedThisFrame = true;
            var p = source.Transform.Position;
            var velocity = f.HasPosition ? Velocity(f.Position, p, _delta) : Vector3.Zero;
            f.Position = p;
            f.HasPosition = true;
            f.Placement = _placed ? SpatialMix.Place(_ears, p, velocity, source.SpatialBlend) : Placement.Flat;
        }
        return f.Placement;
    }

    private static float Pitch(float pitch, Placement at) => Math.Clamp(Math.Max(pitch, MinPitch) * at.Doppler, MinPitch, 3f);

    private static Vector3 Velocity(Vector3 from, Vector3 to, float dt)
    {
        if (dt <= 0f) return Vector3.Zero;
        var v = (to - from) / dt;
        return v.LengthSquared() > CutSpeed * CutSpeed ? Vector3.Zero : v;
    }

    /// <summary>The music eases down while a ducking sound plays (quickly) and back up after it (slowly).</summary>
    private void EaseDuck(AudioListenerState listener, float dt)
    {
        bool under = false;
        foreach (var s in listener.Sources)
            if (s.Exists && s.IsPlaying && !s.Mute && s.Volume > 0f && DuckUnder.Contains(s.Clip)) { under = true; break; }
        float target = under ? DuckedLevel : 1f;
        if (dt <= 0f) { _duck = target; return; }
        float rate = under ? 3f : 0.8f;
        _duck = _duck < target ? MathF.Min(target, _duck + rate * dt) : MathF.Max(target, _duck - rate * dt);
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
        var at = Place(source, f);
        for (int i = f.Shots.Count - 1; i >= 0; i--)
        {
            var (voice, clip, scale) = f.Shots[i];
            if (output.IsFinished(voice))
            {
                output.Stop(voice);
                f.Shots.RemoveAt(i);
                continue;
            }
            float volume = source.Mute ? 0f : source.Volume * scale * CategoryVolume(clip) * listener.Volume * at.Gain;
            output.Steer(voice, volume, Pitch(source.Pitch, at), at.Pan, paused);
        }
    }

    private float CategoryVolume(string clip) => SynthClip.IsMusicName(clip) ? MusicVolume * _duck : EffectsVolume;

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
        public Vector3 Position;
        public bool HasPosition, PlacedThisFrame;
        public Placement Placement = Placement.Flat;
    }
}
