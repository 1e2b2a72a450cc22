/*
 * Drives skills, attribute points, talents, body refining, runes, pets and rebirth through the
 * requests a client sends. A test seeds the player in the callback of Join, uses Ask where a
 * request must succeed and Refusal where it must be turned down, and then reads the player's state
 * directly on the server side. Goods are often given in just the amount that the expected costs
 * add up to, so a count of zero proves the price and the next request has to fail. Changing a cost
 * therefore means changing the goods given as well.
 */
namespace Kestmoor.Servers.Tests;

public sealed class SkillAndGrowthTests : ServerTest
{
    private const int Sweep = 4, Smash = 26, Fervour = 34;

    // Far above the uids that the world hands out, so that summoned pets never take them.
    private const long Own = 1L << 40;

    [Fact]
    public void A_placed_skill_leaves_its_old_slot_and_a_slot_takes_only_its_kind()
    {
        var bot = Join(player => player.State<SkillBook>().Learned.AddRange(
            [new SkillInfo { SkillId = Smash, Level = 1 }, new SkillInfo { SkillId = Fervour, Level = 1 }]));

        bot.Ask<ResSetSkillOnPos>(Place(Smash, 0));
        bot.Ask<ResSetSkillOnPos>(Place(Smash, 2));
        // Sweep was not placed here: a new role has it in slot 1. Smash went from 0 to 2, and an
        // empty slot has no entry, so 0 is missing.
        Assert.Equal(new Dictionary<int, int> { [1] = Sweep, [2] = Smash }, Slots(active: true));

        Assert.Equal("主动技能只能放在主动技能位", bot.Refusal(Place(Sweep, 0, active: false)));
        Assert.Equal("被动技能只能放在被动技能位", bot.Refusal(Place(Fervour, 1)));
        // Skill 105 was never learned, so the refusal comes although slot 1 exists.
        Assert.Equal("尚未学会这个技能", bot.Refusal(Place(5 + 100, 1)));
        // Slots 0 to 2 were accepted above, so index 3 is the first one past the end.
        Assert.Equal("没有这个技能位", bot.Refusal(Place(Smash, 3)));
        // Emptying a slot needs its index and kind but no skill id.
        bot.Ask<ResSetSkillOnPos>(new ReqSetSkillOnPos { Index = 1, ActiveSkill = true, IsOff = true });
        Assert.Equal(new Dictionary<int, int> { [2] = Smash }, Slots(active: true));

        bot.Ask<ResSwitchSkillPosIndex>(new ReqSwitchSkillPosIndex { TpIndex = SkillOnPosIndex.Three });
        Assert.NotNull(bot.Refusal(new ReqSwitchSkillPosIndex { TpIndex = SkillOnPosIndex.Four }));
        // The refused switch leaves the earlier choice in force.
        Assert.Equal(SkillOnPosIndex.Three, bot.Player.Info.PosIndexNumber);

        Dictionary<int, int> Slots(bool active) => bot.Player.State<SkillBook>().Slots(SkillOnPosIndex.One, active);
    }

    private static ReqSetSkillOnPos Place(int skill, int index, bool active = true) =>
        new() { SkillId = skill, Index = index, Tp = SkillOnPosIndex.One, ActiveSkill = active };

    [Fact]
    public void A_level_costs_its_items_times_the_new_level_and_stops_at_the_cap()
    {
        // Reaching level 2 takes 12 * 2 of item 442 and 2 * 2 of item 420. What remains is 2 * 3
        // of item 420, enough for level 3, but none of item 442.
        var bot = Join(player => player.Give(new Goods(442, 12 * 2), new Goods(420, 2 * 2 + 2 * 3)));
        bot.Player.State<SkillBook>().Learned.Add(new SkillInfo { SkillId = Smash, Level = 1 });

        bot.Ask<ResLevelUpSkill>(new ReqLevelUpSkill { SkillId = Smash });
        Assert.Equal((2, 0L, 6L), (bot.Player.State<SkillBook>().LevelOf(Smash), bot.Player.Bag.Count(442), bot.Player.Bag.Count(420)));
        Assert.Contains("不足", bot.Refusal(new ReqLevelUpSkill { SkillId = Smash }));
        // One item was short, so the other must not be spent either: a cost is taken whole or not
        // at all.
        Assert.Equal((2, 6L), (bot.Player.State<SkillBook>().LevelOf(Smash), bot.Player.Bag.Count(420)));

        // Smash was added last, so [^1] is its entry. Setting the level by hand spares paying for
        // the steps up to 15.
        bot.Player.State<SkillBook>().Learned[^1].Level = 15;
        Assert.Equal("技能最多升级至15级", bot.Refusal(new ReqLevelUpSkill { SkillId = Smash }));
        Assert.Equal("这个技能不能升级", bot.Refusal(new ReqLevelUpSkill { SkillId = 1 }));
    }

