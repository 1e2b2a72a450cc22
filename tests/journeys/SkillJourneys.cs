/*
 * Plays the pages for skills, talents, refining, runes, pets, attribute points and rebirth through
 * the user interface, and checks both what is shown and what is saved. Each test enters with a
 * role prepared in a callback, taps through the pages by node path or visible text, and compares
 * with game.Saved. Most steps depend on the page and the selection that the step before left
 * behind, so their order matters. Each test ends with a new login, which shows what outlasts the
 * session. The helpers at the end work out positions and gaps from the nodes' rectangles.
 */
using System.Globalization;
using Kestmoor.Servers;
using LogicSer;

namespace Kestmoor.Journeys.Tests;

public sealed class SkillJourneys
{
    /// <summary>
    /// The steps also write these skill ids out in node names, such as skill26 for Smash and
    /// skill34 for Fervour, so the two must change together.
    /// </summary>
    private const int Smash = 26, Fervour = 34, Sweep = 4, Shield = 5, SmashBook = 442;

    [Fact]
    public void A_dragged_skill_is_cast_from_the_HUD_levels_up_and_stays_in_its_set()
    {
        using var game = GameJourney.Enter(role =>
        {
            var book = role.State<SkillBook>();
            book.Learned.Add(new SkillInfo { SkillId = Fervour, Level = 1 });
            // The book asks for more strength and health than a new role has.
            role.Common.ExtraAttribute!.Strength = role.Common.ExtraAttribute.Health = 200;
            role.Give(new Goods(SmashBook, 25), new Goods(420, 4));
        });
        // A skill learned from the bag before the skill page was ever opened is there when it opens.
        var smashBook = game.Saved.Bag.Items.Find(item => item.ItemId == SmashBook)!;
        game.Tap("roleBtn").Shows("整理").Frames(10).Hides("战斗力");
        // The cell's node is named after the item's saved position in the bag, so the test finds
        // the book wherever it was put.
        game.Tap(game.Find($"itemContent/Content/({smashBook.StartAxis!.X}, {smashBook.StartAxis.Y})").GlobalPosition).TapText("学习");
        // The tap only sends the request, so the test waits until the saved book shows the level.
        game.Until(() => game.Saved.State<SkillBook>().LevelOf(Smash) == 1, "the skill to be learned").Frames(5);
        game.Tap("skillBtn").Shows("技能方案").Shows("震岳锤");
        game.Hover(game.PointOf("skill26/Icon/Img")).Shows("BUFF信息:").Shows("技能上阵后强化");
        // Moving the pointer to another node has to close the tip.
        game.Hover(game.PointOf("hint")).Hides("BUFF信息:");

        game.Drag("skill26/Icon/Img", "active/Pos/2").Frames(5);
        // Fervour must not stay in this active slot. The check below still finds Sweep there, and
        // the next drag puts Fervour in a passive slot.
        game.Drag("skill34/Icon/Img", "active/Pos/1").Frames(5);
        game.Drag("skill34/Icon/Img", "passive/Pos/0").Frames(5).Screenshot("skills-placed");
        var slots = game.Saved.State<SkillBook>();
        Assert.Equal(Smash, slots.Slots(SkillOnPosIndex.One, active: true)[2]);
        Assert.Equal(Sweep, slots.Slots(SkillOnPosIndex.One, active: true)[1]);
        Assert.Equal(Fervour, slots.Slots(SkillOnPosIndex.One, active: false)[0]);

        // Without its items the level-up is refused, and the level stays.
        game.Tap("skill5/StrengthBtn").TapText("确定").Shows("不足").Frames(5);
        Assert.Equal(1, slots.LevelOf(Shield));
        // The cost shown is that of the level to come, 2, and the title changes once it is
        // granted.
        game.Tap("skill26/StrengthBtn").Shows("升级至2级需求道具").TapText("确定").Shows("震岳锤 Lv.2");
        Assert.Equal(2, game.Saved.State<SkillBook>().LevelOf(Smash));

        // A tap on a filled slot empties it. The key is removed from the saved slots and does not
        // stay behind with an empty value.
        game.Tap("active/Pos/1").Frames(5);
        Assert.False(game.Saved.State<SkillBook>().Slots(SkillOnPosIndex.One, active: true).ContainsKey(1));

        game.Tap("btnGroup/2").Frames(5);
        Assert.Equal(SkillOnPosIndex.Two, game.Saved.Info.PosIndexNumber);
        // Goes back to the first set, which the check after the new login expects.
        game.Tap("btnGroup/1").Frames(5);

        // The cast is read from the HUD: after the tap, the button must have the text under its
        // mask.
        game.Tap("battleBtn").Tap("AutoBattle").Frames(5).Tap("skill3").Find("skill3/mask/Text");

        game.LogInAgain().Tap("skillBtn").Shows("技能方案");
        Assert.Equal(SkillOnPosIndex.One, game.Saved.Info.PosIndexNumber);
        Assert.Contains(game.Texts(), text => text.Contains("震岳锤 Lv.2", StringComparison.Ordinal));
    }

