using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace RagdollArena.Engine.Storage;

/// <summary>
/// The few Linux calls .NET has no managed form for: opening without blocking (a FIFO would otherwise hang
/// the open), asking an open file what kind it is, and flushing a folder after a rename. Everything here
/// reports failure instead of throwing; off Linux <see cref="available"/> is false and callers fall back.
/// </summary>
internal static class NativeFiles
{
    public enum Kind { Regular, Directory, CharDevice, Other }

    private const int O_RDONLY = 0, O_WRONLY = 1, O_NOCTTY = 0x100, O_NONBLOCK = 0x800, O_CLOEXEC = 0x80000;
    private const int AT_EMPTY_PATH = 0x1000;
    private const uint STATX_TYPE = 0x1, STATX_SIZE = 0x200;
    private const int S_IFMT = 0xF000, S_IFREG = 0x8000, S_IFDIR = 0x4000, S_IFCHR = 0x2000;
    public const int ENOENT = 2, ENOTDIR = 20;

    private static bool broken;

    public static bool available => !broken && OperatingSystem.IsLinux();

    [StructLayout(LayoutKind.Explicit, Size = 256)]
    private struct Statx
    {
        [FieldOffset(28)] public ushort mode;
        [FieldOffset(40)] public ulong size;
    }

    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    private static extern int Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", EntryPoint = "statx", SetLastError = true)]
    private static extern int StatxFd(int fd, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, out Statx buffer);

    [DllImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static extern int Fsync(int fd);

    [DllImport("libc", EntryPoint = "close", SetLastError = true)]
    private static extern int Close(int fd);

    /// <summary>
    /// Opens an existing entry for reading (or writing) without ever blocking, and says what it is. Returns the
    /// errno on failure (0 on success); the caller owns the handle.
    /// </summary>
    public static int TryOpen(string path, bool write, out SafeFileHandle? handle, out Kind kind, out long size)
    {
        handle = null;
        kind = Kind.Other;
        size = 0;
        try
        {
            int fd = Open(path, (write ? O_WRONLY : O_RDONLY) | O_NONBLOCK | O_CLOEXEC | O_NOCTTY);
            if (fd < 0) return Marshal.GetLastPInvokeError();
            if (StatxFd(fd, "", AT_EMPTY_PATH, STATX_TYPE | STATX_SIZE, out var st) != 0)
            {
                int errno = Marshal.GetLastPInvokeError();
                Close(fd);
                return errno;
            }
            kind = (st.mode & S_IFMT) switch
            {
                S_IFREG => Kind.Regular,
                S_IFDIR => Kind.Directory,
                S_IFCHR => Kind.CharDevice,
                _ => Kind.Other,
            };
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

    /// <summary>Makes a rename in <paramref name="folder"/> durable; quietly does nothing where it cannot.</summary>
    public static void FlushFolder(string folder)
    {
        if (!available) return;
        try
        {
            int fd = Open(folder, O_RDONLY | O_CLOEXEC);
            if (fd < 0) return;
            Fsync(fd);
            Close(fd);
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
        {
            broken = true;
        }
    }

    public static string Describe(int errno) => errno > 0 ? Marshal.GetPInvokeErrorMessage(errno) : "the file cannot be opened";
}
