/*
 * Pins hand-picked rows of the game tables to their designed values and checks two rules that link
 * tables to one another. In the first test a case names a table, a row id, the fields to look at
 * and the text expected of them; the row is fetched by id, RowText.Only renders just those fields,
 * and the two texts are compared whole. The other two tests walk a complete table and follow its
 * item ids into Item. Nothing is shared between the tests but constant field lists and the static
 * helpers of Rows.
 */
using PlanTable;
using static Kestmoor.Tables.Tests.Rows;

namespace Kestmoor.Tables.Tests;

public class WorldTableTests
{
    /// <summary>
    /// Field names are parted by spaces, and the expected cells follow the same order, parted by "
    /// | ". For row 11 the fourth and fifth cells, 120 and 220, are EnterMinLv and EnterMaxLv. The
    /// space that ends the first literal keeps EnterClock and NeedTime two names after the join.
    /// </summary>
    private const string MapEntry = "Kind InstanceTypeGroup maps EnterMinLv EnterMaxLv EneedMinLv EnterNeed EnterClock "
        + "NeedTime EnterTimeLimit ExpShare";
    /// <summary>
    /// A second view of the Instance table, kept apart from MapEntry so that a case states ten
    /// cells rather than twenty-one. A field with several entries is still one cell: "97#3 99#3
    /// 101#1" in row 11 is BossShilian alone.
    /// </summary>
    private const string MapServer = "BossShilian MapDmgDesc DisablePoint Team PK MaxMon Maxnum MapCnt Combat MonMapGroup";
    /// <summary>
    /// An empty field still has its cell. Row 999 therefore ends in two blank cells, for BuffInfo
    /// and AttriAddtion, and the trailing space in its expected text counts.
    /// </summary>
    private const string Skill = "SkillIcon Needitem SkillType EffectType BootTime CastRange AtkNum Skillrange CostMp PowerType "
        + "Power PercentPower Delay BuffInfo AttriAddtion";
    private const string Step = "TaskType Point Group TaskRequire RequireCount RewardItem";
    /// <summary>
    /// MonName is not the row's own id: row 73 holds 97, then Needlevel 35 and RewardNeed 100.
    /// </summary>
    private const string FirstKill = "MonName Needlevel RewardNeed RewardItem";
    /// <summary>
    /// Differs from FirstKill in its first field only, because ShouDiao points to an item where
    /// TujianShow has MonName.
    /// </summary>
    private const string FirstDrop = "Item Needlevel RewardNeed RewardItem";
    private const string Prize = "Group Consumption only Item";

