using System.Globalization;
using Raylib_cs;
using RescueHero.Engine.Services;

namespace RescueHero.Desktop;

/// <summary>
/// Saves what is on screen as a PNG. Raylib encodes the picture in memory and we write the file ourselves,
/// whole or not at all, so a full disk is reported as a failure rather than leaving an empty file that was
/// announced as saved.
/// </summary>
internal static unsafe class Screenshots
{
    /// <summary>Call after everything is drawn and before EndDrawing; returns the full path written.</summary>
    /// <exception cref="IOException">The picture could not be encoded or written.</exception>
    public static string Save(string path)
    {
        var full = Path.GetFullPath(path);
        Rlgl.DrawRenderBatchActive(); // what is still queued belongs in the picture
        var image = Raylib.LoadImageFromScreen();
        byte[] png;
        try
        {
            png = EncodePng(image) ?? throw new IOException($"could not encode the screenshot {full}");
        }
        finally { Raylib.UnloadImage(image); }
        Write(full, png);
        return full;
    }

    /// <summary>Writes the encoded picture; any failure (a full disk, no permission) throws and leaves no file.</summary>
    public static void Write(string path, byte[] png)
    {
        try
        {
            StoreFile.WriteAtomically(path, stream => stream.Write(png));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new IOException($"could not write the screenshot {path} ({e.Message})", e);
        }
    }

    private static byte[]? EncodePng(Image image)
    {
        int size = 0;
        byte* data;
        fixed (byte* type = ".png\0"u8) data = Raylib.ExportImageToMemory(image, (sbyte*)type, &size);
        if (data == null) return null;
        try { return size > 0 ? new ReadOnlySpan<byte>(data, size).ToArray() : null; }
        finally { Raylib.MemFree(data); }
    }

    /// <summary>
    /// Deletes the screenshotNNN.png copies Raylib's own F12 capture leaves in the working directory;
    /// ours carry the time in their names and stay.
    /// </summary>
    public static void RemoveRaylibCopies(string dir)
    {
        try
        {
            foreach (var file in Directory.EnumerateFiles(dir, "screenshot???.png"))
                if (Path.GetFileNameWithoutExtension(file)[^3..].All(char.IsAsciiDigit)) File.Delete(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    /// <summary>The name F12 saves under in the data directory.</summary>
    public static string TimedName(DateTime now) =>
        "screenshot-" + now.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture) + ".png";

    /// <summary>A path as a player reads it: under the home directory it starts with "~".</summary>
    public static string ShortPath(string path)
    {
        string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return home.Length > 1 && path.StartsWith(home + Path.DirectorySeparatorChar, StringComparison.Ordinal) ? "~" + path[home.Length..] : path;
    }
}
