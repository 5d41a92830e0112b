namespace RescueHero.Desktop.Audio;

/// <summary>
/// The building blocks the game's sounds are made of: oscillators, noise, envelopes and simple
/// filters over float buffers at <see cref="SampleRate"/>. Everything is deterministic, so a clip
/// is the same sample for sample on every start.
/// </summary>
internal static class Synth
{
    public const int SampleRate = 44100;
    public const float TwoPi = MathF.PI * 2f;

    public static int Frames(float seconds) => (int)MathF.Round(seconds * SampleRate);

    public static float[] Buffer(float seconds) => new float[Frames(seconds)];

    /// <summary>Adds a sine whose frequency may change over time (the phase is integrated, so sweeps stay smooth).</summary>
    public static void AddSine(float[] into, int start, int length, Func<float, float> hz, Func<float, float> gain)
    {
        double phase = 0;
        int end = Math.Min(into.Length, start + length);
        for (int i = Math.Max(0, start); i < end; i++)
        {
            float t = (i - start) / (float)SampleRate;
            into[i] += MathF.Sin((float)phase) * gain(t);
            phase += TwoPi * hz(t) / SampleRate;
            if (phase > TwoPi) phase -= TwoPi;
        }
    }

    /// <summary>Adds a pulse wave (chiptune lead) with the given duty cycle.</summary>
    public static void AddPulse(float[] into, int start, int length, float hz, float duty, Func<float, float> gain)
    {
        double phase = 0;
        int end = Math.Min(into.Length, start + length);
        for (int i = Math.Max(0, start); i < end; i++)
        {
            float t = (i - start) / (float)SampleRate;
            into[i] += (phase < duty ? 1f : -1f) * gain(t);
            phase += hz / SampleRate;
            if (phase >= 1) phase -= 1;
        }
    }

    /// <summary>Adds a triangle wave (chiptune bass), starting at zero.</summary>
    public static void AddTriangle(float[] into, int start, int length, float hz, Func<float, float> gain)
    {
        double phase = 0;
        int end = Math.Min(into.Length, start + length);
        for (int i = Math.Max(0, start); i < end; i++)
        {
            float t = (i - start) / (float)SampleRate;
            float p = (float)phase;
            float tri = p < 0.25f ? 4f * p : p < 0.75f ? 2f - 4f * p : 4f * p - 4f;
            into[i] += tri * gain(t);
            phase += hz / SampleRate;
            if (phase >= 1) phase -= 1;
        }
    }

    /// <summary>Adds white noise, optionally low-passed (cutoff in Hz, 0 for none).</summary>
    public static void AddNoise(float[] into, int start, int length, Noise noise, Func<float, float> gain, float lowPassHz = 0f)
    {
        var lp = new OnePole(lowPassHz);
        int end = Math.Min(into.Length, start + length);
        for (int i = Math.Max(0, start); i < end; i++)
        {
            float t = (i - start) / (float)SampleRate;
            float n = noise.Next();
            if (lowPassHz > 0f) n = lp.LowPass(n);
            into[i] += n * gain(t);
        }
    }

    /// <summary>Exponential decay from 1 with the given time constant, after a short attack to avoid a click.</summary>
    public static Func<float, float> Decay(float level, float timeConstant, float attack = 0.002f) =>
        t => level * (t < attack ? t / attack : MathF.Exp(-(t - attack) / timeConstant));

    /// <summary>Attack, hold at level, release to zero at <paramref name="length"/>.</summary>
    public static Func<float, float> Note(float level, float length, float attack = 0.005f, float release = 0.03f) => t =>
    {
        if (t < 0f || t >= length) return 0f;
        float a = t < attack ? t / attack : 1f;
        float r = length - t < release ? (length - t) / release : 1f;
        return level * a * r;
    };

    public static Func<float, float> Constant(float level) => _ => level;

    /// <summary>Linear fades at both ends, so a loop meets itself at silence instead of a click.</summary>
    public static void FadeEnds(float[] buffer, float seconds)
    {
        int n = Math.Min(buffer.Length / 2, Frames(seconds));
        for (int i = 0; i < n; i++)
        {
            float k = i / (float)n;
            buffer[i] *= k;
            buffer[buffer.Length - 1 - i] *= k;
        }
    }