    [Fact]
    public void Points_go_only_as_far_as_the_free_ones_and_raise_the_power()
    {
        var bot = Join(player => player.Common.AttributePoint = 5);
        var before = bot.Player.TotalPowers().Agile;

        Assert.Equal(3, bot.Ask<ResAddAttributePoint>(new ReqAddAttributePoint { AttributeType = 2, PlusPoint = 3 }).CurPoint);
        // Of 5 points 3 were spent, which leaves 2, and the power grows by one per point.
        Assert.Equal((2, before + 3), (bot.Player.Common.AttributePoint, bot.Player.TotalPowers().Agile));
        Assert.Equal("属性点不足", bot.Refusal(new ReqAddAttributePoint { AttributeType = 2, PlusPoint = 3 }));
        // A negative amount must be refused, or it could turn spent points back into free ones.
        Assert.Equal("数量无效", bot.Refusal(new ReqAddAttributePoint { AttributeType = 2, PlusPoint = -1 }));
        Assert.Equal("没有这项属性", bot.Refusal(new ReqAddAttributePoint { AttributeType = 5, PlusPoint = 1 }));
        // None of the three refusals touched the 2 free points.
        Assert.Equal(2, bot.Player.Common.AttributePoint);
    }

    [Fact]
    public void Talents_fill_tier_by_tier_and_resets_cost_more_within_a_week()
    {
        // Talent 2 holds 10 of the 11 points, so it is full and one point is free.
        var bot = Join(player => (player.Info.TotalGiftPoint, player.Info.GiftList[2]) = (11, new Gift { Id = 2, Point = 10 }));

        Assert.Equal("天赋已达上限", bot.Refusal(new ReqSetGiftPoint { Id = 2 }));
        Assert.Equal("上一层天赋需投入10点", bot.Refusal(new ReqSetGiftPoint { Id = 9 }));
        // Takes the eleventh and last point, so talent 1 is then refused for want of points.
        bot.Ask<ResSetGiftPoint>(new ReqSetGiftPoint { Id = 5 });
        Assert.Equal("天赋点不足", bot.Refusal(new ReqSetGiftPoint { Id = 1 }));

        // No diamonds have been given yet, and this first reset goes through all the same.
        bot.Ask<ResResetGiftPoint>(new ReqResetGiftPoint { Tp = 1 });
        Assert.Equal((0, 1, World.Now), (bot.Player.Info.GiftList[2].Point, bot.Player.Info.GiftResetTimes, bot.Player.Info.LastResetTimeSec));
        Assert.Equal("当前天赋页没有可以重置的数据", bot.Refusal(new ReqResetGiftPoint { Tp = 1 }));

        // An empty page cannot be reset, so a point has to be spent before each further try.
        bot.Ask<ResSetGiftPoint>(new ReqSetGiftPoint { Id = 1 });
        Assert.Contains("不足", bot.Refusal(new ReqResetGiftPoint { Tp = 1 }));
        World.Change(() => bot.Player.Give(Goods.Diamonds(500)));
        bot.Ask<ResResetGiftPoint>(new ReqResetGiftPoint { Tp = 1 });
        // The second reset within the week used up the 500 diamonds.
        Assert.Equal((0L, 2), (bot.Player.Bag.Count(Goods.DiamondsId), bot.Player.Info.GiftResetTimes));

        Skip(TimeSpan.FromDays(7));
        bot.Ask<ResSetGiftPoint>(new ReqSetGiftPoint { Id = 1 });
        bot.Ask<ResResetGiftPoint>(new ReqResetGiftPoint { Tp = 1 });
        // After seven days the count begins anew at 1 instead of reaching 3, and the reset passes
        // with no diamonds left.
        Assert.Equal(1, bot.Player.Info.GiftResetTimes);
    }

    [Fact]
    public void A_refining_track_wraps_after_its_tenth_point_and_stops_at_the_last_level()
    {
        var bot = Join(player => player.Give(Goods.Gold(11 * 100_000 + 200_000), new Goods(714, 1)));
        // Ten requests raise each point of the track to level 1, and the eleventh comes round to
        // the first point and makes it level 2.
        for (var point = 0; point < 11; point++)
            bot.Ask<ResLianTiLevelUp>(new ReqLianTiLevelUp { Tp = LianTiType.Heart });

        var common = bot.Player.Common;
        // The index names the point that is raised next, which after the wrap is the second.
        Assert.Equal(2, common.LianTiIndex[(int)LianTiType.Heart]);
        Assert.Equal([2, 1, 1], common.LianTiLevelMap[(int)LianTiType.Heart].IndexLevelMap.Values.Take(3));
        // The points' own stats: one at level 2 and nine at level 1.
        var stats = new StatSheet();
        World.Feature<BodyRefining>().AddStats(bot.Player, stats);
        // A point gives 1 to 3 attack at level 1 and 2 to 6 at level 2, so the sums are 2 + 9 * 1
        // and 6 + 9 * 3.
        Assert.Equal((2L + 9, 6L + 27), (stats[Stat.AtkMin], stats[Stat.AtkMax]));

        // Key 2 is the point that the index now names, so the next request meets a level past the
        // last.
        common.LianTiLevelMap[(int)LianTiType.Heart].IndexLevelMap[2] = 99;
        Assert.Equal("已经达到最高等级", bot.Refusal(new ReqLianTiLevelUp { Tp = LianTiType.Heart }));
        Assert.NotNull(bot.Refusal(new ReqLianTiLevelUp { Tp = (LianTiType)3 }));
    }

