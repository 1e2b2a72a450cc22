// The least that a window of the game's library can be: it opens at the size given, as the game's does, clears itself in
// each frame and shows it. After its first frame it prints the milliseconds since its process started; then it goes on,
// sixty frames a second, until it is closed.
using System.Diagnostics;
using System.Globalization;
using SDL;
using static SDL.SDL3;

const uint ColourBuffer = 0x4000;

if (args.Length != 2 || !int.TryParse(args[0], out var width) || !int.TryParse(args[1], out var height))
{
    Console.Error.WriteLine("Give the window's width and height in pixels.");
    return 2;
}

return Open(width, height);

static unsafe int Open(int width, int height)
{
    if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
    {
        Console.Error.WriteLine($"No video: {SDL_GetError()}");
        return 1;
    }

    SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, 8);
    var window = SDL_CreateWindow("Bare window", width, height,
        SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY);
    var context = window is null ? null : SDL_GL_CreateContext(window);
    if (context is null)
    {
        Console.Error.WriteLine($"No OpenGL window: {SDL_GetError()}");
        return 1;
    }

    var clearColour = (delegate* unmanaged<float, float, float, float, void>)SDL_GL_GetProcAddress("glClearColor");
    var clear = (delegate* unmanaged<uint, void>)SDL_GL_GetProcAddress("glClear");
    for (var frame = 0; ; frame++)
    {
        SDL_Event next;
        while (SDL_PollEvent(&next))
        {
            if (next.Type == SDL_EventType.SDL_EVENT_QUIT)
                return 0;
        }

        clearColour(0.1f, 0.12f, 0.18f, 1);
        clear(ColourBuffer);
        SDL_GL_SwapWindow(window);
        if (frame == 0)
        {
            using var process = Process.GetCurrentProcess();
            var since = (DateTime.Now - process.StartTime).TotalMilliseconds;
            Console.WriteLine(since.ToString("F0", CultureInfo.InvariantCulture));
        }

        SDL_Delay(16);
    }
}
