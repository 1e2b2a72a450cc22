/*
 * Passes login, role and real-name requests to a Java object and hands its answers back to the
 * callers' actions. OnCreate makes that object and gives it the current activity and this node's
 * name. A request stores its handlers and then calls Java, which answers by calling one of the
 * public methods by name, and that method runs the stored handler. The three logins share one pair
 * of handlers and the name check has its own, so a new request of a kind replaces the handlers of
 * the one before.
 */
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
    private static AndroidDelegate? _instance;

    private object? _mainActivity;
    /// <summary>
    /// Null until OnCreate has run, so no request can be sent before then.
    /// </summary>
    private IJavaObject _libMainInstance = null!;
    private Action<string>? _loginSuccHandler;
    private Action<string>? _loginFailHandler;
    private Action<VerifyResultType, string>? _nameVerifyHandler;

    /// <summary>Made on first use, on a node that survives a change of scene.</summary>
    public static AndroidDelegate Instance
    {
        get
        {
            if (_instance is not null)
                return _instance;
            var node = Stage.Root.AddChild(nameof(AndroidDelegate));
            node.Persistent = true;
            return _instance = node.Add<AndroidDelegate>();
        }
    }

    public void Login(Action<string>? loginSucc, Action<string>? loginFail) => LogIn("Login", loginSucc, loginFail);

    public void LoginOneButton(Action<string>? loginSucc, Action<string>? loginFail) =>
        LogIn("LoginOneButton", loginSucc, loginFail);

    public void LoginByRole(string roleID, Action<string>? loginSucc, Action<string>? loginFail) =>
        LogIn("LoginByRole", loginSucc, loginFail, roleID);

    public void SelectRole(RoleInfo roleInfo) =>
        _libMainInstance.Call("SelectRole", roleInfo.ServerID, roleInfo.RoleID, roleInfo.SdkUID, roleInfo.ChannelID);

    public void NameVerify(Action<VerifyResultType, string>? nameVerif)
    {
        _nameVerifyHandler = nameVerif;
        _libMainInstance.Call("NameVerify");
    }

    // The Java side calls the next six by name.
    public void LoginSuccess(string sdkUid) => _loginSuccHandler?.Invoke(sdkUid);

    public void LoginFailed(string reason) => _loginFailHandler?.Invoke(reason);

    public void NVLoginSuccess() => _nameVerifyHandler?.Invoke(VerifyResultType.LoginSuccess, "");

    public void NVUserSuccess() => _nameVerifyHandler?.Invoke(VerifyResultType.UserSuccess, "");

    /// <summary>
    /// Of the four verdicts only this one carries text from Java; the others hand on an empty
    /// string.
    /// </summary>
    public void NVGameSuccess(string info) => _nameVerifyHandler?.Invoke(VerifyResultType.GameSuccess, info);

    public void NVFail() => _nameVerifyHandler?.Invoke(VerifyResultType.Fail, "");

    protected override void OnCreate()
    {
        var java = GameHost.Kits.Java;
        _mainActivity = java.CurrentActivity;
        _libMainInstance = java.Create("com.game.kelvorapp.LibMain");
        // The node made by Instance is named after the class, so renaming the class changes the
        // name that Java is given.
        _libMainInstance.Call("Init", _mainActivity, Node.Name);
    }

    protected override void OnDestroy()
    {
        // Without this, Instance would go on returning the destroyed component instead of making a
        // new one.
        _instance = null;
        _libMainInstance.Call("Destory");
    }

    private void LogIn(string method, Action<string>? succeeded, Action<string>? failed, params object[] arguments)
    {
        (_loginSuccHandler, _loginFailHandler) = (succeeded, failed);
        // The handlers are in place by now, so an answer that comes before this call returns still
        // finds them.
        _libMainInstance.Call(method, arguments);
    }
}
