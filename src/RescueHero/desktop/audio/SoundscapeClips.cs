using static RescueHero.Desktop.Audio.Synth;

namespace RescueHero.Desktop.Audio;

/// <summary>
/// The sounds of the places and the living: footsteps on three grounds, water, impacts, the city's and
/// the jungle's beds, wind, the timer's tick. Loops are made as rings (filters warmed on the loop
/// itself, every wobble a whole number of times per loop) so they repeat without a seam.
/// </summary>
internal static class SoundscapeClips
{
    /// <summary>A shoe on asphalt: a dull heel thump and a short scuff.</summary>
    public static float[] StepRoad(float[] b)
    {
        var noise = new Noise(0x57E1u);
        AddSine(b, 0, Frames(0.08f), t => 95f - 200f * t, Decay(0.8f, 0.02f));
        AddNoise(b, 0, Frames(0.12f), noise, Decay(0.5f, 0.025f), lowPassHz: 2600f);
        return Finish(b, 0.004f);
    }

    /// <summary>A foot in grass: a soft brush of bright crackles, no thump.</summary>
    public static float[] StepGrass(float[] b)
    {
        var noise = new Noise(0x57E2u);
        var rustle = new float[b.Length];
        AddNoise(rustle, 0, Frames(0.16f), noise, t => 0.6f * MathF.Sin(MathF.PI * Math.Min(t / 0.16f, 1f)), lowPassHz: 6000f);
        HighPass(rustle, 1500f);
        for (int i = 0; i < b.Length; i++) b[i] += rustle[i];
        AddSine(b, 0, Frames(0.05f), _ => 70f, Decay(0.25f, 0.015f));
        return Finish(b, 0.004f);
    }

    /// <summary>A boot on a steel plate: a knock that rings at a few inharmonic partials.</summary>
    public static float[] StepMetal(float[] b)
    {
        var noise = new Noise(0x57E3u);
        AddNoise(b, 0, Frames(0.02f), noise, Decay(0.7f, 0.004f), lowPassHz: 7000f);
        foreach (var (hz, level) in new[] { (410f, 0.5f), (1130f, 0.35f), (1870f, 0.25f), (2950f, 0.12f) })
            AddSine(b, 0, b.Length, _ => hz, Decay(level, 0.06f));
        return Finish(b, 0.004f);
    }

    /// <summary>Something falling into water: a rushing splash, then bubbles rising.</summary>
    public static float[] Splash(float[] b)
    {
        var noise = new Noise(0x5B1Au);
        AddNoise(b, 0, Frames(0.6f), noise, Decay(0.9f, 0.15f, 0.01f), lowPassHz: 3500f);
        AddNoise(b, 0, Frames(0.1f), noise, Decay(0.5f, 0.03f), lowPassHz: 800f);
        var bubbles = new Noise(0xB0BBu);
        for (int k = 0; k < 16; k++)
        {
            float at = 0.1f + 0.8f * bubbles.Unit(), hz = 350f + 700f * bubbles.Unit();
            AddSine(b, Frames(at), Frames(0.06f), t => hz * (1f + 6f * t), Decay(0.18f, 0.02f));
        }
        return Finish(b, 0.01f);
    }

    /// <summary>A light knock of a bumper or a fence: a short thud.</summary>
    public static float[] ImpactLight(float[] b)
    {
        var noise = new Noise(0x1A11u);
        AddSine(b, 0, Frames(0.15f), t => 140f - 250f * t, Decay(0.9f, 0.04f));
        AddNoise(b, 0, Frames(0.2f), noise, Decay(0.5f, 0.03f), lowPassHz: 1800f);
        AddSine(b, 0, b.Length, _ => 620f, Decay(0.1f, 0.05f));
        return Finish(b, 0.005f);
    }

    /// <summary>A hard hit: a deep bang, crumpling metal and a rattle of parts.</summary>
    public static float[] ImpactHeavy(float[] b)
    {
        var noise = new Noise(0x1A22u);
        AddSine(b, 0, Frames(0.4f), t => 80f - 60f * t, Decay(1f, 0.09f));
        AddNoise(b, 0, b.Length, noise, Decay(0.7f, 0.12f), lowPassHz: 2200f);
        foreach (float hz in new[] { 260f, 447f, 731f, 1093f })
            AddSine(b, 0, b.Length, _ => hz, Decay(0.12f, 0.2f));
        var rattle = new Noise(0x7A77u);
        for (int k = 0; k < 8; k++)
            AddNoise(b, Frames(0.15f + 0.45f * rattle.Unit()), Frames(0.03f), rattle, Decay(0.25f, 0.008f), lowPassHz: 5000f);
        return Finish(b, 0.01f);
    }

