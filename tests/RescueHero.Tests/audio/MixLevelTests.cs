/*
 * Judges the made clips as parts of one mix: loop seams, peak level, even loudness within a kind,
 * and the form of the songs. The clips are made once behind a static Lazy and only read. Loudness
 * does the measuring in decibels, so one test checks it against a tone of known level.
 */
using RescueHero.Desktop.Audio;
using RescueHero.Game.Content.Audio;

namespace RescueHero.Tests.Audio;

public class MixLevelTests
{
    private static readonly Lazy<List<SynthClip>> Clips = new(ClipCatalog.MakeAll);

    public static TheoryData<string> Loops => new(GameClips.All.Where(c => c.Loops).Select(c => c.Name));

    [Theory, MemberData(nameof(Loops))]
    public void A_loop_wraps_without_a_click(string name)
    {
        // Played round, the last 5 ms run into the first as the wave runs inside: no step there, the seam's
        // own included, is bigger than the clip's usual steepest steps (its 99th percentile).
        var s = Clips.Value.Single(c => c.Name == name).Samples;
        int edge = Synth.Frames(0.005f);
        short[] seam = [.. s[^edge..], .. s[..edge]];
        // Sorts the steps by size and takes the one 99 hundredths of the way up, so a few sharp
        // attacks inside the clip do not raise the limit for the seam.
        int usual = Steps(s).Order().ElementAt((int)(s.Length * 0.99));
        int steepest = Steps(seam).Max();
        // The floor of 64 is for very quiet or slow clips, whose usual step is so small that twice
        // its size would fail a seam nobody hears.
        Assert.True(steepest <= Math.Max(2 * usual, 64), $"{name}: steepest step at the seam {steepest}, usual {usual}");
    }

    private static IEnumerable<int> Steps(short[] s) => Enumerable.Range(1, s.Length - 1).Select(i => Math.Abs(s[i] - s[i - 1]));

    [Fact]
    public void Nothing_peaks_at_or_above_minus_one_dBFS()
    {
        var over = Clips.Value.Where(c => Loudness.PeakDb(c.Samples) >= -1f).Select(c => c.Name).ToList();
        Assert.Empty(over);
    }

    [Fact]
    public void Clips_of_one_kind_sit_within_3_dB_of_each_other()
    {
        // Kinds are compared only within themselves, so effects and music may sit at different
        // levels. A kind with a single clip passes by itself.
        foreach (var kind in Clips.Value.GroupBy(c => ClipCatalog.KindOf(c.Name)))
        {
            var levels = kind.ToDictionary(c => c.Name, c => Loudness.RmsDb(c.Samples));
            Assert.True(levels.Values.Max() - levels.Values.Min() <= 3f,
                $"{kind.Key}: " + string.Join(", ", levels.Select(l => $"{l.Key} {l.Value:0.0}")));
        }
    }

    [Fact]
    public void Loudness_counts_only_what_sounds()
    {
        // A tone at −20 dBFS RMS with as much silence again reads −20, not 3 dB quieter.
        var b = new float[Synth.SampleRate];
        // A sine's RMS is its peak divided by the root of two, so this one has an RMS of 0.1,
        // which is -20 dB. The second half of the buffer stays silent.
        for (int i = 0; i < b.Length / 2; i++) b[i] = 0.1f * MathF.Sqrt(2f) * MathF.Sin(Synth.TwoPi * 440f * i / Synth.SampleRate);
        Assert.Equal(-20f, Loudness.RmsDb(b), 1);
        // Pure silence reads as a fixed floor, not as minus infinity, so differences between
        // levels stay finite.
        Assert.Equal(-200f, Loudness.RmsDb(new float[1000]));
    }

    [Fact]
    public void Every_song_has_an_intro_two_themes_and_a_bridge_in_its_minute()
    {
        foreach (var song in MusicClips.Names)
        {
            var form = SongComposer.Form((int)MathF.Round(MusicClips.Song(song).Steps / 8f));
            // Only the intro has a fixed place; the other sections may come in any order.
            Assert.Equal(SongComposer.Section.Intro, form[0].Section);
            Assert.Contains(form, f => f.Section == SongComposer.Section.A);
            Assert.Contains(form, f => f.Section == SongComposer.Section.B);
            Assert.Contains(form, f => f.Section == SongComposer.Section.Bridge);
        }
    }

}
