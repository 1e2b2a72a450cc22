/*
 * Builds the four rewards for time offline, whose scroll count doubles from row to row, from 1 to
 * 8.
 */
namespace PlanTable;

internal static class LixianRows
{
    public static Lixian[] Build() =>
    [
#pragma warning disable format
        //  id  scrolls
        Row( 1, "610#1"),
        Row( 2, "715#2"),
        Row( 3, "716#4"),
        Row( 4, "717#8"),
#pragma warning restore format
    ];

    private static Lixian Row(int id, string scrolls) => new() { Id = id, Item = scrolls };
}
