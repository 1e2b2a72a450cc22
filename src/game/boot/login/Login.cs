namespace Kestmoor.Game;

/// <summary>The first page: it logs the player in, by password or through a store, and lets them choose a server.</summary>
public sealed partial class Login : ScriptComponent
{
    private const string AgreementKey = "同意协议";
    private const string BulletinKey = "bulletin";

    private Node prelogin = null!;
    private Node assign = null!;
    private Node serverList = null!;
    private Node pwdPage = null!;

    /// <summary>A store's user id, for code that knows it; the page itself logs in by the store's token and never sets it.</summary>
    public string sdkUid = "";

    // The agreement flag is the toggle's own state, read when it is needed, so that no copy of it can disagree with the tick.
    private Toggle agreement = null!;

    protected override void OnCreate()
    {
        UIManager.SetUI(Node, UIManager.UIType.Login);
        Stage.Mixer.Volume = PlayerCache.HasKey("gameVolume") ? (float)PlayerCache.RestorePref<double>("gameVolume") : 1;

        prelogin = this.CFind("prelogin");
        assign = this.CFind("assign");
        serverList = this.CFind("serverList");
        pwdPage = this.CFind("pwdPage");

        SetUpPasswordLogin();
        Bind(prelogin, "tapBtn", LogInThroughStore);
        SetUpRegistration();
        bulletin();
        changePwdPage();
        SetUpAgreement();
    }

    private static void Bind(Node parent, string button, Action action) => Utils.Find(parent, button).Btn(action);

    /// <summary>Shows one of the four panels in place of the others.</summary>
    private void SwitchTo(Node shown)
    {
        foreach (var panel in new[] { prelogin, assign, serverList, pwdPage })
            panel.Active = panel == shown;
    }

    /// <summary>A bulletin opens by itself when its text is new.</summary>
    private void bulletin()
    {
        var panel = SetUpNotice(Node, "bulletin", "bulletinBtn");
        var shown = PlayerCache.RestorePref<string>(BulletinKey) ?? "";
        EventManager.Add(EventManager.EType.BulletinChange, () =>
        {
            var text = LoginService.bulletin;
            panel.Find<Label>("page/text/v/c/content").Text = text;

            // Against the text that had been shown before this page was made: a text new to it opens at each notice.
            if (text == shown)
                return;
            PlayerCache.StorePref(BulletinKey, text);
            panel.Active = true;
        });
    }

    private void SetUpAgreement()
    {
        var area = this.CFind("zhengce");
        SetUpNotice(area, "yinsi", "YinBtn");
        SetUpNotice(area, "yonghu", "YonghuBtn");
        agreement = area.Find<Toggle>("Yes");
        agreement.SetSilently(PlayerCache.RestorePref<bool>(AgreementKey));
        agreement.Changed = agreed => PlayerCache.StorePref(AgreementKey, agreed);
    }

    private static Node SetUpNotice(Node parent, string name, string opener)
    {
        var panel = Utils.Find(parent, name);
        Bind(parent, opener, () => panel.Active = true);
        foreach (var closer in new[] { "bg", "page/close", "page/ok" })
            Bind(panel, closer, () => panel.Active = false);
        return panel;
    }
}

/// <summary>A page of the login templates that has nothing of its own to set up.</summary>
public sealed class ReBackUser : ScriptComponent;
