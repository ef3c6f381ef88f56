using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace RagdollArena.Engine.Native;

/// <summary>
/// The few Linux calls .NET has no managed form for: opening without blocking (a FIFO would otherwise hang the
/// open) and without following a link at the last path component, asking what kind an entry is, flock, a rename
/// that never replaces, and flushing a folder after a rename. Everything here reports an errno instead of
/// throwing; off Linux <see cref="available"/> is false and callers fall back.
/// </summary>
internal static class NativeFiles
{
    public enum Kind { Regular, Directory, CharDevice, Link, Other }

    public enum Access { Read = 0, Write = 1, ReadWrite = 2 }

    private const int O_CREAT = 0x40, O_NOCTTY = 0x100, O_NONBLOCK = 0x800, O_CLOEXEC = 0x80000;
    private const int AT_FDCWD = -100, AT_SYMLINK_NOFOLLOW = 0x100, AT_EMPTY_PATH = 0x1000;
    private const uint STATX_TYPE = 0x1, STATX_SIZE = 0x200, RENAME_NOREPLACE = 1;
    private const int S_IFMT = 0xF000, S_IFREG = 0x8000, S_IFDIR = 0x4000, S_IFCHR = 0x2000, S_IFLNK = 0xA000;
    private const int LOCK_EX = 2, LOCK_NB = 4;
    private const int CreateMode = 0x1B6; // 0666, less the umask, as .NET creates files

    public const int EPERM = 1, ENOENT = 2, ENXIO = 6, EACCES = 13, EEXIST = 17, ENOTDIR = 20, EISDIR = 21,
        EINVAL = 22, EROFS = 30, EWOULDBLOCK = 11, ELOOP = 40, ENOSYS = 38;

    // The generic Linux value, and the one ARM's headers give it.
    private static readonly int O_NOFOLLOW =
        RuntimeInformation.ProcessArchitecture is Architecture.Arm64 or Architecture.Arm ? 0x8000 : 0x20000;

    private static bool broken;

    public static bool available => !broken && OperatingSystem.IsLinux();

    [StructLayout(LayoutKind.Explicit, Size = 256)]
    private struct Statx
    {
        [FieldOffset(28)] public ushort mode;
        [FieldOffset(40)] public ulong size;
    }

    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    private static extern int SysOpen([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, int mode);

    [DllImport("libc", EntryPoint = "statx", SetLastError = true)]
    private static extern int SysStatx(int dirFd, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, out Statx buffer);

    [DllImport("libc", EntryPoint = "flock", SetLastError = true)]
    private static extern int SysFlock(int fd, int operation);

    [DllImport("libc", EntryPoint = "renameat2", SetLastError = true)]
    private static extern int SysRenameat2(int oldDirFd, [MarshalAs(UnmanagedType.LPUTF8Str)] string oldPath,
        int newDirFd, [MarshalAs(UnmanagedType.LPUTF8Str)] string newPath, uint flags);

    [DllImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static extern int SysFsync(int fd);

    [DllImport("libc", EntryPoint = "close", SetLastError = true)]
    private static extern int SysClose(int fd);

    /// <summary>
    /// Opens an entry without ever blocking and says what it is; with <paramref name="noFollow"/> a link at the
    /// last component is refused (<see cref="ELOOP"/>), with <paramref name="create"/> a missing file is made.
    /// Returns the errno on failure (0 on success, -1 when the call is missing); the caller owns the handle.
    /// </summary>
    public static int Open(string path, Access access, bool create, bool noFollow, out SafeFileHandle? handle, out Kind kind, out long size)
    {
        handle = null;
        kind = Kind.Other;
        size = 0;
        try
        {
            int flags = (int)access | O_NONBLOCK | O_CLOEXEC | O_NOCTTY | (create ? O_CREAT : 0) | (noFollow ? O_NOFOLLOW : 0);
            int fd = SysOpen(path, flags, CreateMode);
            if (fd < 0) return Marshal.GetLastPInvokeError();
            if (SysStatx(fd, "", AT_EMPTY_PATH, STATX_TYPE | STATX_SIZE, out var st) != 0)
            {
                int errno = Marshal.GetLastPInvokeError();
                SysClose(fd);
                return errno;
            }
            kind = KindOf(st.mode);
            size = (long)Math.Min(st.size, long.MaxValue);
            handle = new SafeFileHandle((IntPtr)fd, ownsHandle: true);
            return 0;
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
        {
            broken = true;
            return -1;
        }
    }

    /// <summary>What the entry itself is, a link being a link; the errno on failure (0 on success, -1 when the call is missing).</summary>
    public static int Examine(string path, out Kind kind)
    {
        kind = Kind.Other;
        try
        {
            if (SysStatx(AT_FDCWD, path, AT_SYMLINK_NOFOLLOW, STATX_TYPE, out var st) != 0) return Marshal.GetLastPInvokeError();
            kind = KindOf(st.mode);
            return 0;
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
        {
            broken = true;
            return -1;
        }
    }

    /// <summary>An exclusive flock without waiting: 0, <see cref="EWOULDBLOCK"/> when another open file holds it, or another errno.</summary>
    public static int TryLock(SafeFileHandle handle)
    {
        bool added = false;
        try
        {
            handle.DangerousAddRef(ref added);
            return SysFlock((int)handle.DangerousGetHandle(), LOCK_EX | LOCK_NB) == 0 ? 0 : Marshal.GetLastPInvokeError();
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
        {
            broken = true;
            return -1;
        }
        finally
        {
            if (added) handle.DangerousRelease();
        }
    }

    /// <summary>
    /// Renames the entry itself (a link stays a link, whatever it points to) unless <paramref name="to"/> exists
    /// (<see cref="EEXIST"/>). <see cref="EINVAL"/> or <see cref="ENOSYS"/>: the file system cannot refuse to replace.
    /// </summary>
    public static int RenameNoReplace(string from, string to)
    {
        try
        {
            return SysRenameat2(AT_FDCWD, from, AT_FDCWD, to, RENAME_NOREPLACE) == 0 ? 0 : Marshal.GetLastPInvokeError();
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
        {
            return -1;
        }
    }

    /// <summary>Makes a rename in <paramref name="folder"/> durable; quietly does nothing where it cannot.</summary>
    public static void FlushFolder(string folder)
    {
        if (!available) return;
        try
        {
            int fd = SysOpen(folder, (int)Access.Read | O_CLOEXEC, 0);
            if (fd < 0) return;
            SysFsync(fd);
            SysClose(fd);
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
        {
            broken = true;
        }
    }

    public static string Describe(int errno) => errno switch
    {
        ELOOP => "it is a symbolic link, not a regular file",
        > 0 => Marshal.GetPInvokeErrorMessage(errno),
        _ => "the file cannot be opened",
    };

    /// <summary>"a directory", "a symbolic link"...: what an entry that is not a regular file is, for a log line.</summary>
    public static string Describe(Kind kind) => kind switch
    {
        Kind.Directory => "a directory",
        Kind.CharDevice => "a device",
        Kind.Link => "a symbolic link",
        _ => "a pipe, socket or device",
    };

    private static Kind KindOf(ushort mode) => (mode & S_IFMT) switch
    {
        S_IFREG => Kind.Regular,
        S_IFDIR => Kind.Directory,
        S_IFCHR => Kind.CharDevice,
        S_IFLNK => Kind.Link,
        _ => Kind.Other,
    };
}
