namespace Kestmoor.Game;

/// <summary>The rewards for time online today: a chain whose current link is taken once its minutes are reached.</summary>
public sealed class OnlineTaskPage : ScriptComponent
{
    /// <summary>Raised when a new day has started the chain again, which the servers confirm after the page may have opened.</summary>
    public const string RestartedEvent = "在线奖励重置";

    private InfinityScrollView rewardScroll = null!;
    private List<Online> cnfList = [];

    private static CommonData Common => ServerData.roleInfo.CommonData;

    protected override void OnCreate()
    {
        rewardScroll = this.Find<InfinityScrollView>("list");
        cnfList = ConfigManager.GetConfigList<Online>()!;
        // A page open over midnight, or opened by the new day itself, would go on showing yesterday's link and minutes.
        EventManager.Add(RestartedEvent, () =>
        {
            if (Node.ActiveInScene)
                Fill();
        });
    }

    protected override void OnShow() => Fill();

    private void Fill()
    {
        rewardScroll.OnFill = (row, index) => Draw(row, cnfList[index]);
        rewardScroll.Setup(cnfList.Count);
    }

    private void Draw(Node row, Online cnf)
    {
        Utils.Find(row, "item").ShowRewards(cnf.Reward, tips: false);
        row.Find<Label>("time").Text = $"在线\n{cnf.Times}\n分钟";
        var minutes = (Common.OnlineTaskStartTimeSec + ServerData.ServerPassSec) / UtilsExtend.OneMinSec;
        var (btn, taken) = (Utils.Find(row, "btn"), Utils.Find(row, "take"));
        btn.Active = cnf.Id == Common.OnlineTaskId;
        taken.Active = cnf.Id < Common.OnlineTaskId;
        if (!btn.Active)
            return;

        var reached = minutes >= cnf.Times;
        btn.Find<Label>("Text").Text = reached ? "<color=green>领取</color>" : $"<color=red>{minutes}/{cnf.Times}</color>";
        if (reached)
            btn.Btn(Take);
        else
            btn.Btn((Action?)null);
    }

    private void Take() => LogicService.Net.SendAndListen<ReqCompleteOnlineTask, ResCompleteOnlineTask>(
        MsgId.CompleteOnlineTask, _ =>
        {
            Common.OnlineTaskId++;
            Fill();
        });
}
