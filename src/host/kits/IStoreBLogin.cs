namespace Kestmoor.Host;

/// <summary>What the login server needs to know a player of store B.</summary>
public sealed record StoreUser(string UserId, string AccessToken);

/// <summary>Store B's login. It may call its listeners on any thread.</summary>
public interface IStoreBLogin
{
    void Init(string gameId, bool portrait, IInitListener listener);

    /// <summary>Asks the player to log in.</summary>
    void Login(ILoginListener listener);

    void Logout();

    interface IInitListener
    {
        /// <param name="user">Whoever is logged in already.</param>
        void OnInitSuccess(StoreUser? user);

        void OnInitError(int code, string message);

        void OnSwitchUser(bool switched, int code, StoreUser? user);
    }

    interface ILoginListener
    {
        void OnLoginFinished(bool success, int code, StoreUser? user);
    }
}
