using System.Reflection;
using System.Runtime.InteropServices;
using Microsoft.Xna.Framework;
using RagdollArena.Engine.Diagnostics;

namespace RagdollArena.Desktop.Input;

/// <summary>
/// Catches left-button presses as SDL2 queues them (an event watch on the SDL library MonoGame runs on), so a click
/// whose press and release fall between two frames still reaches a <see cref="ClickLatch"/>. Without SDL2 the mouse
/// is only polled.
/// </summary>
public static unsafe class SdlMouseWatch
{
    internal const uint MouseButtonDown = 0x401;
    internal const byte LeftButton = 1;
    /// <summary>SDL's id for mouse events it makes up from touches; touches come through the touch panel.</summary>
    internal const uint TouchMouseId = uint.MaxValue;

    // SDL_MouseButtonEvent: type, timestamp, windowID, which (Uint32 each); button, state, clicks, padding (Uint8); x, y (Sint32).
    internal const int WhichOffset = 12, ButtonOffset = 16, XOffset = 20, YOffset = 24;

    private static readonly string[] LibraryNames = ["libSDL2-2.0.so.0", "SDL2.dll", "libSDL2-2.0.0.dylib", "SDL2"];
    private static readonly ClickLatch latch = new();
    private static ClickLatch? watching;

    /// <summary>Starts the watch (again, after SDL was restarted) and returns its latch; null, logged, when SDL2 cannot be used.</summary>
    public static ClickLatch? TryStart(Log log) => TryStart(log, LibraryNames);

    internal static ClickLatch? TryStart(Log log, IReadOnlyList<string> libraryNames)
    {
        try
        {
            if (!TryLoad(libraryNames, out var sdl))
            {
                log.Warning("mouse: no SDL2 library found; short clicks between two frames are not seen");
                return null;
            }
            var add = (delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<IntPtr, IntPtr, int>, IntPtr, void>)
                NativeLibrary.GetExport(sdl, "SDL_AddEventWatch");
            var remove = (delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<IntPtr, IntPtr, int>, IntPtr, void>)
                NativeLibrary.GetExport(sdl, "SDL_DelEventWatch");
            delegate* unmanaged[Cdecl]<IntPtr, IntPtr, int> watch = &OnEvent;
            remove(watch, IntPtr.Zero);   // one watch however often the host starts
            add(watch, IntPtr.Zero);
            watching = latch;
            log.Debug("mouse: short clicks caught through an SDL event watch");
            return latch;
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException or BadImageFormatException)
        {
            log.Warning($"mouse: SDL2 event watch unavailable ({e.GetType().Name}: {e.Message}); short clicks between two frames are not seen");
            return null;
        }
    }

    private static bool TryLoad(IReadOnlyList<string> names, out IntPtr handle)
    {
        var assembly = Assembly.GetExecutingAssembly();
        foreach (string name in names)
            if (NativeLibrary.TryLoad(name, assembly, null, out handle) || NativeLibrary.TryLoad(name, out handle)) return true;
        handle = IntPtr.Zero;
        return false;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(System.Runtime.CompilerServices.CallConvCdecl)])]
    private static int OnEvent(IntPtr userData, IntPtr sdlEvent)
    {
        try
        {
            if (watching is { } l) Read(sdlEvent, l);
        }
        catch
        {
            // Nothing may escape into SDL's event loop.
        }
        return 1;
    }

    /// <summary>Latches a left press of a real mouse from an SDL_Event; other events are ignored.</summary>
    internal static void Read(IntPtr sdlEvent, ClickLatch into)
    {
        if (sdlEvent == IntPtr.Zero || (uint)Marshal.ReadInt32(sdlEvent) != MouseButtonDown) return;
        if ((uint)Marshal.ReadInt32(sdlEvent, WhichOffset) == TouchMouseId) return;
        if (Marshal.ReadByte(sdlEvent, ButtonOffset) != LeftButton) return;
        into.Press(new Point(Marshal.ReadInt32(sdlEvent, XOffset), Marshal.ReadInt32(sdlEvent, YOffset)));
    }
}