    [Fact]
    public void Talents_take_points_tier_by_tier_and_a_reset_refunds_them_at_a_price_that_grows()
    {
        // Twelve points are enough to fill part of the first tier and see the count change, and
        // the page shows them as 0/12.
        using var game = GameJourney.Enter(role => (role.Info.Level, role.Info.TotalGiftPoint) = (30, 12));
        game.Tap("skillBtn").Tap("giftBtn").Shows("第5层").Shows("0/12点").Screenshot("talents");

        // Each press of the button adds one point, so two presses bring the talent from 0 to 2.
        game.Tap("tier1/0").Shows("攻  0/").Tap("second/page/btn").Shows("攻  1/").Tap("second/page/btn").Shows("攻  2/");
        Assert.Equal(2, game.Saved.Info.GiftList[1].Point);
        game.Tap("second/page/closeBtn").Shows("2/12点");
        // Taken from the table, so that the test does not depend on the wording of the second
        // group's first talent.
        var guard = Rows.All<PlanTable.RoleGift>().First(talent => talent.Group == 2).Name;
        game.TapText("防御").Tap("tier1/0").Shows($"{guard}  0/");
        game.Tap(Beside(game, "second/page")).Until(() => !game.NodeIsShown("second/page"), "the talent to close on its veil");
        // A reset works on the page in view. Defence has no points and is refused, and back on the
        // attack page the two points are still there.
        game.Tap("leftPoint").Shows("当前天赋页没有可以重置的数据").TapText("攻击").Tap("tier1/0").Shows("攻  2/").Tap("second/page/closeBtn");

        // A tier opens once the one below it holds ten points.
        game.Tap("tier2/0").Tap("second/page/btn").Shows("上一层天赋需投入10点").Tap("second/page/closeBtn");
        // A talent that never took a point may have no entry, which counts as 0.
        Assert.Equal(0, game.Saved.Info.GiftList.GetValueOrDefault(5)?.Point ?? 0);

        // The first reset costs nothing and gives both points back, so the count falls from 2/12
        // to 0/12.
        game.Tap("leftPoint").Shows("本次刷新免费").TapText("确定").Shows("0/12点");
        // The talent's entry stays in the list with 0 points, and the reset is counted.
        Assert.Equal((0, 1), (game.Saved.Info.GiftList[1].Point, game.Saved.Info.GiftResetTimes));
        // Stamped when the reset was taken, a second ago at most, since the frames go on until the reply is shown.
        Assert.InRange(game.Saved.Info.LastResetTimeSec, game.Servers.World.Now - 1, game.Servers.World.Now);

        // Spends a point again, since a page without any would be refused for that reason and the
        // price would never be asked.
        game.Tap("tier1/1").Tap("second/page/btn").Shows("法  1/").Tap("second/page/closeBtn");
        // The second reset asks for 500 diamonds, which this role cannot pay, so the point stays
        // spent.
        game.Tap("leftPoint").Shows("本次需求钻石500个").TapText("确定").Shows("钻石不足").Shows("1/12点");
        Assert.Equal(1, game.Saved.Info.GiftList[2].Point);

        game.LogInAgain().Tap("skillBtn").Tap("giftBtn").Shows("1/12点");
    }

