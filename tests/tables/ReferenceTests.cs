/*
 * Checks that links between tables lead somewhere, by reading columns as text. Entries turns a
 * column such as "Magic.Needitem" into one number array per entry, splitting entries at spaces and
 * their parts at '#'. A test then picks the part that holds the id, and AssertAllIn looks for it
 * among the known ids. Links that need more than an id, such as a skill and its book or a set and
 * its pieces, are followed row by row instead.
 */
using PlanTable;
using static Kestmoor.Tables.Tests.Rows;

namespace Kestmoor.Tables.Tests;

/// <summary>Every id that one table names in another has its row.</summary>
public class ReferenceTests
{
    /// <summary>
    /// A case names the target table and the columns that point into it. Only the first number of
    /// an entry is looked up: "426#8" refers to row 426, and the 8 is ignored. Columns are checked
    /// one at a time, so an empty one fails even when its neighbours hold entries.
    /// </summary>
    [Theory]
    [InlineData("Item", "Additional.NeedItem EquipStrengthUp.NeedItem")]
    [InlineData("Item", "Synthesis.Deduct Synthesis.Deduct1 Synthesis.Cost Synthesis.Reward")]
    [InlineData("Item", "Auction.Item GroceryStore.GoodsInfo Lottery.Item Treasure.Item Instance.EnterNeed Magic.Needitem")]
    [InlineData("Item", "Global.GuildPerDayReward Global.Fenjie Global.LotteryTickId")]
    [InlineData("Item", "Lixian.Item Online.Reward Recharge.Reward Regression.Reward Sevenday.Reward Sign.Reward")]
    [InlineData("Item", "ShouDiao.Item ShouDiao.RewardItem TujianShow.RewardItem Task.RewardItem VipQiandao.Give")]
    [InlineData("Item", "EquipSlotStrength.Item Jihuo.Item Jinglian.Item Juexing.Item EquipShow.Reward EquipShow.EquipNeeds")]
    [InlineData("Item", "Petneed.PetJiesuo Petneed.Xuqiu Petneed.GaojiXuqiu Petneed.Petxi Petneed.PetGaojixi Weiyang.ItemId1")]
    [InlineData("Item", "Mingwenjiesuo.Mingyunshi Mingwenjiesuo.MySuo Mingwenjiesuo.Mychongzhi ArtifactItem.ItemId1")]
    [InlineData("Item", "Wakuangkeji.Need Reincarnation.TransferItem Reincarnation.ZhuanzhiItem Achieve.RewardItem")]
    [InlineData("Item", "Liantibiao.Item")]
    [InlineData("Monster", "Instance.BossShilian TujianShow.MonName")]
    [InlineData("Magic", "Monster.Skill")]
    [InlineData("Buff", "Magic.BuffInfo")]
    [InlineData("Exterior", "Chibang.FashionId")]
    [InlineData("LvCnf", "Reincarnation.ReLevel Reincarnation.LevelMax")]
    public void An_entry_starts_with_an_id_of_its_table(string table, string columns) =>
        Assert.All(columns.Split(' '), column => AssertAllIn(Table(table).Keys, Entries(column).Select(entry => entry[0])));

    /// <summary>
    /// The range 1 to 46 is written out here and not read from a table, so a bonus with a new
    /// attribute id fails until the range is extended.
    /// </summary>
    [Theory]
    [InlineData("Item.Attribute EquipSuper.Entry EquipSuit.Reward0 EquipSuit.Reward1 EquipSuit.Reward2")]
    [InlineData("Magic.AttriAddtion Buff.AttributeInfo RoleGift.Attribute Mingwenxi.Shuxing EquipShow.Reward15")]
    public void A_bonus_names_an_attribute(string columns) =>
        Assert.All(columns.Split(' '), column => AssertAllIn(Ids("1..46"), Entries(column).Select(entry => entry[0])));

