/*
 * Plays through the ways a role earns something beside battle: signing in, daily and weekly tasks,
 * military ranks, achievements, first kills and the rank lists. Most tests follow one pattern:
 * Join prepares a role, requests or events raised inside World.Change move its counts, then
 * replies, pushes and the live Player are compared. Take hands over the pushes received so far and
 * removes them, so a test calls it once to discard old ones before the step it wants to observe.
 * Skip, Restart and LogInAgain show what survives a new day or a new start.
 */
namespace Kestmoor.Servers.Tests;

public sealed class RewardTests : ServerTest
{
    [Fact]
    public void Each_reward_is_taken_once_and_a_refusal_changes_nothing()
    {
        // The role starts on its second day with VIP level 1, so that day 2 is due, day 3 is not,
        // and the VIP sign-up is open.
        var bot = Join(player => (player.Info.RewardData.CreateDay, player.Info.VipLevel) = (2, 1));
        RewardData Data() => bot.Player.Info.RewardData;

        bot.Ask<ResSignDay>(new ReqSignDay());
        Assert.Equal("今日已签到", bot.Refusal(new ReqSignDay()));
        // One sign-in gives one token. That is too few for reward 1 but enough for reward 2, which
        // brings the tokens back to 0.
        Assert.Equal("签到牌不足", bot.Refusal(new ReqTakeSignDayReward { CnfId = 1 }));
        bot.Ask<ResTakeSignDayReward>(new ReqTakeSignDayReward { CnfId = 2 });
        Assert.Equal((0, 10L), (Data().SignDay, bot.Player.Bag.Count(428)));

        bot.Ask<ResSevenDayRewardTake>(new ReqSevenDayRewardTake { Day = 2 });
        Assert.Equal("已经领取过了", bot.Refusal(new ReqSevenDayRewardTake { Day = 2 }));
        // Day 3 is refused because the role is on day 2, and the list below must still hold day 2
        // alone.
        Assert.Equal("未达到领取天数", bot.Refusal(new ReqSevenDayRewardTake { Day = 3 }));
        Assert.Equal([2], Data().SevenDayTaked);

        bot.Ask<ResVipSignUpDay>(new ReqVipSignUpDay());
        Assert.Equal("今日已领取", bot.Refusal(new ReqVipSignUpDay()));

        Assert.Equal("在线时长不足", bot.Refusal(new ReqCompleteOnlineTask()));
        // Ten minutes of play are enough for the first online task, and completing it moves the
        // role on to task 2.
        Play(bot, 10 * 60);
        bot.Ask<ResCompleteOnlineTask>(new ReqCompleteOnlineTask());
        Assert.Equal(2, bot.Player.Common.OnlineTaskId);

        // A new day lets the role sign in again, and keeps its tokens and its taken days.
        Skip(TimeSpan.FromHours(12));
        bot.Ask<ResSignDay>(new ReqSignDay());
        // Tokens go from 0 to 1, the day from 2 to 3, and the online task back from 2 to 1. The
        // tuple is evaluated from left to right, so the new login happens before the other two
        // values are read.
        Assert.Equal((1, 3, 1), (LogInAgain(bot).Info.RewardData.SignDay, bot.Player.Info.RewardData.CreateDay,
            bot.Player.Common.OnlineTaskId));
    }

