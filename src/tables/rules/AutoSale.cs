using LogicSer;

namespace PlanTable;

/// <summary>Which pieces a role's automatic selling rules sell, from the bag at its word and from the loot as it drops.</summary>
public static class AutoSale
{
    /// <summary>
    /// Whether the rules sell a piece of this row, held by a role of this job. Only unlocked equipment whose row allows the
    /// sale is sold: a piece of quality 0 that only another job wears when <see cref="AutoSell.SellJobAll"/> is on, whatever
    /// the rules of quality 0 say; else a piece whose quality has a rule that is on, when the row's level, the piece's
    /// strengthening and its plus level are each below the rule's threshold.
    /// </summary>
    public static bool Sells(AutoSell rules, LogicSer.Item piece, Item? row, int job)
    {
        if (piece.Locked || !ItemKinds.IsEquipment(piece.ItemType) || row is not { Sale: true })
            return false;
        if (rules.SellJobAll && piece.StarRank == 0 && row.NeedOCC != 0 && row.NeedOCC != job)
            return true;
        return rules.RankAutoSellData.TryGetValue(piece.StarRank, out var rule) && rule.Enable
            && row.level < rule.ELevel && piece.StrengthRank < rule.StrengtheningLevel && piece.PlusLevel < rule.AdditionalLevel;
    }
}
