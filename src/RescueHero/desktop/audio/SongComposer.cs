namespace RescueHero.Desktop.Audio;

/// <summary>
/// Writes a whole song for <see cref="ChipSong"/> from a few choices: tempo, key, mode and feel. The
/// song runs through sections (an intro of pad and bass, a theme A, a contrasting B, a sparse bridge,
/// then A and B again until the bars run out), each over its own chord progression, with a melody
/// drawn from the chords and the scale by a seeded generator, so every song is the same on every start.
/// The last bar ends on a rest so the loop goes back to the intro without a click.
/// </summary>
internal static class SongComposer
{
    public enum Feel { Bright, Driving, Calm, Rock }

    public sealed record Plan(string Name, float Bpm, int Bars, int Root, bool Minor, Feel Feel, uint Seed);

    public enum Section { Intro, A, B, Bridge }

    private const int StepsPerBar = 8;

    /// <summary>The sections of a song of <paramref name="bars"/> bars, with their lengths in bars.</summary>
    public static List<(Section Section, int Bars)> Form(int bars)
    {
        var form = new List<(Section, int)> { (Section.Intro, 4), (Section.A, 8), (Section.B, 8), (Section.Bridge, 4) };
        int left = bars - 24;
        var next = Section.A;
        while (left > 0)
        {
            int n = Math.Min(8, left);
            form.Add((next, n));
            left -= n;
            next = next == Section.A ? Section.B : Section.A;
        }
        return form;
    }

    public static ChipSong Compose(Plan plan)
    {
        var lead = new List<string>();
        var bass = new List<string>();
        var harmony = new List<string>();
        var drums = new List<string>();
        var random = new Synth.Noise(plan.Seed);
        var motifs = new Dictionary<Section, int[]>();
        int bar = 0;
        foreach (var (section, bars) in Form(plan.Bars))
        {
            var chords = Progression(section, plan.Minor);
            if (!motifs.TryGetValue(section, out var motif)) motifs[section] = motif = Motif(random, section);
            for (int i = 0; i < bars; i++, bar++)
            {
                int chord = chords[i % chords.Length];
                bool last = bar == plan.Bars - 1;
                lead.AddRange(LeadBar(plan, section, chord, motif, i, random, last));
                bass.AddRange(BassBar(plan, section, chord, last));
                harmony.AddRange(HarmonyBar(plan, section, chord, last));
                drums.AddRange(DrumBar(plan.Feel, section, i, bars, last));
            }
        }
        return new ChipSong(plan.Bpm, string.Join(' ', lead), string.Join(' ', bass), string.Join(' ', drums), string.Join(' ', harmony));
    }

    /// <summary>Scale degrees (0-based) of the chord roots of each section.</summary>
    private static int[] Progression(Section section, bool minor) => (section, minor) switch
    {
        (Section.Intro, false) => [0, 3, 0, 4],
        (Section.A, false) => [0, 4, 5, 3],
        (Section.B, false) => [3, 0, 4, 5],
        (Section.Bridge, false) => [5, 3, 1, 4],
        (Section.Intro, true) => [0, 5, 0, 6],
        (Section.A, true) => [0, 5, 2, 6],
        (Section.B, true) => [3, 0, 4, 4],
        _ => [5, 6, 0, 4],
    };

    private static readonly int[] Major = [0, 2, 4, 5, 7, 9, 11];
    private static readonly int[] NaturalMinor = [0, 2, 3, 5, 7, 8, 10];

    /// <summary>The MIDI note of a scale degree (any integer; 7 is an octave up) in the plan's key.</summary>
    private static int Degree(Plan plan, int degree)
    {
        var scale = plan.Minor ? NaturalMinor : Major;
        int octave = (int)Math.Floor(degree / 7.0);
        return plan.Root + 12 * octave + scale[degree - octave * 7];
    }

