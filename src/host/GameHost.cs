namespace Kestmoor.Host;

/// <summary>What the program gives to the game. It outlasts each load of the code module.</summary>
public static class GameHost
{
    public static HostSettings Settings { get; private set; } = new();

    public static ICredentialStore Credentials { get; private set; } = null!;

    /// <summary>Fresh stand-ins after each <see cref="Configure"/>.</summary>
    public static Kits Kits { get; set; } = new();

    public static void Configure(HostSettings settings, ICredentialStore credentials) =>
        (Settings, Credentials, Kits) = (settings, credentials, new Kits());
}