    [Fact]
    public void Tasks_count_real_play_and_the_day_starts_the_daily_ones_again()
    {
        var bot = Join();
        var wolf = Rows.Get<Monster>(2);
        // The kills are raised as events, without a battle, so the count is exactly 100.
        World.Change(() =>
        {
            for (var i = 0; i < 100; i++)
                bot.Player.Raise(new MonsterKilled(wolf, bot.Player.Level));
        });

        var list = bot.Ask<ResDailyTaskList>(new ReqDailyTaskList());
        var first = list.DailyTasks.Find(task => task.CnfId == 1)!;
        Assert.Equal((100, false), (first.Cnt, first.Take));
        // Task 2 is still unfinished after the same 100 kills, which shows that a reward depends
        // on its own row's target.
        Assert.Equal("任务未完成", bot.Refusal(new ReqTakeDailyTaskReward { CnfId = 2, TypeOfTask = Tasks.Daily }));
        bot.Ask<ResTakeDailyTaskReward>(new ReqTakeDailyTaskReward { CnfId = 1, TypeOfTask = Tasks.Daily });
        Assert.Equal("奖励已领取", bot.Refusal(new ReqTakeDailyTaskReward { CnfId = 1, TypeOfTask = Tasks.Daily }));
        Assert.Equal((1L, 1), (bot.Player.Bag.Count(430), bot.Player.Info.VipExp));

        // Noon on a Wednesday: four and a half days to Monday.
        Assert.Equal(4 * 86_400 + 43_200, list.WeekLeft);
        // Twelve hours after noon is midnight, so this step just reaches the next day while the
        // week goes on.
        Skip(TimeSpan.FromHours(12));
        list = bot.Ask<ResDailyTaskList>(new ReqDailyTaskList());
        Assert.Equal((0, false), (list.DailyTasks[0].Cnt, list.DailyTasks[0].Take));
        // The weekly count must outlive the change of day that set the daily one to 0.
        Assert.True(list.WeeklyTasks.Find(task => Rows.Get<PlanTable.Task>(task.CnfId).TaskRequire == "4")!.Cnt >= 600);
    }

    [Fact]
    public void A_chains_count_past_a_steps_target_shows_that_target_and_carries_on_to_the_next_step()
    {
        const int Gem = 427;
        var bot = Join();
        // One gift of 100 overshoots the targets of both steps, 1 and 2.
        World.Change(() => bot.Player.Give(new Goods(Gem, 100)));

        // The stored count is 100, but the step shows min(100, 1) = 1.
        Assert.Equal((1, 1), Step(1));
        var first = bot.Ask<ResDailyTaskList>(new ReqDailyTaskList()).DailyTasks.First(task => Chain(task) == "3#" + Gem);
        bot.Ask<ResTakeDailyTaskReward>(new ReqTakeDailyTaskReward { CnfId = first.CnfId, TypeOfTask = Tasks.Daily });
        // No more gems were given, so showing 2 of 2 proves that the count was kept when the first
        // reward was taken.
        Assert.Equal((2, 2), Step(2));

        (int Cnt, int Target) Step(int step)
        {
            // The chain's tasks are picked by position, so step 2 is the second match. ElementAt
            // throws if that step is not in the list yet.
            var task = bot.Ask<ResDailyTaskList>(new ReqDailyTaskList()).DailyTasks.Where(task => Chain(task) == "3#" + Gem).ElementAt(step - 1);
            return (task.Cnt, Rows.Get<PlanTable.Task>(task.CnfId).RequireCount);
        }
        // The rows of one chain share the same requirement text, here 3#427, and differ in their
        // target.
        static string Chain(DailyTaskData task) => Rows.Get<PlanTable.Task>(task.CnfId).TaskRequire;
    }

    // The kill is judged by the role's level when it was made: one whose experience lifts the role past the bound still counts.
    [Theory]
    [InlineData(1, 10, 1)]
    [InlineData(1, 11, 0)]
    [InlineData(40, 10, 1)]
    [InlineData(40, 11, 0)]
    [InlineData(40, 0, 1)]
    [InlineData(40, -5, 1)]
    public void A_kill_counts_for_the_daily_chain_when_the_monster_is_at_most_ten_levels_below_the_role(
        int monsterLevel, int roleAbove, int counted)
    {
        // The first match may be above the level asked for, so the role's level is derived from
        // the beast found and not from the test's argument.
        var beast = Rows.All<Monster>().First(monster => monster.MonLevel == 0 && monster.level >= monsterLevel);
        var roleLevel = beast.level + roleAbove;
        var bot = Join(player => player.Info.Level = roleLevel);
        // The order inside this change matters: the kill is raised at the old level, then the
        // experience lifts the role by one. With 10 levels between them, the gap is 11 by the end,
        // and the kill must still count.
        World.Change(() =>
        {
            bot.Player.Raise(new MonsterKilled(beast, bot.Player.Level));
            bot.Player.Give(bot.Player.ExperienceTo(roleLevel + 1));
        });

        // Confirms that the role really rose, without which the case would not test the gap that
        // moved.
        Assert.Equal(roleLevel + 1, bot.Player.Level);
        Assert.Equal(counted, TaskCount(bot, "1"));
    }