    [Fact]
    public void An_id_further_into_an_entry_has_its_row()
    {
        var items = Table("Item").Keys;

        // The item id is the third number of an offer, so an entry with fewer parts fails with an
        // index error.
        AssertAllIn(items, Entries("GroceryStore.GoodsInfo").Select(offer => offer[2]));
        // Each number after the first must be an item id; an entry with a single number adds
        // nothing to check.
        AssertAllIn(items, Entries("Task.TaskRequire").SelectMany(counter => counter.Skip(1)));
        AssertAllIn(Table("Magic").Keys, Entries("Global.InitSkill").Select(start => start[1]));
    }

    [Fact]
    public void A_voucher_grants_an_item_and_a_chest_opens_a_drop_group()
    {
        // The first number decides what the second one means: after 12 it is an item id, after 4 a
        // Treasure group, which is matched against Group and not against row ids. A lookup gives
        // an empty sequence for an absent key, and AssertAllIn rejects that.
        var effects = Entries("Item.Shape").ToLookup(effect => effect[0]);

        AssertAllIn(Table("Item").Keys, effects[12].Select(voucher => voucher[1]));
        AssertAllIn(All<Treasure>().Select(drop => drop.Group), effects[4].Select(chest => chest[1]));
    }

    /// <summary>
    /// Follows the link there and back: Contrast leads from the book to the skill, and the first
    /// entry of the skill's Needitem must lead to the same book. Items with 0 in Contrast are
    /// passed over.
    /// </summary>
    [Fact]
    public void A_skill_costs_the_book_that_teaches_it() => Assert.All(
        All<Item>().Where(item => item.Contrast != 0),
        book => Assert.Equal(book.Id, IdIn(Row<Magic>(book.Contrast).Needitem[0])));

    /// <summary>
    /// A prerequisite is a pair and not a row id: "2#1" asks for level 1 of group 2.
    /// </summary>
    [Fact]
    public void A_mining_prerequisite_is_a_level_of_its_group() => AssertAllIn(
        All<Wakuangkeji>().Select(row => (row.Group, row.Levels)),
        Entries("Wakuangkeji.NeedKeji").Select(need => (need[0], need[1])));

    [Fact]
    public void A_collection_set_holds_pieces_of_its_job_from_the_series_it_is_named_after() =>
        Assert.All(All<EquipShow>(), set =>
        {
            var pieces = set.EquipNeeds.ConvertAll(Row<Item>);

            // The types are compared in order, so EquipNeeds is positional and the right pieces in
            // another order fail.
            Assert.Equal([5, 4, 8, 12, 13, 6, 7, 3, 3, 3], pieces.Select(piece => piece.Type));
            Assert.All(pieces, piece => Assert.Equal((set.Group, pieces[0].Suit), (piece.NeedOCC, piece.Suit)));
            Assert.All(pieces, piece => Assert.StartsWith(set.Names[..2], piece.Name, StringComparison.Ordinal));
        });

    /// <summary>
    /// Pairs them by position: look 1 goes with item 362 and look 12 with item 373.
    /// </summary>
    [Fact]
    public void The_wing_items_bear_the_names_of_the_first_twelve_looks() =>
        Assert.Equal(Ids("1..12").Select(id => Row<Exterior>(id).Name), Ids("362..373").Select(id => Row<Item>(id).Name));

    /// <summary>Returns the numbers of every entry in a column named as "Table.Field".</summary>
    private static IEnumerable<int[]> Entries(string column) =>
        from row in Table(column.Split('.')[0]).Values
        from entry in RowText.Only(row, column.Split('.')[1]).Split(' ', StringSplitOptions.RemoveEmptyEntries)
        select Array.ConvertAll(entry.Split('#'), Number);

    private static void AssertAllIn<T>(IEnumerable<T> known, IEnumerable<T> named)
    {
        // Without this check an empty column would pass, as there would be nothing left to look
        // up.
        Assert.NotEmpty(named);
        Assert.Empty(named.Except(known));
    }
}
