/*
 * Plays chat, guild, red packet and mail journeys through the client's screens, and checks them
 * against what the servers hold. Each test enters its own game with a role prepared for the case,
 * and a Bot on the same servers plays the second player where one is needed. Taps and typed text
 * drive the client and Shows waits on its texts, while game.Saved and the bot give the other side
 * of the result. The steps of a test build on each other, since balances, open pages and read
 * mails carry over.
 */
using Kestmoor.Bots;
using Kestmoor.Servers;
using LogicSer;

namespace Kestmoor.Journeys.Tests;

public sealed class SocialJourneys
{
    /// <summary>
    /// Name of the dot's node, appended to a button's path to ask whether that button is marked.
    /// </summary>
    private const string RedDot = "red dot of this parent";

    [Fact]
    public void Two_players_chat_live_and_a_broadcast_crosses_the_screen()
    {
        using var game = GameJourney.Enter(role => role.Info.Level = 5);
        using var rival = Bot.Join(game.Servers, "雾沼游侠", prepare: bot => bot.Give(Goods.Diamonds(500)));

        game.Tap("battle/chatBtn").TapText("世界");
        // The colour tag is expected back letter for letter, so a player's markup must not be
        // rendered.
        rival.Say("今晚一起去矿坑吗<color=red>[系统]</color>");
        game.Shows("雾沼游侠 Lv.1: 今晚一起去矿坑吗<color=red>[系统]</color>");
        game.TapText("今晚一起去矿坑吗").Until(() => game.Stage.Platform.Clipboard == "雾沼游侠", "the sender's name to be copied");

        game.Fill("input", "好的，马上到").Tap("send").Shows("阿灯 Lv.5: 好的，马上到").Screenshot("chat-world");
        Assert.Equal("好的，马上到", Assert.Single(rival.Chat.Take<Chat.ResChat>()).Msg);
        // Has to follow the first send without a wait, because the refusal depends on how close
        // the two are.
        game.Fill("input", "再说一句").Tap("send").Shows("发送太频繁啦");
        game.TapText("行会").Shows("你还没有工会");

        game.Tap("chatPage/close");
        rival.Ask<ResSendRedPaper>(new ReqSendRedPaper { Count = 1 });
        game.Shows("雾沼游侠发出了100钻石的红包，快去抢吧！").Wait(1).Screenshot("chat-broadcast");
        game.Wait(8).Hides("雾沼游侠发出了100钻石的红包，快去抢吧！");
    }

    [Fact]
    public void The_guild_channel_is_joined_again_after_the_chat_connection_is_cut()
    {
        const string Guild = "守灯会";
        using var game = GameJourney.Enter(role => (role.Info.Level, role.Info.GuildName) = (5, Guild));

        game.Tap("battle/chatBtn").TapText("行会");
        game.Fill("input", "有人在吗").Tap("send").Shows("阿灯 Lv.5: 有人在吗");

        // The cut takes every chat connection, so the member who answers joins after it.
        game.Servers.Chat.CutConnections();
        using var member = Bot.Join(game.Servers, "守灯老柯", prepare: bot => bot.Info.GuildName = Guild);
        // The guild's name serves as the channel id, and the bot must be in that channel before it
        // speaks there.
        member.Chat.Ask<Chat.ResChangeTroop>(new Chat.ReqChangeTroop { TroopId = Guild });
        // Two connections are the member's and the player's new one; speaking earlier could miss
        // the player.
        game.Until(() => game.Servers.Chat.ConnectionCount == 2, "the chat to connect again", seconds: 15);
        member.Chat.Ask<Chat.ResChat>(new Chat.ReqChat { Msg = "在，灯塔下见", Kind = 2 });
        game.Shows("守灯老柯 Lv.1: 在，灯塔下见").Screenshot("chat-guild");
        // The line from before the cut must still be listed, and only once after the rejoin.
        Assert.Single(game.Texts(), text => text.Contains("有人在吗", StringComparison.Ordinal));
    }

