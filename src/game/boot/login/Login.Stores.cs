/*
 * Logs the player in through store A or B, as the settings say, and runs that store's
 * anti-addiction check. LogInThroughStore settles the agreement and a lost device id before it
 * starts the store's login. What the store returns goes to the login server, whose reply reaches
 * OnStoreLogin and then ShowServerList. That method starts AntiAddiction, after password logins
 * too, and the verdict may send the player back to the login form or out of the game.
 */
namespace Kestmoor.Game;

// The stores' logins and anti-addiction checks. Their kits answer on any thread, so each answer becomes a task.
public sealed partial class Login
{
    private static string clientId => GameHost.Settings.StoreAClientId;

    private static string hykbAppId => GameHost.Settings.StoreBGameId;

    /// <summary>The player has heard that this device's id was lost, and goes on to a new account.</summary>
    private bool newDeviceAccepted;

    private void LogInThroughStore()
    {
        if (!agreement.IsOn)
            ExtentOfTips.Fly("请阅读并勾选同意协议");
        else if (Stage.Platform.Device.IdLost && !newDeviceAccepted)
            ExtentOfTips.Confirm(LostDevice, AcceptNewDevice);
        else if (GameHost.Settings.ServesStoreA)
            LogInThroughStoreA();
        else
            LogInThroughStoreB();
    }

    // The store's account is bound to the device's id, so a new id reaches a new account, without the old roles.
    private const string LostDevice = "找不到本机原来的设备凭据。\n一键登录将新建一个账号，原账号里的角色不会出现在其中。\n是否继续？";

    private void AcceptNewDevice()
    {
        // Set before starting over, or LogInThroughStore would ask the same question again.
        newDeviceAccepted = true;
        LogInThroughStore();
    }

    private void LogInThroughStoreA()
    {
        // The id and both actions are set before Login, which may use them before it returns.
        LoginInvoker.clientId = clientId;
        LoginInvoker.tapCallBack = (token, _) =>
            TaskHelper.NewTask(() => LoginService.instance.SDKLoginToServer(token, OnStoreLogin));
        LoginInvoker.onError = text =>
        {
            Log.Error(text);
            TaskHelper.NewTask(() => ExtentOfTips.Alert("登陆时遇到状况啦:\n您可以再次尝试"));
        };
        LoginInvoker.Login();
    }

    private void LogInThroughStoreB() => KBLogin.Login(
        hykbAppId,
        user => UIManager.RunTask(() => LoginService.instance.HYKBLogin(user.AccessToken, user.UserId, OnStoreLogin)),
        (code, _) => UIManager.RunTask(() => ExtentOfTips.Alert($"一键登录失败了\n错误码:{code}")));

    /// <summary>
    /// Both stores' logins end here. The login server's reply, not the store, tells whether the
    /// account is new.
    /// </summary>
    private void OnStoreLogin(LoginSer.ResSDKLogin reply)
    {
        if (reply.NewCreate)
            ReportNewAccount($"{reply.AccountId}");
        ShowServerList(reply.ServerList, reply.Account ?? "", reply.AccountId);
    }

    private void AntiAddiction(string sdkName)
    {
        if (!GameHost.Settings.ServesStoreA)
        {
            KBLogin.AntiGame(hykbAppId, (code, message) => UIManager.RunTask(() => OnStoreBVerdict(code, message)));
            return;
        }

        var kit = GameHost.Kits.StoreAAntiAddiction;
        // The verdict handler is passed bare because it makes a task itself where it touches the
        // interface; the error handler opens an alert, so it is wrapped here.
        kit.Init(clientId, OnStoreAVerdict, text => UIManager.RunTask(() => OfferRetry(text)));
        kit.Startup(useStoreLogin: false, sdkName);

        // A retry repeats the whole check, Init included, for the same account.
        void OfferRetry(string error) => ExtentOfTips.Alert(error, () => AntiAddiction(sdkName));
    }

    private void OnStoreAVerdict(AntiAddictionResult verdict)
    {
        if (verdict.Code == AntiAddictionResult.Admitted)
        {
            GameHost.Kits.StoreAAntiAddiction.EnterGame();
            return;
        }

        UIManager.RunTask(() =>
        {
            serverBackToLogin();
            // A player who logged out or switched accounts knows why the login form is back, so
            // only other verdicts are explained, and only when they bring a title and a
            // description.
            var leftByChoice = verdict.Code is AntiAddictionResult.LoggedOut or AntiAddictionResult.SwitchedAccount;
            if (!leftByChoice && verdict.Extra is var (title, description))
                ExtentOfTips.Alert($"{title}\n{description}");
        });
    }

    /// <summary>
    /// A failed verification quits the game from the alert's action. Other codes except admission
    /// are only logged.
    /// </summary>
    private static void OnStoreBVerdict(int code, string message)
    {
        if (code == IStoreBAntiAddiction.NotVerified)
            ExtentOfTips.Alert("验证失败无法继续游戏，请退出游戏", Stage.Quit);
        else if (code != IStoreBAntiAddiction.Admitted)
            Log.Error($"防沉迷失败:{code}-{message}");
    }
}
