/*
 * Pins the shape of the store: which tables it has, in what order, with which ids, and what the
 * lookups hand out. The tests read ConfigData.classDataMap directly or through the helpers in
 * Rows, and Cells flattens it into one pair of place and value per field. Several rules are stated
 * as a query that must come out empty, so a failure lists the offending places. The tables are
 * static and shared with other test classes, so no test here writes to a stored row.
 */
using System.Collections;
using PlanTable;
using static Kestmoor.Tables.Tests.Rows;

namespace Kestmoor.Tables.Tests;

public class StoreTests
{
    /// <summary>
    /// Listed in the order in which the map holds the tables. The text is split at single spaces
    /// and line ends, so a doubled space would yield an empty entry and fail the comparison.
    /// </summary>
    private const string RowCounts = """
        EquipStrengthUp=38 GroceryStore=40 DigMine=29 Miner=3 Question=13 MilitaryRank=40 Lixian=4 EquipSuper=99
        Reincarnation=33 Additional=13 Magic=43 Task=45 Exterior=18 Wakuangkeji=70 Buff=9 Achieve=137 PassiveTrriger=9
        Global=1 Chibang=90 EquipSuit=78 AchievementLevel=99 ArtifactItem=3 Shengshui=40 Titlelv=14 Mingwenjiesuo=1 Sign=10
        LvCnf=240 RoleGift=100 SystemUnlock=27 Lottery=99 Online=5 Instance=25 CityNpc=10 Auction=10 VipLv=8 Shuxing=50
        Sevenday=7 Regression=7 Recharge=211 EquipSlotStrength=99 PetLevel=100 Monster=243 BuweiLevel=19 TujianShow=171
        Mingwenxi=65 Pet=46 Weiyang=11 PetXingji=10 EquipShow=39 Petneed=1 Synthesis=117 Treasure=1260 ShouDiao=329
        Liantibiao=99 VipQiandao=20 Jihuo=99 JihuoLv=19 Jinglian=99 Jinglianlv=18 Juexing=16 JuexingLV=22 Item=923
        """;

    /// <summary>
    /// A place reads like "Item 1 Name". The query is lazy, so each use walks the tables again.
    /// </summary>
    private static IEnumerable<(string Place, object? Value)> Cells =>
        from table in ConfigData.classDataMap
        from row in table.Value.Values
        from column in row.GetType().GetFields()
        select ($"{table.Key} {row.Id} {column.Name}", column.GetValue(row));

    [Fact]
    public void The_tables_are_built_in_order_with_all_their_rows()
    {
        Assert.Equal(
            RowCounts.Split([' ', '\n']),
            ConfigData.classDataMap.Select(table => $"{table.Key}={table.Value.Count}"));
        // The total confirms the counts above, line by line: 266 + 377 + 336 + 574 + 857 + 1878 +
        // 1315 = 5603.
        Assert.Equal(5603, ConfigData.classDataMap.Values.Sum(table => table.Count));
    }

    /// <summary>
    /// The classes are found by reflection, so a new subclass of ConfigBase without a table of its
    /// name fails here on the missing key. ConfigBase itself is not its own subclass and is left
    /// out.
    /// </summary>
    [Fact]
    public void Every_record_class_has_a_table_that_files_its_rows_by_id()
    {
        foreach (var type in typeof(ConfigBase).Assembly.GetTypes().Where(type => type.IsSubclassOf(typeof(ConfigBase))))
            Assert.All(Table(type.Name), entry => Assert.Equal((type, entry.Key), (entry.Value.GetType(), entry.Value.Id)));
    }

    /// <summary>
    /// Where keeps the order of the map, so the four names stand in table order and not in
    /// alphabetical order.
    /// </summary>
    [Fact]
    public void Rows_stand_in_ascending_id_order_in_all_tables_but_four() => Assert.Equal(
        ["Magic", "Monster", "EquipShow", "Item"],
        ConfigData.classDataMap.Keys.Where(name => !Table(name).Keys.SequenceEqual(Table(name).Keys.Order())));

    /// <summary>
    /// Runs include both ends, and ids are compared in sequence. "999 1..42" means that row 999
    /// comes first and 1 to 42 follow, which makes the 43 rows counted for Magic.
    /// </summary>
    [Theory]
    [InlineData("Achieve", "1..40 49..74 84..131 134..156")]
    [InlineData("CityNpc", "1 2 4..8 10..12")]
    [InlineData("DigMine", "10..38")]
    [InlineData("EquipShow", "1..11 100 101 12..22 200 201 23..33 300 301")]
    [InlineData("GroceryStore", "1..29 31..38 43..45")]
    [InlineData("Instance", "-1 1..8 11..24 100 101")]
    [InlineData("Lottery", "300..364 400..403 501..504 506..509 511..523 544..550 553 554")]
    [InlineData("Magic", "999 1..42")]
    [InlineData("Monster", "1..72 97..105 73..84 120..131 144..155 168..179 192..203 216..227 1001..1090")]
    [InlineData("Pet", "1..14 115..130 231..246")]
    [InlineData("Recharge", "1..211")]
    [InlineData("Reincarnation", "1..11 501..511 1001..1011")]
    [InlineData("ShouDiao", "1..329")]
    [InlineData("SystemUnlock", "1..27")]
    [InlineData("Task", "1..45")]
    [InlineData("Treasure", "1..630 1630..2259")]
    [InlineData("TujianShow", "1..93 106..117 130..141 154..165 178..189 202..231")]
    [InlineData("Wakuangkeji", "1..20 101..120 201..220 301..310")]
    public void A_table_holds_its_ids_in_build_order(string table, string ids) => Assert.Equal(Ids(ids), Table(table).Keys);

