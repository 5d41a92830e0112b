using System.Globalization;
using System.Text.Json;
using System.Text.Unicode;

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
        // 12 random hex digits of a fresh GUID: unlike the crypto library's generator, it loads no OpenSSL, which would stay resident for this alone.
        var temp = $"{path}.{Guid.NewGuid().ToString("N")[..12].ToUpperInvariant()}{TempSuffix}";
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
            using (var stream = UnixFiles.CreateNew(temp))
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
            if (e is ArgumentOutOfRangeException) throw new IOException("the file grew larger than the disk or the file system allows", e);
            throw;
        }
    }

    /// <summary>What reading a store file came to.</summary>
    public enum Found
    {
        /// <summary>No file, or one set aside whole: start from defaults.</summary>
        Nothing,
        /// <summary>Read; values it could not use were reported and skipped.</summary>
        Read,
        /// <summary>Damaged past some point: the keys before the damage were read, the file as found was copied aside, and it should be written anew.</summary>
        Salvaged,
        /// <summary>There but not readable (no permission, an I/O error): left as it is, and nothing may be saved over it this run.</summary>
        Unreadable,
    }

    /// <summary>A store file larger than this is not ours: set aside unread.</summary>
    public const int MaxBytes = 1 << 20;

    /// <summary>
    /// Reads the JSON object at <paramref name="path"/>, handing each member to <paramref name="take"/>, which adds
    /// a short description to the list for a member it could not use as it stood (skipped or clamped). A byte-order
    /// mark, comments and trailing commas are accepted. The entry is looked at before it is opened: anything but a
    /// regular file of at most <see cref="MaxBytes"/> (a link, a directory, a pipe, a device) is moved aside
    /// unopened, and the open follows no link and waits on no pipe. A file damaged part way keeps the members
    /// before the damage; one with nothing readable is moved aside. Every problem is one line on
    /// <paramref name="log"/>.
    /// </summary>
    /// <param name="label">The owner's name in reports ("prefs", "settings").</param>
    public static Found Read(string path, string label, TextWriter log, Action<JsonProperty, List<string>> take)
    {
        byte[] bytes;
        try
        {
            var entry = UnixFiles.Look(path);
            if (entry.Kind == UnixFiles.Kind.Missing) return Found.Nothing;
            if (NotOurs(entry) is { } what) return SetAside(log, label, path, what);
            using var handle = UnixFiles.OpenToRead(path);
            entry = UnixFiles.Look(handle);
            if (NotOurs(entry) is { } swapped) return SetAside(log, label, path, swapped);
            bytes = ReadAll(handle, entry.Size);
        }
        catch (IOException e) when (e.HResult == UnixFiles.ELOOP)
        {
            return SetAside(log, label, path, "a link");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Report(log, $"{label}: {path} cannot be read ({e.Message}); it is left as it is and nothing is saved over it this run");
            return Found.Unreadable;
        }

        var (members, damaged, unreadableNames) = Members(WithoutByteOrderMark(bytes));
        if (members == null) return SetAside(log, label, path, "damaged");
        var problems = new List<string>();
        if (unreadableNames > 0) problems.Add($"{unreadableNames} key(s) skipped (not valid text)");
        using (var document = JsonDocument.Parse(members, Tolerant))
            foreach (var member in document.RootElement.EnumerateObject())
            {
                try
                {
                    take(member, problems);
                }
                catch (InvalidOperationException)
                {
                    // A string that escapes to invalid text (a lone surrogate) cannot be read as one.
                    problems.Add("a key skipped (not valid text)");
                }
            }
        if (damaged)
        {
            var kept = problems.Count > 0 ? $"{string.Join(", ", problems)}; " : "";
            Report(log, $"{label}: {path} is damaged part way; {kept}the keys before the damage are kept; {CopyAside(path, bytes)}");
            return Found.Salvaged;
        }
        if (problems.Count > 0)
            Report(log, $"{label}: {path}: {string.Join(", ", problems)}; every other value is kept; {CopyAside(path, bytes)}");
        return Found.Read;
    }

    private static string? NotOurs(UnixFiles.Entry entry) => entry.Kind switch
    {
        UnixFiles.Kind.Regular when entry.Size > MaxBytes => $"larger than {MaxBytes / (1 << 20)} MiB",
        UnixFiles.Kind.Regular => null,
        UnixFiles.Kind.Link => "a link",
        UnixFiles.Kind.Directory => "a directory",
        _ => "not a regular file",
    };

    private static Found SetAside(TextWriter log, string label, string path, string what)
    {
        Report(log, $"{label}: {path} is {what}; {MoveAside(path)}; starting from defaults");
        return Found.Nothing;
    }

    /// <summary>The file's bytes, at most one past the limit (a file that grew after it was looked at is refused).</summary>
    private static byte[] ReadAll(Microsoft.Win32.SafeHandles.SafeFileHandle handle, long size)
    {
        var buffer = new byte[Math.Min(size, MaxBytes) + 1];
        int filled = 0;
        while (filled < buffer.Length)
        {
            int n = RandomAccess.Read(handle, buffer.AsSpan(filled), filled);
            if (n == 0) break;
            filled += n;
        }
        if (filled > MaxBytes) throw new IOException($"grew beyond {MaxBytes / (1 << 20)} MiB while being read");
        return buffer.AsSpan(0, filled).ToArray();
    }

    /// <summary>
    /// The members of the top-level object that read cleanly, up to the first damage, as the text of an object
    /// of their own; null when the text is not an object at all. Members whose bytes are not valid UTF-8 are
    /// left out and counted.
    /// </summary>
    private static (byte[]? Object, bool Damaged, int BadNames) Members(ReadOnlySpan<byte> json)
    {
        var reader = new Utf8JsonReader(json, new JsonReaderOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
        var kept = new MemoryStream();
        kept.WriteByte((byte)'{');
        int count = 0, bad = 0;
        bool damaged = true;
        try
        {
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject) return (null, true, 0);
            while (reader.Read())
            {
                if (reader.TokenType == JsonTokenType.EndObject)
                {
                    // Anything after the object (a second one, stray text) is damage too.
                    damaged = reader.Read();
                    break;
                }
                int start = (int)reader.TokenStartIndex;
                if (!reader.Read()) break;
                reader.Skip();
                var member = json[start..(int)reader.BytesConsumed];
                if (!Utf8.IsValid(member))
                {
                    bad++;
                    continue;
                }
                if (count++ > 0) kept.WriteByte((byte)',');
                kept.Write(member);
            }
        }
        catch (JsonException)
        {
        }
        if (damaged && count == 0 && bad == 0) return (null, true, 0);
        kept.WriteByte((byte)'}');
        return (kept.ToArray(), damaged, bad);
    }

    private static ReadOnlySpan<byte> WithoutByteOrderMark(byte[] bytes) =>
        bytes.AsSpan().StartsWith("\uFEFF"u8) ? bytes.AsSpan(3) : bytes;

    private static string MoveAside(string path)
    {
        var aside = AsideName(path);
        try
        {
            UnixFiles.Rename(path, aside);
            return $"moved to {aside}";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"could not be moved aside ({e.Message})";
        }
    }

    /// <summary>
    /// Keeps a copy of a partly read file, unless the same file was kept before (a run that saved nothing). The
    /// copy is written like the store itself, so a full disk leaves no empty copy.
    /// </summary>
    private static string CopyAside(string path, byte[] bytes)
    {
        try
        {
            var dir = Path.GetDirectoryName(Path.GetFullPath(path))!;
            foreach (var earlier in Directory.EnumerateFiles(dir, Path.GetFileName(path) + AsideMarker + "*"))
                if (UnixFiles.Look(earlier) is { Kind: UnixFiles.Kind.Regular } e && e.Size == bytes.Length && SameBytes(earlier, bytes))
                    return $"the file as found is at {earlier}";
            var aside = AsideName(path);
            WriteAtomically(aside, copy => copy.Write(bytes));
            return $"the file as found is kept at {aside}";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"the file as found could not be copied aside ({e.Message})";
        }
    }

    private static bool SameBytes(string path, byte[] bytes)
    {
        using var handle = UnixFiles.OpenToRead(path);
        return ReadAll(handle, bytes.Length).AsSpan().SequenceEqual(bytes);
    }

    private static string AsideName(string path)
    {
        var aside = path + AsideMarker + DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        // Two damaged files within one second keep both.
        var candidate = aside;
        for (var n = 1; File.Exists(candidate); n++) candidate = $"{aside}-{n}";
        return candidate;
    }

    /// <summary>
    /// Removes the temporary files a killed run left in <paramref name="dir"/>; links are not ours and stay. Only
    /// the holder of the directory's lock may call this: another running game's temporary file looks the same.
    /// </summary>
    public static void RemoveStaleTemps(string dir)
    {
        try
        {
            if (!Directory.Exists(dir)) return;
            foreach (var temp in Directory.EnumerateFiles(dir, "*" + TempSuffix))
                if (IsTempName(Path.GetFileName(temp)) && UnixFiles.Look(temp).Kind == UnixFiles.Kind.Regular) TryDelete(temp);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }

    /// <summary>NAME.{12 hex digits}.tmp, as <see cref="WriteAtomically"/> names them.</summary>
    private static bool IsTempName(string name)
    {
        const int Hex = 12;
        int dot = name.Length - TempSuffix.Length - Hex - 1;
        return dot > 0 && name[dot] == '.' && name.EndsWith(TempSuffix, StringComparison.Ordinal)
            && name.AsSpan(dot + 1, Hex).ContainsAnyExcept("0123456789ABCDEF") == false;
    }

    private static void TryDelete(string path)
    {
        try { File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    private static void Report(TextWriter log, string line) => ReportOnce.WriteLine(log, line);
}