    /// <summary>
    /// Eight steps of melody as offsets in scale degrees above the chord's root (or rests, int.MinValue):
    /// mostly chord tones on the beats, passing steps between.
    /// </summary>
    private static int[] Motif(Synth.Noise random, Section section)
    {
        int[] chordTones = [0, 2, 4, 7];
        var m = new int[StepsPerBar * 2];
        int current = chordTones[(int)(random.Unit() * 3)];
        for (int i = 0; i < m.Length; i++)
        {
            bool onBeat = i % 2 == 0;
            float r = random.Unit();
            if (!onBeat && r < (section == Section.Bridge ? 0.7f : 0.35f)) { m[i] = Hold; continue; }
            if (onBeat) current = chordTones[(int)(random.Unit() * chordTones.Length)];
            else current += r < 0.7f ? 1 : -1;
            m[i] = current;
        }
        m[^1] = Rest;
        return m;
    }

    private const int Hold = int.MaxValue, Rest = int.MinValue;

    private static IEnumerable<string> LeadBar(Plan plan, Section section, int chord, int[] motif, int barInSection, Synth.Noise random, bool last)
    {
        if (section == Section.Intro || last)
        {
            for (int s = 0; s < StepsPerBar; s++) yield return ".";
            yield break;
        }
        int half = barInSection % 2;
        // Every fourth bar answers the motif a third higher, so a section does not simply repeat.
        int lift = barInSection % 4 == 3 ? 2 : 0;
        for (int s = 0; s < StepsPerBar; s++)
        {
            int v = motif[half * StepsPerBar + s];
            if (v == Hold) { yield return "-"; continue; }
            if (v == Rest) { yield return "."; continue; }
            yield return Name(Degree(plan, chord + v + lift) + 12);
        }
    }

    private static IEnumerable<string> BassBar(Plan plan, Section section, int chord, bool last)
    {
        int root = Degree(plan, chord) - 24;
        int fifth = Degree(plan, chord + 4) - 24;
        string r = Name(root), o = Name(root + 12), f = Name(fifth);
        string[] bar = (plan.Feel, section) switch
        {
            (_, Section.Intro) or (_, Section.Bridge) => [r, "-", "-", "-", f, "-", "-", "-"],
            (Feel.Calm, _) => [r, "-", "-", f, "-", "-", o, "-"],
            (Feel.Bright, _) => [r, "-", f, "-", o, "-", f, "-"],
            _ => [r, r, o, r, r, r, o, r],
        };
        if (last) bar[^1] = ".";
        return bar;
    }

    private static IEnumerable<string> HarmonyBar(Plan plan, Section section, int chord, bool last)
    {
        string third = Name(Degree(plan, chord + 2)), fifth = Name(Degree(plan, chord + 4));
        string[] bar = section == Section.B ? [fifth, "-", "-", "-", third, "-", "-", "-"] : [third, "-", "-", "-", "-", "-", "-", "-"];
        if (last) bar[^1] = ".";
        return bar;
    }

    private static IEnumerable<string> DrumBar(Feel feel, Section section, int barInSection, int sectionBars, bool last)
    {
        bool fill = barInSection == sectionBars - 1 && section != Section.Intro;
        string[] bar = (feel, section) switch
        {
            (_, Section.Intro) => barInSection < 2 ? [".", ".", "h", ".", ".", ".", "h", "."] : ["k", ".", "h", ".", ".", ".", "h", "."],
            (_, Section.Bridge) => ["k", ".", ".", ".", "s", ".", ".", "h"],
            (Feel.Calm, _) => ["k", ".", "h", ".", "s", ".", "h", "h"],
            (Feel.Bright, _) => ["k", ".", "h", ".", "s", ".", "h", "."],
            (Feel.Rock, _) => ["k", "h", "s", "h", "k", "k", "s", "h"],
            _ => ["k", "h", "s", "h", "k", "h", "s", "h"],
        };
        if (fill) bar = [bar[0], bar[1], bar[2], bar[3], "s", "s", "s", "s"];
        if (last) bar = ["k", ".", ".", ".", ".", ".", ".", "."];
        return bar;
    }

    private static readonly string[] NoteNames = ["C", "C#", "D", "D#", "E", "F", "F#", "G", "G#", "A", "A#", "B"];

    private static string Name(int midi) => NoteNames[midi % 12] + (midi / 12 - 1);
}
