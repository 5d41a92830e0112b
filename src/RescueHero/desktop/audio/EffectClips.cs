using static RescueHero.Desktop.Audio.Synth;

namespace RescueHero.Desktop.Audio;

/// <summary>The sound effects, each made into a buffer of its catalogue length.</summary>
internal static class EffectClips
{
    /// <summary>
    /// A wail between about 520 and 1040 Hz, one rise and fall per second. The sweep averages
    /// exactly 780 Hz over the loop, so the carrier ends on a whole cycle and the loop is seamless.
    /// </summary>
    public static float[] Siren(float[] b)
    {
        const float center = 780f, depth = 260f, sweepHz = 1f;
        double phase = 0;
        for (int i = 0; i < b.Length; i++)
        {
            float t = i / (float)SampleRate;
            float p = (float)phase;
            b[i] = MathF.Sin(p) + 0.35f * MathF.Sin(2f * p) + 0.18f * MathF.Sin(3f * p);
            phase += TwoPi * (center + depth * MathF.Sin(TwoPi * sweepHz * t)) / SampleRate;
        }
        Normalize(b, 0.45f);
        return b;
    }

    /// <summary>An electronic ringer: two rings of 0.4 s (440 + 480 Hz, trembling at 20 Hz), then a pause.</summary>
    public static float[] Phone(float[] b)
    {
        foreach (float at in new[] { 0f, 0.6f })
        {
            int start = Frames(at), length = Frames(0.4f);
            var env = Note(1f, 0.4f, 0.005f, 0.02f);
            for (int i = 0; i < length && start + i < b.Length; i++)
            {
                float t = i / (float)SampleRate;
                float tremolo = 0.6f + 0.4f * MathF.Sin(TwoPi * 20f * t);
                b[start + i] += (MathF.Sin(TwoPi * 440f * t) + MathF.Sin(TwoPi * 480f * t)) * tremolo * env(t);
            }
        }
        Normalize(b, 0.55f);
        return b;
    }

    /// <summary>A low hum of 55 Hz and its harmonics with a 25 Hz throb; every part closes on a whole cycle per second.</summary>
    public static float[] Engine(float[] b)
    {
        for (int i = 0; i < b.Length; i++)
        {
            float t = i / (float)SampleRate;
            float s = 0f;
            for (int k = 1; k <= 6; k++) s += MathF.Sin(TwoPi * 55f * k * t) / k;
            b[i] = s * (0.75f + 0.25f * MathF.Sin(TwoPi * 25f * t));
        }
        Normalize(b, 0.5f);
        return b;
    }

    /// <summary>
    /// Tyres squealing: hissing rubber (noise kept between about 900 Hz and 5 kHz) under a
    /// screech around 1150 Hz that wavers quickly and wanders slowly. The car only sets the volume,
    /// so the clip is one steady squeal. Every wobble has a whole number of periods in the loop and
    /// the noise is filtered as a ring, so the loop has no seam.
    /// </summary>
    public static float[] Skid(float[] b)
    {
        float seconds = b.Length / (float)SampleRate;
        var rubber = new float[b.Length];
        var noise = new Noise(0x5C1Du);
        for (int i = 0; i < rubber.Length; i++) rubber[i] = noise.Next();
        LoopedLowPass(rubber, 5000f);
        LoopedHighPass(rubber, 900f);
        Normalize(rubber, 1f);

        // The wobble rates are whole numbers of cycles per loop (see Periodic).
        float waver = Periodic(7f, seconds), wander = Periodic(0.5f, seconds), flutter = Periodic(3f, seconds);
        double phase = 0;
        for (int i = 0; i < b.Length; i++)
        {
            float t = i / (float)SampleRate;
            float p = (float)phase;
            float screech = MathF.Sin(p) + 0.45f * MathF.Sin(2f * p) + 0.2f * MathF.Sin(3f * p);
            float screechLevel = 0.55f + 0.25f * MathF.Sin(TwoPi * flutter * t) + 0.1f * MathF.Sin(TwoPi * wander * t);
            float rubberLevel = 0.5f + 0.1f * MathF.Sin(TwoPi * waver * t + 1f);
            b[i] = screech * screechLevel + rubber[i] * rubberLevel;
            float hz = 1150f + 45f * MathF.Sin(TwoPi * waver * t) + 90f * MathF.Sin(TwoPi * wander * t);
            phase += TwoPi * hz / SampleRate;
            if (phase > TwoPi) phase -= TwoPi;
        }
        StartAtZeroCrossing(b);
        Normalize(b, 0.5f);
        return b;
    }

