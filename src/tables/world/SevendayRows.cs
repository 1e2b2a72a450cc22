/*
 * Spells out seven days of rewards, one row a day, and Row turns each into a record.
 */
namespace PlanTable;

internal static class SevendayRows
{
    public static Sevenday[] Build() =>
    [
#pragma warning disable format
        //  day  reward
        Row(  1, "428#20 610#5 595#1"),
        Row(  2, "429#20 708#1 601#1"),
        Row(  3, "438#1 432#2 715#3"),
        Row(  4, "603#1 434#20 602#1"),
        Row(  5, "435#1 413#5 604#1"),
        Row(  6, "340#1 712#10 605#1"),
        Row(  7, "427#1 714#10 422#1"),
#pragma warning restore format
    ];

    /// <summary>
    /// The day serves as the id, and day 1 yields three list entries from its one string.
    /// </summary>
    private static Sevenday Row(int day, string reward) => new() { Id = day, Reward = Compact.List(reward) };
}
