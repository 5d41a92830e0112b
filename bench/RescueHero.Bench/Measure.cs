using System.Diagnostics;

namespace RescueHero.Bench;

/// <summary>Timing helpers: warm up, then take the median of many samples.</summary>
internal static class Measure
{
    public static double MedianMicroseconds(Action body, int samples = 2000)
    {
        // Long enough for the tiered JIT to settle on optimised code before we measure.
        var warm = Stopwatch.StartNew();
        while (warm.ElapsedMilliseconds < 1500) body();
        var times = new double[samples];
        for (int i = 0; i < samples; i++)
        {
            long t0 = Stopwatch.GetTimestamp();
            body();
            times[i] = Stopwatch.GetElapsedTime(t0).TotalMicroseconds;
        }
        Array.Sort(times);
        return times[samples / 2];
    }

    /// <summary>Two steps taken in turn, timed apart: the median of each over the same rounds.</summary>
    public static (double First, double Second) MedianMicroseconds(Action first, Action second, int samples)
    {
        var warm = Stopwatch.StartNew();
        while (warm.ElapsedMilliseconds < 1500) { first(); second(); }
        var a = new double[samples];
        var b = new double[samples];
        for (int i = 0; i < samples; i++)
        {
            long t0 = Stopwatch.GetTimestamp();
            first();
            long t1 = Stopwatch.GetTimestamp();
            second();
            a[i] = Stopwatch.GetElapsedTime(t0, t1).TotalMicroseconds;
            b[i] = Stopwatch.GetElapsedTime(t1).TotalMicroseconds;
        }
        Array.Sort(a);
        Array.Sort(b);
        return (a[samples / 2], b[samples / 2]);
    }

    public static void Print(string name, double value, string unit) =>
        Console.WriteLine(FormattableString.Invariant($"{name}: {value:0.###} {unit}"));

    /// <summary>Times <paramref name="samples"/> frames into <paramref name="into"/>, after one untimed frame that pays for the state another loop left.</summary>
    public static void SampleFrames(Action frame, List<double> into, int samples)
    {
        frame();
        for (int i = 0; i < samples; i++)
        {
            long t0 = Stopwatch.GetTimestamp();
            frame();
            into.Add(Stopwatch.GetElapsedTime(t0).TotalMilliseconds);
        }
    }

    public static double Median(List<double> values)
    {
        values.Sort();
        return values[values.Count / 2];
    }

    /// <summary>The value a share <paramref name="q"/> (0..1) of the samples lie at or under (nearest rank).</summary>
    public static double Percentile(IEnumerable<double> values, double q)
    {
        var sorted = values.OrderBy(v => v).ToArray();
        int rank = (int)Math.Ceiling(q * sorted.Length) - 1;
        return sorted[Math.Clamp(rank, 0, sorted.Length - 1)];
    }

    /// <summary>Prints frame_ms_p50_NAME, frame_ms_p90_NAME, frame_ms_p99_NAME and frame_ms_max_NAME.</summary>
    public static void PrintTails(string name, IReadOnlyCollection<double> frames)
    {
        foreach (var (label, q) in new[] { ("p50", 0.5), ("p90", 0.9), ("p99", 0.99), ("max", 1.0) })
            Print($"frame_ms_{label}_{name}", Percentile(frames, q), "ms");
    }
}
