/*
 * Runs the login, registration and password-change forms. SetUpPasswordLogin fills the login form
 * from the stored account and password and, when both are there, schedules a login with them. That
 * login and the form's button both end in loginSer, whose reply shows the server list and stores
 * the pair. The other two forms check their fields against the same length limits, send their
 * request, and lead back to the login form after the reply.
 */
namespace Kestmoor.Game;

// The three forms: logging in, registering and changing the password.
public sealed partial class Login
{
    private const string AccountKey = "userAccount";
    private const int LongestAccount = 20;
    private const int LongestPassword = 30;
    private const int AutoLoginDelayMills = 1000;
    private const string UnkeptPasswordToldKey = "密码未保存已告知";
    private const string UnkeptPassword = "这台电脑的系统密码保管无法使用，所以密码没有被记住。\n每次登录时请重新输入密码。";

    /// <summary>
    /// Null unless both an account and a password were stored; ShowServerList cancels it when a
    /// list arrives sooner by another way.
    /// </summary>
    private TaskHelper.GameTaskCell? autoLogin;

    private static InputField Field(Node form, string name) => form.Find<InputField>(name);

    /// <summary>Lets a form's button, and Enter in its password field, send it, as a desktop player expects of a form.</summary>
    private static void SendWith(Node form, string button, Action send)
    {
        Bind(form, button, send);
        // Relies on each form naming its password field "pwd"; in the password-change form that is
        // the new password, not the old one.
        Field(form, "pwd").Submitted = _ => send();
    }

    private void SetUpPasswordLogin()
    {
        var account = PlayerCache.RestorePref<string>(AccountKey);
        // The keyring is not asked without need, since it may prompt the player.
        var pwd = account is null ? null : PlayerCache.RestorePref<string>(PlayerCache.PasswordKey);
        FillLoginForm(account ?? "", pwd ?? "");
        SendWith(prelogin, "loginBtn", LogInWithPassword);
        // Without a stored account there is no password to miss yet, so the notice waits for the
        // reply in loginSer.
        if (account is not null)
            TellOfUnkeptPassword();

        // Where the system kept no password, the attempt could only be refused.
        if (account is not null && !string.IsNullOrEmpty(pwd))
            autoLogin = UIManager.NewTask(AutoLoginDelayMills, () => loginSer(account, pwd));
    }

    private void FillLoginForm(string account, string pwd) =>
        (Field(prelogin, "account").Text, Field(prelogin, "pwd").Text) = (account, pwd);

    /// <summary>
    /// The first rule broken gives the only message. The limits are inclusive: an account of 20
    /// characters passes and one of 21 does not.
    /// </summary>
    private void LogInWithPassword()
    {
        var (account, pwd) = (Field(prelogin, "account").Text, Field(prelogin, "pwd").Text);
        if (account == "" || pwd == "")
            ExtentOfTips.Fly("账号和密码不能为空");
        else if (account.Length > LongestAccount)
            ExtentOfTips.Fly("账号不符合规范");
        else if (pwd.Length > LongestPassword)
            ExtentOfTips.Fly("密码不符合规范");
        else
            loginSer(account, pwd);
    }

    private void loginSer(string account, string pwd) => LoginService.instance.LoginToServer(account, pwd, reply =>
    {
        ShowServerList(reply.ServerList, account, reply.AccountId);
        // Stored only in the reply, so a pair typed for an attempt that got none does not replace
        // the stored one.
        PlayerCache.StorePref(PlayerCache.PasswordKey, pwd);
        PlayerCache.StorePref(AccountKey, account);
        TellOfUnkeptPassword();
    });

    /// <summary>
    /// Says once, in this data folder, that the system cannot keep the password, which the player would otherwise find only as
    /// an empty field at each start; the log has the system's reason.
    /// </summary>
    private static void TellOfUnkeptPassword()
    {
        if (GameHost.Credentials.Unusable is null || PlayerCache.RestorePref<bool>(UnkeptPasswordToldKey))
            return;
        // Marked before the alert opens, so the notice counts as given even if the game is closed
        // while it shows.
        PlayerCache.StorePref(UnkeptPasswordToldKey, true);
        ExtentOfTips.Alert(UnkeptPassword, maskClose: true);
    }

    private void SetUpRegistration()
    {
        Bind(prelogin, "regiterBtn", () => SwitchTo(assign));
        Bind(assign, "backBtn", () => SwitchTo(prelogin));
        SendWith(assign, "btn", Register);
    }

    /// <summary>
    /// Checks the password before the account, so when both are wrong only the password is named.
    /// An account with a space anywhere in it is refused.
    /// </summary>
    private void Register()
    {
        var (account, pwd) = (Field(assign, "account").Text, Field(assign, "pwd").Text);
        if (pwd.Length is 0 or > LongestPassword)
            ExtentOfTips.Fly("密码不符合规范");
        else if (account.Length is 0 or > LongestAccount || account.Contains(' '))
            ExtentOfTips.Fly("账号不符合规范");
        else
            LoginService.instance.CreateAccount(account, pwd, _ => ExtentOfTips.Alert("注册成功", OfferLogin, maskClose: true));

        // Uses the account and password as they were when sent, so clearing the fields does not
        // lose them. The login form is filled with the pair, but the player still has to send it.
        void OfferLogin()
        {
            Field(assign, "account").Text = Field(assign, "pwd").Text = "";
            FillLoginForm(account, pwd);
            SwitchTo(prelogin);
            ReportNewAccount(account);
        }
    }

    /// <summary>
    /// Serves the store logins too, which give the account's id as the name.
    /// </summary>
    private static void ReportNewAccount(string name) =>
        LogPush.NewLog(LogPush.LogType.CreateAccount, record => (record.SdkName, record.Message) = (name, ""));

    private void changePwdPage()
    {
        Bind(prelogin, "changePwdBtn", () => SwitchTo(pwdPage));
        Bind(pwdPage, "backBtn", () => SwitchTo(prelogin));
        SendWith(pwdPage, "btn", ChangePassword);
    }

    private void ChangePassword()
    {
        var account = Field(pwdPage, "account").Text;
        var (oldPwd, newPwd) = (Field(pwdPage, "oldInput").Text, Field(pwdPage, "pwd").Text);
        // Tests run from left to right and stop at the first fault, the only one told. An empty
        // old password passes here and goes to the server.
        var fault = account == "" ? "账号名不能为空"
            : account.Length > LongestAccount ? "账号名不符合规则"
            : oldPwd.Length > LongestPassword ? "老密码长度不符合规则"
            : newPwd.Length is 0 or > LongestPassword ? "新密码不符合规则"
            : null;
        if (fault is not null)
        {
            ExtentOfTips.Fly(fault);
            return;
        }

        // The form is left from the alert's action, so it stays until the player has dealt with
        // the message.
        LoginService.Net.SendAndListen<LoginSer.ReqChangePwd, LoginSer.ResChangePwd>(
            LoginSer.MsgId.ChangePwd,
            request => (request.Account, request.OldPwd, request.NewPwd) = (account, oldPwd, newPwd),
            _ => ExtentOfTips.Alert("密码修改成功，请牢记密码", () => SwitchTo(prelogin)));
    }
}
