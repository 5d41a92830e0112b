namespace RescueHero.Engine.Services;

/// <summary>Series of files the game makes in the data directory (logs, crash reports), of which only the newest are kept.</summary>
internal static class OwnedFiles
{
    /// <summary>
    /// Removes the oldest regular files named PREFIX…SUFFIX (their names sort by time) until <paramref name="keep"/>
    /// are left; links and anything else at such a name are not ours and stay.
    /// </summary>
    public static void KeepNewest(string dir, string prefix, string suffix, int keep)
    {
        try
        {
            var files = Directory.EnumerateFiles(dir, prefix + "*" + suffix)
                .Where(f => UnixFiles.Look(f).Kind == UnixFiles.Kind.Regular)
                .Order(StringComparer.Ordinal)
                .ToList();
            for (int i = 0; i < files.Count - keep; i++) File.Delete(files[i]);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }
}
