using LogicSer;

namespace PlanTable;

/// <summary>What the trade market allows: the price band of a listed piece, and how many listings a role makes a day.</summary>
public static class MarketPrices
{
    /// <summary>Prices go in steps of this much, and none is lower.</summary>
    public const int Step = 50;

    /// <summary>The lowest price of one piece: half the row's market price, in whole steps, and never below one step.</summary>
    public static int Floor(Item row) => Math.Max(Step, row.Price2 / 100 * Step);

    /// <summary>
    /// The lowest and the highest price of one piece. The highest is twice the row's market price and, for each level of
    /// strengthening and of plus, a fifth of it and one step more, cut down to whole steps; never below one step. The sums are
    /// 32-bit, each division cut toward zero.
    /// </summary>
    public static (int Min, int Max) Band(Item row, LogicSer.Item piece)
    {
        var basePrice = row.Price2;
        var max = ((piece.StrengthRank + piece.PlusLevel) * (basePrice / 5 + Step) + 2 * basePrice) / Step * Step;
        return (Floor(row), Math.Max(Step, max));
    }

    /// <summary>The listings a role may make a day: those of its activity level, and those it bought.</summary>
    public static int ListingsADay(AccountInfo role) =>
        (extendOfConfig.GetConfigById<VipLv>(role.VipLevel)?.Jiaoyi ?? 0) + role.MaxSellPoint;
}
