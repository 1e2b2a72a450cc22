/*
 * Sets what each activity level costs and grants, one row a level.
 */
namespace PlanTable;

internal static class VipLvRows
{
    public static VipLv[] Build() =>
    [
#pragma warning disable format
        //  level  points  experience %
        Row(    1,    200,            5),
        Row(    2,    500,           10),
        Row(    3,   1000,           15),
        Row(    4,   2000,           20),
        Row(    5,   3000,           25),
        Row(    6,   4000,           30),
        Row(    7,   6000,           40),
        Row(    8,   8000,           50),
#pragma warning restore format
    ];

    /// <summary>
    /// Daily listings equal the level, so level 3 allows three. Points count from the level below:
    /// reaching level 3 from below level 1 takes 200 + 500 + 1000 = 1700.
    /// </summary>
    private static VipLv Row(int level, int points, int experienceBonus) =>
        new() { Id = level, upNeed = points, Jiaoyi = level, Zengqiang = experienceBonus };
}
