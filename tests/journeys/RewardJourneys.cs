/*
 * Plays the pages that hand out rewards, and the ranks, by tapping as a player does. Each journey
 * enters a game of its own with a role prepared for it, so none depends on another having run.
 * What the screen shows is checked by its texts, and what the servers hold is read from the game's
 * saved role, so that a page which only looks right still fails. Most journeys then log in again,
 * to prove that what was taken or spent stays so.
 */
using Kestmoor.Servers;
using PlanTable;

namespace Kestmoor.Journeys.Tests;

public sealed class RewardJourneys
{
    [Fact]
    public void The_days_rewards_open_on_entering_and_each_is_taken_once()
    {
        using var game = GameJourney.Enter(role =>
        {
            // These numbers carry the checks below: two sign-in cards and today's make the three
            // that the reward costs, and eleven minutes online pass the first task's ten but not
            // the second's thirty, hence "11/30".
            role.Info.RewardData.SignDay = 2;
            role.Info.RewardData.CreateDay = 3;
            role.Info.VipLevel = 1;
            // The field counts in seconds while the page shows minutes, so 11 * 60 appears as 11.
            role.Common.OnlineTaskStartTimeSec = 11 * 60;
        }, closePopups: false);

        game.Shows("当前拥有签到牌:2").Screenshot("rewards-sign-in");
        game.Tap("signSys/Btn").Shows("当前拥有签到牌:3");
        game.TapText("需签到牌:3").Shows("恭喜获得").TapText("确定").Shows("当前拥有签到牌:0");
        Assert.Equal((0, 1L), (game.Saved.Info.RewardData.SignDay, game.Saved.Bag.Count(427)));

        // With the role on its third day, day 6 must still be refused while day 1 can be taken.
        game.TapText("开服七天").Shows("第6天").Shows("未达标").Screenshot("rewards-seven-days");
        game.TapText("第1天").Shows("恭喜获得").TapText("确定").Screenshot("rewards-seven-days-taken");
        Assert.Equal([1], game.Saved.Info.RewardData.SevenDayTaked);

        game.TapText("在线奖励").Shows("领取").Screenshot("rewards-online");
        game.TapText("领取").Shows("恭喜获得").TapText("确定").Shows("11/30");
        Assert.Equal(2, game.Saved.Common.OnlineTaskId);

        game.TapText("活跃签到").Shows("活跃等级:1").Screenshot("rewards-activity");
        game.Tap("Vip/Button").TapText("确定").Shows("恭喜获得");

        game.LogInAgain().Shows("Lv.1");
        Assert.Equal((0, 2), (game.Saved.Info.RewardData.SignDay, game.Saved.Common.OnlineTaskId));
    }

    [Fact]
    public void A_new_day_in_mid_play_starts_the_sign_in_and_the_time_online_again()
    {
        // The role starts on the third online task, so that a return to the first can be told from
        // no change.
        using var game = GameJourney.Enter(role => role.Common.OnlineTaskId = 3, closePopups: false);
        game.Tap("signSys/Btn").Shows("当前拥有签到牌:1").Tap("signSys/Btn").Shows("今日已签到");

        // The page stays open over midnight.
        game.Clock.Advance(TimeSpan.FromHours(12) - TimeSpan.FromSeconds(2));
        // The clock now stands two seconds before midnight, so waiting four seconds plays across
        // it.
        game.Wait(4);
        Assert.Equal((1, 2), (game.Saved.Common.OnlineTaskId, game.Saved.Info.RewardData.CreateDay));
        game.Tap("signSys/Btn").Shows("当前拥有签到牌:2");
        game.TapText("在线奖励").Shows("0/10").Screenshot("rewards-new-day");

        game.LogInAgain();
        // One card from each day makes two; the new login neither adds a card nor brings back the
        // third task.
        Assert.Equal((2, 1), (game.Saved.Info.RewardData.SignDay, game.Saved.Common.OnlineTaskId));
    }

    [Fact]
    public void A_day_that_begins_in_play_opens_the_rewards_once_and_shows_its_time_online_at_once()
    {
        // The popups are left open because the journey needs the rewards page in view when the day
        // turns.
        using var game = GameJourney.Enter(role => role.Common.OnlineTaskId = 3, closePopups: false);
        game.TapText("在线奖励").Shows("0/60");

        // The servers turn the day within the second after midnight, which the device's clock rounds to midnight itself.
        game.Clock.Advance(new DateTimeOffset(2026, 6, 2, 0, 0, 0, TimeSpan.Zero) - game.Clock.GetUtcNow() - TimeSpan.FromSeconds(1));
        game.Wait(3);
        Assert.Equal(2, game.Saved.Info.RewardData.CreateDay);
        game.Shows("0/10").Screenshot("rewards-online-new-day");
        // The third task asks for 60 minutes and the first for 10, so a "0/60" left over would be
        // yesterday's task.
        Assert.DoesNotContain("0/60", game.Texts());

        // Later that day the page has been seen already.
        game.Clock.Advance(TimeSpan.FromHours(3));
        // Popups stay open here too, or a page that wrongly opened again could be closed before
        // the check sees it.
        game.LogInAgain(closePopups: false);
        Assert.False(game.NodeIsShown("onlineReward") || game.NodeIsShown("signSys"), "the rewards opened a second time today");
    }