    /// <summary>
    /// Empty texts and empty lists are allowed. What fails is null, or a null or empty string
    /// inside a list of strings.
    /// </summary>
    [Fact]
    public void No_text_or_list_is_null_and_no_list_has_an_empty_entry() => Assert.Empty(
        from cell in Cells
        where cell.Value is null || (cell.Value is List<string> entries && entries.Exists(string.IsNullOrEmpty))
        select cell.Place);

    /// <summary>
    /// Groups lists by identity and not by content, so two equal lists pass, while one instance in
    /// two cells is reported from its second place on. A shared list would carry a change in one
    /// cell over to the other.
    /// </summary>
    [Fact]
    public void No_list_is_shared_between_cells() => Assert.Empty(
        Cells.Where(cell => cell.Value is IList)
            .GroupBy(cell => cell.Value, cell => cell.Place, ReferenceEqualityComparer.Instance)
            .SelectMany(places => places.Skip(1)));

    /// <summary>
    /// Monster names lose trailing digits from 1 to 6 and are then made distinct, so the tiers of
    /// one monster count as a single use, yet a clash with another kind of thing still shows.
    /// Skip(1) drops skill 999, the first row in build order.
    /// </summary>
    [Fact]
    public void No_two_things_that_a_player_meets_share_a_name()
    {
        // The first twelve looks are the wing items, and an event monster comes in several tiers.
        string[] names =
        [
            .. All<Item>().Select(row => row.Name),
            .. All<Exterior>().Skip(12).Select(row => row.Name),
            .. All<Monster>().Select(row => row.Name.TrimEnd("123456".ToCharArray())).Distinct(),
            .. All<Magic>().Skip(1).Select(row => row.MagName),
            .. All<Instance>().Select(row => row.Name),
            .. All<CityNpc>().Select(row => row.RoleName),
            .. All<Pet>().Select(row => row.Petname),
            .. All<EquipShow>().Select(row => row.Names),
            .. All<Reincarnation>().Select(row => row.Transfer),
        ];

        Assert.Empty(names.GroupBy(name => name).SelectMany(uses => uses.Skip(1)));
    }

    [Fact]
    public void A_lookup_hands_out_the_stored_row_or_null()
    {
        // Ids below zero are ordinary keys: -2 has a row, whereas 0 has none and gives null.
        Assert.Same(Table("Item")[-2], extendOfConfig.GetConfigById<Item>(-2));
        Assert.Null(extendOfConfig.GetConfigById<Item>(0));
        // The first row means first in build order, which for Magic is 999 and not the lowest id.
        Assert.Same(Table("Magic")[999], ConfigManager.GetFirstConfig<Magic>());
        Assert.Same(Table("Global")[1], ConfigManager.GetGlobalData());

        // The base of the rows has no table of its own.
        Assert.Null(extendOfConfig.GetConfigById<ConfigBase>(1));
        Assert.Null(ConfigManager.GetConfigList<ConfigBase>());
        Assert.Null(ConfigManager.GetFirstConfig<ConfigBase>());
    }

    /// <summary>
    /// Emptying the returned list must not touch the table, so a second call still gives the rows
    /// in table order. This covers the list only, not changes to the rows in it.
    /// </summary>
    [Fact]
    public void A_listed_table_belongs_to_the_caller()
    {
        ConfigManager.GetConfigList<Monster>()!.Clear();

        Assert.Equal(Table("Monster").Values, ConfigManager.GetConfigList<Monster>()!);
    }

    [Fact]
    public void A_clone_has_its_own_numbers_and_shares_its_lists()
    {
        var source = new Item { Price = 5, NeedLevel = [] };

        // The clone is shallow: its price is its own, but an entry added to its NeedLevel would
        // show in the source as well.
        var clone = source.Clone();
        clone.Price++;

        Assert.Equal((5, 6), (source.Price, clone.Price));
        Assert.Same(source.NeedLevel, clone.NeedLevel);
    }

    [Fact]
    public void The_manager_indexes_job_steps_and_buffs()
    {
        // Starts the manager, which fills both indexes. Without this call the result would depend
        // on whether another test had already looked up a row by id.
        ConfigManager.GetInstance();

        Assert.Equal([1, 2, 3], ConfigManager.jobGroupMap.Keys);
        Assert.All(ConfigManager.jobGroupMap.Values, steps => Assert.Equal(Ids("0..10"), steps.Keys));
        // The outer key is the job and the inner one the step. Job 2 has the rows 501 to 511 for
        // steps 0 to 10, so 506 is step 5.
        Assert.Same(Row<Reincarnation>(506), ConfigManager.jobGroupMap[2][5]);
        Assert.All(All<Buff>().GroupBy(buff => buff.Group), buffs => Assert.Equal(buffs, ConfigManager.buffGroupDic[buffs.Key]));
    }
}
