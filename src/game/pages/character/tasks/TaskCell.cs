/*
 * Draws one daily task and sends the claim for its reward. Show weighs the task's count against
 * its config row, and after a successful claim calls the owner's callback.
 */
namespace Kestmoor.Game;

/// <summary>One task: its name and progress, what it asks, its first reward, and the take once it is done.</summary>
public sealed class TaskCell : ScriptComponent
{
    private Label taskInfo = null!;
    private Node rewardContent = null!;
    private Toggle btn = null!;
    private bool init;

    public void Show(DailyTaskData data, Action taken)
    {
        Init();
        if (data.Take)
        {
            // Show never switches the cell back on, so an owner that reuses it for another task
            // has to.
            Node.Active = false;
            return;
        }

        if (extendOfConfig.GetConfigById<PlanTable.Task>(data.CnfId) is not { } row)
            return;
        var colour = data.Cnt < row.RequireCount ? "red" : "green";
        taskInfo.Text = $"{row.Name}     <size=25><color={colour}>{data.Cnt}/{row.RequireCount}</color></size>\n{row.TaskDes}\n";
        rewardContent.ShowRewards(row.RewardItem.Take(1), tips: false, size: 100);

        var label = btn.Find<Label>("Text");
        if (data.Cnt < row.RequireCount)
        {
            // A reused cell may still carry the claim tap of a finished task, so the tap is
            // removed as well as the button hidden. At 3 of 5 this branch runs; at 5 of 5 it does
            // not.
            btn.Node.Active = false;
            btn.Node.EventCancel();
            btn.SetSilently(false);
            label.Text = "未完成";
            return;
        }

        btn.Node.Active = true;
        btn.SetSilently(true);
        label.Text = "领取";
        btn.Node.OnEvent(PointerKind.Click, _ => LogicService.Net.SendAndListen<ReqTakeDailyTaskReward, ResTakeDailyTaskReward>(
            MsgId.TakeDailyTaskReward, req => (req.CnfId, req.TypeOfTask) = (data.CnfId, row.TaskType), _ =>
            {
                "领取成功".Fly();
                // data.Take is left as it is here; what follows the claim is up to the callback.
                taken();
            }));
    }

    private void Init()
    {
        if (init)
            return;
        init = true;
        taskInfo = this.Find<Label>("taskInfo");
        rewardContent = this.CFind("reward");
        btn = this.Find<Toggle>("btn");
        // It only shows whether the reward can be taken; the tap is its own.
        btn.Enabled = false;
    }
}