    /// <summary>
    /// A turn signal's relay: a bright tick as the lamp comes on and a duller tock as it goes off,
    /// one blink per loop (1.5 per second). Both clicks die away well before the loop closes.
    /// </summary>
    public static float[] Indicator(float[] b)
    {
        var noise = new Noise(0x1D1Cu);
        foreach (var (at, level, ring) in new[] { (0f, 1f, 2300f), (0.5f, 0.7f, 1350f) })
        {
            // A few milliseconds into the loop, so the seam itself stays quiet.
            int start = Frames(at * b.Length / SampleRate + 0.006f);
            AddNoise(b, start, Frames(0.02f), noise, Decay(0.6f * level, 0.003f), lowPassHz: 4000f);
            AddSine(b, start, Frames(0.05f), Const(ring), Decay(0.5f * level, 0.008f));
            AddSine(b, start, Frames(0.06f), Const(ring * 0.47f), Decay(0.35f * level, 0.012f));
        }
        HighPass(b, 60f);
        Normalize(b, 0.5f);
        return b;
    }

    /// <summary>The rate nearest <paramref name="hz"/> that fits a whole number of cycles in the loop.</summary>
    private static float Periodic(float hz, float loopSeconds) => MathF.Max(1f, MathF.Round(hz * loopSeconds)) / loopSeconds;

    /// <summary>Rumbling flames with random crackles.</summary>
    public static float[] Fire(float[] b)
    {
        var noise = new Noise(0xF1AEu);
        AddNoise(b, 0, b.Length, noise, t => 0.5f + 0.2f * MathF.Sin(TwoPi * 1.3f * t) + 0.15f * MathF.Sin(TwoPi * 3.1f * t), lowPassHz: 350f);
        var pops = new Noise(0xC0FFEEu);
        for (float at = 0.01f; at < b.Length / (float)SampleRate - 0.05f; at += 0.01f + 0.07f * pops.Unit())
        {
            float level = 0.3f + 0.9f * pops.Unit();
            float length = 0.003f + 0.012f * pops.Unit();
            AddNoise(b, Frames(at), Frames(length * 6f), pops, Decay(level, length), lowPassHz: 5000f);
        }
        HighPass(b, 40f);
        FadeEnds(b, 0.02f);
        Normalize(b, 0.55f);
        return b;
    }

    /// <summary>A steady hiss of water from a nozzle, band-limited noise with a slight wobble.</summary>
    public static float[] Spray(float[] b)
    {
        AddNoise(b, 0, b.Length, new Noise(0x5EA5u), t => 1f + 0.12f * MathF.Sin(TwoPi * 2f * t), lowPassHz: 7000f);
        HighPass(b, 1500f);
        FadeEnds(b, 0.02f);
        Normalize(b, 0.4f);
        return b;
    }

    /// <summary>A latch opening: two metallic clicks.</summary>
    public static float[] Lock(float[] b)
    {
        var noise = new Noise(0x10CCu);
        foreach (var (at, level) in new[] { (0f, 1f), (0.12f, 0.7f) })
        {
            int start = Frames(at);
            AddNoise(b, start, Frames(0.03f), noise, Decay(level, 0.004f), lowPassHz: 6000f);
            AddSine(b, start, Frames(0.06f), Const(2400f), Decay(0.5f * level, 0.01f));
            AddSine(b, start, Frames(0.08f), Const(1150f), Decay(0.35f * level, 0.015f));
        }
        Normalize(b, 0.6f);
        return b;
    }

