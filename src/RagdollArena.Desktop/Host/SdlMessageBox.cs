using System.Runtime.InteropServices;
using System.Text;

namespace RagdollArena.Desktop.Host;

/// <summary>
/// SDL's own message box, from the SDL2 library MonoGame ships (it works before SDL is initialised, so before
/// any game window exists). Looked up by hand: this assembly's import resolver is <see cref="NativeEnv"/>'s.
/// </summary>
public static class SdlMessageBox
{
    private const uint Error = 0x10;   // SDL_MESSAGEBOX_ERROR

    /// <summary>Shows a modal error box; false when SDL or a display is not to be had.</summary>
    public static unsafe bool TryShowError(string title, string message)
    {
        if (!TryLoadSdl(out IntPtr sdl) || !NativeLibrary.TryGetExport(sdl, "SDL_ShowSimpleMessageBox", out IntPtr show))
            return false;
        byte[] titleBytes = Utf8(title), messageBytes = Utf8(message);
        fixed (byte* t = titleBytes, m = messageBytes)
            return ((delegate* unmanaged[Cdecl]<uint, byte*, byte*, IntPtr, int>)show)(Error, t, m, IntPtr.Zero) == 0;
    }

    private static byte[] Utf8(string text) => Encoding.UTF8.GetBytes(text + "\0");

    private static bool TryLoadSdl(out IntPtr handle)
    {
        string file = OperatingSystem.IsWindows() ? "SDL2.dll"
            : OperatingSystem.IsMacOS() ? "libSDL2-2.0.0.dylib" : "libSDL2-2.0.so.0";
        string rid = OperatingSystem.IsWindows() ? $"win-{Arch()}" : OperatingSystem.IsMacOS() ? "osx" : $"linux-{Arch()}";
        string baseDir = AppContext.BaseDirectory;
        foreach (string path in new[] { Path.Combine(baseDir, "runtimes", rid, "native", file), Path.Combine(baseDir, file), file })
            if (NativeLibrary.TryLoad(path, out handle)) return true;
        handle = IntPtr.Zero;
        return false;
    }

    private static string Arch() => RuntimeInformation.ProcessArchitecture.ToString().ToLowerInvariant();
}
