using Raylib_cs;

namespace RescueHero.Desktop.Audio;

/// <summary>
/// Voices on the Raylib audio device. A clip played once is a sound alias of the clip's sound, so
/// the same clip can sound several times at once; a looping clip is an audio stream fed from the
/// clip every frame, which loops without a gap (a sound can only be restarted after it ends).
/// </summary>
internal sealed unsafe class RaylibVoices : IVoiceOutput, IDisposable
{
    /// <summary>Frames per half of a stream's double buffer: about 93 ms, enough to ride out a slow frame.</summary>
    public const int StreamFrames = 4096;

    private readonly Dictionary<string, LoadedClip> _clips = new();
    private readonly Dictionary<int, Voice> _voices = new();
    private readonly Stack<AudioStream> _idleStreams = new();
    private readonly HashSet<string> _unknownReported = new();
    private readonly short[] _chunk = new short[StreamFrames];
    private int _nextHandle;

    public RaylibVoices(IEnumerable<SynthClip> clips)
    {
        foreach (var clip in clips) _clips[clip.Name] = new LoadedClip(clip, LoadSound(clip));
    }

    /// <summary>Where a clip name no one made is reported (once per name).</summary>
    public TextWriter? Log { get; set; } = Console.Error;

    public int Start(string clip, bool loop, float fromSeconds)
    {
        if (!_clips.TryGetValue(clip, out var loaded))
        {
            if (clip.Length > 0 && _unknownReported.Add(clip)) Log?.WriteLine($"rescuehero: no sound named \"{clip}\"");
            return -1;
        }
        var voice = loop ? StartLoop(loaded, fromSeconds) : StartOnce(loaded);
        _voices[++_nextHandle] = voice;
        return _nextHandle;
    }

    public void Steer(int handle, float volume, float pitch, float pan, bool paused)
    {
        // This raylib takes a pan as the left channel's share: 1 all left, 0.5 centre, 0 all right.
        float leftShare = 0.5f - 0.5f * Math.Clamp(pan, -1f, 1f);
        if (!_voices.TryGetValue(handle, out var v)) return;
        if (v.Stream is { } stream)
        {
            Raylib.SetAudioStreamVolume(stream, volume);
            Raylib.SetAudioStreamPitch(stream, pitch);
            Raylib.SetAudioStreamPan(stream, leftShare);
            if (paused != v.Paused)
            {
                if (paused) Raylib.PauseAudioStream(stream); else Raylib.ResumeAudioStream(stream);
            }
            Feed(v);
        }
        else
        {
            Raylib.SetSoundVolume(v.Sound, volume);
            Raylib.SetSoundPitch(v.Sound, pitch);
            Raylib.SetSoundPan(v.Sound, leftShare);
            if (paused != v.Paused)
            {
                if (paused) Raylib.PauseSound(v.Sound); else Raylib.ResumeSound(v.Sound);
            }
        }
        v.Paused = paused;
    }

    public bool IsFinished(int handle) =>
        !_voices.TryGetValue(handle, out var v) || (v.Stream is null && !v.Paused && !Raylib.IsSoundPlaying(v.Sound));

    public void Stop(int handle)
    {
        if (!_voices.Remove(handle, out var v)) return;
        if (v.Stream is { } stream)
        {
            Raylib.StopAudioStream(stream);
            _idleStreams.Push(stream);
        }
        else
        {
            Raylib.StopSound(v.Sound);
            v.Clip.IdleAliases.Push(v.Sound);
        }
    }

    public void Dispose()
    {
        foreach (var handle in _voices.Keys.ToList()) Stop(handle);
        while (_idleStreams.TryPop(out var s)) Raylib.UnloadAudioStream(s);
        foreach (var c in _clips.Values)
        {
            while (c.IdleAliases.TryPop(out var alias)) Raylib.UnloadSoundAlias(alias);
            Raylib.UnloadSound(c.Sound);
        }
        _clips.Clear();
    }

    private Voice StartOnce(LoadedClip clip)
    {
        var alias = clip.IdleAliases.TryPop(out var idle) ? idle : Raylib.LoadSoundAlias(clip.Sound);
        Raylib.PlaySound(alias);
        return new Voice(clip) { Sound = alias };
    }

    private Voice StartLoop(LoadedClip clip, float fromSeconds)
    {
        var stream = _idleStreams.TryPop(out var idle) ? idle : Raylib.LoadAudioStream(Synth.SampleRate, 16, 1);
        int length = clip.Clip.Samples.Length;
        var voice = new Voice(clip) { Stream = stream, Cursor = (int)(fromSeconds * Synth.SampleRate) % length };
        Feed(voice);
        Raylib.PlayAudioStream(stream);
        return voice;
    }

    /// <summary>Tops up whichever halves of the stream's buffer have been played.</summary>
    private void Feed(Voice v)
    {
        var stream = v.Stream!.Value;
        for (int half = 0; half < 2 && Raylib.IsAudioStreamProcessed(stream); half++)
        {
            v.Cursor = LoopCursor.Fill(v.Clip.Clip.Samples, v.Cursor, _chunk);
            fixed (short* data = _chunk) Raylib.UpdateAudioStream(stream, data, _chunk.Length);
        }
    }

    private static Sound LoadSound(SynthClip clip)
    {
        fixed (short* data = clip.Samples)
        {
            var wave = new Wave
            {
                SampleCount = (uint)clip.Samples.Length,
                SampleRate = Synth.SampleRate,
                SampleSize = 16,
                Channels = 1,
                Data = data,
            };
            // The sound keeps its own copy of the samples, so the pinned array may move afterwards.
            return Raylib.LoadSoundFromWave(wave);
        }
    }

    private sealed record LoadedClip(SynthClip Clip, Sound Sound)
    {
        public Stack<Sound> IdleAliases { get; } = new();
    }

    private sealed class Voice(LoadedClip clip)
    {
        public LoadedClip Clip { get; } = clip;
        public Sound Sound;
        public AudioStream? Stream;
        public int Cursor;
        public bool Paused;
    }
}
