namespace Kestmoor.Game;

// The bottom bar: a tab for each main panel, and the way back to town.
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

    private static void GoToTown() => LogicService.Net.SendAndListen<ReqChangeMap, ResChangeMap>(
        MsgId.ChangeMap, request => request.MapId = BattleInstance.TownId, _ =>
        {
            battleToggleBtn.IsOn = true;
            BattleInstance.instance.ClearAllMon();
            BattleInstance.instance.ChangeMap(extendOfConfig.GetConfigById<Instance>(BattleInstance.TownId));
        });

    private Toggle Tab(string name) => btnGroup.Find<Toggle>($"tabs/{name}");

    private void BuildPanel(string template, UIType type, string tabName)
    {
        var tab = Tab(tabName);
        SetUI(Build(template, uiGroup), type, fade: !tab.IsOn);
        tab.Changed = on => ShowPanel(type, on);
    }

    private void BindBackTown()
    {
        var backTown = btnGroup.Find<Toggle>("BackTown");
        backTown.SetSilently(false);
        EventManager.Add(
            EventManager.EType.InstanceMapChange,
            () => backTown.SetSilently(BattleInstance.instance.CurMap()?.Id != BattleInstance.TownId));

        // It is lit while the role is out of town, which a tap does not change.
        backTown.Changed = on =>
        {
            backTown.SetSilently(!on);
            if (backTown.IsOn)
                ExtentOfTips.Confirm("是否确定前往城镇", GoToTown);
        };
    }
}
