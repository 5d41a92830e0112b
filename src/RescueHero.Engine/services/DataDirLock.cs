using Microsoft.Win32.SafeHandles;

namespace RescueHero.Engine.Services;

/// <summary>
/// One data directory, one game: an advisory lock on a file of the directory, held for the whole run, so a second
/// game started on the same files is refused before it reads or writes any of them. Only the holder tidies the
/// temporary files a killed run left, since a running game's temporary file looks just like a stale one.
/// </summary>
public sealed class DataDirLock : IDisposable
{
    public const string FileName = "rescuehero.lock";

    private readonly SafeFileHandle _handle;

    private DataDirLock(SafeFileHandle handle) => _handle = handle;

    /// <summary>
    /// The lock of <paramref name="dataDir"/> (an existing directory), or null while another process holds it.
    /// Throws <see cref="IOException"/> or <see cref="UnauthorizedAccessException"/> when the lock file cannot
    /// be made there (a directory that is not writable).
    /// </summary>
    public static DataDirLock? TryTake(string dataDir)
    {
        if (UnixFiles.TryLock(Path.Combine(dataDir, FileName)) is not { } handle) return null;
        StoreFile.RemoveStaleTemps(dataDir);
        return new DataDirLock(handle);
    }

    public void Dispose() => _handle.Dispose();
}
