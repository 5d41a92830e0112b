using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace RescueHero.Engine.Services;

/// <summary>
/// The few file calls the data directory needs that .NET does not offer: looking at an entry without following
/// a link (<c>statx</c>), opening without following one and without blocking on a pipe, and an advisory lock
/// (<c>flock</c>). Elsewhere than on Linux the managed calls stand in, without those guarantees.
/// </summary>
internal static class UnixFiles
{
    public enum Kind { Missing, Regular, Directory, Link, Other }

    /// <summary>What an entry is and, for a regular file, how long it is.</summary>
    public readonly record struct Entry(Kind Kind, long Size);

    /// <summary>Owner read and write only: the files of the data directory are the player's alone.</summary>
    public const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    private const int AtFdCwd = -100, AtSymlinkNoFollow = 0x100, AtEmptyPath = 0x1000;
    private const uint StatxType = 0x1, StatxSize = 0x200;
    private const int ReadOnly = 0, WriteOnly = 1, Create = 0x40, Exclusive = 0x80, Append = 0x400, NonBlocking = 0x800, CloseOnExec = 0x80000;
    private const int LockExclusive = 2, LockNonBlocking = 4;
    private const int ENOENT = 2, ENOTDIR = 20;
    /// <summary>The error of opening a link with no-follow, found in <see cref="Exception.HResult"/> of the I/O error.</summary>
    public const int ELOOP = 40;

    // The one open flag whose value differs between the architectures .NET runs on.
    private static int NoFollow => RuntimeInformation.ProcessArchitecture is Architecture.Arm64 or Architecture.Arm ? 0x8000 : 0x20000;

    private static bool Native => OperatingSystem.IsLinux();

    /// <summary>The entry at <paramref name="path"/> itself; a link is reported as a link, never followed.</summary>
    public static Entry Look(string path)
    {
        if (!Native) return ManagedLook(path);
        var buffer = new byte[256];
        if (statx(AtFdCwd, path, AtSymlinkNoFollow, StatxType | StatxSize, buffer) != 0)
        {
            int errno = Marshal.GetLastPInvokeError();
            if (errno is ENOENT or ENOTDIR) return new Entry(Kind.Missing, 0);
            throw Failure(errno, path);
        }
        return FromStatx(buffer);
    }

    /// <summary>What an open file is: checked again after opening, since the entry may have been swapped in between.</summary>
    public static Entry Look(SafeFileHandle handle)
    {
        if (!Native) return new Entry(Kind.Regular, RandomAccess.GetLength(handle));
        var buffer = new byte[256];
        if (statx((int)handle.DangerousGetHandle(), "", AtEmptyPath, StatxType | StatxSize, buffer) != 0)
            throw Failure(Marshal.GetLastPInvokeError(), "an open file");
        return FromStatx(buffer);
    }

    /// <summary>Opens for reading without following a link and without waiting for a writer on a pipe.</summary>
    public static SafeFileHandle OpenToRead(string path)
    {
        if (!Native) return File.OpenHandle(path);
        return Open(path, ReadOnly | NoFollow | NonBlocking | CloseOnExec, 0);
    }

    /// <summary>A new file, owner-only, that fails rather than open anything already there (a file or a link).</summary>
    public static FileStream CreateNew(string path)
    {
        if (!Native)
            return new FileStream(path, new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write, Share = FileShare.None });
        return new FileStream(Open(path, WriteOnly | Create | Exclusive | NoFollow | CloseOnExec, OwnerOnly), FileAccess.Write);
    }

    /// <summary>Appends to a file (created owner-only), refusing a link planted at its name.</summary>
    public static FileStream OpenToAppend(string path)
    {
        if (!Native) return new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
        var handle = Open(path, WriteOnly | Create | Append | NoFollow | NonBlocking | CloseOnExec, OwnerOnly);
        if (Look(handle).Kind != Kind.Regular)
        {
            handle.Dispose();
            throw new IOException($"{path} is not a regular file");
        }
        return new FileStream(handle, FileAccess.Write);
    }

    /// <summary>
    /// Opens (creating owner-only) <paramref name="path"/> and takes an exclusive advisory lock on it without
    /// waiting; null when another process holds it. The lock lasts until the handle is closed.
    /// </summary>
    public static SafeFileHandle? TryLock(string path)
    {
        if (!Native)
        {
            try { return File.OpenHandle(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None); }
            catch (IOException) { return null; }
        }
        var handle = Open(path, ReadOnly | Create | NoFollow | NonBlocking | CloseOnExec, OwnerOnly);
        if (flock((int)handle.DangerousGetHandle(), LockExclusive | LockNonBlocking) == 0) return handle;
        handle.Dispose();
        return null;
    }

    /// <summary>Renames the entry itself (a link, a directory, a pipe alike); nothing behind it is touched.</summary>
    public static void Rename(string from, string to)
    {
        if (!Native)
        {
            File.Move(from, to);
            return;
        }
        if (rename(from, to) != 0) throw Failure(Marshal.GetLastPInvokeError(), from);
    }

    private static SafeFileHandle Open(string path, int flags, UnixFileMode mode)
    {
        int fd = open(path, flags, (int)mode);
        if (fd < 0) throw Failure(Marshal.GetLastPInvokeError(), path);
        return new SafeFileHandle(fd, ownsHandle: true);
    }

    private static Entry FromStatx(byte[] b)
    {
        int mode = BitConverter.ToUInt16(b, 28) & 0xF000;
        long size = (long)BitConverter.ToUInt64(b, 40);
        var kind = mode switch
        {
            0x8000 => Kind.Regular,
            0x4000 => Kind.Directory,
            0xA000 => Kind.Link,
            _ => Kind.Other,
        };
        return new Entry(kind, kind == Kind.Regular ? size : 0);
    }

    private static Entry ManagedLook(string path)
    {
        var info = new FileInfo(path);
        if (info.LinkTarget != null) return new Entry(Kind.Link, 0);
        if (Directory.Exists(path)) return new Entry(Kind.Directory, 0);
        return info.Exists ? new Entry(Kind.Regular, info.Length) : new Entry(Kind.Missing, 0);
    }

    /// <summary>
    /// Permission errors as the managed calls raise them, the rest as I/O errors carrying the error number in
    /// their HResult, each with the system's wording.
    /// </summary>
    private static Exception Failure(int errno, string path)
    {
        var why = Marshal.GetPInvokeErrorMessage(errno);
        return errno is 1 or 13 ? new UnauthorizedAccessException($"{why}: {path}") : new IOException($"{why}: {path}", errno);
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int statx(int dirfd, string path, int flags, uint mask, byte[] buffer);

    [DllImport("libc", SetLastError = true)]
    private static extern int open(string path, int flags, int mode);

    [DllImport("libc", SetLastError = true)]
    private static extern int flock(int fd, int operation);

    [DllImport("libc", SetLastError = true)]
    private static extern int rename(string from, string to);
}
