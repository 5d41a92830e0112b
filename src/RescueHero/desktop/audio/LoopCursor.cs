namespace RescueHero.Desktop.Audio;

/// <summary>Reads a looping clip into fixed-size chunks, wrapping from its end back to its start.</summary>
internal static class LoopCursor
{
    /// <summary>Fills <paramref name="chunk"/> from <paramref name="cursor"/> on; returns where the next chunk starts.</summary>
    public static int Fill(short[] clip, int cursor, Span<short> chunk)
    {
        if (clip.Length == 0)
        {
            chunk.Clear();
            return 0;
        }
        cursor = ((cursor % clip.Length) + clip.Length) % clip.Length;
        int written = 0;
        while (written < chunk.Length)
        {
            int n = Math.Min(chunk.Length - written, clip.Length - cursor);
            clip.AsSpan(cursor, n).CopyTo(chunk[written..]);
            written += n;
            cursor = (cursor + n) % clip.Length;
        }
        return cursor;
    }
}
