/*
 * Builds the reward list and binds the sign-in button once, when the page is created. Both the
 * sign-in and the exchange change the local token count in RewardData only in the reply handler,
 * and then redraw the count through ShowTokens.
 */
namespace Kestmoor.Game;

/// <summary>The daily sign-in: one token a day, and the table's rewards to buy with tokens.</summary>
public sealed class SignPage : ScriptComponent
{
    private Label dayText = null!;

    private static RewardData Data => ServerData.roleInfo.RewardData;

    protected override void OnCreate()
    {
        var content = this.CFind("list/Viewport/Content");
        var template = content.Children[0];
        var index = 0;
        foreach (var row in ConfigManager.GetConfigList<Sign>()!)
        {
            index = content.ReloadViewListWithOldChild(index, template, cell =>
            {
                ItemSlots.In(Utils.Find(cell, "item")).Show(row.Reward).SetSize(80, 80);
                cell.Find<Label>("day").Text = $"需签到牌:{row.Price}";
                cell.Btn(() => Exchange(row));
            });
        }

        dayText = this.Find<Label>("list/Day");
        ShowTokens();
        this.CFind("Btn").Btn(() => LogicService.Net.SendAndListen<ReqSignDay, ResSignDay>(MsgId.SignDay, _ =>
        {
            Data.SignDay++;
            ShowTokens();
        }));
    }

    private void ShowTokens() => dayText.Text = $"当前拥有签到牌:{Data.SignDay}";

    private void Exchange(Sign row)
    {
        // Checked before anything is sent: with 5 tokens, a row priced 7 only shows the message,
        // while one priced 5 goes to the server and leaves 0 once the reply arrives.
        if (Data.SignDay < row.Price)
        {
            "签到牌不足".Fly();
            return;
        }

        LogicService.Net.SendAndListen<ReqTakeSignDayReward, ResTakeSignDayReward>(
            MsgId.TakeSignDayReward, req => req.CnfId = row.Id, _ =>
            {
                Data.SignDay -= row.Price;
                ShowTokens();
            });
    }
}
