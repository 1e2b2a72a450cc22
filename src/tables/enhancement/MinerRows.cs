/*
 * Lists the three mine carts, small to large, with their sprites and names.
 */
namespace PlanTable;

internal static class MinerRows
{
    public static Miner[] Build() =>
    [
        new() { Id = 1, Tupian = "xiao", Name = "迷你矿车" },
        new() { Id = 2, Tupian = "zhong", Name = "中型矿车" },
        new() { Id = 3, Tupian = "da", Name = "大型矿车" },
    ];
}