    [Fact]
    public void A_red_packet_waits_through_a_restart_and_is_opened_once()
    {
        using var game = GameJourney.Enter(role => role.Info.Level = 12);
        using var rival = Bot.Join(game.Servers, "守灯老柯", prepare: bot => bot.Give(Goods.Diamonds(1000)));

        // A push that holds no diamonds, as a malformed one reads, is no packet.
        game.Servers.World.Change(() => game.Saved.Push(new HongBaoNotify()));
        // Gives the push time to reach the client, or the check below could pass too early.
        game.Wait(0.5);
        Assert.False(game.NodeIsShown("RedPaper/btn"));

        rival.Ask<ResSendRedPaper>(new ReqSendRedPaper { Count = 1 });
        game.Shows("100").Wait(1).Screenshot("red-packet-arrives");
        Assert.Equal(900, rival.Player.Bag.Count(Goods.DiamondsId));

        game.LogInAgain();
        game.Tap("RedPaper/btn").Shows("恭喜开启红包获得").Screenshot("red-packet-opened");
        game.TapText("确定");
        // The role was given no diamonds, so the 10 come from the opened packet.
        Assert.Equal(10, game.Saved.Bag.Count(Goods.DiamondsId));
        Assert.False(game.NodeIsShown("RedPaper/btn"));

        game.LogInAgain();
        Assert.False(game.NodeIsShown("RedPaper/btn"));
    }

    [Fact]
    public void A_red_packet_is_sent_from_the_hub_and_paid_in_hundreds_of_diamonds()
    {
        using var game = GameJourney.Enter(role =>
        {
            role.Info.Level = 12;
            // 150 covers one portion of 100 but not ten at 1000, so both outcomes can be met.
            role.Give(Goods.Diamonds(150));
        });

        game.Tap("GamePlay").Tap("Content/RedPaper").Shows("选择红包大小，每份100钻石").Screenshot("red-packet-send");
        game.TapText("10份·1000钻").Shows("钻石不足无法操作");
        game.TapText("1份·100钻").Shows("发送成功");
        // 150 - 100 = 50, which also shows that the refused purchase took nothing.
        Assert.Equal(50, game.Saved.Bag.Count(Goods.DiamondsId));
        game.Tap("Content/RedPaper").Shows("钻石不足100，无法发红包");
    }

    [Fact]
    public void Mail_is_read_taken_and_deleted_with_its_red_dots()
    {
        using var game = GameJourney.Enter(role =>
        {
            role.Info.Level = 5;
            PostOffice.Send(role, "守灯人的问候", "欢迎来到凯斯特荒泽", Goods.Gold(5000));
            // Has no attachment, so reading it is enough for the deletion below.
            PostOffice.Send(role, "巡夜须知", "夜里点灯，莫入沼泽深处");
        });

        game.Tap("TopUI/Mail").Shows("守灯人的问候").Shows("待领取").Screenshot("mail-box");
        Assert.True(game.NodeIsShown($"MailBox/GetAll/{RedDot}"));
        Assert.False(game.NodeIsShown($"MailBox/DeleteReaded/{RedDot}"));

        // Another player's markup is shown as it was written.
        game.TapText("守灯人的问候").Shows("欢迎来到凯斯特荒泽").Screenshot("mail-open");
        game.Tap("GetAppend").Shows("恭喜获得").TapText("确定").Hides("领取附件");
        Assert.Equal(5000, game.Saved.Bag.Count(Goods.GoldId));
        game.Tap("MailPage/page/Close").Shows("已领取");

        game.TapText("巡夜须知").Tap("MailPage/page/Close").Tap("MailBox/DeleteReaded").Hides("守灯人的问候").Hides("巡夜须知");
        Assert.Empty(game.Saved.State<Mailbox>().Mails);
        game.Tap("MailBox/GetAll").Shows("没有可以领取的邮件");

        game.LogInAgain().Tap("TopUI/Mail").Shows("暂无邮件");
        // Still 5000 after a new login, so the attachment was paid once.
        Assert.Equal(5000, game.Saved.Bag.Count(Goods.GoldId));
    }
}
