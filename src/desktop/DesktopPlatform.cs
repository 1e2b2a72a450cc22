using System.Reflection;
using System.Text;
using static SDL.SDL3;

namespace Kestmoor.Desktop;

/// <summary>The engine's view of a desktop computer.</summary>
internal sealed class DesktopPlatform(Window window, string dataDir) : IPlatform
{
    public DeviceInfo Device => field ??= new DeviceInfo(
        DeviceId(),
        Environment.MachineName,
        SDL_GetPlatform() ?? "",
        typeof(DesktopPlatform).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()!.InformationalVersion,
        Environment.ProcessorCount,
        SDL_GetSystemRAM(),
        window.GraphicsVendorId,
        GraphicsMemory: 0);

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

    // A random number tells nothing about the machine, and lets two copies with their own folders be two devices.
    private string DeviceId()
    {
        var path = Path.Combine(dataDir, "device-id");
        if (!File.Exists(path))
            AtomicFile.Write(path, Encoding.ASCII.GetBytes(Guid.NewGuid().ToString("N")));
        return File.ReadAllText(path).Trim();
    }
}
