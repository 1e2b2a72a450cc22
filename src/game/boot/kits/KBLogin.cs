namespace Kestmoor.Game;

/// <summary>Logs the player in and out at store B, and has them checked. The actions may run on any thread.</summary>
public sealed class KBLogin : Component
{
    private static Action<StoreUser>? loginSucceedUser;
    private static Action<int, string>? errorCallBack;

    public static bool IsLandscape() => Stage.Screen.Width > Stage.Screen.Height;

    /// <summary>Delivers the user who is logged in, after asking the player if there is none.</summary>
    public static void Login(string gameId, Action<StoreUser>? loginCallBack, Action<int, string>? onError)
    {
        (loginSucceedUser, errorCallBack) = (loginCallBack, onError);
        GameHost.Kits.StoreBLogin.Init(gameId, portrait: !IsLandscape(), new InitCallBack(TakeUser));
    }

    /// <summary>Starts the anti-addiction check, which answers with a code and a message.</summary>
    public static void AntiGame(string gameId, Action<int, string>? callback) =>
        GameHost.Kits.StoreBAntiAddiction.Init(gameId, portrait: !IsLandscape(), new AntiCallBack(callback));

    public static void Logout()
    {
        GameHost.Kits.StoreBLogin.Logout();
        GameHost.Kits.StoreBAntiAddiction.Release();
    }

    private static void TakeUser(StoreUser? user)
    {
        if (user is null)
            GameHost.Kits.StoreBLogin.Login(new LoginCallBack());
        else
            loginSucceedUser?.Invoke(user);
    }

    private sealed class InitCallBack(Action<StoreUser?> userStep) : IStoreBLogin.IInitListener
    {
        private readonly Action<StoreUser?> succeedCallBack = userStep;

        public void OnInitSuccess(StoreUser? user) => succeedCallBack(user);

        public void OnInitError(int code, string message) => errorCallBack?.Invoke(code, message);

        public void OnSwitchUser(bool switched, int code, StoreUser? user) => succeedCallBack(user);
    }

    private sealed class LoginCallBack : IStoreBLogin.ILoginListener
    {
        public void OnLoginFinished(bool success, int code, StoreUser? user)
        {
            // A success that names no user cannot be logged in with, so it is a failure to the player.
            if (success && user is not null)
                loginSucceedUser?.Invoke(user);
            else
                errorCallBack?.Invoke(code, "登录失败");
        }
    }

    private sealed class AntiCallBack(Action<int, string>? verdict) : IStoreBAntiAddiction.IListener
    {
        private readonly Action<int, string>? callback = verdict;

        public void OnFcm(int code, string message) => callback?.Invoke(code, message);
    }
}
