namespace Kestmoor.Driver;

/// <summary>A machine without a window, which remembers what it is asked.</summary>
public sealed class HeadlessPlatform : IPlatform
{
    public DeviceInfo Device { get; set; } = new("test-device", "Test", "Linux", "1.0.0", 8, 16000, 0, 0);

    public string Clipboard { get; set; } = "";

    public bool KeepAwake { get; set; }

    /// <summary>Where an input method would show its candidates, while text is being taken.</summary>
    public (Rect Caret, bool Secret)? TextInput { get; private set; }

    public List<Uri> OpenedUrls { get; } = [];

    public void TakeText(Rect caret, bool secret) => TextInput = (caret, secret);

    public void StopTakingText() => TextInput = null;

    public void OpenUrl(Uri address) => OpenedUrls.Add(address);
}
