namespace Kestmoor.Game;

/// <summary>The reward page: tabs over the daily sign-in, the first seven days, the activity sign-in and time online.</summary>
public sealed class RewardTakePage : ScriptComponent
{
    protected override void OnCreate()
    {
        var group = this.CFind("btnGroup");
        var index = 0;
        AddTab("每日签到", "signSys");
        if (ConfigManager.GetConfigList<Sevenday>().Exists(day => !ServerData.roleInfo.RewardData.SevenDayTaked.Contains(day.Id)))
            AddTab("开服七天", "sevenDay");
        AddTab("活跃签到", "Vip");
        AddTab("在线奖励", "onlineReward");
        group.Children[0].Get<Toggle>()!.IsOn = true;

        void AddTab(string label, string pageName)
        {
            var page = this.CFind(pageName);
            page.Active = false;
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