    [Fact]
    public void A_strengthening_and_an_instance_entry_count_once_however_many_pieces_they_take()
    {
        const int TemperStone = 428, ForgeStone = 429, Ticket = 435, Sword = 569;
        // The stones, tickets and gold cover the costs, and the level and rebirths are set high
        // enough for the requests below to be accepted.
        var bot = Join(player =>
        {
            (player.Info.Level, player.Info.RebornLevel) = (60, 3);
            player.Give(new Goods(TemperStone, 10), new Goods(ForgeStone, 10), new Goods(Ticket, 2), Goods.Gold(1_000_000));
            player.Give(World.NewItem(Sword));
        });
        // Looks the item up in the live bag at each call, and throws if the role holds none.
        long Of(int itemId) => bot.Player.Bag.Items.First(item => item.ItemId == itemId).ItemUUID;

        // The awakening pays its stones without strengthening anything, and the map takes two tickets for one entry.
        bot.Ask<ResEquipStrengthSlot>(new ReqEquipStrengthSlot { Index = EquipIndex.Cloth, Tp = EquipUpSlotType.JueXing });
        // This is the one strengthening that should count, and it names a stone of the same kind
        // the requirement 2#428 refers to.
        bot.Ask<ResEquipRefine>(new ReqEquipRefine { ItemUid = Of(Sword), OtherItem = Of(TemperStone) });
        bot.Ask<ResChangeMap>(new ReqChangeMap { MapId = 14 });
        Assert.Equal(0, bot.Player.Bag.Count(Ticket));
        // The awakening before the refinement must leave the first count at 1, and two tickets
        // spent on one entry must leave the second at 1, not 2.
        Assert.Equal((1, 1), (TaskCount(bot, "2#428"), TaskCount(bot, "2#435")));
    }

    /// <summary>
    /// Asks the server for the list each time, so the count is the one a client would see. A
    /// requirement that is not in the list fails with a null reference.
    /// </summary>
    private static int TaskCount(Bot bot, string counted) => bot.Ask<ResDailyTaskList>(new ReqDailyTaskList()).DailyTasks
        .Find(task => Rows.Get<PlanTable.Task>(task.CnfId).TaskRequire == counted)!.Cnt;

    [Fact]
    public void Kills_raise_the_military_rank_once_it_is_open_and_each_rank_reached_counts()
    {
        // The level is read from the unlock table, so the two roles stay on either side of the
        // bound if the table changes.
        var open = Rows.Get<SystemUnlock>(MilitaryRanks.RankSystem).OpenCross;
        var veteran = Join(player => player.Info.Level = open, name: "老兵");
        var recruit = Join(player => player.Info.Level = open - 1, name: "新丁");
        var wolf = Rows.Get<Monster>(2);
        // A role without an entry for this group counts as 0, which is the state before the first
        // rank.
        long RankCount(Bot bot) => bot.Ask<ResAchievementData>(new ReqAchievementData()).Data!.List
            .Find(entry => entry.Type == Achievements.RankGroup)?.Count ?? 0;
        void Kill(Bot bot, int times) => World.Change(() =>
        {
            for (var i = 0; i < times; i++)
                bot.Player.Raise(new MonsterKilled(wolf, bot.Player.Level));
        });

        // These kills would be enough for two ranks, so a count of 0 shows that merit gained below
        // the opening level brings none.
        Kill(recruit, 300);
        // One kill short of the first rank.
        Kill(veteran, 99);
        Assert.Equal((0L, 0L), (RankCount(recruit), RankCount(veteran)));

        // The first rank takes 100 merit and the second 200.
        veteran.Take<AchievementChangeNotify>();
        // 99 + 101 = 200 kills in all, which passes both bounds within one change.
        Kill(veteran, 101);
        Assert.Equal(2, RankCount(veteran));
        var rows = veteran.Take<AchievementChangeNotify>().FindAll(push => push.Type == Achievements.RankGroup);
        // Both ranks are pushed, in order, although the role skipped past the first within the
        // same change.
        Assert.Equal(["平民", "列兵"], rows.ConvertAll(push => Rows.Get<Achieve>(push.CnfId).AchieveName));
        // One more kill reaches no new rank, so nothing may be pushed.
        Kill(veteran, 1);
        Assert.Empty(veteran.Take<AchievementChangeNotify>());
        // The rank count is read again through a new login, so it does not hang on the old
        // connection.
        Assert.Equal(2, LogInAgain(veteran).Ask<ResAchievementData>(new ReqAchievementData()).Data!.List
            .Single(entry => entry.Type == Achievements.RankGroup).Count);
    }

