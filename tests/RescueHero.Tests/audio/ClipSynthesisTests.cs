/*
 * Checks the synthesised clips by their samples: length, level, quiet ends, smooth loop seams and
 * the same result on each making. The clips are made once, behind a static Lazy, and the tests
 * look them up by name and only read them. Two yardsticks recur: the RMS level of a short window,
 * and the steepest step between neighbouring samples. The remaining tests play a clip to its end
 * in an engine World and read notes with ChipSong.
 */
using RescueHero.Desktop.Audio;
using RescueHero.Engine.Kits;
using RescueHero.Game.Content.Audio;

namespace RescueHero.Tests.Audio;

public class ClipSynthesisTests
{
    /// <summary>
    /// Static because xUnit makes a new test object for each case; an instance field would
    /// synthesise the whole catalogue again every time.
    /// </summary>
    private static readonly Lazy<List<SynthClip>> Clips = new(ClipCatalog.MakeAll);

    public static TheoryData<string> Names => new(ClipCatalog.Names);

    private static SynthClip Clip(string name) => Clips.Value.Single(c => c.Name == name);

    [Fact]
    public void The_catalogue_makes_the_sounds_the_game_names_and_each_tune_fills_its_loop()
    {
        // Sorted on both sides, so only the names matter: a clip missing from either list, or
        // extra in it, fails here.
        Assert.Equal(GameClips.Names.Order(), ClipCatalog.Names.Order());
        foreach (var song in MusicClips.Names)
            Assert.Equal(GameClips.Get(song).Seconds, MusicClips.Song(song).Seconds, 4);
    }

    [Theory, MemberData(nameof(Names))]
    public void Made_clip_is_as_long_as_the_catalogue_says_and_not_silent(string name)
    {
        var clip = Clip(name);
        Assert.Equal(ClipCatalog.Lengths[name], clip.LengthSeconds, 5);
        Assert.True(clip.LengthSeconds > 0.05f);
        // Widened to int first, since Math.Abs throws on the lowest short value. The peak must
        // pass a quarter of full scale, 8191.
        Assert.True(clip.Samples.Max(s => Math.Abs((int)s)) > short.MaxValue / 4, "clip is too quiet");
    }

    [Theory, MemberData(nameof(Names))]
    public void Made_clip_keeps_headroom_below_full_scale(string name)
    {
        // Clamping at full scale would mean the recipe clipped; every clip is normalised below it.
        Assert.True(Clip(name).Samples.Max(s => Math.Abs((int)s)) < short.MaxValue * 0.97);
    }

    [Theory, MemberData(nameof(Names))]
    public void Clip_starts_and_ends_near_silence_so_starts_and_loop_seams_do_not_click(string name)
    {
        // A tone that closes on a whole cycle ends one ordinary step before zero, which is as good as silence.
        var s = Clip(name).Samples;
        // The end may be as far from zero as the clip's own steepest step, if that is more than a
        // twentieth of full scale (1638). The start gets only the twentieth.
        int nearZero = Math.Max(short.MaxValue / 20, SteepestStep(s));
        Assert.InRange(Math.Abs((int)s[0]), 0, short.MaxValue / 20);
        Assert.InRange(Math.Abs((int)s[^1]), 0, nearZero);
    }

    [Theory]
    [InlineData("siren")]
    [InlineData("engine")]
    [InlineData("skid")]
    [InlineData("indicator")]
    [InlineData("music.menu")]
    public void Looping_clip_seam_is_as_smooth_as_its_insides(string name)
    {
        // The jump from the last sample back to the first must be no bigger than the steepest step inside.
        var s = Clip(name).Samples;
        Assert.True(Clip(name).Loops);
        Assert.True(Math.Abs(s[0] - s[^1]) <= SteepestStep(s));
    }

    [Fact]
    public void Every_sound_the_car_kit_plays_is_in_the_catalogue_and_loops()
    {
        foreach (var name in new[] { CarController.EngineClip, CarController.SkidClip, CarController.IndicatorClip })
            Assert.True(Clip(name).Loops, name);
    }

    [Fact]
    public void Skid_squeals_on_through_its_loop_seam()
    {
        // The car rides the volume of one endless squeal: a fade at the seam would pulse once a loop.
        var s = Clip("skid").Samples;
        // Only whole windows are measured; a remainder shorter than a window at the end is left
        // out here, but the seam reading below takes in the clip's last samples.
        var inside = Enumerable.Range(0, s.Length / Window).Select(w => Rms(s, w * Window, Window)).ToList();
        // Joins the last half window to the first half, which is the order they are heard in when
        // the loop wraps.
        double seam = Rms([.. s[^(Window - Window / 2)..], .. s[..(Window / 2)]], 0, Window);
        Assert.True(inside.Min() > 0.25 * inside.Max(), "the squeal drops out inside the loop");
        Assert.True(seam >= 0.9 * inside.Min(), $"seam {seam:0}, quietest inside {inside.Min():0}");
    }

