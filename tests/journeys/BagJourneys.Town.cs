/*
 * Drives the town's synthesis and recycler, the automatic selling rules and the holy water through
 * the screen. Each journey gives the role exactly the items it needs before entering, taps its way
 * through the pages, and waits on the saved role, because the servers' state changes some time
 * after the tap. Many end with a new login, which shows that the result was kept and not only
 * drawn. The selling rules are tried on the bag's own pieces, after a lost connection and on loot
 * as it drops.
 */
using Kestmoor.Servers;

namespace Kestmoor.Journeys.Tests;

// What the town's characters offer for items: synthesis and the recycler; and the bag's selling rules and holy water.
public sealed partial class BagJourneys
{
    /// <summary>
    /// Gem and RegretStone are also bases for their neighbours: Gem + 1 is what three gems merge
    /// into, and RegretStone + 1 is what the second recipe must not have made.
    /// </summary>
    private const int PowerOre = 416, PlusStone = 430, RegretStone = 606, Gem = 489;

    /// <summary>
    /// The steps share one stock, so their order matters: the box turns 4 temper stones and 1 forge
    /// stone into 2 and 2, and the first recipe then takes one of each together with the only power
    /// ore.
    /// </summary>
    [Fact]
    public void Synthesis_combines_the_box_a_recipe_and_a_whole_tab()
    {
        using var game = GameJourney.Enter(role =>
        {
            role.Info.Level = 10;
            role.Give(Goods.Gold(1_000_000), new Goods(TemperStone, 4), new Goods(PowerOre, 1), new Goods(PlusStone, 1));
            role.Give(new Goods(ForgeStone, 1), new Goods(Gem, 3));
        });
        InTown(game);
        WalkTo(game, 6, 18).Tap(game.PointOfText("合成师青萝") - new Vector2(0, 70)).Shows("配方合成");

        // Two units of the stack of four go into the box, which the server finds to be the forge stone's recipe.
        var stack = game.PointOfText("4");
        // The point was taken while the label read 4 and is reused, so the second tap does not
        // depend on the count shown by then. Each tap waits for its unit to arrive before the
        // next.
        game.Tap(stack).Until(() => InBox(game) == 1, "a unit in the box").Tap(stack).Until(() => InBox(game) == 2, "two units in the box");
        game.Screenshot("combine-box");
        game.Tap("btnCombine").Until(() => game.Saved.Bag.Count(ForgeStone) == 2, "a forge stone made");
        Assert.Equal(2, game.Saved.Bag.Count(TemperStone));

        game.Tap("btnAllCombine").Shows("材料").Screenshot("combine-recipes");
        game.Tap("List/Viewport/Content/item_1/Button").Shows("材料不足");
        // The refusal must leave nothing made, and the recipe tapped next still needs its
        // materials untouched.
        Assert.Equal(0, game.Saved.Bag.Count(RegretStone + 1));
        game.Tap("List/Viewport/Content/item_0/Button").Until(() => game.Saved.Bag.Count(RegretStone) == 1, "a regret stone made");
        Assert.Equal((1, 0, 1), (game.Saved.Bag.Count(TemperStone), game.Saved.Bag.Count(PowerOre), game.Saved.Bag.Count(ForgeStone)));

        game.Tap("CombineList/List/btnGroup/tab").Frames(2);
        game.TapText("宝石").Tap("List/ButtonStone").Until(() => game.Saved.Bag.Count(Gem + 1) == 1, "a gem merged");
        // The three gems given are used up by the one merge, so nothing is left over on this tab.
        Assert.Equal(0, game.Saved.Bag.Count(Gem));
        game.TapText("宝箱").Hides("一键合成宝石").Tap("List/ButtonBox").Shows("当前没有可以合成道具");

        game.LogInAgain();
        Assert.Equal((1, 1, 1), (game.Saved.Bag.Count(RegretStone), game.Saved.Bag.Count(Gem + 1), game.Saved.Bag.Count(ForgeStone)));
    }

