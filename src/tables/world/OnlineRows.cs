/*
 * Lists five steps whose minutes rise with the id; Row takes a step's items as one string and has
 * Compact.List turn it into the list that Reward holds.
 */
namespace PlanTable;

internal static class OnlineRows
{
    public static Online[] Build() =>
    [
#pragma warning disable format
        //  id  minutes  reward
        Row( 1,      10, "1#5000 610#2 376#20"),
        Row( 2,      30, "1#10000 428#2 381#20"),
        Row( 3,      60, "1#15000 429#1 377#20"),
        Row( 4,     120, "1#20000 428#3 382#20"),
        Row( 5,     180, "1#25000 429#2 430#1"),
#pragma warning restore format
    ];

    private static Online Row(int id, int minutes, string reward) =>
        new() { Id = id, Reward = Compact.List(reward), Times = minutes };
}
