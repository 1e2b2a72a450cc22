/*
 * Lists the rewards for returning players as literal rows, which Row turns into records.
 */
namespace PlanTable;

internal static class RegressionRows
{
    public static Regression[] Build() =>
    [
#pragma warning disable format
        //  id  reward
        Row( 1, "428#5 610#5"),
        Row( 2, "429#5 610#10"),
        Row( 3, "428#10 610#15"),
        Row( 4, "429#10 610#20"),
        Row( 5, "428#20 430#5"),
        Row( 6, "429#20 430#10"),
        Row( 7, "427#1 430#20"),
#pragma warning restore format
    ];

    /// <summary>
    /// Spaces part the entries of the string, so "428#5 610#5" gives a list of two.
    /// </summary>
    private static Regression Row(int id, string reward) => new() { Id = id, Reward = Compact.List(reward) };
}
