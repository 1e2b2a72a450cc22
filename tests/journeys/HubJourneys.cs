/*
 * Opens the hub's entries by their buttons and checks the reward page, the locked entries and the
 * first drops. Each test prepares the state that decides what the page offers, such as days
 * already taken, a low level or an item found, then taps and compares the texts with the saved
 * role. Where a reward can be taken once, the test taps again or logs in again to see that it
 * stays taken.
 */
using Kestmoor.Servers;
using PlanTable;

namespace Kestmoor.Journeys.Tests;

/// <summary>The activity hub's entries, opened by their buttons rather than by what the game opens on its own.</summary>
public sealed class HubJourneys
{
    [Fact]
    public void Once_the_seven_days_are_taken_the_reward_page_opens_on_the_sign_in_and_signs_in()
    {
        // With all seven days marked as taken, the page drops that tab and opens on the sign-in.
        using var game = GameJourney.Enter(role => role.Info.RewardData.SevenDayTaked.AddRange([1, 2, 3, 4, 5, 6, 7]));

        game.Tap("GamePlay").Tap("Content/RewardBtn").Shows("当前拥有签到牌:0").Screenshot("rewards-seven-days-done");
        var tabs = game.Find("btnGroup").Children.Where(tab => tab.Active).Select(tab => tab.Find("Text")!.Get<Label>()!.PlainText);
        Assert.Equal(["每日签到", "活跃签到", "在线奖励"], tabs);
        Assert.False(game.NodeIsShown("sevenDay"));

        game.Tap("signSys/Btn").Shows("当前拥有签到牌:1");
        Assert.Equal(1, game.Saved.Info.RewardData.SignDay);
        // Waits for the former page to hide as well, since the new text alone would not show that
        // the two no longer overlap.
        game.TapText("活跃签到").Shows("活跃等级:0").Until(() => !game.NodeIsShown("signSys/Btn"), "the sign-in to hide");
        game.Tap("Vip/Button").Shows("请联系群管理免费解锁活跃签到");
        game.TapText("在线奖励").Shows("0/10").Until(() => !game.NodeIsShown("Vip/Button"), "the activity page to hide");
        game.TapText("每日签到").Find("signSys/Btn");

        game.LogInAgain().Tap("GamePlay").Tap("Content/RewardBtn").Shows("当前拥有签到牌:1");
        // A second sign-in on the same day adds nothing, so one token is left. The reward below
        // costs that one and brings the count to 0.
        game.Tap("signSys/Btn").Shows("今日已签到");
        game.TapText("需签到牌:1").Shows("恭喜获得").TapText("确定").Shows("当前拥有签到牌:0");
        Assert.Equal(0, game.Saved.Info.RewardData.SignDay);
    }

    [Fact]
    public void An_entry_whose_system_is_locked_tells_its_level_and_opens_nothing_but_the_wings_open_at_once()
    {
        using var game = GameJourney.Enter(role => role.Info.Level = 2);

        game.Tap("GamePlay").Tap("Content/Mine").Shows("等级达到20级后解锁蓝晶矿坑");
        Assert.False(game.NodeIsShown("DigMineContent"));
        game.Tap("Content/EmbedBtn").Shows("等级达到15级后解锁宝石镶嵌");
        // The position upgrades and the market wait for the levels of the town characters who lead there.
        game.Tap("Content/Strength").Shows("等级达到22级后解锁部位强化");
        game.Tap("Content/Trade").Shows("等级达到30级后解锁交易所");
        // Texts of the upgrade and market pages: a locked entry must show its level without
        // opening the page behind it.
        Assert.DoesNotContain("查看升级消耗", game.Texts());
        Assert.DoesNotContain("上架", game.Texts());
        game.Tap("Content/Wing").Shows("即可孵化第一对翅膀。");
    }

    [Fact]
    public void The_seventh_day_is_taken_from_its_own_block_once()
    {
        // CreateDay 7 makes the seventh day ready to take, while SevenDayTaked starts without it.
        using var game = GameJourney.Enter(role => role.Info.RewardData.CreateDay = 7);

        game.Tap("GamePlay").Tap("Content/RewardBtn").TapText("开服七天").Shows("第6天");
        Assert.False(game.NodeIsShown("SevenDay/Taked"));
        game.TapText("长明星礼").Shows("恭喜获得").TapText("确定").Find("SevenDay/Taked");
        Assert.Equal([7], game.Saved.Info.RewardData.SevenDayTaked);
        game.Hides("恭喜获得").Screenshot("rewards-seventh-day");

        // Once taken the block answers no more taps, and the server is asked nothing.
        game.TapText("长明星礼").Frames(5).Hides("已经领取过了");
        game.LogInAgain().Tap("GamePlay").Tap("Content/RewardBtn").TapText("开服七天").Find("SevenDay/Taked");
    }

    [Fact]
    public void The_first_drops_show_the_servers_count_the_finders_and_take_the_reward_once()
    {
        var row = Rows.All<ShouDiao>()[0];
        // The page draws the item's name without its digits, so they are stripped before the
        // comparison.
        var name = string.Concat(Rows.Get<PlanTable.Item>(row.Item).Name.Where(letter => !char.IsDigit(letter)));
        var (reward, count) = Goods.Parse(row.RewardItem[0]);
        using var game = GameJourney.Enter(role =>
        {
            role.Info.Level = 3;
            // Raising the gain as an event makes the player the first finder, which the page shows
            // as 1 out of RewardNeed.
            role.Raise(new ItemGained(row.Item, 1));
        });

        var found = $"全服掉落剩余:\n1/{row.RewardNeed}";
        game.Tap("GamePlay").Tap("Content/FirstDrop").Shows(found).Shows("待领取").Shows(name).Screenshot("first-drops");
        game.TapText(found).Shows("第1名  阿灯").Screenshot("first-drop-detail");
        // The label's text ends in a tab, which the exact comparison has to include.
        Assert.Equal($"奖励:{Rows.Get<PlanTable.Item>(reward).Name}×{count}\t", game.Find("DropMap/Page/RewardInfo").Get<Label>()!.Text);
        // Beside the panel, on the veil of the book's page.
        game.Tap(new Vector2(0, -420)).Until(() => !game.NodeIsShown("DropMap/Page"), "the detail to close");

        game.Tap("firstDrop/page/TakeAll").Shows("恭喜获得").TapText("确定").Shows("已领取").Hides("待领取");
        game.Tap("firstDrop/page/TakeAll").Shows("没有可以领取的首掉");
        // Holds while the first row's reward is paid in bound diamonds and the role starts with
        // none.
        Assert.Equal(count, game.Saved.Info.Package.BindDiamondCount);

        game.LogInAgain().Tap("GamePlay").Tap("Content/FirstDrop").Shows(found).Shows("已领取");
    }
}