    /// <summary>
    /// A deliberate change to a table value listed here has to be made in its case too. Comparing
    /// one joined string means that a single differing cell fails the case, and the message shows
    /// the whole row.
    /// </summary>
    [Theory]
    [InlineData("Instance", -1, MapEntry, "4 | 0 | zhucheng | 0 | 999 | 0 |  |  | -1 | -1 | 0")]
    [InlineData("Instance", 11, MapEntry, "3 | 0 | mapZ1 | 120 | 220 | 5 | 414#1 | 19#23 | -1 | -1 | 0")]
    [InlineData("Instance", 14, MapEntry, "1 | 1 | mapT1 | 60 | 160 | 3 | 435#2 |  | 0 | 15 | 15")]
    [InlineData("Instance", 23, MapEntry, "1 | 2 | mapT2 | 130 | 210 | 10 | 438#3 |  | 30 | 15 | 30")]
    [InlineData("Instance", 101, MapEntry, "0 | 0 | map10 | 120 | 999 | 7 |  |  | -1 | -1 | 0")]
    [InlineData("Instance", 2, MapServer, "10#3 12#3 14#2 16#2 18#1 | 10 | 0 | False | False | 1000 | 0 | 35 | 8000 | 2")]
    [InlineData("Instance", 11, MapServer, "97#3 99#3 101#1 | 525 | 0 | False | True | 1000 | 0 | 10 | 5000 | 13")]
    [InlineData("Instance", 12, MapServer, "73#3 75#3 77#1 | 10 | 4 | True | False | 1200 | 5 | 20 | 5000 | 9")]
    [InlineData("Instance", 12, "Name", "幽影迷宫(经验)")]
    [InlineData("Instance", 18, "Name", "赤焰要塞(材料)")]
    [InlineData("Instance", 23, "Name", "赤焰要塞(10转)")]
    [InlineData("CityNpc", 8, "Bg Coordinate Range Function", "3 (5) | 1#15 21#15 | 0 | 8")]
    [InlineData("Magic", 999, Skill, "A001 |  | 3 | 1 |  | 1 | 1 | 0 | 0 | 3 | 0#0 | 100 | 960 |  | ")]
    [InlineData("Magic", 33, Skill,
        "Q024 | 449#2 420#20 | 1 | 1 | 1#1100 | 2 | 7 | 3 | 60#20 | 1 | 185#185 | 120#12 | 1500 | 9#100#1000#2 | ")]
    [InlineData("Magic", 42, Skill, "1A09 | 478#3 420#7 | 2 | 5 |  | 1 | 1 | 0 | 0 | 0 | 0 | 0 | -1 |  | 35#3#3")]
    [InlineData("Buff", 5, "DmgValue AttributeInfo CDNow StopMove Slow", "0 |  | True | False | ")]
    [InlineData("Buff", 6, "DmgValue AttributeInfo CDNow StopMove Slow", "0 |  | False | False | 30")]
    [InlineData("Buff", 9, "DmgValue AttributeInfo CDNow StopMove Slow", "5 | 28#-20#-1 | False | False | ")]
    [InlineData("GroceryStore", 17, "Type Level GoodsInfo Max Weight", "2 | 0 | 428#10#1#1000000 | 500 | 1")]
    [InlineData("Auction", 9, "Item", "2#45000")]
    [InlineData("Lottery", 309, Prize, "4 | 270000 | False | 457#1")]
    [InlineData("Lottery", 343, Prize, "4 | 0 | False | 799#1")]
    [InlineData("Lottery", 364, Prize, "4 | 5000000 | True | 355#1")]
    [InlineData("Lottery", 403, Prize, "5 | 0 | True | 586#1")]
    [InlineData("Lottery", 554, Prize, "6 | 20000 | False | 717#1")]
    [InlineData("VipLv", 7, "upNeed Jiaoyi Zengqiang", "6000 | 7 | 40")]
    [InlineData("VipQiandao", 1, "Give", "707#50 610#5 386#10 428#3 429#3 430#3 799#3")]
    [InlineData("Task", 11, Step, "1 | 1 | 3 | 3#427 | 1 | 402#1 413#1")]
    [InlineData("Task", 40, Step, "2 | 9 | 8 | 2#428 | 100 | 712#25")]
    [InlineData("Task", 22, "RequireCount TaskDes", "172800 | 本周在线总时长累计达到48小时")]
    [InlineData("Task", 45, "Name RequireCount TaskDes", "掏空身体5 | 32400 | 当日在线总时长累计达到540分钟")]
    [InlineData("SystemUnlock", 21, "Zhuansheng OpenCross UnlockDesc", "2 | 35 | 等级达到35级后解锁宠物系统")]
    [InlineData("Online", 4, "Times Reward", "120 | 1#20000 428#3 382#20")]
    [InlineData("TujianShow", 27, FirstKill, "27 | 5 | 800 | 800#1000")]
    [InlineData("TujianShow", 73, FirstKill, "97 | 35 | 100 | 800#150")]
    [InlineData("TujianShow", 91, FirstKill, "82 | 45 | 70 | 800#50")]
    [InlineData("TujianShow", 155, FirstKill, "169 | 90 | 40 | 800#80")]
    [InlineData("TujianShow", 156, FirstKill, "170 | 90 | 30 | 800#200")]
    [InlineData("TujianShow", 231, FirstKill, "1018 | 90 | 12 | 800#2500")]
    [InlineData("ShouDiao", 89, FirstDrop, "91 | 140 | 10 | 800#300")]
    [InlineData("ShouDiao", 225, FirstDrop, "227 | 1 | 10 | 800#3")]
    [InlineData("ShouDiao", 235, FirstDrop, "237 | 140 | 30 | 800#200")]
    [InlineData("ShouDiao", 246, FirstDrop, "248 | 140 | 5 | 800#200")]
    [InlineData("ShouDiao", 329, FirstDrop, "331 | 40 | 200 | 800#15")]
    [InlineData("Recharge", 14, "Spend Reward", "300000 | 431#2300 72#105 430#105")]
    [InlineData("Recharge", 16, "Spend Reward", "500000 | 431#2500 72#115 430#115")]
    [InlineData("Recharge", 211, "Spend Reward", "20000000 | 431#17100 72#1090 430#1090")]
    [InlineData("Treasure", 330, "Group Item", "11 | 338#1")]
    [InlineData("Treasure", 331, "Group Item", "12 | 1000#1")]
    [InlineData("Treasure", 1630, "Group Item", "101 | 3#1")]
    [InlineData("Treasure", 2259, "Group Item", "121 | 1334#1")]
    public void A_row_holds_its_designed_values(string table, int id, string fields, string expected) =>
        Assert.Equal(expected, RowText.Only(Table(table)[id], fields));

    /// <summary>
    /// Needlevel repeats the level held in Item, so a change to either table alone fails here. Row
    /// 89 of ShouDiao, for instance, has item 91 and Needlevel 140, which requires item 91 to be of
    /// level 140.
    /// </summary>
    [Fact]
    public void A_first_drop_has_the_level_of_its_item() =>
        Assert.All(All<ShouDiao>(), entry => Assert.Equal(Row<Item>(entry.Item).level, entry.Needlevel));

    /// <summary>
    /// The rows are grouped by Group and each is replaced by the Item row whose id stands in its
    /// Item text, since level and NeedOCC are known only there.
    /// </summary>
    [Fact]
    public void A_drop_group_holds_ten_pieces_of_one_level_for_each_job()
    {
        foreach (var pieces in All<Treasure>().GroupBy(row => row.Group, row => Row<Item>(IdIn(row.Item))))
        {
            Assert.Single(pieces.DistinctBy(piece => piece.level));
            // Exactly three values of NeedOCC must occur, with ten rows each, so a group has
            // thirty rows. The counts being equal, the order in which the jobs turn up does not
            // matter.
            Assert.Equal([10, 10, 10], pieces.CountBy(piece => piece.NeedOCC).Select(job => job.Value));
        }
    }
}
