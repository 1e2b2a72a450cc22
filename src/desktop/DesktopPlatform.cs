using System.Reflection;
using static SDL.SDL3;

namespace Kestmoor.Desktop;

/// <summary>The engine's view of a desktop computer.</summary>
internal sealed class DesktopPlatform(Window window, (string Id, bool Lost) deviceId) : IPlatform
{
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

    public void TakeText(Rect caret, bool secret) => window.TakeText(caret, secret);

    public void StopTakingText() => window.StopTakingText();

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
        window.GraphicsVendorId,
        GraphicsMemory: 0)
    {
        IdLost = id.Lost,
    };
}
