/*
 * Draws the day rewards anew from the role's data whenever the page is shown: the days before the
 * featured one as cells of a list, the featured one in its own node. A tap goes through Take,
 * which sends the day to the server. The reply records the day in the shared RewardData and then
 * runs the callback of the method that drew it, so that only the touched cell changes.
 */
namespace Kestmoor.Game;

/// <summary>The first seven days: a reward set for each day since the role was made, the seventh shown apart.</summary>
public sealed class SevenDayPage : ScriptComponent
{
    private const int FeaturedDay = 7;

    private Node content = null!;
    private Node sevenDayNode = null!;

    private static RewardData Data => ServerData.roleInfo.RewardData;

    protected override void OnCreate()
    {
        content = this.CFind("Reward/Content");
        sevenDayNode = this.CFind("Reward/SevenDay");
    }

    protected override void OnShow()
    {
        var index = 0;
        for (var day = 1; day < FeaturedDay; day++)
        {
            // A day without a table row is skipped and leaves the index as it was, so the cells
            // stay in sequence without a gap.
            if (extendOfConfig.GetConfigById<Sevenday>(day) is { } row)
                index = content.ReloadViewListWithOldChild(index, cell => DrawDay(cell, row));
        }

        if (extendOfConfig.GetConfigById<Sevenday>(FeaturedDay) is { } last)
            DrawLastDay(last);
    }

    private static void DrawDay(Node cell, Sevenday row)
    {
        Utils.Find(cell, "item").ShowRewards(row.Reward);
        cell.Find<Label>("day").Text = $"第{row.Id}天";
        var btn = cell.Find<Image>("btn");
        var label = cell.Find<Label>("btn/Text");
        if (Data.SevenDayTaked.Contains(row.Id))
        {
            btn.Enabled = false;
            label.Text = "已领取";
            cell.ButtonUnset();
            return;
        }

        btn.Enabled = true;
        // Only the wording depends on the role's age: with CreateDay 3, days 1 to 3 read as
        // claimable and day 4 as not reached.
        label.Text = Data.CreateDay >= row.Id ? "领取" : "未达标";
        cell.Btn(() => Take(row.Id, () =>
        {
            btn.Enabled = false;
            label.Text = "已领取";
            btn.Node.Active = false;
            cell.ButtonUnset();
        }));
    }

    private void DrawLastDay(Sevenday row)
    {
        Utils.Find(sevenDayNode, "RewardLayout").ShowRewards(row.Reward);
        var taken = Utils.Find(sevenDayNode, "Taked");
        taken.Active = Data.SevenDayTaked.Contains(row.Id);
        if (taken.Active)
            return;
        sevenDayNode.Btn(() => Take(row.Id, () =>
        {
            taken.Active = true;
            sevenDayNode.ButtonUnset();
        }));
    }

    private static void Take(int day, Action marked) =>
        LogicService.Net.SendAndListen<ReqSevenDayRewardTake, ResSevenDayRewardTake>(
            MsgId.SevenDayRewardTake, req => req.Day = day, _ =>
            {
                // The check keeps a day from being listed twice; the list decides what the next
                // OnShow draws as taken.
                if (!Data.SevenDayTaked.Contains(day))
                    Data.SevenDayTaked.Add(day);
                marked();
            });
}
