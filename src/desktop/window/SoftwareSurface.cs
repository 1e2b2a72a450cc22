using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Kestmoor.Desktop;

/// <summary>
/// Draws on the processor only what changed, into pixels that keep the last frame, and shows only the rectangles drawn. It
/// draws straight into the window's own pixels where they are in Skia's format, and else into pixels of its own, of which it
/// copies the rectangles drawn to the window.
/// </summary>
internal sealed unsafe class SoftwareSurface(SDL_Window* window) : ISurface
{
    private SDL_Surface* shown;
    private SDL_Surface* own;
    private nint shownPixels;
    private SKSurface? surface;
    private SKPixmap? pixels;
    private bool showAll;
    private SDL_Rect[] rects = new SDL_Rect[64];

    public void Show(Stage stage, Viewport size, bool verticalSync)
    {
        var onWindow = SDL_GetWindowSurface(window);
        if (onWindow is null)
            return;
        // A resized window gets a new surface, which may lie where the old one did, with new pixels.
        var isNew = surface is null || onWindow != shown || onWindow->pixels != shownPixels
            || size != new Viewport(onWindow->w, onWindow->h);
        if (isNew && !Make(onWindow, size))
            return;

        var drawn = stage.DrawChanges(surface!.Canvas, size, isNew, pixels);
        if (showAll || isNew)
        {
            Copy(null);
            SDL_UpdateWindowSurface(window);
            showAll = false;
            return;
        }

        if (drawn.Count == 0)
            return;
        if (rects.Length < drawn.Count)
            rects = new SDL_Rect[drawn.Count * 2];
        fixed (SDL_Rect* first = rects)
        {
            for (var i = 0; i < drawn.Count; i++)
            {
                var rect = drawn[i];
                first[i] = new SDL_Rect { x = rect.Left, y = rect.Top, w = rect.Width, h = rect.Height };
                Copy(first + i);
            }

            SDL_UpdateWindowSurfaceRects(window, first, drawn.Count);
        }
    }

    /// <summary>The window showed again what it had lost: the next frame shows all of it.</summary>
    public void Exposed() => showAll = true;

    public void Dispose()
    {
        surface?.Dispose();
        pixels?.Dispose();
        SDL_DestroySurface(own);
        (surface, pixels) = (null, null);
        own = null;
        shown = null;
        shownPixels = 0;
    }

    /// <summary>Makes the pixels to draw into for the window's surface, the window's own where Skia can draw in them.</summary>
    private bool Make(SDL_Surface* onWindow, Viewport size)
    {
        Dispose();
        var matches = size == new Viewport(onWindow->w, onWindow->h);

        // Either is blue, green, red and a byte more, in memory, on a processor of either order that SDL names them for.
        if (matches && BitConverter.IsLittleEndian
            && onWindow->format is SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888 or SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888)
        {
            surface = SKSurface.Create(
                new SKImageInfo(size.Width, size.Height, SKColorType.Bgra8888), onWindow->pixels, onWindow->pitch);
        }
        else
        {
            own = SDL_CreateSurface(size.Width, size.Height, SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888);
            if (own is not null)
                surface = SKSurface.Create(new SKImageInfo(size.Width, size.Height, SKColorType.Bgra8888), own->pixels, own->pitch);
        }

        shown = onWindow;
        shownPixels = onWindow->pixels;
        // Read by the stage to move the kept pixels with the camera.
        pixels = surface?.PeekPixels();
        return surface is not null;
    }

    /// <summary>Copies a rectangle of the pixels drawn, or all of them, to the window, unless they are the window's own.</summary>
    private void Copy(SDL_Rect* rect)
    {
        if (own is not null)
            SDL_BlitSurface(own, rect, SDL_GetWindowSurface(window), rect);
    }
}