    [Fact]
    public void Achievements_complete_as_their_count_grows_and_their_points_are_spent_once()
    {
        var bot = Join();
        World.Change(() => bot.Player.Give(bot.Player.ExperienceTo(10)));

        var pushes = bot.Take<AchievementChangeNotify>();
        Assert.Equal([1, 2], pushes.ConvertAll(push => push.CnfId));
        // The counts in the pushes are increases, not totals: together they make up the 10 levels.
        Assert.Equal(10, pushes.Sum(push => push.Count));
        var data = bot.Ask<ResAchievementData>(new ReqAchievementData());
        Assert.Equal([1, 2], data.Data!.TakedList);
        Assert.True(data.AchievementLeftPoint > 0);

        // Every point is spent at once, so that a single further point must be refused.
        var points = data.AchievementLeftPoint;
        var reply = bot.Ask<ResAddAttributePoint>(new ReqAddAttributePoint
        {
            AttributeType = 1,
            Tp = PointType.AchievementPoint,
            PlusPoint = points,
        });
        Assert.Equal(points, reply.CurPoint);
        Assert.Equal("属性点不足", bot.Refusal(new ReqAddAttributePoint
        {
            AttributeType = 2,
            Tp = PointType.AchievementPoint,
            PlusPoint = 1,
        }));
        // The refused request must not have taken anything: 0 points are left and all of them sit
        // in Strength.
        Assert.Equal((0, points), (bot.Player.State<ResAchievementData>().AchievementLeftPoint,
            bot.Player.Common.AchievementAttribute!.Strength));
    }

