namespace Kestmoor.Game;

// The bottom bar: a tab for each main panel.
public sealed partial class UIManager
{
    /// <summary>The battle panel's tab. Switching it on brings the player back to the world.</summary>
    public static Toggle battleToggleBtn => instance.Tab("battleBtn");

    private static void BindBattleMarks()
    {
        var tab = battleToggleBtn;
        EventManager.Add(EventManager.EType.NewMail_Received, () => tab.Node.SetOnRedDot());
        EventManager.Add(EventManager.EType.Mail_StateChanged, () => tab.Node.SetRedDot(ServerData.HaveNotTakeMail()));
        EventManager.Add(EventManager.EType.NewChat, () =>
        {
            if (!tab.IsOn)
                tab.Node.SetOnRedDot();
        });
        tab.Changed += on => tab.Node.SetRedDot(!on && ServerData.HaveNotTakeMail());
    }

    private Toggle Tab(string name) => btnGroup.Find<Toggle>($"tabs/{name}");

    private void BuildPanel(string template, UIType type, string tabName)
    {
        var tab = Tab(tabName);
        SetUI(Build(template, uiGroup), type, fade: !tab.IsOn);
        tab.Changed = on => ShowPanel(type, on);
    }
}
