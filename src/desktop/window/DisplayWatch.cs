using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Kestmoor.Desktop;

/// <summary>
/// Notices that the X server has gone away. The X library would end the process on the spot, without saving the world or
/// closing the log; instead the window's connection is marked as broken, every later call on it does nothing, and the game
/// quits as the player's quit does.
/// </summary>
internal static unsafe partial class DisplayWatch
{
    private const string Library = "libX11.so.6";

    private static volatile bool lost;

    /// <summary>Whether the display has gone since <see cref="Watch"/>.</summary>
    public static bool Lost => lost;

    public static void Watch(SDL_Window* window)
    {
        if (SDL_GetCurrentVideoDriver() != "x11")
            return;
        var display = SDL_GetPointerProperty(SDL_GetWindowProperties(window), SDL_PROP_WINDOW_X11_DISPLAY_POINTER, 0);
        if (display == 0)
            return;
        if (!NativeLibrary.TryLoad(Library, out var x11) || !NativeLibrary.TryGetExport(x11, "XSetIOErrorExitHandler", out _))
        {
            EngineLog.Info("The X library cannot outlive its display: losing it ends the game at once.");
            return;
        }

        // The library's default report of a broken connection ends the process itself, before the exit handler is reached.
        _ = XSetIOErrorHandler(&Report);
        XSetIOErrorExitHandler(display, &Broken, 0);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int Report(nint display) => 0;

    // Called on the main thread from within SDL, which goes on when it returns; the frame loop does the rest.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Broken(nint display, nint data) => lost = true;

    [LibraryImport(Library)]
    private static partial nint XSetIOErrorHandler(delegate* unmanaged[Cdecl]<nint, int> handler);

    [LibraryImport(Library)]
    private static partial void XSetIOErrorExitHandler(nint display, delegate* unmanaged[Cdecl]<nint, nint, void> handler, nint data);
}
