/*
 * Checks how SourceFollower turns the engine's audio sources into voices on an output. A fake
 * output logs each start and stop, so the tests can compare whole sequences. A test adds sources
 * to its own World and calls Frame, which ticks the world and then lets the follower look at it; a
 * change to a source reaches the output only at the next Frame. Voices are numbered from 1 in the
 * order they start, and the tests name them by those numbers.
 */
using RescueHero.Desktop.Audio;
using RescueHero.Engine;

namespace RescueHero.Tests.Audio;

public class SourceFollowerTests
{
    private sealed class FakeOutput : IVoiceOutput
    {
        public readonly List<string> Log = new();
        /// <summary>
        /// Holds the voices started and not yet stopped. Last, below, keeps a voice's latest
        /// settings even after it stops.
        /// </summary>
        public readonly Dictionary<int, (string Clip, bool Loop)> Live = new();
        public readonly Dictionary<int, (float Volume, float Pitch, bool Paused)> Last = new();
        /// <summary>
        /// Filled by the tests, to say that the device has played a voice to its end.
        /// </summary>
        public readonly HashSet<int> Finished = new();
        private int _next;

        public int Start(string clip, bool loop, float fromSeconds)
        {
            // An unknown clip gives -1 and leaves no trace: no voice number is used up and nothing
            // is logged.
            if (clip is not ("siren" or "skid" or "coins" or "click" or "music.menu" or "lock")) return -1;
            Live[++_next] = (clip, loop);
            Log.Add($"start {clip} {(loop ? "loop" : "once")} at {fromSeconds:0.##}");
            return _next;
        }

        /// <summary>
        /// The pan is not kept, so no test here can notice a change in it. Steering a voice that
        /// has been stopped fails the test at once.
        /// </summary>
        public void Steer(int voice, float volume, float pitch, float pan, bool paused)
        {
            Assert.True(Live.ContainsKey(voice), "steered a stopped voice");
            Last[voice] = (volume, pitch, paused);
        }

        public bool IsFinished(int voice) => Finished.Contains(voice);

        public void Stop(int voice)
        {
            // Remove gives false for a voice that is not live, so a second stop of the same voice
            // fails here.
            Assert.True(Live.Remove(voice), "stopped a voice twice");
            Log.Add($"stop {voice}");
        }
    }

    private readonly World _world = new(1);
    private readonly FakeOutput _out = new();
    private readonly SourceFollower _follower;

    /// <summary>
    /// xUnit runs this for each test, so the log and the voice numbers start afresh. The volumes
    /// differ, 0.5 for effects and 0.25 for music, so a result shows which of them was used.
    /// </summary>
    public SourceFollowerTests()
    {
        UnexpectedErrors.Watch(_world);
        _follower = new SourceFollower(_out) { EffectsVolume = 0.5f, MusicVolume = 0.25f };
        ClipCatalog.RegisterLengths(_world.Audio);
    }

    private AudioSource AddSource(string clip, bool loop, bool playOnAwake = true, float volume = 1f)
    {
        var source = new AudioSource { Clip = clip, Loop = loop, PlayOnAwake = playOnAwake, Volume = volume };
        _world.Add(new SceneObject("sound").With(source));
        return source;
    }

    /// <summary>
    /// The tick comes first, so the follower sees sources that woke, ended or were destroyed in
    /// this very frame.
    /// </summary>
    private void Frame()
    {
        _world.Tick(1f / 60f);
        _follower.Follow(_world.Audio);
    }

    [Fact]
    public void A_looping_source_is_heard_on_one_voice_at_source_times_effects_volume()
    {
        AddSource("siren", loop: true, volume: 0.8f);
        for (int i = 0; i < 5; i++) Frame();

        Assert.Equal(["start siren loop at 0"], _out.Log);
        var (clip, loop) = Assert.Single(_out.Live.Values);
        Assert.Equal(("siren", true), (clip, loop));
        // 0.8 from the source times 0.5 for effects gives 0.4, on voice 1 and not paused.
        Assert.Equal((0.4f, 1f, false), _out.Last[1]);
    }

    [Fact]
    public void Playing_again_restarts_the_clip_and_stopping_silences_it()
    {
        var source = AddSource("siren", loop: true);
        Frame();
        // The source is already playing, so only the new call to Play can tell the follower to
        // begin again; the old voice is stopped before the new one starts.
        source.Play();
        Frame();
        source.Stop();
        Frame();
        // One frame more than needed, to show that a voice already stopped is not stopped again.
        Frame();

        Assert.Equal(["start siren loop at 0", "stop 1", "start siren loop at 0", "stop 2"], _out.Log);
        Assert.Empty(_out.Live);
    }

