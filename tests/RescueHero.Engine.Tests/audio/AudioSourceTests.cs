/*
 * Checks when an AudioSource plays, pauses, stops and restarts as time passes in a world. Make
 * registers the clip lengths and adds the source to a world, so a source that keeps its
 * PlayOnAwake default is already playing when the test receives it. The tests then move the world
 * on with RunSeconds or Run and read IsPlaying, PlaybackTime, PlayGeneration and OneShots. A
 * clip's registered length decides when its sound ends, so names left unregistered, such as
 * "siren" and "bang", exercise the case of unknown length.
 */
namespace RescueHero.Engine.Tests.Audio;

public class AudioSourceTests
{
    private static (World, AudioSource) Make(AudioSource source)
    {
        var world = Frames.NewWorld();
        world.Audio.RegisterClip("lock", 1f);
        world.Audio.RegisterClip("ring", 0.5f);
        world.Add(new SceneObject("Sound").With(source));
        return (world, source);
    }

    /// <summary>
    /// The expected time is the clip's length divided by the pitch: the one-second "lock" lasts 1 /
    /// 2 = 0.5 s at pitch 2 and 1 / 0.5 = 2 s at pitch 0.5.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f)]
    [InlineData(2f, 0.5f)]
    [InlineData(0.5f, 2f)]
    public void A_source_that_does_not_loop_stops_after_its_clip_at_its_pitch(float pitch, float seconds)
    {
        var (world, source) = Make(new AudioSource { Clip = "lock", Pitch = pitch });
        Assert.True(source.IsPlaying);
        // The checks sit 0.05 s either side of the end, so a frame of rounding does not matter; at
        // pitch 2 they fall at 0.45 s and 0.55 s.
        world.RunSeconds(seconds - 0.05f);
        Assert.True(source.IsPlaying);
        world.RunSeconds(0.1f);
        Assert.False(source.IsPlaying);
    }

    [Theory]
    [InlineData("lock", true)]
    [InlineData("siren", false)] // no length registered: it plays until stopped
    public void Looping_sources_and_clips_of_unknown_length_play_on(string clip, bool loop)
    {
        var (world, source) = Make(new AudioSource { Clip = clip, Loop = loop });
        world.RunSeconds(3.5f);
        Assert.True(source.IsPlaying);
        // Three whole passes of the one-second clip and half of a fourth fit in 3.5 s, so the
        // position must wrap to 0.5 and not keep growing.
        if (loop) Assert.Equal(0.5f, source.PlaybackTime, 2);
    }

    [Fact]
    public void Sound_runs_on_real_time_whatever_the_time_scale()
    {
        var (world, source) = Make(new AudioSource { Clip = "lock" });
        world.Time.Scale = 0f;
        world.RunSeconds(1.1f);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void The_listener_pause_holds_every_source_where_it_is()
    {
        var (world, source) = Make(new AudioSource { Clip = "lock" });
        world.RunSeconds(0.5f);
        world.Audio.Pause = true;
        // Two seconds is longer than the whole clip, so the source would have ended if the pause
        // let it run. It still counts as playing, unlike after its own Pause().
        world.RunSeconds(2f);
        Assert.True(source.IsPlaying);
        Assert.Equal(0.5f, source.PlaybackTime, 2);
        world.Audio.Pause = false;
        // The 0.5 s played before the pause and these 0.6 s make 1.1 s, just past the end of the
        // clip.
        world.RunSeconds(0.6f);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Play_stop_and_pause_and_every_play_counts_a_new_generation()
    {
        var (world, source) = Make(new AudioSource { Clip = "lock", PlayOnAwake = false });
        Assert.False(source.IsPlaying);
        source.Play();
        Assert.Equal(1, source.PlayGeneration);
        world.RunSeconds(0.3f);
        source.Pause();
        Assert.False(source.IsPlaying);
        Assert.True(source.IsPaused);
        // Longer than the 0.7 s left in the clip, which shows that a paused source neither
        // advances nor ends.
        world.RunSeconds(1f);
        source.UnPause();
        Assert.True(source.IsPlaying);
        Assert.Equal(0.3f, source.PlaybackTime, 2);
        // Play on a source that is already playing restarts it at 0 and raises the generation;
        // UnPause did not, or this would read 3.
        source.Play();
        Assert.Equal(2, source.PlayGeneration);
        Assert.Equal(0f, source.PlaybackTime);
        source.Stop();
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Going_inactive_stops_the_source_and_becoming_active_plays_it_again_on_awake()
    {
        var (world, source) = Make(new AudioSource { Clip = "lock", Loop = true });
        world.RunSeconds(0.5f);
        source.SceneObject.SetActive(false);
        Assert.False(source.IsPlaying);
        Assert.DoesNotContain(source, world.Audio.Sources);
        source.Play();
        Assert.False(source.IsPlaying); // an inactive source does not play

        source.SceneObject.SetActive(true);
        Assert.True(source.IsPlaying);
        Assert.Equal(0f, source.PlaybackTime);
        // Generation 1 came from waking and 2 from the reactivation; the Play refused while
        // inactive was not counted.
        Assert.Equal(2, source.PlayGeneration);
        Assert.Contains(source, world.Audio.Sources);
    }

    [Fact]
    public void One_shots_play_over_the_source_until_their_clip_ends()
    {
        var (world, source) = Make(new AudioSource { PlayOnAwake = false });
        source.PlayOneShot("ring", 0.5f);
        source.PlayOneShot("bang");
        Assert.Equal(new[] { "ring", "bang" }, source.OneShots.Select(s => s.Clip));
        Assert.Equal(0.5f, source.OneShots[0].Volume);
        Assert.NotEqual(source.OneShots[0].Id, source.OneShots[1].Id);
        Assert.False(source.IsPlaying);

        world.Run(1);
        Assert.Equal(new[] { "ring", "bang" }, source.OneShots.Select(s => s.Clip)); // the window sees it after the frame it was fired in
        world.Run(1);
        Assert.Equal(new[] { "ring" }, source.OneShots.Select(s => s.Clip)); // of unknown length: gone a frame later
        world.RunSeconds(0.5f);
        Assert.Empty(source.OneShots);

        source.PlayOneShot("ring");
        source.SceneObject.SetActive(false);
        Assert.Empty(source.OneShots);
    }

    [Fact]
    public void Volume_and_pitch_stay_in_range()
    {
        // No world is needed here, as the setters clamp by themselves: 2 becomes 1, -1 becomes 0
        // and 5 becomes 1.
        var source = new AudioSource { Volume = 2f, Pitch = -1f, SpatialBlend = 5f };
        Assert.Equal(1f, source.Volume);
        Assert.Equal(0f, source.Pitch);
        Assert.Equal(1f, source.SpatialBlend);
        var world = Frames.NewWorld();
        world.Audio.Volume = -3f;
        Assert.Equal(0f, world.Audio.Volume);
    }
}