    /// <summary>High-pass in place (removes rumble and any offset).</summary>
    public static void HighPass(float[] buffer, float cutoffHz)
    {
        var f = new OnePole(cutoffHz);
        for (int i = 0; i < buffer.Length; i++) buffer[i] = f.HighPass(buffer[i]);
    }

    /// <summary>
    /// Low-pass in place as if the buffer repeated forever: a first pass only warms the filter up
    /// on the buffer itself, so the output wraps from its last sample to its first without a step.
    /// </summary>
    public static void LoopedLowPass(float[] buffer, float cutoffHz)
    {
        var f = new OnePole(cutoffHz);
        for (int i = 0; i < buffer.Length; i++) f.LowPass(buffer[i]);
        for (int i = 0; i < buffer.Length; i++) buffer[i] = f.LowPass(buffer[i]);
    }

    /// <summary>High-pass in place as if the buffer repeated forever (see <see cref="LoopedLowPass"/>).</summary>
    public static void LoopedHighPass(float[] buffer, float cutoffHz)
    {
        var f = new OnePole(cutoffHz);
        for (int i = 0; i < buffer.Length; i++) f.HighPass(buffer[i]);
        for (int i = 0; i < buffer.Length; i++) buffer[i] = f.HighPass(buffer[i]);
    }

    /// <summary>
    /// Turns a seamless loop round so it starts at its quietest upward zero crossing: the loop stays
    /// as seamless as it was, and a fresh start no longer clicks.
    /// </summary>
    public static void StartAtZeroCrossing(float[] buffer)
    {
        int best = 0;
        float quietest = float.MaxValue;
        for (int i = 0; i < buffer.Length; i++)
        {
            float before = buffer[(i + buffer.Length - 1) % buffer.Length];
            if (before < 0f && buffer[i] >= 0f && buffer[i] - before < quietest)
            {
                quietest = buffer[i] - before;
                best = i;
            }
        }
        if (best == 0) return;
        var head = buffer[..best];
        Array.Copy(buffer, best, buffer, 0, buffer.Length - best);
        head.CopyTo(buffer, buffer.Length - best);
    }

    /// <summary>Scales the buffer so its loudest sample is <paramref name="peak"/>; silence stays silence.</summary>
    public static void Normalize(float[] buffer, float peak)
    {
        float max = 0f;
        foreach (var s in buffer) max = MathF.Max(max, MathF.Abs(s));
        if (max < 1e-9f) return;
        float k = peak / max;
        for (int i = 0; i < buffer.Length; i++) buffer[i] *= k;
    }

    /// <summary>16-bit PCM, clamped to the representable range.</summary>
    public static short[] ToPcm16(float[] buffer)
    {
        var pcm = new short[buffer.Length];
        for (int i = 0; i < buffer.Length; i++)
            pcm[i] = (short)MathF.Round(Math.Clamp(buffer[i], -1f, 1f) * short.MaxValue);
        return pcm;
    }

    /// <summary>Equal-tempered pitch of a MIDI note number (69 = A4 = 440 Hz).</summary>
    public static float MidiHz(int note) => 440f * MathF.Pow(2f, (note - 69) / 12f);

    /// <summary>A one-pole filter, enough for hiss, rumble and muffled bangs.</summary>
    public struct OnePole
    {
        private readonly float _a;
        private float _low;

        public OnePole(float cutoffHz)
        {
            _a = cutoffHz <= 0f ? 1f : 1f - MathF.Exp(-TwoPi * cutoffHz / SampleRate);
            _low = 0f;
        }

        public float LowPass(float x) => _low += _a * (x - _low);

        public float HighPass(float x) => x - LowPass(x);
    }

    /// <summary>A small seeded noise source (xorshift), so noise clips never change between runs.</summary>
    public sealed class Noise(uint seed)
    {
        private uint _state = seed == 0 ? 0x9E3779B9u : seed;

        /// <summary>Uniform in −1..1.</summary>
        public float Next()
        {
            _state ^= _state << 13;
            _state ^= _state >> 17;
            _state ^= _state << 5;
            return (_state >> 8) / (float)(1 << 23) - 1f;
        }

        /// <summary>Uniform in 0..1.</summary>
        public float Unit() => (Next() + 1f) * 0.5f;
    }
}
