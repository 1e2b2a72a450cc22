namespace Kestmoor.Host;

/// <summary>Store A's verdict on a player, perhaps with something to tell them.</summary>
public sealed record AntiAddictionResult(int Code, (string Title, string Description)? Extra = null)
{
    public const int Admitted = 500;
    public const int LoggedOut = 1000;
    public const int SwitchedAccount = 1001;
}

/// <summary>Store A's check of who may play, and when. It may answer on any thread.</summary>
public interface IStoreAAntiAddiction
{
    void Init(string clientId, Action<AntiAddictionResult> onResult, Action<string> onError);

    /// <summary>Drops the callbacks, because the code that gave them is being unloaded.</summary>
    void Forget();

    void Startup(bool useStoreLogin, string userId);

    void EnterGame();

    void LeaveGame();
}
