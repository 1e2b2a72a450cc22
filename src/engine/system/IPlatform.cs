namespace Kestmoor.Engine;

/// <summary>What the engine and the game ask of the machine they run on.</summary>
public interface IPlatform
{
    DeviceInfo Device { get; }

    string Clipboard { get; set; }

    /// <summary>Keeps the screen saver away while true.</summary>
    bool KeepAwake { get; set; }

    /// <summary>Starts or goes on taking text, with the input method's candidate list at the caret.</summary>
    /// <param name="caret">On the screen, in design units.</param>
    /// <param name="secret">The text is a password, which an input method must not see.</param>
    void TakeText(Rect caret, bool secret);

    /// <summary>Stops taking text and drops an unfinished composition.</summary>
    void StopTakingText();

    /// <summary>Opens a web address in the player's browser.</summary>
    void OpenUrl(Uri address);
}

/// <summary>The machine and the build, as far as the game reports or judges them.</summary>
/// <param name="Id">Stays the same from start to start.</param>
/// <param name="GraphicsVendorId">The PCI vendor id, or 0 when it is not known.</param>
/// <param name="GraphicsMemory">Megabytes, or 0 when it is not known.</param>
/// <param name="SystemMemory">Megabytes.</param>
public sealed record DeviceInfo(
    string Id,
    string Name,
    string PlatformName,
    string AppVersion,
    int ProcessorCount,
    int SystemMemory,
    int GraphicsVendorId,
    int GraphicsMemory)
{
    /// <summary>
    /// The id had been kept on this machine and could not be found again, so this one is new: an account that the old one
    /// reached is not reached through it.
    /// </summary>
    public bool IdLost { get; init; }
}