    [Fact]
    public void Gems_sets_wings_pets_and_rebirths_count_towards_their_achievements()
    {
        var set = Rows.Get<EquipShow>(1);
        // Two gems with different Suit values, since both go into the same piece of equipment
        // below.
        var gemRows = Rows.All<PlanTable.Item>().Where(row => row.Type == (int)EquipType.ItemTypeBaoShi).DistinctBy(row => row.Suit).Take(2);
        var bot = Join(player =>
        {
            // The set may ask for more than level 60, so the higher of the two is used.
            player.Info.Level = Math.Max(60, set.LevelNeed);
            player.Bag.Add([.. gemRows.Select(row => new Goods(row.Id, 1)), new Goods(432, 1), new Goods(390, 10)]);
            player.Give(new Goods(416, 1), new Goods(423, 1), new Goods(419, 1), new Goods(402, 1), new Goods(426, 1));
            foreach (var id in set.EquipNeeds)
            {
                // One strengthened piece is made for each item the set needs, so the set can be
                // completed in full.
                var piece = player.World.NewEquipment(id, quality: 2);
                piece.StrengthRank = 8;
                player.Bag.Add(piece);
            }

            // Enough wing experience for the first six levels, so that one piece fed reaches the second wing look.
            player.Common.WingExp = Rows.All<Chibang>().Where(row => row.Id <= 6).Sum(row => row.Exp);
        });
        // Drops the pushes caused by the preparation, so those read later come from the requests
        // alone.
        bot.Take<AchievementChangeNotify>();

        var gems = bot.Player.Bag.Items.FindAll(item => item.ItemType == EquipType.ItemTypeBaoShi);
        bot.Ask<ResEmbedItem>(new ReqEmbedItem
        {
            EmbedItems = new() { [(int)EquipIndex.Het] = new() { Items = new() { [0] = gems[0], [1] = gems[1] } } },
        });
        // FindAll returns a separate list, so the loop can go on while the pieces leave the bag.
        var pieces = bot.Player.Bag.Items.FindAll(item => set.EquipNeeds.Contains(item.ItemId));
        foreach (var piece in pieces)
            bot.Ask<ResPutEquipOn>(new ReqPutEquipOn { ItemUid = piece.ItemUUID, CnfId = set.Id });
        // Taking a piece back and putting it in again does not count the set twice.
        bot.Ask<ResTakeBackCollectionEquip>(new ReqTakeBackCollectionEquip { CnfId = set.Id, ItemId = pieces[0].ItemId });
        bot.Ask<ResPutEquipOn>(new ReqPutEquipOn { ItemUid = pieces[0].ItemUUID, CnfId = set.Id });
        // The material is named by the id of the single item in the bag, not by its kind, with the
        // amount to feed as the value.
        bot.Ask<ResWingLevelUp>(new ReqWingLevelUp
        {
            MaterialUse = { [bot.Player.Bag.Items.Single(item => item.ItemId == 432).ItemUUID] = 1 },
        });
        var drawn = bot.Ask<ResPickUpRandomPet>(new ReqPickUpRandomPet { Tp = PetPickType.SuperPickTen }).Pet;
        bot.Ask<ResRebirth>(new ReqRebirth());

        var counts = bot.Ask<ResAchievementData>(new ReqAchievementData()).Data!.List.ToDictionary(entry => entry.Type, entry => entry.Count);
        // The draw is random, so the expected number is taken from the reply. It may be 0, in
        // which case the group may have no entry, hence the default below.
        var orange = drawn.Count(pet => Rows.Get<Pet>(pet.PetId).Pinzhi == 4);
        Assert.Equal(2, counts[Achievements.GemGroup]);
        Assert.Equal(1, counts[Achievements.SetGroup]);
        Assert.Equal(bot.Player.Common.WingLevel, counts[Achievements.WingGroup]);
        Assert.True(bot.Player.Common.WingLevel >= 6);
        Assert.Equal(orange, counts.GetValueOrDefault(Achievements.PetGroup));
        Assert.Equal(1, counts[Achievements.RebirthGroup]);

        // Each push names a row of its group that the count has reached, and the client is told every step of the count.
        var pushes = bot.Take<AchievementChangeNotify>();
        var rows = Rows.All<Achieve>();
        // The pattern with var only names the row, so that the group and the bound can be checked
        // in one expression.
        Assert.All(pushes, push => Assert.True(rows.Single(row => row.Id == push.CnfId) is var row
            && row.BigType == push.Type && row.Count <= counts[push.Type]));
        // The wing passes several levels in one feeding, and the push for the row at level 6 must
        // not be skipped.
        Assert.Contains(pushes, push => push.Type == Achievements.WingGroup && rows.Single(row => row.Id == push.CnfId).Count == 6);
        // Distinct keeps the order of first appearance, so the groups must follow the order of the
        // requests. Pets are left out because their draw may give none.
        Assert.Equal(
            [Achievements.GemGroup, Achievements.SetGroup, Achievements.WingGroup, Achievements.RebirthGroup],
            pushes.Select(push => push.Type).Where(type => type != Achievements.PetGroup).Distinct());
        // The increases pushed for the gems must add up to the total, which is 2.
        Assert.Equal(counts[Achievements.GemGroup], pushes.Where(push => push.Type == Achievements.GemGroup).Sum(push => push.Count));
    }