    [Fact]
    public void Runes_cost_more_with_each_slot_and_a_redraw_keeps_the_locked_ones()
    {
        // The slots cost 1, 2 and 3 of item 426, so the six given open three and leave nothing for
        // a fourth.
        var bot = Join(player => player.Give(new Goods(426, 1 + 2 + 3), new Goods(614, 4), new Goods(615, 2)));
        for (var slot = 0; slot < 3; slot++)
            bot.Ask<ResUnlockNewRune>(new ReqUnlockNewRune());
        Assert.Equal((3, 0L), (Common().RunesList.Count, bot.Player.Bag.Count(426)));
        Assert.Contains("不足", bot.Refusal(new ReqUnlockNewRune()));

        var kept = Common().RunesList[1];
        // Slot 1 is named twice but locked once: this redraw takes 1 of item 614, whereas two
        // different locks below take 3.
        bot.Ask<ResResetAllRune>(new ReqResetAllRune { LockedRunes = [1, 1] });
        Assert.Equal((kept, 3L), (Common().RunesList[1], bot.Player.Bag.Count(614)));
        bot.Ask<ResResetAllRune>(new ReqResetAllRune { LockedRunes = [0, 1] });
        // Both redraws together use up the 2 of item 615.
        Assert.Equal((0L, 0L), (bot.Player.Bag.Count(614), bot.Player.Bag.Count(615)));
        // With all three slots locked there is nothing left to draw, so the request is refused.
        Assert.Equal("符文全部锁定，无法操作", bot.Refusal(new ReqResetAllRune { LockedRunes = [0, 1, 2] }));
        Assert.Equal("没有这个符文位", bot.Refusal(new ReqResetAllRune { LockedRunes = [3] }));

        CommonData Common() => bot.Player.Common;
    }

    [Fact]
    public void Runes_of_one_kind_count_once_for_every_slot_that_holds_it()
    {
        var rune = Rows.All<PlanTable.Mingwenxi>()[0];
        var single = Runes.TotalOf([rune.Id]);
        var triple = Runes.TotalOf([rune.Id, rune.Id, rune.Id]);
        // Three slots hold the rune, and each counts its value three times, which makes 3 * 3 = 9
        // times the single total.
        Assert.Equal(9 * single.MagicMax, triple.MagicMax);
        // Without this the check above would also pass for a rune that adds nothing, as 9 * 0 is
        // 0.
        Assert.NotEqual(0, single.MagicMax);
    }

    /// <summary>
    /// From [1, 2, 3] the pet is first taken out; then it replaces whoever stands at the index, or
    /// goes to the end if the index lies past it. Pet 2 to index 0 gives [1, 3] and then [2, 3];
    /// pet 1 to index 2 gives [2, 3] and then [2, 3, 1].
    /// </summary>
    [Theory]
    [InlineData(1, 2, new[] { 2, 3, 1 })]
    [InlineData(2, 0, new[] { 2, 3 })]
    [InlineData(4, 1, new[] { 1, 4, 3 })]
    [InlineData(4, 5, new[] { 1, 2, 3, 4 })]
    public void A_pet_leaves_its_own_position_before_it_takes_another(int pet, int index, int[] after)
    {
        var bot = Join(player =>
        {
            // Pet 4 exists but stands nowhere, which covers a newcomer. Six unlocked positions
            // keep index 5 from being refused as locked.
            player.Common.PetList = [.. Enumerable.Range(1, 4).Select(uid => new PetInfo { PetUid = uid, PetId = 1, Level = 1, Rank = 1 })];
            (player.Common.PosPet, player.Common.PosUnlockCount) = ([1, 2, 3], 6);
        });

        bot.Ask<ResPetPosOn>(new ReqPetPosOn { PetUid = pet, Index = index });
        Assert.Equal(after.Select(uid => (long)uid), bot.Player.Common.PosPet);
    }

