namespace Kestmoor.Game;

/// <summary>Logs the player in at store A. Both actions may run on any thread.</summary>
public sealed class LoginInvoker : Component
{
    private static bool loginInit;

    public static string clientId { get; set; } = "";

    public static Action<AccessToken, Profile>? tapCallBack { get; set; }

    public static Action<string>? onError { get; set; }

    /// <summary>Returns at once; the outcome goes to <see cref="tapCallBack"/> or <see cref="onError"/>.</summary>
    public static void Login() => _ = Login(GameHost.Kits.StoreALogin);

    private static async System.Threading.Tasks.Task Login(IStoreALogin store)
    {
        AccessToken token;
        Profile profile;
        try
        {
            if (!loginInit)
                store.Init(clientId);
            loginInit = true;
            token = await Token(store).ConfigureAwait(false);
            profile = await store.GetProfile().ConfigureAwait(false);
        }
        // A profile that cannot be had fails the login as a refused token does: the login server needs both.
        catch (Exception failure)
        {
            onError?.Invoke(failure.Message);
            return;
        }

        tapCallBack?.Invoke(token, profile);
        EngineLog.Error("invoke event");
    }

    private static async Task<AccessToken> Token(IStoreALogin store)
    {
        try
        {
            return await store.GetStoredToken().ConfigureAwait(false);
        }
        catch (Exception)
        {
            return await store.Login().ConfigureAwait(false);
        }
    }
}
