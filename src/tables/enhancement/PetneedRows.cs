/*
 * Holds the single row of pet costs, under id 1.
 */
namespace PlanTable;

internal static class PetneedRows
{
    public static Petneed[] Build() =>
        [new() { Id = 1, PetJiesuo = "427#2", Xuqiu = "389#1", GaojiXuqiu = "390#1", Petxi = "614#1", PetGaojixi = "615#1" }];
}
