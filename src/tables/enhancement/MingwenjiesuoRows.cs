/*
 * Holds the single row of fate rune costs, under id 1.
 */
namespace PlanTable;

internal static class MingwenjiesuoRows
{
    public static Mingwenjiesuo[] Build() => [new() { Id = 1, Mingyunshi = "426#1", MySuo = "614#1", Mychongzhi = "615#1" }];
}