    [Fact]
    public void Indicator_ticks_once_and_tocks_once_per_loop_at_a_blink_and_a_half_a_second()
    {
        var s = Clip("indicator").Samples;
        Assert.Equal(1f / 1.5f, Clip("indicator").LengthSeconds, 3);
        // Keeps the numbers of the windows louder than a thirtieth of full scale, so the checks
        // below are about places in the loop, not levels.
        var loud = Enumerable.Range(0, s.Length / Window).Where(w => Rms(s, w * Window, Window) > short.MaxValue / 30).ToList();
        // Two bursts, each within a few windows of the loop's start and middle; silence between.
        Assert.Contains(0, loud);
        // The loop of two thirds of a second holds about 66 windows, so the tock must sound in one
        // of windows 32 to 34, and nothing may sound outside 0 to 3 and 30 to 36.
        Assert.Contains(loud, w => Math.Abs(w - s.Length / Window / 2) <= 1);
        Assert.All(loud, w => Assert.True(w < 4 || Math.Abs(w - s.Length / Window / 2) < 4, $"sound at window {w}"));
    }

    /// <summary>Ten milliseconds, short against a click's decay and a squeal's wobble.</summary>
    private const int Window = Synth.SampleRate / 100;

    /// <summary>
    /// Root mean square of the samples from start on. The length must be above zero, since the
    /// average of nothing throws, and the range must lie inside the array.
    /// </summary>
    private static double Rms(short[] s, int start, int length) =>
        Math.Sqrt(Enumerable.Range(start, length).Average(i => (double)s[i] * s[i]));

    /// <summary>
    /// Gives 0 for a clip of fewer than two samples, as there is no step to measure.
    /// </summary>
    private static int SteepestStep(short[] s)
    {
        int steepest = 0;
        for (int i = 1; i < s.Length; i++) steepest = Math.Max(steepest, Math.Abs(s[i] - s[i - 1]));
        return steepest;
    }

    [Fact]
    public void Clips_are_the_same_on_every_start()
    {
        // Compares the shared copy with one made afresh, so any noise in a recipe has to come out
        // the same each time.
        foreach (var name in new[] { "fire", "crash", "music.stunt" })
            Assert.Equal(Clip(name).Samples, ClipCatalog.Make(name).Samples);
    }

    [Fact]
    public void Six_songs_each_run_a_minute_before_they_repeat_and_count_as_music()
    {
        foreach (var clip in Clips.Value.Where(c => c.IsMusic))
        {
            Assert.True(clip.Loops);
            Assert.InRange(clip.LengthSeconds, 60f, 90f);
        }
        // Also keeps the loop above honest, as it would pass without checking anything if no clip
        // counted as music.
        Assert.Equal(6, Clips.Value.Count(c => c.IsMusic));
        Assert.False(Clip("siren").IsMusic);
    }

    [Fact]
    public void A_world_told_the_lengths_ends_a_once_played_clip_when_the_clip_ends()
    {
        var world = new RescueHero.Engine.World(3);
        DesktopAudio.RegisterClipLengths(world);
        var source = new RescueHero.Engine.AudioSource { Clip = "lock" };
        world.Add(new RescueHero.Engine.SceneObject("latch").With(source));

        int frames = 0;
        // The cap of 1000 frames, about 16.7 s, keeps a clip that never ends from hanging the
        // test; the length check then fails instead.
        while (source.IsPlaying && frames < 1000) { world.Tick(1f / 60f); frames++; }
        Assert.Equal(ClipCatalog.Lengths["lock"], frames / 60f, 1);
    }

    /// <summary>
    /// Twelve numbers to an octave with C4 at 60: F#5 is 60 + 12 + 6 = 78, and Bb3 is 60 - 2 = 58.
    /// </summary>
    [Theory]
    [InlineData("C4", 60)]
    [InlineData("A4", 69)]
    [InlineData("F#5", 78)]
    [InlineData("Bb3", 58)]
    [InlineData("B1", 35)]
    public void Note_names_map_to_midi_numbers(string name, int midi) => Assert.Equal(midi, ChipSong.Midi(name));

    [Fact]
    public void Held_steps_lengthen_a_note_and_rests_end_it()
    {
        // Each result is start step, length in steps and MIDI number. The bar line takes no step,
        // and the dash after the rest takes one but lengthens nothing, so E4 starts at step 6.
        var notes = ChipSong.Notes("C4 - - D4 | . - E4");
        Assert.Equal([(0, 3, 60), (3, 1, 62), (6, 1, 64)], notes);
    }
}
