using System.Runtime.InteropServices;

namespace RagdollArena.Desktop.Rendering;

/// <summary>
/// glFinish for the current GL context. Mesa's llvmpipe can hand back a render target through
/// glGetTexImage while its raster threads are still writing tiles, so reads are fenced with this.
/// </summary>
public static unsafe class GlSync
{
    private static readonly string[] SdlNames = { "libSDL2-2.0.so.0", "libSDL2-2.0.0.dylib", "SDL2.dll", "SDL2" };
    private static delegate* unmanaged<void> finish;
    private static bool looked;

    public static void Finish()
    {
        Lookup();
        if (finish != null) finish();
    }

    private static void Lookup()
    {
        if (looked) return;
        looked = true;
        foreach (string name in SdlNames)
        {
            if (!NativeLibrary.TryLoad(name, typeof(GlSync).Assembly, null, out IntPtr sdl)) continue;
            if (!NativeLibrary.TryGetExport(sdl, "SDL_GL_GetProcAddress", out IntPtr getProc)) continue;
            var lookup = (delegate* unmanaged<byte*, IntPtr>)getProc;
            fixed (byte* symbol = "glFinish"u8)
                finish = (delegate* unmanaged<void>)lookup(symbol);
            return;
        }
    }
}
