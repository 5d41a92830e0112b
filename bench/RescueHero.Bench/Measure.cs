using System.Diagnostics;

namespace RescueHero.Bench;

/// <summary>Timing helpers: warm up, then take the median of many samples.</summary>
internal static class Measure
{
    public static double MedianMicroseconds(Action body, int warmup = 200, int samples = 2000)
    {
        for (int i = 0; i < warmup; i++) body();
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

    public static void Print(string name, double value, string unit) =>
        Console.WriteLine(FormattableString.Invariant($"{name}: {value:0.###} {unit}"));
}
