/*
 * Checks each claim, refuses it or records it, and pays out what the configured row lists. The two
 * flags in SignIns last one day, since NewDay clears both, while the other progress lives in the
 * player's own record and is not cleared here. SignIn earns the tokens that Exchange spends.
 */
namespace Kestmoor.Servers;

/// <summary>The reward page's offers: the daily sign-in and its tokens, the activity sign-in, the first seven days and time online.</summary>
public sealed class Rewards : Feature, IListener<NewDay>
{
    public void On(Player player, NewDay happening) => player.State<SignIns>().Reset();

    [Handler]
    public ResSignDay SignIn(Player player, ReqSignDay request)
    {
        var signs = player.State<SignIns>();
        Refusal.Unless(!signs.Daily, "今日已签到");
        signs.Daily = true;
        player.Info.RewardData.SignDay++;
        return new();
    }

    [Handler]
    public ResTakeSignDayReward Exchange(Player player, ReqTakeSignDayReward request)
    {
        // SignDay is a balance, not a calendar day: with 7 held and a price of 5, 2 remain, and
        // the same row can be bought again.
        var row = Rows.Get<Sign>(request.CnfId);
        var data = player.Info.RewardData;
        Refusal.Unless(data.SignDay >= row.Price, "签到牌不足");
        data.SignDay -= row.Price;
        player.Reward(Goods.Parse(row.Reward));
        return new();
    }

    [Handler]
    public ResVipSignUpDay SignInActive(Player player, ReqVipSignUpDay request)
    {
        Refusal.Unless(player.Info.VipLevel > 0, "活跃签到尚未激活");
        var signs = player.State<SignIns>();
        Refusal.Unless(!signs.Active, "今日已领取");
        signs.Active = true;
        player.Reward(Goods.Parse(Rows.Get<VipQiandao>(1).Give));
        return new();
    }

    [Handler]
    public ResSevenDayRewardTake TakeDay(Player player, ReqSevenDayRewardTake request)
    {
        var row = Rows.Get<Sevenday>(request.Day);
        var data = player.Info.RewardData;
        // Earlier days stay open: at CreateDay 3, rows 1 to 3 can be taken in any order, each
        // once.
        Refusal.Unless(data.CreateDay >= row.Id, "未达到领取天数");
        Refusal.Unless(!data.SevenDayTaked.Contains(row.Id), "已经领取过了");
        data.SevenDayTaked.Add(row.Id);
        player.Reward(Goods.Parse(row.Reward));
        return new();
    }

    [Handler]
    public ResCompleteOnlineTask TakeOnline(Player player, ReqCompleteOnlineTask request)
    {
        var common = player.Common;
        // OnlineTaskId points at the next reward to claim, so rewards come in id order and a
        // missing row means that none is left.
        var row = Rows.Find<Online>(common.OnlineTaskId);
        Refusal.Unless(row is not null, "今日在线奖励已全部领取");
        Refusal.Unless(common.OnlineTaskStartTimeSec / 60 >= row.Times, "在线时长不足");
        common.OnlineTaskId++;
        player.Reward(Goods.Parse(row.Reward));
        return new();
    }

    private sealed class SignIns
    {
        public bool Daily, Active;

        public void Reset() => (Daily, Active) = (false, false);
    }
}
