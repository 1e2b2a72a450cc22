using System.Reflection;
using static SDL.SDL3;

namespace Kestmoor.Desktop;

/// <summary>The engine's view of a desktop computer.</summary>
internal sealed class DesktopPlatform((string Id, bool Lost) deviceId) : IPlatform
{
    /// <summary>The game's window, given once it has opened: the stage is made while it opens, and first asks for it in a frame.</summary>
    public Window Window { private get; set; } = null!;

    public DeviceInfo Device => field ??= Describe(deviceId);

    public string Clipboard
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }

    public bool KeepAwake
    {
        get => !SDL_ScreenSaverEnabled();
        set => _ = value ? SDL_DisableScreenSaver() : SDL_EnableScreenSaver();
    }

    public void TakeText(Rect caret, bool secret) => Window.TakeText(caret, secret);

    public void StopTakingText() => Window.StopTakingText();

    public void OpenUrl(Uri address)
    {
        if (!SDL_OpenURL(address.AbsoluteUri))
            EngineLog.Error($"{address} could not be opened: {SDL_GetError()}");
    }

    private DeviceInfo Describe((string Id, bool Lost) id) => new(
        id.Id,
        Environment.MachineName,
        SDL_GetPlatform() ?? "",
        typeof(DesktopPlatform).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()!.InformationalVersion,
        Environment.ProcessorCount,
        SDL_GetSystemRAM(),
        Window.GraphicsVendorId,
        GraphicsMemory: 0)
    {
        IdLost = id.Lost,
    };
}
