using System.Runtime.InteropServices;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Kestmoor.Desktop;

/// <summary>Draws on the graphics card, straight into the window's OpenGL frame buffer.</summary>
internal sealed unsafe class GlSurface : ISurface
{
    public const int StencilBits = 8;

    private const uint GlVendor = 0x1F00;
    private const uint GlRenderer = 0x1F01;
    private const uint GlRgba8 = 0x8058;

    private readonly SDL_Window* window;
    private readonly SDL_GLContextState* context;
    private readonly GRContext skia;
    private SKSurface? surface;
    private Viewport surfaceSize;
    private bool? synced;

    private GlSurface(SDL_Window* window, SDL_GLContextState* context, GRContext skia)
    {
        this.window = window;
        this.context = context;
        this.skia = skia;
    }

    // Drivers that do the drawing on the processor, by the names they give themselves.
    private static readonly string[] processorDrivers =
        ["llvmpipe", "softpipe", "Software Rasterizer", "SWR", "GDI Generic", "Apple Software Renderer"];

    /// <summary>The name of the driver's maker.</summary>
    public static string Vendor => GlString(GlVendor);

    /// <summary>The name of the driver.</summary>
    public static string Renderer => GlString(GlRenderer);

    /// <summary>
    /// True when the driver draws on the processor. It then holds a second copy of every picture in main memory as its
    /// texture, and spends several cores on what Skia's own drawing does on one.
    /// </summary>
    public static bool DrawsOnProcessor =>
        processorDrivers.Any(name => Renderer.Contains(name, StringComparison.OrdinalIgnoreCase));

    /// <summary>Returns null when the window has no OpenGL that Skia can use.</summary>
    public static GlSurface? Create(SDL_Window* window)
    {
        var context = SDL_GL_CreateContext(window);
        if (context is null)
            return null;

        // GLX hands out an address for any name. Skia would call the "egl" ones, which ends the process.
        using var functions =
            GRGlInterface.Create(name => name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name));
        if (functions is not null && GRContext.CreateGl(functions) is { } skia)
            return new GlSurface(window, context, skia);
        SDL_GL_DestroyContext(context);
        return null;
    }

    // The back buffer does not keep the last frame, so each frame is drawn whole.
    public void Show(Stage stage, Viewport size, bool verticalSync)
    {
        if (Begin(size) is not { } canvas)
            return;
        stage.Draw(canvas, size);
        Present(verticalSync);
    }

    private SKCanvas? Begin(Viewport size)
    {
        if (surface is null || size != surfaceSize)
        {
            surface?.Dispose();
            using var target =
                new GRBackendRenderTarget(size.Width, size.Height, 0, StencilBits, new GRGlFramebufferInfo(0, GlRgba8));
            (surface, surfaceSize) = (SKSurface.Create(skia, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888), size);
        }

        return surface?.Canvas;
    }

    private void Present(bool verticalSync)
    {
        if (synced != verticalSync)
            SDL_GL_SetSwapInterval(verticalSync ? 1 : 0);
        synced = verticalSync;
        skia.Flush();
        SDL_GL_SwapWindow(window);
    }

    private static string GlString(uint name) =>
        Marshal.PtrToStringUTF8(((delegate* unmanaged<uint, nint>)SDL_GL_GetProcAddress("glGetString"))(name)) ?? "";

    public void Dispose()
    {
        surface?.Dispose();
        skia.Dispose();
        SDL_GL_DestroyContext(context);
    }
}
