/*
 * Tests how a role grows: experience and levels, stats from worn equipment, and the counters that
 * start afresh at midnight. Tests that write to the player's data directly must call RefreshStats
 * before reading Stats. The levelling and midnight tests go through World.Change or the clock and
 * compare the account's fields afterwards.
 */
namespace Kestmoor.Servers.Tests;

public sealed class GrowthTests : ServerTest
{
    [Theory]
    [InlineData(199, 1, 199)]
    [InlineData(200, 2, 0)]
    [InlineData(2601, 4, 1)]
    public void Experience_brings_levels_points_and_new_stats(long experience, int level, long left)
    {
        var bot = Join();

        World.Change(() => bot.Player.Give(Goods.Experience(experience)));

        var info = bot.Player.Info;
        Assert.Equal((level, left), (info.Level, info.CurExp));
        Assert.Equal((5 * (level - 1), level - 1), (info.CommonData.AttributePoint, info.TotalGiftPoint));
        // However many levels one gift brings, the client gets a single push with the final stats;
        // without a new level it gets none.
        Assert.Equal(level > 1 ? [info.RoleAttribute.Hp] : [], bot.Take<AttributeNotify>().Select(push => push.Sum!.Hp));
    }

    [Fact]
    public void Levels_stop_at_the_cap_and_earn_a_talent_point_only_the_first_time()
    {
        // The experience would reach level 62, but the cap holds the role at 60, with one point
        // for each level after the first.
        var player = Join(player => player.Give(player.ExperienceTo(62))).Player;
        Assert.Equal((60, 59), (player.Level, player.Info.TotalGiftPoint));

        (player.Info.Level, player.Info.RebornLevel, player.Info.CurExp) = (30, 1, 0);
        // Levels 31 to 60 were reached before and earn nothing; 61 and 62 are new, so 59 becomes
        // 61.
        player.Give(player.ExperienceTo(62));

        Assert.Equal((62, 61), (player.Level, player.Info.TotalGiftPoint));
    }

    [Fact]
    public void A_worn_piece_adds_what_its_tip_shows()
    {
        var player = Join().Player;
        var before = player.Stats.AtkMax;
        var sword = player.Info.Equip[(int)EquipIndex.WeaponMainHand];

        (sword.StarRank, sword.PlusLevel, sword.StrengthRank, sword.SuperGroup) = (3, 2, 7, [16]);
        // 35 percent of 63 is 22.05 and counts as 22. The 11 is taken off because the earlier
        // value already held the bare sword.
        player.RefreshStats();

        // 11 at five times is 55, and 63 with the plus; strengthening adds 35 and 35 percent, and the affix 54.
        Assert.Equal(63 + 35 + 22 + 54 - 11, player.Stats.AtkMax - before);
    }

    [Fact]
    public void A_full_set_gives_its_bonuses_within_the_caps()
    {
        var player = Join(job: JobEnum.Wizard).Player;

        // The index of the piece serves as its key in Equip, so the order of the pieces decides
        // where they are worn.
        foreach (var (position, row) in Armoury.PiecesFor((int)JobEnum.Wizard, 150).Take(9).Index())
            (player.Info.Equip[position] = World.NewItem(row.Id)).StarRank = 2;
        player.RefreshStats();

        Assert.Equal((47, 11, 100), (player.Stats.HpPercent, player.Stats.SkillCdDown, player.Stats.Critical));
    }

    [Fact]
    public void Midnight_resets_the_day_online_and_offline_but_asking_for_it_does_not()
    {
        var bot = Join(player => (player.Info.AdTime.GoldAdTimes, player.Common.OnlineTaskId) = (3, 2));
        Skip(TimeSpan.FromHours(11));
        // At 23:00 the request brings the online time up to 11 hours but must leave the day's
        // other counters alone.
        bot.Ask<ResFlashOnlineTask>(new ReqFlashOnlineTask());
        Assert.Equal((1, 3, 2, 11 * 3600), Day(bot.Player.Info));

        Skip(TimeSpan.FromHours(1));
        Assert.Single(bot.Take<ZeroTimeInvokeNotify>());
        Assert.Equal((2, 0, 1, 0), Day(bot.Player.Info));

        // Three midnights pass while the role is offline, so the login has to catch up from day 2
        // to day 5.
        Restart();
        Skip(TimeSpan.FromDays(3));
        Assert.Equal((5, 0, 1, 0), Day(LogInAgain(bot).Info));

        static (int, int, int, int) Day(AccountInfo info) => (info.RewardData.CreateDay, info.AdTime.GoldAdTimes,
            info.CommonData.OnlineTaskId, info.CommonData.OnlineTaskStartTimeSec);
    }
}
