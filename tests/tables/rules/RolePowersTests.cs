/*
 * Pins the way a role's four powers are built up and turned into fight stats. OfLevel gives the
 * base from level and job, Total adds the points from the common data and then applies the
 * refining percentages, and Effect converts the result. Of and Add reach a power by its id: 1
 * strength, 2 agility, 3 health, 4 knowledge.
 */
using LogicSer;
using PlanTable;

namespace Kestmoor.Tables.Tests;

/// <summary>
/// Level 10 gives a warrior 13 + 4 * 10 = 53 strength. Without a row the job's gains still count,
/// so level 241 gives 4 * 241 = 964, and job 0 has no gains at all.
/// </summary>
public class RolePowersTests
{
    // Level 10 gives 13 of each power; the warrior gains 4, 2, 6, 2 a level and the wizard 1, 1, 4, 6. Level 241 has no row.
    [Theory]
    [InlineData(10, 1, 53, 33, 73, 33)]
    [InlineData(10, 2, 23, 23, 53, 73)]
    [InlineData(10, 0, 13, 13, 13, 13)]
    [InlineData(241, 1, 964, 482, 1446, 482)]
    public void A_level_gives_its_row_and_the_job_s_gains_times_the_level(int level, int job, int s, int a, int h, int k) =>
        Assert.Equal((s, a, h, k), Tuple(RolePowers.OfLevel(level, job)));

    // A refining point of level L raises its power by (L + 1) / 2 percent: brain points knowledge, heart strength, leg agility.
    [Theory]
    [InlineData("", "", "", 111, 52, 83, 44)]
    [InlineData("3 0 1", "", "", 111, 52, 83, 45)]
    [InlineData("", "99", "100", 166, 52, 83, 44)]
    [InlineData("", "", "15 15", 111, 60, 83, 44)]
    public void The_total_adds_the_points_and_raises_three_powers_by_the_refining_rates(
        string brain, string heart, string leg, int s, int a, int h, int k)
    {
        // The sums before any rate are 111, 52, 83 and 44. Key 5 belongs to none of the three
        // tracks, so its level 99 must change nothing.
        var common = new CommonData
        {
            ExtraAttribute = new() { Strength = 1, Agile = 2, Health = 3, Knowledge = 4 },
            AchievementAttribute = new() { Strength = 10 },
            LianTiLevelMap = new() { [0] = Line(brain), [1] = Line(heart), [2] = Line(leg), [5] = Line("99") },
        };
        var level = new RolePowerAttribute { Strength = 100, Agile = 50, Health = 80, Knowledge = 40 };

        // Rates of one track are added up before they are applied: leg levels 15 and 15 give 8 + 8
        // = 16 percent, and 52 * 1.16 = 60.32 becomes 60. Level 0 gives (0 + 1) / 2 = 0 percent,
        // and leg level 100 raises nothing.
        Assert.Equal((s, a, h, k), Tuple(RolePowers.Total(level, common)));
        // Total must leave the powers it was given as they were.
        Assert.Equal((100, 50, 80, 40), Tuple(level));
    }

    // On a store of its own, a level 99 brain point lists all four powers and a stat: the powers count before its 50 percent.
    [Fact]
    public void A_refining_point_adds_the_powers_its_row_lists_before_the_rates_raise_them()
    {
        // The row is altered below, so a separate store keeps the change away from tests that read
        // the shared tables.
        var store = new FreshStore();
        var row = store.Rows(nameof(Liantibiao))[99]!;
        row.GetType().GetField(nameof(Liantibiao.Naoli))!.SetValue(row, new List<string> { "1#5", "2#6", "3#7", "4#8", "9#100" });
        var common = new CommonData { LianTiLevelMap = new() { [0] = Line("99 0") } };
        var level = new RolePowerAttribute { Strength = 100, Agile = 50, Health = 80, Knowledge = 40 };

        // The call has to go through the store, or Total would read the unaltered row.
        var total = (RolePowerAttribute)store.Call(typeof(RolePowers), nameof(RolePowers.Total), level, common)!;
        // Knowledge shows the order: (40 + 8) * 1.5 = 72, whereas raising first would give 68. The
        // entry 9#100 touches no power.
        Assert.Equal((105, 56, 87, 72), Tuple(total));
    }

    [Fact]
    public void The_powers_give_their_stats_in_a_fight_alone_or_together()
    {
        var powers = new RolePowerAttribute { Strength = 30, Agile = 31, Health = 35, Knowledge = 70 };

        var all = RolePowers.Effect(powers);
        Assert.Equal((10, 15, 10, 105L, 7, 5), (all.AtkMin, all.AtkMax, all.Def, all.Hp, all.MDef, all.HpRecover));
        Assert.Equal((35, 23, 10, 70, 14), (all.MagicMax, all.MagicMin, all.MpRecover, all.ShieldValue, all.ShieldRecover));
        // The result carries stats alone; the powers they came from are not copied into it.
        Assert.Equal(0, all.Strength);

        // Restricted to health, 35 points still give 35 * 3 = 105 hit points, while the stats of
        // the other powers stay 0.
        var health = RolePowers.Effect(powers, only: 3);
        Assert.Equal((0, 0, 105L, 0), (health.AtkMax, health.Def, health.Hp, health.ShieldValue));
    }

    [Fact]
    public void Only_the_ids_1_to_4_name_a_power()
    {
        var powers = new RolePowerAttribute();
        // The rate multiplies each amount: 5 * 3 = 15 strength and 2 * 3 = 6 knowledge. An unknown
        // or unreadable id is skipped, and an unreadable amount adds 0.
        RolePowers.Add(powers, ["1#5", "4#2", "5#9", "x#3", "2#y"], rate: 3);

        Assert.Equal((15, 0, 0, 6), Tuple(powers));
        // Unlike Add, which skips an unknown id, Of throws.
        Assert.Throws<ArgumentOutOfRangeException>(() => RolePowers.Of(powers, 5));
    }

    /// <summary>
    /// Turns "3 0 1" into the levels of points 0, 1 and 2; an empty text gives a line without
    /// points.
    /// </summary>
    private static LianTiLevelInfo Line(string levels) => new()
    {
        IndexLevelMap = levels.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select((level, at) => (at, int.Parse(level)))
            .ToDictionary(node => node.at, node => node.Item2),
    };

    private static (int, int, int, int) Tuple(RolePowerAttribute p) => (p.Strength, p.Agile, p.Health, p.Knowledge);
}