    [Fact]
    public void Summons_feed_rank_ups_and_positions_check_their_costs_and_their_pets()
    {
        var bot = Join(player =>
        {
            player.Give(new Goods(390, 10), new Goods(427, 4), new Goods(416, 3));
            // Seven alike pets: the first is to rank up, 2 to 6 are to be eaten, and the seventh
            // holds a position.
            player.Common.PetList = [.. Enumerable.Range(1, 7).Select(uid => new PetInfo { PetUid = Own + uid, PetId = 1, Level = 1, Rank = 1 })];
            player.Common.PosPet = [Own + 7];
        });

        Assert.Equal(10, bot.Ask<ResPickUpRandomPet>(new ReqPickUpRandomPet { Tp = PetPickType.SuperPickTen }).Pet.Count);
        // The 7 seeded pets and the 10 summoned ones; the next summons fails because item 390 has
        // run out.
        Assert.Equal(17, Common().PetList.Count);
        Assert.Contains("不足", bot.Refusal(new ReqPickUpRandomPet { Tp = PetPickType.SuperPickOnce }));

        // Feeding names a bag item by its own ItemUUID and not by its kind, so it must be looked
        // up first.
        var grain = bot.Player.Bag.Items.Find(item => item.ItemId == 416)!;
        var fed = bot.Ask<ResPetFeed>(new ReqPetFeed { PetUid = Own + 1, MatId = { [grain.ItemUUID] = 3 } });
        // A level gained may leave the experience at 0, so either sign of growth will do.
        Assert.True(fed.PetExp > 0 || fed.PetLevel > 1);

        Assert.Equal("选择吞噬宠物数量不对", bot.Refusal(RankUp(2, 3, 4, 5)));
        // Five is the right number, but pet 7 stands in a position and may not be eaten.
        Assert.Equal("没有合适的宠物可以吞噬", bot.Refusal(RankUp(2, 3, 4, 5, 7)));
        bot.Ask<ResPetRankUp>(RankUp(2, 3, 4, 5, 6));
        Assert.Equal(2, Common().PetList.Single(pet => pet.PetUid == Own + 1).Rank);
        Assert.DoesNotContain(Common().PetList, pet => pet.PetUid is >= Own + 2 and <= Own + 6);

        Assert.Equal("该位置尚未解锁", bot.Refusal(new ReqPetPosOn { PetUid = Own + 1, Index = 1 }));
        bot.Ask<ResPetUnlockPos>(new ReqPetUnlockPos());
        // The unlock takes all 4 of item 427 and opens the second position.
        Assert.Equal((2, 0L), (Common().PosUnlockCount, bot.Player.Bag.Count(427)));
        Assert.Contains("不足", bot.Refusal(new ReqPetUnlockPos()));

        CommonData Common() => bot.Player.Common;
        // Takes offsets from Own, so RankUp(2, 3) offers the pets Own + 2 and Own + 3 to pet Own +
        // 1.
        static ReqPetRankUp RankUp(params long[] eaten) =>
            new() { PetUid = Own + 1, SelectMat = eaten.ToDictionary(uid => Own + uid, _ => true) };
    }

    [Fact]
    public void A_rebirth_needs_its_level_and_a_job_step_needs_a_rebirth()
    {
        var bot = Join(player =>
        {
            // One level short of the 60 that the rebirth below succeeds with.
            player.Info.Level = 59;
            // The later requests have one of each of these items to pay with.
            player.Give(new Goods(416, 1), new Goods(423, 1), new Goods(419, 1), new Goods(402, 1), new Goods(426, 1));
        });

        Assert.Equal("需求等级不足", bot.Refusal(new ReqRebirth()));
        Assert.Equal("需要先转生方可继续转职", bot.Refusal(new ReqRebirth { Zhuanzhi = true }));
        (Info().Level, Info().CurExp) = (60, 1234);
        bot.Ask<ResRebirth>(new ReqRebirth());
        // The client keeps the experience through a rebirth, and so must the record.
        Assert.Equal((1, 30, 200, 1234), (Info().RebornLevel, Info().Level, Info().CommonData.AttributePoint, Info().CurExp));
        bot.Ask<ResRebirth>(new ReqRebirth { Zhuanzhi = true });
        Assert.Equal(1, Info().JobLevel);

        // The last step grants the last rebirth, and the role keeps that step's level cap after it.
        (Info().RebornLevel, Info().Level) = (10, 165);
        bot.Ask<ResRebirth>(new ReqRebirth());
        Assert.Equal((11, 30), (Info().RebornLevel, Info().Level));
        // Eleven rebirths are the most there are.
        Assert.Equal("无法转生", bot.Refusal(new ReqRebirth()));
        // Enough experience for level 200, so stopping at 165 shows the cap and not a lack of
        // experience.
        World.Change(() => bot.Player.Give(bot.Player.ExperienceTo(200)));
        Assert.Equal(165, Info().Level);

        AccountInfo Info() => bot.Player.Info;
    }
}