    [Fact]
    public void Refining_a_track_past_its_tenth_point_starts_the_round_again_at_the_first()
    {
        const int bodyOre = 714;
        using var game = GameJourney.Enter(role =>
        {
            role.Info.Level = 30;
            // The gold is ten payments of 100,000 and one of 200,000, 1,200,000 in all, which
            // matches the eleven presses that succeed below.
            role.Give(Goods.Gold(10 * 100_000 + 200_000), new Goods(bodyOre, 1));
        });
        game.Tap("skillBtn").Tap("liantiBtn").Shows("脑力训练").Shows("智力加成0%");
        // The level shown counts full rounds: it stays at 0 for points 1 to 9 and becomes 1 with
        // the tenth.
        for (var point = 1; point <= 10; point++)
            game.Tap("NeedNode/btn").Shows($"Lv.{(point < 10 ? 0 : 1)}").Frames(3);
        game.Shows("智力提升:1%").Shows("智力加成10%").Screenshot("refining");
        var brain = game.Saved.Common.LianTiLevelMap[(int)LianTiType.Brain].IndexLevelMap;
        Assert.Equal(Enumerable.Repeat(1, 10), Enumerable.Range(1, 10).Select(point => brain[point]));
        // After a full round the saved index stands at 11. It does not go back until the next
        // press.
        Assert.Equal(11, game.Saved.Common.LianTiIndex[(int)LianTiType.Brain]);

        game.Tap("NeedNode/btn").Shows("魔法:11-33").Frames(3);
        game.Tap("NeedNode/btn").Shows("不足").Frames(3);
        // The eleventh press raised the first point to 2. The twelfth was refused, so the second
        // point is still at 1.
        Assert.Equal((2, 1), (brain[1], brain[2]));
        // The index went from 11 to 2 with the eleventh press, and the refused one did not move
        // it.
        Assert.Equal(2, game.Saved.Common.LianTiIndex[(int)LianTiType.Brain]);

        game.LogInAgain().Tap("skillBtn").Tap("liantiBtn").Shows("魔法:11-33").Shows("灵台");
    }

    [Fact]
    public void A_locked_rune_survives_a_redraw_and_a_restart()
    {
        const int destinyStone = 426, lockStone = 614, redrawStone = 615;
        using var game = GameJourney.Enter(role =>
        {
            (role.Info.Level, role.Info.RebornLevel) = (50, 3);
            // The unlocks cost 1, 2 and 3 stones, six in all. The single lock stone covers one
            // redraw with a locked rune.
            role.Give(new Goods(destinyStone, 1 + 2 + 3), new Goods(lockStone, 1), new Goods(redrawStone, 2));
        });
        game.Tap("skillBtn").Tap("runeBtn").Shows("解锁符文").Shows("当前没有获得任何属性");
        for (var held = 1; held <= 3; held++)
        {
            game.Tap("unlockPositionBtn").Shows("确定解锁新的符文吗？").TapText("确定");
            // Waits for each rune to be saved before asking for the next, since the prompt reads
            // the same each time.
            game.Until(() => game.Saved.Common.RunesList.Count == held, $"{held} runes").Frames(3);
        }

        // Kept from before the redraw, to compare with the rune in the same place after it.
        var first = game.Saved.Common.RunesList[0];
        game.Tap("slot0").Shows("本符文属性").Tap("Node/LockBtn").Find("slot0/lock");
        game.Tap("Node/closeBtn").Frames(3).Screenshot("runes-locked");
        game.Tap("slot1").Shows("连接总属性").Tap(Beside(game, "TipsNode/Node")).Until(() => !game.NodeIsShown("TipsNode"), "the tip to close");
        game.Tap("allResetBtn").Shows("确认刷新全部符文?").TapText("确定").Frames(5);
        // The redraw keeps the number of runes and leaves the locked one as it was.
        Assert.Equal((3, first), (game.Saved.Common.RunesList.Count, game.Saved.Common.RunesList[0]));
        // Keeping a rune through a redraw uses up the lock stone.
        Assert.Equal(0, game.Saved.Bag.Count(lockStone));

        // ToList copies the runes. Without the copy the comparison below could be of the list with
        // itself, which would prove nothing.
        var runes = game.Saved.Common.RunesList.ToList();
        // The lock stone is spent by now. A refused redraw must leave the runes exactly as they
        // were.
        game.Tap("allResetBtn").TapText("确定").Shows("不足").Frames(3);
        Assert.Equal(runes, game.Saved.Common.RunesList);

        game.LogInAgain().Tap("skillBtn").Tap("runeBtn").Find("slot0/lock");
        // The lock's node exists on an unlocked slot too, so it is its Active flag that tells.
        Assert.False(game.Find("slot1").Find("lock")!.Active);
    }

