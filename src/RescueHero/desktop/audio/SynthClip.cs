namespace RescueHero.Desktop.Audio;

/// <summary>One made sound: 16-bit mono PCM at <see cref="Synth.SampleRate"/>, and whether it is made to loop.</summary>
internal sealed record SynthClip(string Name, short[] Samples, bool Loops)
{
    public const string MusicPrefix = "music.";

    public float LengthSeconds => Samples.Length / (float)Synth.SampleRate;

    /// <summary>Music plays at the music volume, everything else at the effects volume.</summary>
    public bool IsMusic => IsMusicName(Name);

    public static bool IsMusicName(string clip) => clip.StartsWith(MusicPrefix, StringComparison.Ordinal);
}
