using System.Runtime.InteropServices;

namespace RagdollArena.Desktop.Host;

/// <summary>What a path names, links followed, asked without opening it (opening a FIFO could hang). Linux only.</summary>
internal static class FileType
{
    private const int AtCurrentFolder = -100;
    private const uint StatxType = 0x1;
    private const int TypeMask = 0xF000, Regular = 0x8000;

    [StructLayout(LayoutKind.Explicit, Size = 256)]
    private struct Statx
    {
        [FieldOffset(28)] public ushort mode;
    }

    [DllImport("libc.so.6", EntryPoint = "statx", SetLastError = true)]
    private static extern int StatxPath(int folder, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, out Statx buffer);

    /// <summary>False for a device, FIFO, socket or folder; null when it cannot be told (no such path, not Linux).</summary>
    public static bool? IsRegular(string path)
    {
        if (!OperatingSystem.IsLinux()) return null;
        try
        {
            if (StatxPath(AtCurrentFolder, path, 0, StatxType, out var status) != 0) return null;
            return (status.mode & TypeMask) == Regular;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }
}
