/*
 * Lists the town's characters, one row for each function, with the cells where they stand. A row
 * with two cells, such as function 4 at "1#9 21#9", puts the same character in two places.
 */
namespace PlanTable;

internal static class CityNpcRows
{
    public static CityNpc[] Build() =>
    [
#pragma warning disable format
        //  function  sprite    cells         name
        Row(       1, "3 (3)",  "3#5",        "转生长老"),
        Row(       2, "3 (6)",  "5#5",        "交易行掌柜"),
        Row(       4, "3 (8)",  "1#9 21#9",   "战场守卫"),
        Row(       5, "3 (9)",  "17#19",      "回收商老锈"),
        Row(       6, "3 (7)",  "16#6",       "铁匠石伯"),
        Row(       7, "3 (2)",  "6#19",       "合成师青萝"),
        Row(       8, "3 (5)",  "1#15 21#15", "副本守卫"),
        Row(      10, "3 (13)", "11#16",      "引路人阿烛"),
        Row(      11, "3 (4)",  "15#12",      "杂货商莓姨"),
        Row(      12, "3 (12)", "4#19",       "仓库管家"),
#pragma warning restore format
    ];

    /// <summary>
    /// The function doubles as the row's id, so no two rows may share one, and the ids have gaps (3
    /// and 9). Range stays 0, which keeps each character on its cell.
    /// </summary>
    private static CityNpc Row(int function, string sprite, string cells, string name) =>
        new() { Id = function, RoleName = name, Bg = sprite, Coordinate = Compact.List(cells), Function = function };
}
