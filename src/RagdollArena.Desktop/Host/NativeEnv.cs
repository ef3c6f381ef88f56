using System.Reflection;
using System.Runtime.InteropServices;

namespace RagdollArena.Desktop.Host;

/// <summary>
/// Sets variables in the native process environment. SDL and OpenAL read it through libc's getenv,
/// which <see cref="Environment.SetEnvironmentVariable(string, string)"/> does not reach on Unix.
/// </summary>
public static class NativeEnv
{
    private const string Libc = "libc";

    static NativeEnv()
    {
        NativeLibrary.SetDllImportResolver(typeof(NativeEnv).Assembly, Resolve);
    }

    public static void SetEnv(string name, string value)
    {
        Environment.SetEnvironmentVariable(name, value);
        if (OperatingSystem.IsWindows()) return;
        if (setenv(name, value, 1) != 0)
            throw new InvalidOperationException($"setenv({name}) failed with errno {Marshal.GetLastPInvokeError()}");
    }

    /// <summary>Reads the native environment (what SDL and OpenAL will see).</summary>
    public static string? GetEnv(string name)
    {
        if (OperatingSystem.IsWindows()) return Environment.GetEnvironmentVariable(name);
        return Marshal.PtrToStringUTF8(getenv(name));
    }

    private static IntPtr Resolve(string name, Assembly assembly, DllImportSearchPath? path)
    {
        if (name != Libc) return IntPtr.Zero;
        string file = OperatingSystem.IsMacOS() ? "libSystem.dylib" : "libc.so.6";
        return NativeLibrary.TryLoad(file, out IntPtr handle) ? handle : IntPtr.Zero;
    }

    [DllImport(Libc, SetLastError = true)]
    private static extern int setenv([MarshalAs(UnmanagedType.LPUTF8Str)] string name,
        [MarshalAs(UnmanagedType.LPUTF8Str)] string value, int overwrite);

    [DllImport(Libc)]
    private static extern IntPtr getenv([MarshalAs(UnmanagedType.LPUTF8Str)] string name);
}
