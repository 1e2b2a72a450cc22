namespace Kestmoor.Host;

/// <summary>What the login server needs to know a player of store A.</summary>
public sealed record AccessToken(string Kid, string MacKey);

public sealed record Profile(string Name);

/// <summary>Store A's login. Its tasks may end on any thread.</summary>
public interface IStoreALogin
{
    /// <summary>Comes once, before any other call.</summary>
    void Init(string clientId);

    /// <summary>Yields the token of an earlier login, and fails when there is none.</summary>
    Task<AccessToken> GetStoredToken();

    /// <summary>Asks the player to log in.</summary>
    Task<AccessToken> Login();

    Task<Profile> GetProfile();
}
