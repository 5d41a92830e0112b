namespace RescueHero.Desktop.Audio;

/// <summary>
/// How loud a clip is and how it is brought to a level: loudness is the RMS, in dBFS, of the 10 ms
/// windows louder than −60 dBFS (silence between a dog's barks does not make the barks count quieter),
/// and the peak stays below a ceiling by a soft knee rather than a hard clip.
/// </summary>
internal static class Loudness
{
    public const float WindowSeconds = 0.01f;
    public const float FloorDb = -60f;
    /// <summary>Every clip peaks below this, a little under the −1 dBFS promised, for the rounding to 16 bits.</summary>
    public const float CeilingDb = -1.2f;

    public static float Db(double amplitude) => amplitude <= 1e-9 ? -200f : (float)(20.0 * Math.Log10(amplitude));

    public static double Amplitude(float db) => Math.Pow(10.0, db / 20.0);

    public static float PeakDb(ReadOnlySpan<float> b)
    {
        float peak = 0f;
        foreach (var s in b) peak = MathF.Max(peak, MathF.Abs(s));
        return Db(peak);
    }

    public static float PeakDb(ReadOnlySpan<short> b)
    {
        int peak = 0;
        foreach (var s in b) peak = Math.Max(peak, Math.Abs((int)s));
        return Db(peak / (double)short.MaxValue);
    }

    public static float RmsDb(ReadOnlySpan<short> b)
    {
        var f = new float[b.Length];
        for (int i = 0; i < f.Length; i++) f[i] = b[i] / (float)short.MaxValue;
        return RmsDb(f);
    }

    /// <summary>RMS in dBFS of the windows above the floor; silence reads as −200.</summary>
    public static float RmsDb(ReadOnlySpan<float> b)
    {
        int window = Math.Max(1, Synth.Frames(WindowSeconds));
        double floor = Amplitude(FloorDb), sum = 0;
        long counted = 0;
        for (int start = 0; start < b.Length; start += window)
        {
            int n = Math.Min(window, b.Length - start);
            double w = 0;
            for (int i = start; i < start + n; i++) w += (double)b[i] * b[i];
            if (Math.Sqrt(w / n) < floor) continue;
            sum += w;
            counted += n;
        }
        return counted == 0 ? -200f : Db(Math.Sqrt(sum / counted));
    }

    /// <summary>
    /// Scales the clip to <paramref name="targetDb"/> and keeps its peak under <see cref="CeilingDb"/>:
    /// peaks above a knee are bent down smoothly (the same curve for every sample, so a seamless loop
    /// stays seamless), then the level is set again, a few rounds.
    /// </summary>
    public static void Fit(float[] b, float targetDb)
    {
        float ceiling = (float)Amplitude(CeilingDb);
        for (int round = 0; round < 6; round++)
        {
            float rms = RmsDb(b);
            if (rms < -150f) return;
            Scale(b, (float)Amplitude(targetDb - rms));
            if (PeakDb(b) <= CeilingDb) return;
            SoftLimit(b, ceiling);
        }
        float peak = (float)Amplitude(PeakDb(b));
        if (peak > ceiling) Scale(b, ceiling / peak);
    }

    private static void Scale(float[] b, float k)
    {
        for (int i = 0; i < b.Length; i++) b[i] *= k;
    }

    private static void SoftLimit(float[] b, float ceiling)
    {
        float knee = ceiling * 0.6f, room = ceiling - knee;
        for (int i = 0; i < b.Length; i++)
        {
            float a = MathF.Abs(b[i]);
            if (a <= knee) continue;
            b[i] = MathF.Sign(b[i]) * (knee + room * MathF.Tanh((a - knee) / room));
        }
    }
}