    [Fact]
    public void Play_fills_tasks_achievements_and_first_kills_whose_rewards_are_taken_once()
    {
        var beast = Rows.All<TujianShow>().Select(row => Rows.Get<Monster>(row.MonName)).First(monster => monster.MonLevel >= 3);
        using var game = GameJourney.Enter(role =>
        {
            // The experience comes before the kills, since each kill is raised with the role's
            // level at that moment. Level 12 then gives "12/5", and the hundred kills fill both
            // the daily task and the achievement.
            role.Give(role.ExperienceTo(12));
            for (var i = 0; i < 100; i++)
                role.Raise(new MonsterKilled(beast, role.Level));
        });

        game.Tap("GamePlay").Tap("Content/Task").Shows("清除邪恶1").Shows("100/100").Screenshot("tasks-daily");
        game.TapText("领取").Shows("恭喜获得").TapText("确定").Shows("清除邪恶2");
        game.TapText("每周任务").Shows("结束剩余时长:").Screenshot("tasks-weekly");
        game.Tap("task/back");

        game.Tap("Content/Achieve").Shows("5级").Shows("完成度:12/5");
        game.TapText("屠魔成就").Shows("百斩").Shows("完成度:100/100").Screenshot("achievements");
        // The points are read before any is spent, so the check below holds whatever number the
        // achievements gave.
        var points = game.Saved.State<LogicSer.ResAchievementData>().AchievementLeftPoint;
        game.TapText("成就总览").Shows($"成就点数剩余:{points}");
        // Holding the button for a quarter of a second spends three points, so this length goes
        // with the 3 in both checks of strength.
        game.Hold(game.PointOf("liliang/btn")).Wait(0.25).Release().Shows($"成就点数剩余:{points - 3}").Screenshot("achievement-points");
        Assert.Equal(3, game.Saved.Common.AchievementAttribute!.Strength);
        game.Tap("achieve/back");

        game.Tap("Content/FirstKill").Shows("待领取").Screenshot("first-kills");
        // The page lists the monster without the digits in its name, so they are stripped before
        // looking for the text.
        game.TapText(string.Concat(beast.Name.Where(letter => !char.IsDigit(letter)))).Shows("奖励:").Shows("第1名  阿灯").Screenshot("first-kill-detail");
        // A tap beside the detail closes it, and the wait keeps the next tap from landing while it
        // still covers the page.
        game.Tap(new Vector2(0, -420)).Until(() => !game.NodeIsShown("KillMapData/Page"), "the detail to close");
        game.Tap("firstKill/page/TakeAll").Shows("恭喜获得").TapText("确定").Shows("已领取");
        game.Tap("firstKill/page/TakeAll").Shows("没有可以领取的首杀");

        game.LogInAgain().Tap("GamePlay").Tap("Content/Task").Shows("清除邪恶2");
        Assert.Equal(3, game.Saved.Common.AchievementAttribute!.Strength);
    }

    [Fact]
    public void A_cart_is_searched_sped_up_by_a_video_and_paid_once_and_a_technology_raised()
    {
        using var game = GameJourney.Enter(role => role.Info.Level = 20);

        game.Tap("GamePlay").Tap("Content/Mine").Shows("搜寻矿石次数0/4").Screenshot("mine");
        game.TapText("迷你矿车").TapText("确定").Shows("搜寻矿石中...");
        game.Tap("FastMine").TapText("确定").Shows("倒计时结束后即可获得奖励").Wait(6).Shows("可以领取").Screenshot("mine-sped-up");
        game.TapText("可以领取").TapText("确定").Shows("收益如下").TapText("确定").Shows("已损坏");
        Assert.Equal(20, game.Saved.Bag.Count(713));

        // A video renews the row, once no search runs; the videos keep a minute apart.
        game.Tap("FastMine").Shows("当前矿车未开始搜寻").Wait(60);
        game.Tap("FlashBtn").Shows("当前剩余4次").TapText("确定").Shows("倒计时结束后即可获得奖励").Wait(6).Shows("刷新成功").Hides("已损坏");
        // One video is counted, and the list of dug carts is empty again, which is what makes the
        // broken cart usable.
        Assert.Equal((1, 0), (game.Saved.Info.AdTime.DigMineFlashAdTimes, game.Saved.Common.DigedList.Count));

        game.Tap("techBtn").Shows("自愿加班").Screenshot("mine-technology");
        // The label is read by its path, since a bare "1" could also match text elsewhere on the
        // screen.
        game.Tap("tech1/Button").TapText("确定").Until(() => game.Find("tech1/Lv/Text").Get<Label>()!.PlainText == "1", "the technology at level 1");
        Assert.Equal(1, game.Saved.Common.MinTechMap[1]);
        game.Tap("MineTech/close").Until(() => !game.NodeIsShown("MineTech"), "the technologies to close");

        // Renewing the row gives back the cart but not the search: one of the day's four stays
        // used.
        game.LogInAgain().Tap("GamePlay").Tap("Content/Mine").Shows("搜寻矿石次数1/4").Hides("已损坏");
    }

    [Fact]
    public void The_ranks_show_the_players_own_row()
    {
        using var game = GameJourney.Enter(role => role.Info.Level = 40);
        game.Tap("GamePlay").Tap("Content/Rank").Shows("阿灯").Shows("等级:40").Screenshot("rank-level");
        game.TapText("战力榜").Shows("战斗力:").TapText("杀敌榜").Shows("杀敌数:").Screenshot("rank-kills");
        // The rivals have all killed, so the row with none is the player's own.
        game.Shows("杀敌数:0");
    }
}
