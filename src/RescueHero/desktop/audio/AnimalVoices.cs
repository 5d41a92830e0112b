using static RescueHero.Desktop.Audio.Synth;
using static RescueHero.Desktop.Audio.SoundscapeClips;

namespace RescueHero.Desktop.Audio;

/// <summary>
/// A call for each animal, each made of a voiced tone (a pitch track with its harmonics, shaped by
/// a rough throb where the animal growls) and breath noise: barks, growls, roars, bleats, a trumpet.
/// </summary>
internal static class AnimalVoices
{
    public static Func<float[], float[]> For(string animal) => animal switch
    {
        "dog" => Dog,
        "crocodile" => Crocodile,
        "bear" => Bear,
        "tiger" => b => Roar(b, 190f, 120f, 0x7163u, 0.9f),
        "lion" => b => Roar(b, 150f, 85f, 0x110Au, 1.1f),
        "gazelle" => Gazelle,
        "deer" => Deer,
        "elephant" => Elephant,
        "sheep" => Sheep,
        "gorilla" => Gorilla,
        _ => throw new ArgumentException($"no voice for {animal}"),
    };

    /// <summary>Adds a voiced tone: <paramref name="partials"/> harmonics of a pitch that follows <paramref name="hz"/>, times <paramref name="gain"/>, with a throb of <paramref name="roughHz"/>.</summary>
    private static void Voice(float[] b, float at, float seconds, Func<float, float> hz, float[] partials, Func<float, float> gain, float roughHz = 0f, float roughDepth = 0f)
    {
        int start = Frames(at), length = Frames(seconds);
        double phase = 0;
        for (int i = 0; i < length && start + i < b.Length; i++)
        {
            float t = i / (float)SampleRate;
            float s = 0f;
            for (int k = 0; k < partials.Length; k++) s += partials[k] * MathF.Sin((float)(phase * (k + 1)));
            float rough = roughHz > 0f ? 1f - roughDepth * (0.5f + 0.5f * MathF.Sin(TwoPi * roughHz * t)) : 1f;
            b[start + i] += s * gain(t) * rough;
            phase += TwoPi * hz(t) / SampleRate;
        }
    }

    private static float[] Dog(float[] b)
    {
        var noise = new Noise(0xD06u);
        foreach (float at in new[] { 0.02f, 0.34f })
        {
            Voice(b, at, 0.16f, t => 560f - 900f * t, [1f, 0.7f, 0.5f, 0.3f, 0.2f], Note(0.5f, 0.16f, 0.008f, 0.07f));
            AddNoise(b, Frames(at), Frames(0.12f), noise, Decay(0.25f, 0.03f, 0.004f), lowPassHz: 3000f);
        }
        return Finish(b, 0.005f);
    }

    private static float[] Crocodile(float[] b)
    {
        var noise = new Noise(0xC80Cu);
        // A low rumbling growl under a hiss.
        Voice(b, 0.02f, 0.7f, _ => 55f, [1f, 0.6f, 0.4f, 0.3f], Note(0.5f, 0.7f, 0.08f, 0.2f), roughHz: 18f, roughDepth: 0.8f);
        AddNoise(b, Frames(0.05f), Frames(0.6f), noise, Note(0.35f, 0.6f, 0.1f, 0.25f), lowPassHz: 7000f);
        return Finish(b, 0.01f);
    }

    private static float[] Bear(float[] b)
    {
        var noise = new Noise(0xBEA8u);
        Voice(b, 0.02f, 1.2f, t => 105f + 25f * MathF.Sin(MathF.PI * t / 1.2f), [1f, 0.8f, 0.6f, 0.45f, 0.3f, 0.2f], Note(0.5f, 1.2f, 0.12f, 0.35f), roughHz: 24f, roughDepth: 0.6f);
        AddNoise(b, Frames(0.02f), Frames(1.2f), noise, Note(0.15f, 1.2f, 0.12f, 0.35f), lowPassHz: 900f);
        return Finish(b, 0.01f);
    }

    private static float[] Roar(float[] b, float high, float low, uint seed, float seconds)
    {
        var noise = new Noise(seed);
        Voice(b, 0.02f, seconds, t => low + (high - low) * MathF.Sin(MathF.PI * MathF.Min(t / seconds * 0.8f + 0.1f, 1f)),
            [1f, 0.9f, 0.7f, 0.55f, 0.4f, 0.3f, 0.2f], Note(0.5f, seconds, 0.1f, 0.4f), roughHz: 30f, roughDepth: 0.5f);
        AddNoise(b, Frames(0.02f), Frames(seconds), noise, Note(0.25f, seconds, 0.1f, 0.4f), lowPassHz: 2000f);
        return Finish(b, 0.01f);
    }

    private static float[] Gazelle(float[] b)
    {
        var noise = new Noise(0x6A2Eu);
        // A sharp snort, then a short bleat.
        AddNoise(b, Frames(0.02f), Frames(0.12f), noise, Decay(0.6f, 0.04f, 0.005f), lowPassHz: 4000f);
        Voice(b, 0.25f, 0.3f, t => 720f - 200f * t, [1f, 0.5f, 0.3f], Note(0.35f, 0.3f, 0.02f, 0.12f), roughHz: 11f, roughDepth: 0.4f);
        return Finish(b, 0.005f);
    }

    private static float[] Deer(float[] b) =>
        Nasal(b, t => 620f - 180f * t, 0.55f, 7f);

    private static float[] Sheep(float[] b) =>
        Nasal(b, t => 330f + 20f * MathF.Sin(TwoPi * 6f * t), 0.65f, 6f);

    /// <summary>A nasal call (bleat, bellow): a bright tone trembling at <paramref name="tremble"/> per second.</summary>
    private static float[] Nasal(float[] b, Func<float, float> hz, float seconds, float tremble)
    {
        Voice(b, 0.02f, seconds, hz, [0.6f, 1f, 0.8f, 0.5f, 0.35f, 0.2f], Note(0.5f, seconds, 0.03f, 0.2f), roughHz: tremble, roughDepth: 0.55f);
        return Finish(b, 0.005f);
    }

    private static float[] Elephant(float[] b)
    {
        var noise = new Noise(0xE1Eu);
        // A trumpet: a bright brassy tone that rises and wavers.
        Voice(b, 0.02f, 1.2f, t => 430f + 180f * MathF.Min(t * 3f, 1f) + 25f * MathF.Sin(TwoPi * 7f * t),
            [0.7f, 1f, 0.9f, 0.8f, 0.6f, 0.5f, 0.35f, 0.25f], Note(0.4f, 1.2f, 0.05f, 0.35f));
        AddNoise(b, Frames(0.02f), Frames(1.1f), noise, Note(0.1f, 1.1f, 0.05f, 0.3f), lowPassHz: 5000f);
        return Finish(b, 0.01f);
    }

    private static float[] Gorilla(float[] b)
    {
        // Chest beats: quick hollow thumps.
        for (int k = 0; k < 6; k++)
            AddSine(b, Frames(0.03f + k * 0.11f), Frames(0.1f), t => 120f - 300f * t, Decay(0.8f, 0.03f));
        return Finish(b, 0.005f);
    }
}