    [Fact]
    public void Ten_summoned_pets_turn_one_by_one_and_one_is_placed_fed_and_raised()
    {
        const int summonScroll = 389, greaterScroll = 390, fusionStone = 427, grain = 416, dewRabbit = 1;
        using var game = GameJourney.Enter(role =>
        {
            (role.Info.Level, role.Info.RebornLevel) = (40, 2);
            role.Give(new Goods(summonScroll, 10), new Goods(greaterScroll, 1), new Goods(fusionStone, 4), new Goods(grain, 2));
            // Six pets of one kind: the first is placed and raised, which leaves five that it can
            // eat later.
            role.Common.PetList = [.. Enumerable.Range(0, 6).Select(_ => new PetInfo
            {
                PetUid = role.World.NextUid(), PetId = dewRabbit, Level = 1, Rank = 1,
            })];
        });
        var chosen = game.Saved.Common.PetList[0];
        game.Tap("skillBtn").Tap("petBtn").Shows("伙伴抽卡").Shows("召唤十次");
        game.Tap("MatNeed/Btn2").Shows("开始普通1十连召唤吗?").TapText("确定");
        // Six pets and ten new ones make 16. The wait that follows puts the picture in the middle
        // of the turning cards, and the longer one after it shows them all.
        game.Until(() => game.Saved.Common.PetList.Count == 16, "ten new pets").Wait(2);
        game.Screenshot("pets-summoning");
        game.Wait(4).Screenshot("pets-summoned");
        Assert.Equal(0, game.Saved.Bag.Count(summonScroll));

        // The advanced kind has buttons of its own, and one summon turns one card.
        game.Tap("btnGroup/advanced").Tap("MatNeed/Btn1").Shows("开始高级召唤吗?").TapText("确定");
        game.Until(() => game.Saved.Common.PetList.Count == 17, "one more pet").Wait(1);
        Assert.Equal(0, game.Saved.Bag.Count(greaterScroll));

        // The pet is chosen first and the position tapped second, which is the order that places
        // it.
        game.Tap("positions").Tap(Cell(chosen)).Tap("pos0").Frames(5);
        Assert.Equal([chosen.PetUid], game.Saved.Common.PosPet);
        game.Tap("pos1").Shows("解锁当前上阵位置需要材料").TapText("确定").Shows("解锁成功");
        // The first position took a pet without an unlock, so 2 means that one more has been
        // bought.
        Assert.Equal(2, game.Saved.Common.PosUnlockCount);
        game.Frames(3).Screenshot("pets-positions");
        // A further unlock is refused for want of materials, and the count must not move.
        game.Tap("pos2").TapText("确定").Shows("不足").Frames(3);
        Assert.Equal(2, game.Saved.Common.PosUnlockCount);

        game.Tap("training").Tap(Cell(chosen)).Shows("等级:1");
        // The rank-up cost shows a partner in the frame of the quality that it asks for.
        Assert.NotNull(game.Find("StarUp/Need/Rank/kin").Get<Image>()!.Sprite);
        game.Tap("FeedBtn").Shows("选择需要投入的材料").Tap("itemList/Viewport/Content/item_0/slot0").TapText("确定");
        game.Shows("输入数量").TapText("确定");
        game.Until(() => game.Saved.Bag.Count(grain) == 1, "a fed pet").Frames(5);
        // Feeding may fill up a level and leave no experience over, so either a higher level or
        // some experience will do.
        Assert.True(Held(chosen).Exp > 0 || Held(chosen).Level > 1);
        game.Screenshot("pets-training");

        // Pets on positions are not eaten, so the five come from the other dew rabbits and the summoned pets of their quality.
        game.Tap("StarUp/Btn").Shows("需 5 个宠物吞噬");
        // On the veil beside the panel the choice is dropped, and the next press starts afresh.
        game.Tap(Beside(game, "PetSelectList/page")).Until(() => !game.NodeIsShown("PetSelectList"), "the choice to close");
        game.Tap("StarUp/Btn").Shows("需 5 个宠物吞噬");
        // The five picks are taken by their place in the list, whichever pets are offered there.
        for (var pick = 0; pick < 5; pick++)
            game.Tap($"pick{pick}");
        game.Screenshot("pets-rank-up");
        game.Tap("PetSelectList/Btn").Shows("升星成功");
        // The 17 pets less the five eaten leave 12, and the chosen one goes from rank 1 to 2.
        Assert.Equal((2, 12), (Held(chosen).Rank, game.Saved.Common.PetList.Count));

        game.LogInAgain().Tap("skillBtn").Tap("petBtn").Tap("positions").Find("pos1");
        Assert.Equal([chosen.PetUid], game.Saved.Common.PosPet);
        Assert.Equal(2, Held(chosen).Rank);

        // Looks the pet up afresh by its uid on each call. Single throws if the pet is missing, so
        // this also shows that it was not eaten itself.
        PetInfo Held(PetInfo pet) => game.Saved.Common.PetList.Single(held => held.PetUid == pet.PetUid);
        static string Cell(PetInfo pet) => "pet" + pet.PetUid.ToString(CultureInfo.InvariantCulture);
    }