    [Fact]
    public void Deactivating_or_destroying_the_object_silences_its_source()
    {
        var a = AddSource("siren", loop: true);
        var b = AddSource("music.menu", loop: true);
        Frame();
        a.SceneObject.SetActive(false);
        _world.Destroy(b.SceneObject);
        Frame();

        Assert.Empty(_out.Live);
        a.SceneObject.SetActive(true); // plays on awake again
        Frame();
        // Only the deactivated source comes back; the destroyed one stays gone.
        Assert.Single(_out.Live);
    }

    [Fact]
    public void Listener_pause_and_source_pause_hold_the_voice_without_stopping_it()
    {
        var source = AddSource("siren", loop: true);
        Frame();
        _world.Audio.Pause = true;
        Frame();
        Assert.True(_out.Last[1].Paused);

        // The listener's pause is lifted before the source is paused, so the next check depends on
        // the source's own pause alone.
        _world.Audio.Pause = false;
        source.Pause();
        Frame();
        Assert.True(_out.Last[1].Paused);

        source.UnPause();
        Frame();
        Assert.False(_out.Last[1].Paused);
        Assert.Equal(["start siren loop at 0"], _out.Log);
    }

    [Fact]
    public void A_loop_started_silent_sounds_as_loud_as_its_source_is_turned_up()
    {
        // The car starts its skid loop at volume 0 and rides the volume while the tyres slide.
        var skid = AddSource("skid", loop: true, volume: 0f);
        Frame();
        Assert.Equal(["start skid loop at 0"], _out.Log);
        Assert.Equal(0f, _out.Last[1].Volume);

        foreach (float volume in new[] { 0.6f, 1f, 0.2f, 0f })
        {
            skid.Volume = volume;
            Frame();
            Assert.Equal(volume * 0.5f, _out.Last[1].Volume, 5);
        }
        // Still only the first start: turning the volume down to 0 does not stop the voice, and
        // turning it up does not start another.
        Assert.Single(_out.Log);
    }

    [Fact]
    public void Music_follows_music_volume_mute_and_pitch()
    {
        var source = AddSource("music.menu", loop: true);
        source.Pitch = 1.5f;
        Frame();
        // The volume is the music setting, 0.25, and not the 0.5 for effects.
        Assert.Equal((0.25f, 1.5f, false), _out.Last[1]);

        // Muting steers the volume to 0 and keeps the voice, so the tune does not lose its place.
        source.Mute = true;
        Frame();
        Assert.Equal(0f, _out.Last[1].Volume);
    }

    [Fact]
    public void A_source_that_was_playing_before_it_was_first_seen_starts_where_it_is()
    {
        AddSource("siren", loop: true);
        // Thirty ticks without the follower make half a second of playing, so the voice must start
        // 0.5 s into the clip.
        for (int i = 0; i < 30; i++) _world.Tick(1f / 60f);
        _follower.Follow(_world.Audio);

        Assert.Equal(["start siren loop at 0.5"], _out.Log);
    }

    [Fact]
    public void A_clip_that_ran_out_on_the_device_is_not_started_again()
    {
        AddSource("lock", loop: false);
        Frame();
        _out.Finished.Add(1); // the device ends a hair before the engine's clock does
        Frame();
        Frame();

        // The single entry also shows that the finished voice was not stopped in these frames,
        // unlike a one-shot, which is stopped as soon as it has finished.
        Assert.Equal(["start lock once at 0"], _out.Log);
    }

    [Fact]
    public void Each_one_shot_is_started_once_and_freed_when_it_ends()
    {
        var source = AddSource("", loop: false, playOnAwake: false, volume: 0.8f);
        source.PlayOneShot("coins", 0.5f);
        source.PlayOneShot("click");
        Frame();
        Frame();

        Assert.Equal(["start coins once at 0", "start click once at 0"], _out.Log);
        // Three volumes multiply: 0.8 for the source, 0.5 for this shot and 0.5 for effects make
        // 0.2.
        Assert.Equal(0.8f * 0.5f * 0.5f, _out.Last[1].Volume, 5);

        _out.Finished.Add(1);
        Frame();
        Assert.Equal("stop 1", _out.Log[^1]);
        // The click on voice 2 has not finished, so it remains after the coins are freed.
        Assert.Equal(1, _follower.VoiceCount);
    }

    [Fact]
    public void Unknown_clips_are_skipped_without_retrying_every_frame()
    {
        AddSource("no-such-sound", loop: true);
        Frame();
        Frame();
        Assert.Empty(_out.Log);
        Assert.Equal(0, _follower.VoiceCount);
    }
}
