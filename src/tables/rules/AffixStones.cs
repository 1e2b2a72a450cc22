namespace PlanTable;

/// <summary>The two stones that draw a piece's excellent affixes afresh: their rows carry no use effect that says so.</summary>
public static class AffixStones
{
    /// <summary>The stone, and the better one, which draws from one step of quality higher.</summary>
    public const int Plain = 614, High = 615;

    /// <summary>Whether the item is one of the two.</summary>
    public static bool Are(int itemId) => itemId is Plain or High;
}