    /// <summary>A car crash: a heavy hit, ringing metal and falling glass.</summary>
    public static float[] Crash(float[] b)
    {
        var noise = new Noise(0xC8A5u);
        AddNoise(b, 0, b.Length, noise, Decay(1f, 0.18f), lowPassHz: 2500f);
        AddSine(b, 0, Frames(0.3f), t => 90f - 50f * t, Decay(0.8f, 0.08f));
        foreach (float hz in new[] { 310f, 523f, 797f, 1187f, 1630f })
            AddSine(b, 0, b.Length, Const(hz), Decay(0.15f, 0.35f));
        var glass = new Noise(0x61A55u);
        for (int k = 0; k < 14; k++)
        {
            float at = 0.1f + 0.9f * glass.Unit();
            AddSine(b, Frames(at), Frames(0.12f), Const(3000f + 3500f * glass.Unit()), Decay(0.12f, 0.03f));
        }
        FadeEnds(b, 0.005f);
        Normalize(b, 0.9f);
        return b;
    }

    /// <summary>A gunshot: a sharp crack, a thump and a short echoing tail.</summary>
    public static float[] Gunshot(float[] b)
    {
        var noise = new Noise(0x6B0Bu);
        AddNoise(b, 0, Frames(0.05f), noise, Decay(1f, 0.008f, 0.0005f));
        AddNoise(b, 0, b.Length, noise, Decay(0.45f, 0.15f), lowPassHz: 1200f);
        AddSine(b, 0, Frames(0.2f), t => 110f - 200f * t, Decay(0.7f, 0.04f));
        FadeEnds(b, 0.004f);
        Normalize(b, 0.9f);
        return b;
    }

    /// <summary>An explosion: a deep falling boom under a long roar of noise.</summary>
    public static float[] Explosion(float[] b)
    {
        var noise = new Noise(0xB00Bu);
        AddNoise(b, 0, b.Length, noise, Decay(1f, 0.5f, 0.01f), lowPassHz: 600f);
        AddNoise(b, 0, Frames(0.4f), noise, Decay(0.4f, 0.06f), lowPassHz: 4000f);
        AddSine(b, 0, b.Length, t => 70f * MathF.Exp(-t * 1.2f) + 25f, Decay(1f, 0.45f, 0.005f));
        FadeEnds(b, 0.01f);
        Normalize(b, 0.95f);
        return b;
    }

    /// <summary>Coins: a quick rising arpeggio of bright square notes with a sparkle.</summary>
    public static float[] Coins(float[] b)
    {
        int[] notes = [83, 88, 92, 95];
        for (int k = 0; k < notes.Length; k++)
        {
            int start = Frames(k * 0.07f);
            AddPulse(b, start, Frames(0.35f), MidiHz(notes[k]), 0.5f, Decay(0.35f, 0.08f));
            AddSine(b, start, Frames(0.35f), Const(MidiHz(notes[k] + 12)), Decay(0.25f, 0.1f));
        }
        FadeEnds(b, 0.004f);
        Normalize(b, 0.6f);
        return b;
    }

    /// <summary>The user-interface tick of a button.</summary>
    public static float[] Click(float[] b)
    {
        AddSine(b, 0, b.Length, Const(1500f), Decay(1f, 0.012f, 0.001f));
        AddNoise(b, 0, Frames(0.01f), new Noise(0xC11Cu), Decay(0.3f, 0.002f, 0.0005f));
        FadeEnds(b, 0.002f);
        Normalize(b, 0.45f);
        return b;
    }

    private static Func<float, float> Const(float hz) => _ => hz;
}
