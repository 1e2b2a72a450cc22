using Kestmoor.Servers;

namespace Kestmoor.Journeys.Tests;

public sealed class SocialJourneys
{
    private const string RedDot = "red dot of this parent";

    [Fact]
    public void Mail_is_read_taken_and_deleted_with_its_red_dots()
    {
        using var game = GameJourney.Enter(role =>
        {
            role.Info.Level = 5;
            PostOffice.Send(role, "守灯人的问候", "欢迎来到凯斯特荒泽", Goods.Gold(5000));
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
        Assert.Equal(5000, game.Saved.Bag.Count(Goods.GoldId));
    }
}
