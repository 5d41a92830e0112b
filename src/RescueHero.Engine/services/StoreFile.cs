using System.Globalization;
using System.Security.Cryptography;
using System.Text.Json;

namespace RescueHero.Engine.Services;

/// <summary>
/// The small JSON files of the data directory (<c>prefs.json</c>, <c>settings.json</c>): replaced whole so a
/// kill mid-write leaves the old file or the new one, read tolerantly so one bad value costs only that value,
/// and a damaged file kept aside for the player rather than overwritten.
/// </summary>
public static class StoreFile
{
    /// <summary>The moments of a write a test can stop at, as a kill would.</summary>
    public enum Step { TempCreated, TempFlushed, Replaced }

    private const string TempSuffix = ".tmp";
    private const string AsideMarker = ".damaged-";

    private static readonly JsonDocumentOptions Tolerant = new()
    {
        AllowTrailingCommas = true,
        CommentHandling = JsonCommentHandling.Skip,
    };

    /// <summary>
    /// Replaces <paramref name="path"/> with what <paramref name="write"/> produces. The bytes go to a temporary
    /// file created fresh under a random name (never opened through an existing entry, so a link planted next
    /// to the file is left alone), flushed to disk, then renamed over the file. On failure the old file stays
    /// and the temporary file is removed.
    /// </summary>
    public static void WriteAtomically(string path, Action<Stream> write, Action<Step>? probe = null)
    {
        if (Path.GetDirectoryName(Path.GetFullPath(path)) is { Length: > 0 } dir) Directory.CreateDirectory(dir);
        var temp = $"{path}.{Convert.ToHexString(RandomNumberGenerator.GetBytes(6))}{TempSuffix}";
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write, Share = FileShare.None };
        if (!OperatingSystem.IsWindows()) options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        // A probe that throws stands for a kill: nothing after it runs, not even the tidying up.
        bool renamed = false, probing = false;
        void Probe(Step step)
        {
            probing = true;
            probe?.Invoke(step);
            probing = false;
        }
        try
        {
            using (var stream = new FileStream(temp, options))
            {
                Probe(Step.TempCreated);
                write(stream);
                stream.Flush(flushToDisk: true);
            }
            Probe(Step.TempFlushed);
            File.Move(temp, path, overwrite: true);
            renamed = true;
            Probe(Step.Replaced);
        }
        catch (Exception e) when (!renamed && !probing)
        {
            TryDelete(temp);
            // A file that outgrows what the file system allows (EFBIG) surfaces as an argument error.
            if (e is ArgumentOutOfRangeException) throw new IOException(e.Message, e);
            throw;
        }
    }

    /// <summary>
    /// Reads the JSON object at <paramref name="path"/>, handing each member to <paramref name="take"/>, which adds
    /// a short description to the list for a member it could not use as it stood (skipped or clamped). A byte-order
    /// mark, comments and trailing commas are accepted. When members were skipped or clamped they are reported and
    /// the file as found is kept aside once; a file that cannot be read or is not a JSON object is moved aside.
    /// </summary>
    /// <param name="label">The owner's name in reports ("prefs", "settings").</param>
    /// <returns>Whether a file was read; false when there is none or it was set aside whole.</returns>
    public static bool Read(string path, string label, TextWriter log, Action<JsonProperty, List<string>> take)
    {
        RemoveStaleTemps(path);
        byte[] bytes;
        try
        {
            if (!File.Exists(path)) return false;
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Report(log, $"{label}: {path} cannot be read ({e.Message}); {MoveAside(path)}; starting from defaults");
            return false;
        }

        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(WithoutByteOrderMark(bytes), Tolerant);
        }
        catch (JsonException)
        {
            Report(log, $"{label}: {path} is damaged; {MoveAside(path)}; starting from defaults");
            return false;
        }
        using (document)
        {
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                Report(log, $"{label}: {path} is damaged; {MoveAside(path)}; starting from defaults");
                return false;
            }
            var problems = new List<string>();
            foreach (var member in document.RootElement.EnumerateObject()) take(member, problems);
            if (problems.Count > 0)
                Report(log, $"{label}: {path}: {string.Join(", ", problems)}; every other value is kept; {CopyAside(path, bytes)}");
        }
        return true;
    }

    private static ReadOnlyMemory<byte> WithoutByteOrderMark(byte[] bytes) =>
        bytes.AsSpan().StartsWith("\uFEFF"u8) ? bytes.AsMemory(3) : bytes;

    private static string MoveAside(string path)
    {
        var aside = AsideName(path);
        try
        {
            File.Move(path, aside, overwrite: false);
            return $"moved to {aside}";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"could not be moved aside ({e.Message})";
        }
    }

    /// <summary>Keeps a copy of a partly read file, unless the same file was kept before (a run that saved nothing).</summary>
    private static string CopyAside(string path, byte[] bytes)
    {
        try
        {
            var dir = Path.GetDirectoryName(Path.GetFullPath(path))!;
            foreach (var earlier in Directory.EnumerateFiles(dir, Path.GetFileName(path) + AsideMarker + "*"))
                if (new FileInfo(earlier).Length == bytes.Length && File.ReadAllBytes(earlier).AsSpan().SequenceEqual(bytes))
                    return $"the file as found is at {earlier}";
            var aside = AsideName(path);
            using (var copy = new FileStream(aside, FileMode.CreateNew, FileAccess.Write)) copy.Write(bytes);
            return $"the file as found is kept at {aside}";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"the file as found could not be copied aside ({e.Message})";
        }
    }

    private static string AsideName(string path)
    {
        var aside = path + AsideMarker + DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        // Two damaged files within one second keep both.
        var candidate = aside;
        for (var n = 1; File.Exists(candidate); n++) candidate = $"{aside}-{n}";
        return candidate;
    }

    /// <summary>Temporary files a killed run left behind; links are not ours and stay.</summary>
    private static void RemoveStaleTemps(string path)
    {
        try
        {
            var dir = Path.GetDirectoryName(Path.GetFullPath(path))!;
            if (!Directory.Exists(dir)) return;
            foreach (var temp in Directory.EnumerateFiles(dir, Path.GetFileName(path) + ".?*" + TempSuffix))
                if (new FileInfo(temp).LinkTarget == null) TryDelete(temp);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }

    private static void TryDelete(string path)
    {
        try { File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    private static void Report(TextWriter log, string line) => ReportOnce.WriteLine(log, line);
}