    /// <summary>
    /// One piece more than the limit is given, so that after the permitted sales one remains to be
    /// refused.
    /// </summary>
    [Fact]
    public void The_recycler_takes_pieces_with_a_wanted_affix_up_to_the_daily_limit()
    {
        using var game = GameJourney.Enter(role =>
        {
            // The wanted affixes go by the world's day, so the piece gets one looked up for today
            // instead of a fixed one.
            var wanted = Recycling.WantedOn(role.World.Today)[0];
            for (var i = 0; i < Recycling.DailyLimit + 1; i++)
            {
                var piece = role.World.NewEquipment(Sword, quality: 1);
                piece.SuperGroup = [wanted];
                role.Give(piece);
            }
        });
        InTown(game);
        WalkTo(game, 16, 18).Tap(game.PointOfText("回收商老锈") - new Vector2(0, 70)).Shows("今日回收词条").Shows("价值").Screenshot("recycle");
        for (var i = 0; i < Recycling.DailyLimit; i++)
        {
            // The count is read anew in each round, as any rise above it proves that this piece
            // was paid for, whatever its price.
            var diamonds = game.Saved.Bag.Count(Goods.BoundDiamondsId);
            // The first slot serves every round, since a recycled piece leaves the bag and another
            // takes its place in the list.
            game.Tap("RecyclePage/slot").Tap("itemList/Viewport/Content/item_0/slot0").Tap("yesBtn").Shows("当前装备共获取");
            game.Tap("RecyclePage/btn").Shows("确定回收该装备吗").TapText("确定")
                .Until(() => game.Saved.Bag.Count(Goods.BoundDiamondsId) > diamonds, "diamonds for a piece");
            Settled(game);
        }

        Assert.Single(game.Saved.Bag.Items, item => item.ItemId == Sword);
        game.Tap("RecyclePage/slot").Tap("itemList/Viewport/Content/item_0/slot0").Tap("yesBtn");
        game.Tap("RecyclePage/btn").Shows("回收次数已达上限");
        Assert.Single(game.Saved.Bag.Items, item => item.ItemId == Sword);
    }

    /// <summary>
    /// Two pieces differ only in strength rank, 0 and 5. With the strength threshold at 3 the first
    /// is sold and the second stays, which shows that the threshold is applied and not just the
    /// quality.
    /// </summary>
    [Fact]
    public void A_selling_rule_sells_what_it_matches_and_a_refused_rule_is_undone()
    {
        // Assigned inside the setup, where the role's job is known, and read again after the sale.
        var piece = 0;
        using var game = GameJourney.Enter(role =>
        {
            piece = Armoury.PiecesFor(role.Info.Job, level: 1)[0].Id;
            role.Give(role.World.NewEquipment(piece, quality: 0));
            var kept = role.World.NewEquipment(piece, quality: 0);
            kept.StrengthRank = 5;
            role.Give(kept);
        });
        game.Tap("roleBtn").Tap("btnGroup/sellBtn").Shows("普通装备").Screenshot("auto-sell");
        // SellData may still be null before the first rule is saved, hence the null check here;
        // the later waits can rely on it.
        game.Tap("rank0/On").Until(() => game.Saved.Info.SellData?.RankAutoSellData[0].Enable == true, "the rule on");
        game.Tap("page/noJobSell").Until(() => game.Saved.Info.SellData!.SellJobAll, "other jobs' pieces sold too");
        game.Fill("rank0/strength/Input", "3").Press(Key.Enter).Until(() => game.Saved.Info.SellData!.RankAutoSellData[0].StrengtheningLevel == 3, "a threshold");
        game.Fill("rank0/plus/Input", "1").Press(Key.Enter).Until(() => game.Saved.Info.SellData!.RankAutoSellData[0].AdditionalLevel == 1, "a threshold");
        game.Fill("rank0/eLevel/Input", "100").Press(Key.Enter).Until(() => game.Saved.Info.SellData!.RankAutoSellData[0].ELevel == 100, "a threshold");

        // The server refuses a threshold past its limit; the field shows the value that holds again.
        game.Fill("rank0/eLevel/Input", "100000").Press(Key.Enter).Shows("数值要在0到");
        // The refused 100000 was typed into the field, so only a return to 100 shows that the
        // client undid it; the saved value is checked separately.
        game.Until(() => game.Find("rank0/eLevel/Input").Get<InputField>()!.Text == "100", "the old threshold back");
        Assert.Equal(100, game.Saved.Info.SellData!.RankAutoSellData[0].ELevel);

        game.Tap("page/confirm").Shows("将自动出售").TapText("确定").Until(() => game.Saved.Bag.Items.Count(item => item.ItemId == piece) == 1, "the sale");
        // The count alone would also hold if the wrong piece had been sold, so the one left must
        // be the +5.
        Assert.Equal(5, game.Saved.Bag.Items.Single(item => item.ItemId == piece).StrengthRank);

        game.LogInAgain();
        Assert.Equal(100, game.Saved.Info.SellData!.RankAutoSellData[0].ELevel);
    }

