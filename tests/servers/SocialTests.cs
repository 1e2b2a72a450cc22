/*
 * Plays mining carts, red packets, mail expiry and guild chat through joined players, checking
 * replies against the state the server keeps. Join prepares a player in its callback before the
 * requests start, Ask expects a reply of the named type, and Refusal gives the text of a refusal.
 * The order of requests matters within a test, because later steps rely on the searches, daily
 * counts and balances that earlier ones left behind.
 */
namespace Kestmoor.Servers.Tests;

public sealed class SocialTests : ServerTest
{
    [Fact]
    public void A_cart_is_searched_sped_up_and_paid_once_and_a_used_row_is_renewed()
    {
        var bot = Join(player => player.Common.MineCarList = [1, 2, 3]);

        var end = bot.Ask<ResDigMineStart>(new ReqDigMineStart { Index = 0 }).EndSec;
        Assert.Equal(World.Now + 3600, end);
        Assert.Equal("搜寻矿石还未结束", bot.Refusal(new ReqDigMineStart { Index = 1 }));
        Assert.Equal("搜寻矿石还未结束", bot.Refusal(new ReqDigMineTakeReward()));
        // One advert is enough here: the reward request that follows succeeds without a clock
        // skip, although the search was set to last 3600 seconds.
        bot.Ask<ResDigMineAd>(new ReqDigMineAd { Tp = MineAdType.DecTime });

        var reward = bot.Ask<ResDigMineTakeReward>(new ReqDigMineTakeReward());
        Assert.Equal((713, 20L), (reward.Reward[0].ItemId, bot.Player.Bag.Count(713)));
        Assert.Empty(reward.NewList);
        Assert.Equal("当前矿车未开始搜寻", bot.Refusal(new ReqDigMineTakeReward()));
        // A paid cart stays unusable until the whole row is replaced, which happens when the third
        // one is paid out below.
        Assert.Equal("矿车已损坏", bot.Refusal(new ReqDigMineStart { Index = 0 }));

        foreach (var index in new[] { 1, 2 })
        {
            bot.Ask<ResDigMineStart>(new ReqDigMineStart { Index = index });
            Skip(TimeSpan.FromHours(4));
            reward = bot.Ask<ResDigMineTakeReward>(new ReqDigMineTakeReward());
        }

        // Paying out the last cart brings three new ones and empties the used list, but the day's
        // count stays at 3. That leaves room for a fourth search and not for a fifth.
        Assert.Equal((3, 3), (reward.NewList.Count, bot.Player.Common.DigMineTodayTimes));
        Assert.Equal(reward.NewList, bot.Player.Common.MineCarList);
        Assert.Empty(bot.Player.Common.DigedList);
        bot.Ask<ResDigMineStart>(new ReqDigMineStart { Index = 0 });
        // The new cart's search time is not assumed, so adverts repeat until the end time is no
        // longer ahead of the clock.
        while (bot.Player.Common.MineCarSearchEndTimeSec > World.Now)
            bot.Ask<ResDigMineAd>(new ReqDigMineAd { Tp = MineAdType.DecTime });
        bot.Ask<ResDigMineTakeReward>(new ReqDigMineTakeReward());
        Assert.Equal("今日搜寻次数已用完", bot.Refusal(new ReqDigMineStart { Index = 1 }));
        Assert.Equal(4, LogInAgain(bot).Info.CommonData.DigMineTodayTimes);
    }

    [Fact]
    public void Renewals_and_technologies_keep_to_their_limits_and_costs()
    {
        var bot = Join(player => player.Give(new Goods(713, 5)));
        for (var i = 0; i < Mining.DailyRenewals; i++)
            Assert.Equal(3, bot.Ask<ResMinerRandom>(new ReqMinerRandom()).NewList.Count);
        Assert.Equal("次数不足", bot.Refusal(new ReqMinerRandom()));

        Assert.Equal("前置科技等级不足", bot.Refusal(new ReqLevelUpMineTech { GId = 3 }));
        bot.Ask<ResLevelUpMineTech>(new ReqLevelUpMineTech { GId = 1 });
        bot.Ask<ResLevelUpMineTech>(new ReqLevelUpMineTech { GId = 1 });
        Assert.NotNull(bot.Refusal(new ReqLevelUpMineTech { GId = 1 }));
        // Of the five given, one is left, so the two levels account for four. A renewal or a
        // refused request that took any would show up here.
        Assert.Equal((2, 1L), (bot.Player.Common.MinTechMap[1], bot.Player.Bag.Count(713)));
        Assert.Equal(8, Mining.Bonus(bot.Player.Common, 1));
    }