    [Fact]
    public void Held_points_raise_a_power_and_a_rebirth_opens_a_job_transfer_with_a_new_head()
    {
        using var game = GameJourney.Enter(role =>
        {
            (role.Info.Level, role.Common.AttributePoint) = (60, 3);
            role.Give(new Goods(416, 1), new Goods(423, 1), new Goods(419, 1), new Goods(402, 1), new Goods(426, 1));
        });
        // Taken before the points are spent, so that the checks below can measure the gain and
        // need no fixed totals.
        var (strength, attack) = (game.Saved.TotalPowers().Strength, game.Saved.Stats.AtkMax);
        game.Tap("roleBtn").Tap("tabs/attribute").Shows("剩余属性点:3").Screenshot("attribute-points");

        // Holding the button keeps adding points, so a single hold uses all three. Nothing is
        // spent until the release brings up the question and it is confirmed.
        game.Hold(game.PointOf("liliang/btn")).Wait(1).Shows("剩余属性点:0").Release().Shows("确定加3点").TapText("确定");
        game.Until(() => game.Saved.Common.AttributePoint == 0, "the points spent").Frames(5);
        // Both the points added by hand and the total grow by 3, so the points reach the role's
        // powers.
        Assert.Equal((3, strength + 3), (game.Saved.Common.ExtraAttribute!.Strength, game.Saved.TotalPowers().Strength));
        Assert.True(game.Saved.Stats.AtkMax > attack);
        game.Hold(game.PointOf("minjie/btn")).Frames(3).Shows("属性点不足").Release().Frames(3);

        // The transfer is tried before the rebirth, to see it refused. The same button is pressed
        // again afterwards and works.
        game.Tap("tabs/job").Shows("见习剑士").Tap("pages/job/content/btn").Shows("需要先转生方可继续转职");
        Assert.Equal(0, game.Saved.Info.JobLevel);

        game.Tap("rebirthBtn").Shows("转生条件：达60级").Screenshot("rebirth");
        game.Tap("btnRebirth").Shows("确定转生吗").TapText("确定").Shows("转生成功");
        // The rebirth takes the role from level 60 back to 30 and gives 200 points, where the hold
        // above had left none.
        Assert.Equal((1, 30, 200), (game.Saved.Info.RebornLevel, game.Saved.Level, game.Saved.Common.AttributePoint));
        game.Shows("转生条件：达70级");
        // The transfer button lies on the page underneath, so the rebirth page has to go first.
        game.CloseModalPages();

        game.Tap("pages/job/content/btn").Shows("是否确定转职").TapText("确定").Shows("荒泽游勇").Screenshot("job-transfer");
        // The bonus texts keep clear of the edges of their wells.
        Assert.InRange(Inset(game, "Attribute/Text1", "Attribute/old"), 16, 40);
        Assert.InRange(Inset(game, "Attribute/Text2", "Attribute/new"), 16, 40);
        // The cost box sits apart from the wells above it and the buttons below it, each border whole.
        var cost = Bounds(game.Find("pages/job/content/Need"));
        // Y grows upwards here: the gap is the lower edge of the upper box less the upper edge of
        // the lower one. An overlap gives a negative number and fails the range.
        foreach (var above in new[] { "Attribute/old", "Attribute/new" })
            Assert.InRange(Bounds(game.Find(above)).Min.Y - cost.Max.Y, 8, 40);
        Assert.InRange(cost.Min.Y - Bounds(game.Find("pages/job/content/btn")).Max.Y, 8, 40);
        game.Screenshot("job-transfer-small", new Viewport(405, 720));
        Assert.Equal(1, game.Saved.Info.JobLevel);
        // The expected sprite comes from the job table, so a new picture there needs no change
        // here.
        var head = Rows.JobStep((int)JobEnum.Warrior, 1).Pic;
        game.Tap("battleBtn").Until(() => HasHead(game, head), "the new head on the map");

        // After the new login the head must come from what was saved.
        game.LogInAgain().Shows("Lv.30").Until(() => HasHead(game, head), "the new head after a new login");
    }

