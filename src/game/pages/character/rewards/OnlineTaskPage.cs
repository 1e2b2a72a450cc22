namespace Kestmoor.Game;

/// <summary>The rewards for time online today: a chain whose current link is taken once its minutes are reached.</summary>
public sealed class OnlineTaskPage : ScriptComponent
{
    private InfinityScrollView rewardScroll = null!;
    private List<Online> cnfList = [];

    private static CommonData Common => ServerData.roleInfo.CommonData;

    protected override void OnCreate()
    {
        rewardScroll = this.Find<InfinityScrollView>("list");
        cnfList = ConfigManager.GetConfigList<Online>()!;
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
