using System.Diagnostics;
using Raylib_cs;
using RescueHero.Engine;

namespace RescueHero.Desktop.Audio;

/// <summary>
/// The window's sound: opens the audio device, makes every clip in code, and each frame plays what
/// the world's audio sources say. Without a usable device the game runs silent (said once on
/// stderr) and the clip lengths are still registered, so the game behaves the same either way.
/// </summary>
public sealed class DesktopAudio : IDisposable
{
    private readonly RaylibVoices? _voices;
    private readonly SourceFollower? _follower;
    private World? _registeredWith;
    private float _musicVolume = 1f, _effectsVolume = 1f;

    private DesktopAudio(RaylibVoices? voices)
    {
        _voices = voices;
        if (voices is not null) _follower = new SourceFollower(voices);
    }

    /// <summary>False when no sound device could be opened and nothing is heard.</summary>
    public bool HasDevice => _voices is not null;

    /// <summary>Milliseconds spent making the clips at start-up.</summary>
    public long SynthesisMilliseconds { get; private set; }

    public float MusicVolume
    {
        get => _musicVolume;
        set
        {
            _musicVolume = Math.Clamp(value, 0f, 1f);
            if (_follower is not null) _follower.MusicVolume = _musicVolume;
        }
    }

    public float EffectsVolume
    {
        get => _effectsVolume;
        set
        {
            _effectsVolume = Math.Clamp(value, 0f, 1f);
            if (_follower is not null) _follower.EffectsVolume = _effectsVolume;
        }
    }

    /// <summary>Opens the device (after the window) and makes the clips; never fails for want of a device.</summary>
    public static DesktopAudio Open(TextWriter? stderr = null)
    {
        stderr ??= Console.Error;
        Raylib.SetAudioStreamBufferSizeDefault(RaylibVoices.StreamFrames);
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
        {
            stderr.WriteLine("rescuehero: no sound device; the game runs silent");
            return new DesktopAudio(null);
        }
        var clock = Stopwatch.StartNew();
        var clips = ClipCatalog.MakeAll();
        var audio = new DesktopAudio(new RaylibVoices(clips) { Log = stderr });
        audio.SynthesisMilliseconds = clock.ElapsedMilliseconds;
        return audio;
    }

    /// <summary>
    /// Tells a world how long every clip is. The window does it by itself; a headless run calls
    /// this so sources that do not loop end at the same moment with or without a window.
    /// </summary>
    public static void RegisterClipLengths(World world) => ClipCatalog.RegisterLengths(world.Audio);

    /// <summary>After each tick: registers the clip lengths with a new world, then follows its sources.</summary>
    public void Update(World world)
    {
        if (!ReferenceEquals(world, _registeredWith))
        {
            ClipCatalog.RegisterLengths(world.Audio);
            _registeredWith = world;
        }
        if (_follower is null) return;
        var ears = world.CurrentCamera?.Transform is { } eye ? (eye.Position, eye.Right) : ((System.Numerics.Vector3, System.Numerics.Vector3)?)null;
        _follower.Follow(world.Audio, ears, world.Time.RealDeltaTime);
    }

    public void Dispose()
    {
        if (_voices is null) return;
        _follower!.StopAll();
        _voices.Dispose();
        Raylib.CloseAudioDevice();
    }
}
