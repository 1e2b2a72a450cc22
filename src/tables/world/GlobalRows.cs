/*
 * Builds the single row of constants, in which the order of some lists matters: job 1 has skill 1
 * as its normal attack because "1#1" precedes "1#4" and "1#5", and the draw's gold prices precede
 * its diamond prices.
 */
namespace PlanTable;

internal static class GlobalRows
{
    public static Global[] Build() =>
    [
        new()
        {
            Id = 1,
            GuildPerDayReward = ["1#10000"],
            Fenjie = 413,
            PackageInitSize = 1,
            Jinengshangxian = 15,
            Warrior = ["1#4", "2#2", "3#6", "4#2"],
            Archer = ["1#2", "2#4", "3#2", "4#4"],
            Master = ["1#1", "2#1", "3#4", "4#6"],
            InitSkill = ["1#1", "1#4", "1#5", "2#3", "2#8", "2#9", "3#2", "3#6", "3#7"],
            LotterGoodNeed = [3_000_000, 28_000_000, 3000, 28_000],
            LotteryTickId = 596,
        },
    ];
}