    /// <summary>Traffic a few streets away: a rumble that swells as cars pass, tyre hiss, and now and then a far horn.</summary>
    public static float[] CityAmbience(float[] b)
    {
        float seconds = b.Length / (float)SampleRate;
        var rumble = Ring(b.Length, 0xC17Au, lowHz: 260f, highHz: 30f);
        var hiss = Ring(b.Length, 0xC17Bu, lowHz: 5000f, highHz: 1200f);
        float swell = Whole(0.25f, seconds), pass = Whole(0.6f, seconds);
        for (int i = 0; i < b.Length; i++)
        {
            float t = i / (float)SampleRate;
            b[i] = rumble[i] * (0.7f + 0.3f * MathF.Sin(TwoPi * swell * t)) + hiss[i] * 0.25f * (0.6f + 0.4f * MathF.Sin(TwoPi * pass * t + 1f));
        }
        // Two far horns, well inside the loop.
        foreach (var (at, hz) in new[] { (2.1f, 392f), (5.6f, 349f) })
            for (int k = 1; k <= 4; k++) AddSine(b, Frames(at), Frames(0.5f), _ => hz * k, Note(0.05f / k, 0.5f, 0.03f, 0.1f));
        StartAtZeroCrossing(b);
        return b;
    }

    /// <summary>The jungle: a bed of leaves in the wind, insects trilling, and birds calling here and there.</summary>
    public static float[] JungleAmbience(float[] b)
    {
        float seconds = b.Length / (float)SampleRate;
        var leaves = Ring(b.Length, 0x1EAFu, lowHz: 1800f, highHz: 200f);
        float trill = Whole(28f, seconds), chorus = Whole(0.375f, seconds), insect = Whole(4400f, seconds);
        for (int i = 0; i < b.Length; i++)
        {
            float t = i / (float)SampleRate;
            float buzz = MathF.Sin(TwoPi * insect * t) * MathF.Max(0f, MathF.Sin(TwoPi * trill * t)) * (0.5f + 0.5f * MathF.Sin(TwoPi * chorus * t));
            b[i] = leaves[i] * 0.5f + buzz * 0.12f;
        }
        var birds = new Noise(0xB1D5u);
        for (int k = 0; k < 7; k++)
        {
            float at = 0.3f + (seconds - 1.2f) * birds.Unit(), hz = 1800f + 1600f * birds.Unit();
            for (int chirp = 0; chirp < 3; chirp++)
                AddSine(b, Frames(at + chirp * 0.13f), Frames(0.09f), t => hz * (1f + 2.5f * t) + 120f * MathF.Sin(TwoPi * 40f * t), Note(0.16f, 0.09f, 0.01f, 0.04f));
        }
        StartAtZeroCrossing(b);
        return b;
    }

    /// <summary>Wind rushing past at height: band-limited noise in slow gusts.</summary>
    public static float[] Wind(float[] b)
    {
        float seconds = b.Length / (float)SampleRate;
        var air = Ring(b.Length, 0x817Du, lowHz: 700f, highHz: 120f);
        var whistle = Ring(b.Length, 0x817Eu, lowHz: 1600f, highHz: 900f);
        float gust = Whole(0.5f, seconds), flutter = Whole(3f, seconds);
        for (int i = 0; i < b.Length; i++)
        {
            float t = i / (float)SampleRate;
            float g = 0.65f + 0.35f * MathF.Sin(TwoPi * gust * t);
            b[i] = air[i] * g + whistle[i] * 0.3f * g * g * (0.8f + 0.2f * MathF.Sin(TwoPi * flutter * t));
        }
        StartAtZeroCrossing(b);
        return b;
    }

    /// <summary>A clock's tick: a bright wooden click.</summary>
    public static float[] TimerTick(float[] b)
    {
        AddSine(b, 0, b.Length, _ => 2100f, Decay(0.8f, 0.008f, 0.0005f));
        AddSine(b, 0, b.Length, _ => 950f, Decay(0.5f, 0.015f, 0.0005f));
        AddNoise(b, 0, Frames(0.006f), new Noise(0x71C4u), Decay(0.4f, 0.0015f, 0.0003f), lowPassHz: 8000f);
        return Finish(b, 0.003f);
    }

    /// <summary>Noise filtered as a ring into a band, at unit peak: a loop of it has no seam.</summary>
    internal static float[] Ring(int length, uint seed, float lowHz, float highHz)
    {
        var r = new float[length];
        var noise = new Noise(seed);
        for (int i = 0; i < r.Length; i++) r[i] = noise.Next();
        LoopedLowPass(r, lowHz);
        LoopedLowPass(r, lowHz);
        LoopedHighPass(r, highHz);
        Normalize(r, 1f);
        return r;
    }

    /// <summary>The rate nearest <paramref name="hz"/> with a whole number of cycles in the loop.</summary>
    internal static float Whole(float hz, float loopSeconds) => MathF.Max(1f, MathF.Round(hz * loopSeconds)) / loopSeconds;

    /// <summary>Fades both ends of a one-shot so it starts and ends in silence.</summary>
    internal static float[] Finish(float[] b, float fadeSeconds)
    {
        FadeEnds(b, fadeSeconds);
        return b;
    }
}
