using static RescueHero.Desktop.Audio.Synth;

namespace RescueHero.Desktop.Audio;

/// <summary>
/// A chiptune loop written as text: one token per eighth note, bars split by "|" for reading.
/// A note token is a name and octave ("C5", "F#4"), "-" holds the previous note (or rest) one
/// more step, "." is a rest. Drums use "k" kick, "s" snare, "h" hat and "." nothing. An optional
/// harmony line holds chord notes under the lead as a soft pad. Every note
/// rises from and falls back to silence, so the song loops without a click at the bar line.
/// </summary>
internal sealed class ChipSong(float bpm, string lead, string bass, string drums, string? harmony = null)
{
    public float StepSeconds => 30f / bpm;

    public int Steps => Tokens(lead).Length;

    public float Seconds => Steps * StepSeconds;

    public float[] Render(float[] b)
    {
        foreach (var (step, length, midi) in Notes(lead))
        {
            float seconds = length * StepSeconds;
            AddPulse(b, StepFrame(step), Frames(seconds), MidiHz(midi), 0.25f, Note(0.2f, seconds, 0.004f, 0.04f));
        }
        foreach (var (step, length, midi) in Notes(bass))
        {
            float seconds = length * StepSeconds;
            AddTriangle(b, StepFrame(step), Frames(seconds), MidiHz(midi), Note(0.45f, seconds, 0.004f, 0.03f));
        }
        if (harmony is not null)
            foreach (var (step, length, midi) in Notes(harmony))
            {
                // A soft square pad under the lead: the chord's third or fifth, held.
                float seconds = length * StepSeconds;
                AddPulse(b, StepFrame(step), Frames(seconds), MidiHz(midi), 0.5f, Note(0.07f, seconds, 0.02f, 0.06f));
            }
        RenderDrums(b);
        FadeEnds(b, 0.003f);
        Normalize(b, 0.7f);
        return b;
    }

    private void RenderDrums(float[] b)
    {
        var noise = new Noise(0xD2D2u);
        var hits = Tokens(drums);
        for (int step = 0; step < hits.Length; step++)
        {
            int at = StepFrame(step);
            switch (hits[step])
            {
                case "k":
                    AddSine(b, at, Frames(0.18f), t => 50f + 110f * MathF.Exp(-t * 30f), Decay(0.7f, 0.06f));
                    break;
                case "s":
                    AddNoise(b, at, Frames(0.15f), noise, Decay(0.3f, 0.04f), lowPassHz: 5000f);
                    AddSine(b, at, Frames(0.08f), _ => 190f, Decay(0.2f, 0.03f));
                    break;
                case "h":
                    AddHat(b, at, noise);
                    break;
            }
        }
    }

    private static void AddHat(float[] b, int at, Noise noise)
    {
        var hp = new OnePole(6000f);
        var env = Decay(0.12f, 0.012f, 0.0005f);
        int end = Math.Min(b.Length, at + Frames(0.06f));
        for (int i = at; i < end; i++) b[i] += hp.HighPass(noise.Next()) * env((i - at) / (float)SampleRate);
    }

    private int StepFrame(int step) => Frames(step * StepSeconds);

    /// <summary>(first step, length in steps, MIDI note) of every note of a line.</summary>
    public static List<(int Step, int Length, int Midi)> Notes(string line)
    {
        var tokens = Tokens(line);
        var notes = new List<(int, int, int)>();
        for (int i = 0; i < tokens.Length; i++)
        {
            if (tokens[i] is "-" or ".") continue;
            int length = 1;
            while (i + length < tokens.Length && tokens[i + length] == "-") length++;
            notes.Add((i, length, Midi(tokens[i])));
        }
        return notes;
    }

    private static string[] Tokens(string line) =>
        line.Split([' ', '|', '\n'], StringSplitOptions.RemoveEmptyEntries);

    /// <summary>MIDI number of a note name such as "C4" (60) or "F#5".</summary>
    public static int Midi(string name)
    {
        int semitone = char.ToUpperInvariant(name[0]) switch
        {
            'C' => 0, 'D' => 2, 'E' => 4, 'F' => 5, 'G' => 7, 'A' => 9, 'B' => 11,
            _ => throw new FormatException($"not a note: {name}"),
        };
        int i = 1;
        if (name[i] == '#') { semitone++; i++; }
        else if (name[i] == 'b') { semitone--; i++; }
        return 12 * (int.Parse(name[i..]) + 1) + semitone;
    }
}
