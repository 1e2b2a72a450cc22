using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Kestmoor.Desktop;

/// <summary>Draws on the processor, and copies the pixels to the window in whatever format it has.</summary>
internal sealed unsafe class SoftwareSurface(SDL_Window* window) : ISurface
{
    private SDL_Surface* pixels;
    private SKSurface? surface;

    public SKCanvas? Begin(Viewport size)
    {
        if (pixels is null || size != new Viewport(pixels->w, pixels->h))
        {
            Dispose();
            pixels = SDL_CreateSurface(size.Width, size.Height, SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888);
            if (pixels is not null)
            {
                surface = SKSurface.Create(
                    new SKImageInfo(size.Width, size.Height, SKColorType.Bgra8888), pixels->pixels, pixels->pitch);
            }
        }

        return surface?.Canvas;
    }

    public void Present(bool verticalSync)
    {
        SDL_BlitSurface(pixels, null, SDL_GetWindowSurface(window), null);
        SDL_UpdateWindowSurface(window);
    }

    public void Dispose()
    {
        surface?.Dispose();
        SDL_DestroySurface(pixels);
        surface = null;
        pixels = null;
    }
}
