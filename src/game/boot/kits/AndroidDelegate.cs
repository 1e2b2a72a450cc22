namespace Kestmoor.Game;

public enum VerifyResultType
{
    LoginSuccess,
    UserSuccess,
    GameSuccess,
    Fail,
}

/// <summary>The bridge to the app's Java class, which offers a channel login, a role report and a real-name check.</summary>
public sealed class AndroidDelegate : Component
{
    private static AndroidDelegate? instance;

    private IJavaObject libMain = null!;
    private Action<string>? _loginSuccHandler;
    private Action<string>? _loginFailHandler;
    private Action<VerifyResultType, string>? _nameVerifyHandler;

    /// <summary>Made on first use, on a node that survives a change of scene.</summary>
    public static AndroidDelegate Instance
    {
        get
        {
            if (instance is not null)
                return instance;
            var node = Stage.Root.AddChild(nameof(AndroidDelegate));
            node.Persistent = true;
            return instance = node.Add<AndroidDelegate>();
        }
    }

    public void Login(Action<string>? loginSucc, Action<string>? loginFail) => LogIn("Login", loginSucc, loginFail);

    public void LoginOneButton(Action<string>? loginSucc, Action<string>? loginFail) =>
        LogIn("LoginOneButton", loginSucc, loginFail);

    public void LoginByRole(string roleID, Action<string>? loginSucc, Action<string>? loginFail) =>
        LogIn("LoginByRole", loginSucc, loginFail, roleID);

    public void SelectRole(RoleInfo roleInfo) =>
        libMain.Call("SelectRole", roleInfo.ServerID, roleInfo.RoleID, roleInfo.SdkUID, roleInfo.ChannelID);

    public void NameVerify(Action<VerifyResultType, string>? nameVerif)
    {
        _nameVerifyHandler = nameVerif;
        libMain.Call("NameVerify");
    }

    // The Java side calls the next six by name.
    public void LoginSuccess(string sdkUid) => _loginSuccHandler?.Invoke(sdkUid);

    public void LoginFailed(string reason) => _loginFailHandler?.Invoke(reason);

    public void NVLoginSuccess() => _nameVerifyHandler?.Invoke(VerifyResultType.LoginSuccess, "");

    public void NVUserSuccess() => _nameVerifyHandler?.Invoke(VerifyResultType.UserSuccess, "");

    public void NVGameSuccess(string info) => _nameVerifyHandler?.Invoke(VerifyResultType.GameSuccess, info);

    public void NVFail() => _nameVerifyHandler?.Invoke(VerifyResultType.Fail, "");

    protected override void OnCreate()
    {
        var java = GameHost.Kits.Java;
        libMain = java.Create("com.game.kelvorapp.LibMain");
        libMain.Call("Init", java.CurrentActivity, Node.Name);
    }

    protected override void OnDestroy()
    {
        instance = null;
        libMain.Call("Destory");
    }

    private void LogIn(string method, Action<string>? succeeded, Action<string>? failed, params object[] arguments)
    {
        (_loginSuccHandler, _loginFailHandler) = (succeeded, failed);
        libMain.Call(method, arguments);
    }
}
