/*
 * Prices each sign-in reward in tokens, one literal row per offer.
 */
namespace PlanTable;

internal static class SignRows
{
    public static Sign[] Build() =>
    [
#pragma warning disable format
        //  id  reward    tokens
        Row( 1, "427#1",       3),
        Row( 2, "428#10",      1),
        Row( 3, "429#5",       1),
        Row( 4, "430#5",       1),
        Row( 5, "436#1",       1),
        Row( 6, "437#1",       1),
        Row( 7, "439#1",       1),
        Row( 8, "440#1",       1),
        Row( 9, "420#1",       1),
        Row(10, "426#1",       5),
#pragma warning restore format
    ];

    /// <summary>
    /// The reward stays a single "item#count" string and is not split into a list, so a row offers
    /// one kind of item.
    /// </summary>
    private static Sign Row(int id, string reward, int price) => new() { Id = id, Reward = reward, Price = price };
}
