using System.Globalization;
using Raylib_cs;

namespace RescueHero.Desktop;

/// <summary>Saves what is on screen as a PNG; Raylib's own screenshot ignores directories, so this reads the screen itself.</summary>
internal static class Screenshots
{
    /// <summary>Call after everything is drawn and before EndDrawing; returns the full path written.</summary>
    public static string Save(string path)
    {
        var full = Path.GetFullPath(path);
        if (Path.GetDirectoryName(full) is { Length: > 0 } dir) Directory.CreateDirectory(dir);
        Rlgl.DrawRenderBatchActive(); // what is still queued belongs in the picture
        var image = Raylib.LoadImageFromScreen();
        try
        {
            if (!Raylib.ExportImage(image, full)) throw new IOException($"could not write the screenshot {full}");
        }
        finally { Raylib.UnloadImage(image); }
        return full;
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
}
