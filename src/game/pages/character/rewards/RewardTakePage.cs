namespace Kestmoor.Game;

/// <summary>The reward page: tabs over the daily sign-in, the first seven days, the activity sign-in and time online.</summary>
public sealed class RewardTakePage : ScriptComponent
{
    protected override void OnCreate()
    {
        var group = this.CFind("btnGroup");
        // A page whose tab is left out must not stay over the first one, whatever the template shows at first.
        foreach (var name in (string[])["signSys", "sevenDay", "Vip", "onlineReward"])
            this.CFind(name).Active = false;
        var index = 0;
        AddTab("每日签到", "signSys");
        var taken = ServerData.roleInfo.RewardData.SevenDayTaked;
        if (ConfigManager.GetConfigList<Sevenday>()!.Exists(day => !taken.Contains(day.Id)))
            AddTab("开服七天", "sevenDay");
        AddTab("活跃签到", "Vip");
        AddTab("在线奖励", "onlineReward");
        group.Children[0].Get<Toggle>()!.IsOn = true;

        void AddTab(string label, string pageName)
        {
            var page = this.CFind(pageName);
            index = group.ReloadViewListWithOldChild(index, tab =>
            {
                tab.Find<Label>("Text").Text = label;
                var toggle = tab.Get<Toggle>()!;
                toggle.SetSilently(false);
                toggle.Changed = on => page.Active = on;
            });
        }
    }
}