    [Fact]
    public void A_selling_rule_changed_after_the_line_came_back_goes_to_the_servers()
    {
        using var game = RelayedGame.Enter(out var relay, "售货人");
        game.Tap("roleBtn").Tap("btnGroup/sellBtn").Shows("普通装备");
        game.CloseModalPages();

        // The silent login after a cut brings the servers' rules, which have none for the qualities left untouched; the page
        // stays built.
        var cuts = relay.Cuts;
        // The number of cuts is noted before this call, so the wait below needs a new cut and only
        // then looks for the message of the return.
        relay.CutAfter(0);
        game.Until(() => relay.Cuts > cuts, "the line to be cut").Until(() => game.Texts().Contains("重连成功"), "the game to come back", seconds: 30);
        game.Tap("roleBtn").Tap("btnGroup/sellBtn").Shows("普通装备");
        // Quality 1 has no saved rule yet, so the lookup yields null until the servers store one,
        // and the comparison with 4 stays false meanwhile.
        game.Fill("rank1/strength/Input", "4").Press(Key.Enter)
            .Until(() => game.Servers.World.Players.Find("售货人")!.Info.SellData?.RankAutoSellData.GetValueOrDefault(1)?.StrengtheningLevel == 4,
                "the threshold saved");
    }

    /// <summary>
    /// The role stays in the fight, unlike in the other selling journeys, because the loot has to
    /// drop.
    /// </summary>
    [Fact]
    public void Loot_that_a_selling_rule_matches_is_sold_as_it_drops()
    {
        using var game = GameJourney.Enter(role =>
        {
            (role.Common.MultiDropValue, role.Common.MultiDropEndSec) = (100, long.MaxValue);
            role.Info.SellData = new() { RankAutoSellData = { [0] = new() { Enable = true, StrengtheningLevel = 1, AdditionalLevel = 1, ELevel = 100 } } };
        });
        var before = game.Saved.Bag.Items.Select(item => item.ItemUUID).ToHashSet();
        // Gained and Carried read the saved role at each call, so the same checks hold for the bag
        // after the new login. Temporary storage counts too, as loot that finds no room in the bag
        // may wait there.
        bool Gained(LogicSer.Item item) => item.ItemType.IsEquipment() && !before.Contains(item.ItemUUID);
        IEnumerable<LogicSer.Item> Carried() => game.Saved.Bag.Items.Concat(game.Saved.Info.Package.TmpStorage.Values);

        game.Until(() => Carried().Any(Gained), "better equipment to drop", seconds: 60);
        // Loot of star rank 0 falls under the rule set above, so none may be carried; the wait
        // before made sure that some equipment was gained, without which this would prove nothing.
        Assert.DoesNotContain(Carried(), item => Gained(item) && item.StarRank == 0);

        game.Tap("roleBtn").Shows("整理").Screenshot("bag-after-selling-loot");
        game.LogInAgain().Tap("roleBtn").Shows("整理");
        Assert.DoesNotContain(Carried(), item => Gained(item) && item.StarRank == 0);
    }

    /// <summary>
    /// Three pieces at 30 each make 90. Waiting 61 seconds passes one full minute, so 89 remains,
    /// and the new login must show the same figure.
    /// </summary>
    [Fact]
    public void Holy_water_fills_a_reserve_by_thirty_a_piece()
    {
        using var game = GameJourney.Enter(role => role.Give(new Goods(ShengShui, 3)));
        game.Tap("roleBtn").TapText("圣水").Shows("暂时没有属性");
        game.Tap("ButtonHp").Shows("选择数量").TapText("最多").TapText("确定").Shows("90%").Screenshot("holy-water");
        Assert.Equal(90, game.Saved.Common.HpRemainBuffValue);
        Assert.Equal(0, game.Saved.Bag.Count(ShengShui));
        game.Tap("ButtonMp").Shows("没有可以使用的圣水了");

        // A minute online drains a reserve by one, on the screen and on the servers alike.
        game.Wait(61).TapText("背包").TapText("圣水").Shows("89%");
        Assert.Equal(89, game.Saved.Common.HpRemainBuffValue);
        game.LogInAgain().Tap("roleBtn").TapText("圣水").Shows("89%").Shows("预存量:0");
    }

    /// <summary>The items in the combine box, as its rectangles show them.</summary>
    private static int InBox(GameJourney game) =>
        game.Stage.Root.Subtree().Count(node => node.ActiveInScene && node.Path.EndsWith("combineContent/slotContent/equipMaskSlot", StringComparison.Ordinal));
}