    [Fact]
    public void A_red_packet_is_shared_once_a_player_and_never_with_its_sender()
    {
        var sender = Join(player => player.Give(Goods.Diamonds(150)), name: "发包人");
        var taker = Join(name: "抢包人");
        Assert.NotNull(sender.Refusal(new ReqSendRedPaper { Count = 10 }));
        sender.Ask<ResSendRedPaper>(new ReqSendRedPaper { Count = 1 });
        // A Count of 1 costs 100 diamonds, so 150 - 100 = 50. The refused request before it must
        // have taken nothing.
        Assert.Equal(50, sender.Player.Bag.Count(Goods.DiamondsId));

        var packet = Assert.Single(taker.Take<HongBaoNotify>());
        Assert.Equal((100, "发包人"), (packet.Count, packet.SendRoleName));
        Assert.Contains("发包人", Assert.Single(taker.Take<GameLineNoticeNotify>()).Msg);
        Assert.Empty(sender.Take<HongBaoNotify>());

        // No packet here has the id 404. It is passed over, and the real packet in the same
        // request still pays its share of 10.
        var take = new ReqTakeRedPaper { Uid = [packet.Uid, 404] };
        Assert.Equal(10, Assert.Single(taker.Ask<ResTakeRedPaper>(take).List).Count);
        Assert.Empty(taker.Ask<ResTakeRedPaper>(take).List);
        Assert.Empty(sender.Ask<ResTakeRedPaper>(take).List);
        Assert.Equal(10, taker.Player.Bag.Count(Goods.DiamondsId));
    }

    [Fact]
    public void Expired_mail_is_gone_at_the_next_login_and_the_rest_stays()
    {
        var bot = Join(player =>
        {
            PostOffice.Send(player, "旧信", "就要过期", Goods.Gold(100));
            PostOffice.Send(player, "新信", "还在期限内", Goods.Gold(100));
        });
        World.Change(() => bot.Player.State<Mailbox>().Mails[0].EndTime = World.Now);
        // Expiry does not touch the open session: both mails are still listed until the player
        // logs in again.
        Assert.Equal(2, bot.Ask<ResMailList>(new ReqMailList()).MailList.Count);

        var mails = LogInAgain(bot).Ask<ResMailList>(new ReqMailList()).MailList;
        Assert.Equal("新信", Assert.Single(mails).Title);
    }

    [Fact]
    public void A_guild_channel_takes_only_its_members()
    {
        var member = Join(player => player.Info.GuildName = "守灯会", name: "会员");
        var stranger = Join(name: "路人");

        Assert.False(stranger.Chat.Ask<Chat.ResChangeTroop>(new Chat.ReqChangeTroop { TroopId = "守灯会" }).Succeed);
        Assert.Equal("你还没有加入行会", stranger.Chat.Refusal(new Chat.ReqChat { Msg = "你好", Kind = 2 }));
        Assert.True(member.Chat.Ask<Chat.ResChangeTroop>(new Chat.ReqChangeTroop { TroopId = "守灯会" }).Succeed);

        var line = member.Chat.Ask<Chat.ResChat>(new Chat.ReqChat { Msg = "今晚集合", Kind = 2 });
        Assert.Equal((2, "守灯会"), (line.Kind, line.Way));
        // Reading everything already on its way comes first. Without it, an empty result could
        // just mean that the line had not arrived yet.
        stranger.Chat.CatchUp();
        Assert.Empty(stranger.Chat.Take<Chat.ResChat>());
        // Entering the channel a second time returns its history, which must hold the one accepted
        // line and nothing from the refused stranger.
        var again = member.Chat.Ask<Chat.ResChangeTroop>(new Chat.ReqChangeTroop { TroopId = "守灯会" });
        Assert.Equal("今晚集合", Assert.Single(again.HistoryChat).Msg);
    }
}
