using System.Diagnostics;
using System.Globalization;
using RescueHero.Desktop.Audio;

namespace RescueHero.Bench;

/// <summary>
/// <c>audio [DIR]</c>: makes every clip and song with the game's own synthesis, writes each as a WAV file
/// under DIR (a fresh temporary directory when none is given), and prints each one's length, peak and
/// loudness, then how many songs run a minute or more, how many clips there are and the loudest peak.
/// </summary>
internal sealed class AudioBench : IBench
{
    public string Name => "audio";

    public void Run()
    {
        var args = Environment.GetCommandLineArgs().SkipWhile(a => a != Name).Skip(1).ToArray();
        string dir = args.Length > 0 ? args[0] : BenchFiles.NewFolder("audio");
        Directory.CreateDirectory(dir);
        var clock = Stopwatch.StartNew();
        var clips = ClipCatalog.MakeAll();
        long madeMs = clock.ElapsedMilliseconds;
        float loudestPeak = -200f;
        foreach (var clip in clips)
        {
            WavFile.Write(Path.Combine(dir, clip.Name + ".wav"), clip);
            float peak = Loudness.PeakDb(clip.Samples), rms = Loudness.RmsDb(clip.Samples);
            loudestPeak = MathF.Max(loudestPeak, peak);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"audio_clip {clip.Name}: {clip.LengthSeconds:0.000} s, peak {peak:0.00} dBFS, loudness {rms:0.00} dBFS, {ClipCatalog.KindOf(clip.Name).ToString().ToLowerInvariant()}{(clip.Loops ? ", loops" : "")}"));
        }
        Console.Error.WriteLine($"audio: wrote {clips.Count} WAV files to {dir}");
        Measure.Print("audio_songs_over_60s", clips.Count(c => c.IsMusic && c.LengthSeconds >= 60f), "");
        Measure.Print("audio_clips", clips.Count, "");
        Measure.Print("audio_peak_dbfs_max", MathF.Round(loudestPeak, 2), "dBFS");
        Measure.Print("audio_synthesis_ms", madeMs, "ms");
    }
}
