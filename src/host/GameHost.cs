namespace Kestmoor.Host;

/// <summary>What the program gives to the game. It outlasts each load of the code module.</summary>
public static class GameHost
{
    public static HostSettings Settings { get; private set; } = new();

    public static ICredentialStore Credentials { get; private set; } = null!;

    public static void Configure(HostSettings settings, ICredentialStore credentials) =>
        (Settings, Credentials) = (settings, credentials);
}
