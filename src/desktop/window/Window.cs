using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Kestmoor.Desktop;

/// <summary>The game's one window. It draws with OpenGL where there is one, and without where there is none.</summary>
internal sealed unsafe class Window : IDisposable
{
    private const string Title = "凯斯特荒泽 · Kestmoor";
    private const float ShareOfDisplay = 0.9f;
    private const float SmallestScale = 0.45f;
    private const int IconSize = 128;

    private readonly SDL_Window* handle;
    private readonly ISurface surface;

    public Window()
    {
        StartVideo();
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, GlSurface.StencilBits);
        handle = Create(SDL_WindowFlags.SDL_WINDOW_OPENGL);
        if (handle is not null && GlSurface.Create(handle) is { } gl)
        {
            surface = gl;
            EngineLog.Info($"Drawing with OpenGL by {GlSurface.Vendor}.");
            return;
        }

        EngineLog.Warning($"Drawing without OpenGL: {SDL_GetError()}");
        SDL_DestroyWindow(handle);

        // Left to itself, SDL would try OpenGL again for the window's surface, and close and reopen the window to do so.
        if (SDL_GetCurrentVideoDriver() == "x11")
            SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
        handle = Create(0);
        surface = handle is not null
            ? new SoftwareSurface(handle)
            : throw new StartupException($"No window could be opened: {SDL_GetError()}");
    }

    /// <summary>False while the window is minimised, hidden or wholly covered.</summary>
    public bool CanBeSeen => (SDL_GetWindowFlags(handle)
        & (SDL_WindowFlags.SDL_WINDOW_MINIMIZED | SDL_WindowFlags.SDL_WINDOW_HIDDEN | SDL_WindowFlags.SDL_WINDOW_OCCLUDED)) == 0;

    public int GraphicsVendorId => (surface is GlSurface ? GlSurface.Vendor.Split(' ')[0] : "") switch
    {
        "Intel" => 0x8086,
        "NVIDIA" => 0x10DE,
        "AMD" or "ATI" => 0x1002,
        _ => 0,
    };

    private Viewport Viewport
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(handle, &width, &height);
            return new Viewport(Math.Max(1, width), Math.Max(1, height));
        }
    }

    /// <summary>Pixels for each of the points in which the system gives the mouse's place.</summary>
    private float Density => SDL_GetWindowPixelDensity(handle);

    /// <summary>Makes the pixels of the window's icon, on any thread.</summary>
    public static SKBitmap IconOf(Sprite emblem)
    {
        using var image = emblem.Decode();
        var bitmap = new SKBitmap(new SKImageInfo(IconSize, IconSize, SKColorType.Bgra8888, SKAlphaType.Unpremul));
        using var pixmap = bitmap.PeekPixels();
        image.ScalePixels(pixmap, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
        return bitmap;
    }

    /// <param name="icon">From <see cref="IconOf"/>.</param>
    public void Show(SKBitmap icon)
    {
        var pixels = SDL_CreateSurfaceFrom(
            IconSize, IconSize, SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888, icon.GetPixels(), icon.RowBytes);
        SDL_SetWindowIcon(handle, pixels);
        SDL_DestroySurface(pixels);
        SDL_ShowWindow(handle);
    }

    public void Draw(Stage stage)
    {
        var viewport = Viewport;
        if (surface.Begin(viewport) is not { } canvas)
            return;
        stage.Draw(canvas, viewport);
        surface.Present(stage.VerticalSync);
    }

    /// <summary>Maps a mouse position to the game's screen.</summary>
    public Vector2 ToScreen(float x, float y) => Viewport.ToScreen(new Vector2(x, y) * Density);

    /// <inheritdoc cref="IPlatform.TakeText"/>
    public void TakeText(Rect caret, bool secret)
    {
        var points = caret.Transform(Viewport.Matrix * Matrix3x2.CreateScale(1 / Density));
        var area =
            new SDL_Rect { x = (int)points.Min.X, y = (int)points.Min.Y, w = (int)points.Width + 1, h = (int)points.Height };
        SDL_SetTextInputArea(handle, &area, 0);
        if (SDL_TextInputActive(handle))
            return;

        var type = secret ? SDL_TextInputType.SDL_TEXTINPUT_TYPE_TEXT_PASSWORD_HIDDEN : SDL_TextInputType.SDL_TEXTINPUT_TYPE_TEXT;
        var properties = SDL_CreateProperties();
        SDL_SetNumberProperty(properties, SDL_PROP_TEXTINPUT_TYPE_NUMBER, (long)type);
        SDL_StartTextInputWithProperties(handle, properties);
        SDL_DestroyProperties(properties);
    }

    public void StopTakingText()
    {
        SDL_ClearComposition(handle);
        SDL_StopTextInput(handle);
    }

    public void Dispose()
    {
        surface.Dispose();
        SDL_DestroyWindow(handle);
        SDL_Quit();
    }

    private static void StartVideo()
    {
        SDL_SetAppMetadata("Kestmoor", "", "kestmoor");
        SDL_SetHint(SDL_HINT_IME_IMPLEMENTED_UI, "composition");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");
        SDL_SetHint(SDL_HINT_VIDEO_X11_NET_WM_BYPASS_COMPOSITOR, "0");
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");

        // Without a display SDL falls back to drivers that show nothing.
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) || SDL_GetCurrentVideoDriver() is "offscreen" or "dummy" or "evdev")
            throw new StartupException("There is no display. Start the game from a desktop, or set DISPLAY.");
    }

    private static SDL_Window* Create(SDL_WindowFlags flags)
    {
        var display = SDL_GetPrimaryDisplay();
        var scale = Math.Max(1, SDL_GetDisplayContentScale(display));
        SDL_Rect room;
        if (SDL_GetDisplayUsableBounds(display, &room))
            scale = Math.Min(scale, new Viewport(room.w, room.h).Scale * ShareOfDisplay);

        var (size, smallest) = (Stage.Screen.Size * scale, Stage.Screen.Size * Math.Min(scale, SmallestScale));
        flags |= SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;
        var window = SDL_CreateWindow(Title, (int)size.X, (int)size.Y, flags | SDL_WindowFlags.SDL_WINDOW_HIDDEN);
        if (window is not null)
            SDL_SetWindowMinimumSize(window, (int)smallest.X, (int)smallest.Y);
        return window;
    }
}
