using System.Text;

namespace RescueHero.Desktop.Audio;

/// <summary>Writes a made clip as a 16-bit mono PCM WAV file, to listen to or check on a machine without a sound card.</summary>
internal static class WavFile
{
    public static void Write(string path, SynthClip clip)
    {
        using var f = new BinaryWriter(File.Create(path));
        int bytes = clip.Samples.Length * 2;
        f.Write(Encoding.ASCII.GetBytes("RIFF"));
        f.Write(36 + bytes);
        f.Write(Encoding.ASCII.GetBytes("WAVEfmt "));
        f.Write(16);
        f.Write((short)1);                      // PCM
        f.Write((short)1);                      // mono
        f.Write(Synth.SampleRate);
        f.Write(Synth.SampleRate * 2);          // bytes a second
        f.Write((short)2);                      // bytes a frame
        f.Write((short)16);
        f.Write(Encoding.ASCII.GetBytes("data"));
        f.Write(bytes);
        foreach (var s in clip.Samples) f.Write(s);
    }
}