    [Fact]
    public void The_last_rebirth_step_is_granted_and_leaves_the_page_at_max()
    {
        // One step below the last: the role has 10 rebirths and just meets the required level of
        // 165.
        using var game = GameJourney.Enter(role => (role.Info.Level, role.Info.RebornLevel) = (165, 10));

        game.Tap("roleBtn").Tap("tabs/job").Tap("rebirthBtn").Shows("转生条件：达165级").Shows("额外获得0点");
        game.Tap("btnRebirth").Shows("确定转生吗").TapText("确定").Shows("转生成功").Shows("Max");
        game.Hides("转生成功").Screenshot("rebirth-last");
        // The last step counts as the eleventh and sets the level back to 30, though its bonus is
        // 0 points.
        Assert.Equal((11, 30), (game.Saved.Info.RebornLevel, game.Saved.Level));
        // At the maximum a further press is refused, although the button can still be tapped.
        game.Tap("btnRebirth").Shows("无法转生");
        game.LogInAgain().Shows("Lv.30");
    }

    // A point on a panel's veil, below the panel itself.
    private static System.Numerics.Vector2 Beside(GameJourney game, string panel)
    {
        // The veil is the node "bg" under the panel's parent. The point lies halfway between their
        // lower edges: with the panel ending at 200 and the veil at 0, Y is 100. The panel must
        // end above the veil's edge, or the tap would land on the panel.
        var (inner, veil) = (Bounds(game.Find(panel)), Bounds(game.Find(panel).Parent!.Find("bg")!));
        return new System.Numerics.Vector2(inner.Center.X, (inner.Min.Y + veil.Min.Y) / 2);
    }

    /// <summary>
    /// The smaller of the gaps on the left and right; height is not looked at. A text from 20 to
    /// 170 in a well from 0 to 200 has gaps of 20 and 30, so the result is 20. It is negative when
    /// the text sticks out.
    /// </summary>
    private static float Inset(GameJourney game, string text, string well)
    {
        var (inner, outer) = (Bounds(game.Find(text)), Bounds(game.Find(well)));
        return Math.Min(inner.Min.X - outer.Min.X, outer.Max.X - inner.Max.X);

    }

    /// <summary>
    /// Moves the node's own rectangle to its global position, so that nodes under different parents
    /// can be compared.
    /// </summary>
    private static Rect Bounds(Node node) => node.Rect.Move(node.GlobalPosition);

    /// <summary>
    /// Hidden nodes do not count, and nodes without a sprite are passed over. The match is by the
    /// sprite's name.
    /// </summary>
    private static bool HasHead(GameJourney game, string head) =>
        game.Stage.Root.Subtree().Exists(node => node.ActiveInScene && node.Get<WorldSprite>()?.Sprite?.Name == head);
}