    [Fact]
    public void A_first_kill_rewards_only_the_first_hunters_and_only_once()
    {
        var row = Rows.All<TujianShow>()[0];
        var monster = Rows.Get<Monster>(row.MonName);
        // One hunter more than the reward has places for, so the last one comes too late.
        var hunters = Enumerable.Range(0, row.RewardNeed + 1).Select(i => Join(name: $"猎人{i}")).ToList();
        foreach (var hunter in hunters)
            World.Change(() => hunter.Player.Raise(new MonsterKilled(monster, hunter.Player.Level)));
        // The second monster is killed by the first hunter alone, which gives that hunter two
        // rewards to take.
        var other = Rows.All<TujianShow>()[1].MonName;
        World.Change(() => hunters[0].Player.Raise(new MonsterKilled(Rows.Get<Monster>(other), hunters[0].Player.Level)));

        var first = hunters[0].Ask<ResServerFirstData>(new ReqServerFirstData { Tp = ServerFirstType.KillMon, ValId = row.MonName });
        // The record stops at RewardNeed although one more hunter made the kill, and false means
        // reached but not yet taken.
        Assert.Equal((row.RewardNeed, false), (first.RecordMap[row.MonName], first.SelfComplete[row.MonName]));
        Assert.StartsWith("第1名  猎人0", first.CurData[0]);
        Assert.Empty(hunters[^1].Ask<ResServerFirstData>(new ReqServerFirstData { Tp = ServerFirstType.KillMon }).SelfComplete);

        // Both firsts are paid in one reward window.
        var take = new ReqServerFirstRewardTake { Tp = ServerFirstType.KillMon, TakeIdArr = [row.MonName, row.MonName, other] };
        hunters[0].Take<ItemChangeNotify>();
        // The request names the first monster twice, but the reply lists each id once.
        Assert.Equal([row.MonName, other], hunters[0].Ask<ResServerFirstRewardTake>(take).TakeIds);
        var shown = Assert.Single(hunters[0].Take<ItemChangeNotify>(), push => push.Show).List;
        var paid = Goods.Parse(Rows.All<TujianShow>()[0].RewardItem.Concat(Rows.All<TujianShow>()[1].RewardItem));
        // Both rewards are added up by item, in the order the items first appear, because the
        // window shows one entry per item.
        Assert.Equal(paid.GroupBy(goods => goods.ItemId).Select(same => (same.Key, same.Sum(goods => goods.Count))),
            shown.Select(item => (item.ItemId, item.Count)));
        // The same request again finds nothing left, and the late hunter is refused with the same
        // text.
        Assert.Equal("没有可以领取的首杀", hunters[0].Refusal(take));
        Assert.Equal("没有可以领取的首杀", hunters[^1].Refusal(take));
    }

    [Fact]
    public void The_ranks_hold_every_role_and_the_rivals_are_roles_whose_saves_give_their_figures()
    {
        var bot = Join(player => player.Info.Level = 30);
        var level = bot.Ask<ResRankList>(new ReqRankList { RankType = RankType.Level });
        // The value is the level times 100: level 30 gives 3000.
        Assert.Equal(3000, level.Self!.Val);
        // Index 3 is the fourth place, so three rivals must stand above a role of level 30.
        Assert.Equal(bot.Player.Uid, level.RankList[3].RoleId);
        // Compares each entry with its neighbour, so equal values are allowed but no rise.
        Assert.True(level.RankList.Zip(level.RankList.Skip(1)).All(pair => pair.First.Val >= pair.Second.Val));
        Assert.All(level.RankList, bean => Assert.Equal(bean.Name, World.Players.Find(bean.RoleId)?.Name));

        var power = bot.Ask<ResRankList>(new ReqRankList { RankType = RankType.BattlePower });
        Assert.Equal(bot.Player.Stats.BattlePower(), power.Self!.Val);
        // The rival is looked up as an ordinary player, and its power is worked out from its own
        // stats to be compared with the list.
        var rival = World.Players.Find(level.RankList[0].RoleId)!;
        Assert.Equal(rival.Stats.BattlePower(), power.RankList.Single(bean => bean.RoleId == rival.Uid).Val);

        // A rival's figures are its own, and the rivals come only once, also to servers started again on the same saves.
        World.Change(() => rival.Info.Level = 20);
        Restart();
        var again = Join(name: "后来者").Ask<ResRankList>(new ReqRankList { RankType = RankType.Level });
        // Seven entries are the two joined roles and five rivals; a second creation after the
        // restart would give more. The rival's new level 20 must show as 2000.
        Assert.Equal((7, 2000L), (again.RankList.Count, again.RankList.Single(bean => bean.RoleId == rival.Uid).Val));
        // A rival's name is taken like a player's, so Join fails with the usual refusal.
        Assert.Equal("这个名字已被使用", Assert.Throws<Refusal>(() => Join(name: rival.Name)).Message);
    }
}
