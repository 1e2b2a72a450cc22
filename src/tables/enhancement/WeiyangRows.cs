/*
 * Lists the materials that pets can be fed, one Row call for each. The weights add up to 2250 in
 * rows 1 to 4 and to 1800 in the others, so a weight has meaning only beside those of its own row.
 */
namespace PlanTable;

internal static class WeiyangRows
{
#pragma warning disable format
    public static Weiyang[] Build() =>
    [
        //  id  item  experience#weight
        Row( 1, 416, "10#2000 20#200 40#50"),
        Row( 2, 417, "10#2000 20#200 40#50"),
        Row( 3, 418, "10#2000 20#200 40#50"),
        Row( 4, 419, "10#2000 20#200 40#50"),
        Row( 5, 420, "20#1000 50#500 100#300"),
        Row( 6, 421, "20#1000 50#500 100#300"),
        Row( 7, 422, "20#1000 50#500 100#300"),
        Row( 8, 423, "20#1000 50#500 100#300"),
        Row( 9, 424, "20#1000 50#500 100#300"),
        Row(10, 425, "20#1000 50#500 100#300"),
        Row(11, 413, "25#1000 60#500 120#300"),
    ];
#pragma warning restore format

    /// <summary>
    /// A space separates the entries in gains.
    /// </summary>
    private static Weiyang Row(int id, int item, string gains) =>
        new() { Id = id, ItemId1 = item, ExpWeight = Compact.List(gains) };
}
