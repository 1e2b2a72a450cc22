using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Kestmoor.Desktop;

/// <summary>
/// The game's one window. It draws with OpenGL where a graphics card does the work, and without where there is none or the
/// driver draws on the processor.
/// </summary>
internal sealed unsafe class Window : IDisposable
{
    private const string Title = "凯斯特荒泽 · Kestmoor";
    private const float ShareOfDisplay = 0.9f;

    // 405 × 720, the window of a laptop with a screen 768 pixels high, in which the game's smallest print is 10 pixels high.
    private const float SmallestScale = 0.5625f;
    private const int IconSize = 128;

    private readonly SDL_Window* handle;
    private readonly ISurface surface;

    /// <param name="video">From <see cref="StartVideo"/>; the window fails as it did.</param>
    public Window(Video video)
    {
        if (video.Problem is { } problem)
            throw problem;
        if (!MayHaveGraphicsCard)
        {
            // Loading OpenGL only to learn that it draws on the processor would cost a start its time and memory.
            EngineLog.Info("Drawing without OpenGL: the system has no graphics device, so Skia draws by itself.");
        }
        else if (OpenGl(out handle) is { } gl)
        {
            surface = gl;
            return;
        }

        // Left to itself, SDL would try OpenGL again for the window's surface, and close and reopen the window to do so.
        if (SDL_GetCurrentVideoDriver() == "x11")
            SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
        handle = Create(0);
        surface = handle is not null
            ? new SoftwareSurface(handle)
            : throw new StartupException($"No window could be opened: {SDL_GetError()}");
    }

    /// <summary>
    /// False on Linux when there is no graphics device to draw with, so that OpenGL could only draw on the processor; true
    /// wherever an OpenGL library has been named, which is then tried.
    /// </summary>
    private static bool MayHaveGraphicsCard =>
        !OperatingSystem.IsLinux() || Environment.GetEnvironmentVariable("SDL_OPENGL_LIBRARY") is { Length: > 0 }
        || Directory.Exists("/dev/dri") || File.Exists("/dev/nvidia0");

    /// <summary>
    /// Opens the window to draw with OpenGL where a graphics card does the work. Elsewhere it closes what it opened, lets
    /// OpenGL go, and returns null.
    /// </summary>
    private static GlSurface? OpenGl(out SDL_Window* window)
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, GlSurface.StencilBits);
        window = Create(SDL_WindowFlags.SDL_WINDOW_OPENGL);
        if (window is not null && GlSurface.Create(window) is { } gl)
        {
            if (!GlSurface.DrawsOnProcessor)
            {
                EngineLog.Info($"Drawing with OpenGL by {GlSurface.Vendor}.");
                return gl;
            }

            EngineLog.Info($"Drawing without OpenGL: {GlSurface.Renderer} draws on the processor, so Skia draws by itself.");
            gl.Dispose();
        }
        else
        {
            EngineLog.Warning($"Drawing without OpenGL: {SDL_GetError()}");
        }

        SDL_DestroyWindow(window);
        SDL_GL_UnloadLibrary();
        window = null;
        return null;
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
        DisplayWatch.Watch(handle);
    }

    public void Draw(Stage stage) => surface.Show(stage, Viewport, stage.VerticalSync);

    /// <summary>The system showed the window again, and may have lost what it showed: the next frame shows all of it.</summary>
    public void Exposed() => (surface as SoftwareSurface)?.Exposed();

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
    }

    /// <summary>
    /// Starts SDL's video, which takes tens of milliseconds and needs nothing of the program, so that it can run beside other
    /// work before the window opens. Its failure is kept for the window to raise.
    /// </summary>
    public static Video StartVideo()
    {
        try
        {
            StartSdlVideo();
            return new Video(null);
        }
        catch (StartupException problem)
        {
            return new Video(problem);
        }
    }

    private static void StartSdlVideo()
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
        {
            // A screen too low for the share still gives the smallest window that reads, if it holds it at all.
            var roomScale = new Viewport(room.w, room.h).Scale;
            scale = Math.Min(scale, Math.Max(roomScale * ShareOfDisplay, Math.Min(roomScale, SmallestScale)));
        }

        var (size, smallest) = (Stage.Screen.Size * scale, Stage.Screen.Size * Math.Min(scale, SmallestScale));
        flags |= SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;
        var window = SDL_CreateWindow(Title, (int)size.X, (int)size.Y, flags | SDL_WindowFlags.SDL_WINDOW_HIDDEN);
        if (window is not null)
            SDL_SetWindowMinimumSize(window, (int)smallest.X, (int)smallest.Y);
        return window;
    }

    /// <summary>SDL's video, started or not; disposing it ends SDL once the window is closed.</summary>
    public sealed class Video(StartupException? problem) : IDisposable
    {
        /// <summary>Why no window can open, if none can.</summary>
        public StartupException? Problem { get; } = problem;

        // SDL's other connections to a display that has gone would end the process as they close, with the world saved
        // by then, but with a failure for its exit code.
        public void Dispose()
        {
            if (!DisplayWatch.Lost)
                SDL_Quit();
        }
    }
}
